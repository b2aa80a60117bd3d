namespace Velkor;

/// <summary>What the scenarios share: putting armies on the field, the parts of a record that every run fills, and the end.</summary>
public static class BenchmarkUtilities
{
    /// <summary>The exit code of a run that failed or could not leave its results.</summary>
    public const int FailedExitCode = 1;

    private const float CastleOffset = 15, SpreadAlong = 3, SpreadAcross = 2;
    private const int TopUpBelow = 100, TopUp = 5000;
    private const int UnitsBetweenFrames = 5;

    /// <summary>Whether something went wrong in this run; the process then ends with <see cref="FailedExitCode"/>.</summary>
    public static bool HasFailed { get; internal set; }

    /// <summary>Whether the run came to its own end, its results written or its failure told.</summary>
    public static bool HasFinished { get; private set; }

    /// <summary>Puts a side's units on the field without paying, a few each frame, around a point off its castle.</summary>
    public static IEnumerator<Wait> SpawnUnits(Team team, List<BenchmarkUnitSpawnConfig> configs, string teamName)
    {
        var (spawned, total) = (0, 0);
        foreach (var config in configs) total += config.count;

        var side = team == GameController.Instance.FriendlyTeam ? -CastleOffset : CastleOffset;
        foreach (var config in configs)
        {
            for (var i = 0; i < config.count; i++)
            {
                if (team.Gold < TopUpBelow) team.Gold += TopUp;
                // Counted in the population, free as they are, or each death would take the side's count below zero.
                if (team.BuildUnit(config.unitType) is { } unit)
                {
                    var x = side + Rng.Range(-SpreadAlong, SpreadAlong);
                    unit.SetPosition(new Vector3(x, Rng.Range(-SpreadAcross, SpreadAcross), 0));
                    spawned++;
                }
                if (spawned % UnitsBetweenFrames == 0) yield return Wait.NextFrame;
            }
        }
        Log.Info($"[Benchmark] {teamName}: {spawned}/{total} units spawned");
    }

    /// <summary>A record with the run's scenario, the machine and the versions, and nothing measured yet.</summary>
    public static BenchmarkResultsData NewResults(int scenario) => new()
    {
        scenario = scenario,
        device = GameApp.Services.Lab.DeviceModel,
        androidVersion = GetAndroidVersion(),
        engineVersion = VersionOf(typeof(App)),
        appVersion = VersionOf(typeof(GameApp)),
        timestamp = Time.UtcNow.ToString("o", System.Globalization.CultureInfo.InvariantCulture),
    };

    /// <summary>The operating system's release, or "unknown" if it cannot be had.</summary>
    public static string GetAndroidVersion()
    {
        try
        {
            return GameApp.Services.Lab.SystemVersion;
        }
        catch (Exception failure) when (failure is InvalidOperationException or IOException or PlatformNotSupportedException)
        {
            return "unknown";
        }
    }

    public static LoadTimeGates BuildLoadTimeGates()
    {
        var milestones = StartupProfiler.BenchmarkMilestones;
        var gates = new LoadTimeGates { names = new string[milestones.Count], times = new long[milestones.Count] };
        for (var i = 0; i < milestones.Count; i++) (gates.names[i], gates.times[i]) = (milestones[i].Name, milestones[i].ElapsedMs);
        return gates;
    }

    /// <summary>Ends the run, and so the process, with a code that tells whether it went well.</summary>
    public static void FinishActivity()
    {
        HasFinished = true;
        App.Quit(HasFailed ? FailedExitCode : 0);
    }

    /// <summary>
    /// The code that a process ends with, given the one asked for. A benchmark stopped from outside, by its window or a signal, before
    /// its own end has left no results, and so has failed.
    /// </summary>
    public static int ExitCode(int? asked)
    {
        if (!BenchmarkRunner.IsBenchmarkMode || HasFinished) return asked ?? 0;

        Log.Error("[Benchmark] The run was stopped before it wrote its results");
        return FailedExitCode;
    }

    private static string VersionOf(Type type) => type.Assembly.GetName().Version?.ToString(3) ?? "unknown";
}
