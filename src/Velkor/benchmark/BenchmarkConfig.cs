namespace Velkor;

/// <summary>The benchmark battle: who fights on each side, and for how long it is recorded.</summary>
public sealed class BenchmarkConfig
{
    /// <summary>Frames thrown away before recording, while the first pictures are made and the caches fill.</summary>
    public const float FpsWarmupSeconds = 3;

    /// <summary>Recorded seconds before the armies have met.</summary>
    public const float CombatWarmupSeconds = 5;

    public const float BattleTimeoutSeconds = 180;
    public const float GameControllerTimeoutSeconds = 30;
    public const float BaselineDurationSeconds = 30;

    public const int DefaultUnitsPerSide = 100;

    public float maxDurationSeconds = 120;
    public List<BenchmarkUnitSpawnConfig> leftTeam = [];
    public List<BenchmarkUnitSpawnConfig> rightTeam = [];

    /// <summary>Half swordsmen, three tenths archers and a fifth spearmen on each side: 50, 30 and 20 of the usual hundred.</summary>
    public static BenchmarkConfig CreateDefault(int unitsPerSide = DefaultUnitsPerSide)
    {
        var archers = unitsPerSide * 3 / 10;
        var shields = unitsPerSide / 5;
        List<BenchmarkUnitSpawnConfig> Side() =>
        [
            new(Unit.Type.VIVEDEDUVO, unitsPerSide - archers - shields),
            new(Unit.Type.ARCHER, archers),
            new(Unit.Type.DARIVIVA, shields),
        ];
        return new BenchmarkConfig { leftTeam = Side(), rightTeam = Side() };
    }
}

/// <summary>So many units of one kind.</summary>
public sealed record BenchmarkUnitSpawnConfig(Unit.Type unitType, int count);
