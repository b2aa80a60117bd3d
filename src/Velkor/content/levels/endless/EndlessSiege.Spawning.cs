using static Velkor.Game.Entities.Unit.Type;

namespace Velkor.Game.Levels;

// When the wave comes onto the field, and how strong it is.
public sealed partial class EndlessSiege
{
    private const float ChanceToStayBuried = 0.5f;
    private const int LargestGroup = 6;

    /// <summary>The members of a group come within this many seconds of each other.</summary>
    private const float GroupSpread = 2;

    /// <summary>What each kind costs of a wave's rating. Leaders and liches come by their own rules, and need no entry.</summary>
    public WaveUnit[] waveUnits = [];

    /// <summary>What each night adds to the health and damage of the undead, as a share of their own.</summary>
    public float scalingFactor = 1.5f;

    public int numberOfNoScalingLevelsAtStart;

    private int numUnitsToSpawn;
    private int numUnitsSpawned;

    public override Unit SpawnUnit(Team team, Unit.Type type)
    {
        var unit = team.BuildUnit(type);
        var scale = GetScalingFactor(currentDay);
        unit.SetMultipliers(scale, scale);
        return unit;
    }

    public override IEnumerable<string> Problems() =>
        base.Problems().Concat(
            from type in EndlessWaves.RatedTypes
            where !waveUnits.Any(entry => entry.unitType == type && entry.value > 0)
            select $"waves draw {type}, so waveUnits must give it a value above 0");

    /// <summary>Leaders come early and runners late, as a share of the time over which the wave is spread.</summary>
    private static float ArrivalOfGroupLedBy(Unit.Type type) => type switch
    {
        ZOMBIE_RISER => Rng.Range(0, 0.75f),
        ZOMBIE_RUNNER => Rng.Range(0.25f, 1),
        ZOMBIE_LEADER or ZOMBIE_TANK_LEADER => Rng.Range(0, 0.25f),
        _ => Rng.Value,
    };

    private float GetScalingFactor(int day) =>
        day <= numberOfNoScalingLevelsAtStart
            ? 1
            : (scalingFactor * (day - numberOfNoScalingLevelsAtStart) + 1) * EndlessWaves.DifficultyToModifier(_currentDifficulty);

    private void SpawnWave(List<Unit.Type> wave, float seconds)
    {
        for (var next = 0; next < wave.Count;)
        {
            if (Rng.Value >= ChanceToStayBuried)
            {
                next++;
                continue;
            }

            var size = Math.Min(wave.Count - next, Maths.CeilToInt(LargestGroup * Rng.Value));
            var arrival = ArrivalOfGroupLedBy(wave[next]) * seconds;
            foreach (var type in wave.GetRange(next, size)) Run(BuildUnitDelayed(type, arrival + GroupSpread * Rng.Value));
            next += size;
        }
    }

    private IEnumerator<Wait> BuildUnitDelayed(Unit.Type type, float delay)
    {
        numUnitsToSpawn++;
        yield return Wait.Seconds(delay);

        numUnitsSpawned++;
        if (type == ZOMBIE_RISER) DelayedRiserSpawn();
        else SpawnUnit(Enemies, type);
    }

    public sealed class WaveUnit
    {
        public Unit.Type unitType;
        public int value;
    }
}
