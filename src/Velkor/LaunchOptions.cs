namespace Velkor;

/// <summary>What the command line asks of the game.</summary>
public sealed record LaunchOptions
{
    public PlatformKind Platform { get; init; }

    /// <summary>Whether the developers' menus are within reach.</summary>
    public bool Dev { get; init; }

    /// <summary>The benchmark scenario to run in place of the game.</summary>
    public int? Benchmark { get; init; }

    /// <summary>The folder for the benchmark's results.</summary>
    public string? OutputFolder { get; init; }

    /// <summary>The battle that a tool stages in place of the usual hundred a side.</summary>
    public BenchmarkConfig? BenchmarkBattle { get; init; }
}
