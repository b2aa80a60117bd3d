namespace Velkor;

/// <summary>Times the steps of start-up for the benchmark's results. In ordinary play it records nothing.</summary>
public static class StartupProfiler
{
    private static List<BenchmarkMilestone> _bmMilestones = [];
    private static bool _bmActive;
    private static double _bmStart;
    private static long _bmTotalMs;

    /// <summary>The time since <see cref="Begin"/>, which stands still after <see cref="End"/>.</summary>
    public static long BenchmarkTotalMs => _bmActive ? (long)((Time.Precise - _bmStart) * 1000) : _bmTotalMs;

    public static IReadOnlyList<BenchmarkMilestone> BenchmarkMilestones => _bmMilestones;

    public static void Begin()
    {
        if (!BenchmarkRunner.IsBenchmarkMode) return;

        _bmActive = true;
        _bmMilestones.Clear();
        _bmStart = Time.Precise;
    }

    public static void Mark(string name)
    {
        if (_bmActive) _bmMilestones.Add(new BenchmarkMilestone(name, BenchmarkTotalMs));
    }

    public static void End()
    {
        _bmTotalMs = BenchmarkTotalMs;
        _bmActive = false;
    }

    public readonly record struct BenchmarkMilestone(string Name, long ElapsedMs);
}
