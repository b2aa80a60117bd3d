namespace Velkor;

// Whether this run is a benchmark, for the rest of the game to ask.
public static partial class BenchmarkRunner
{
    /// <summary>Whether this process was launched to run a benchmark scenario. Once on, it stays on.</summary>
    public static bool IsBenchmarkMode { get; set; }

    /// <summary>The folder that the launch named for the results; null when it named none.</summary>
    public static string? OutputLocation { get; set; }
}
