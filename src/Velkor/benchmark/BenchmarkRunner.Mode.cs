namespace Velkor;

public sealed partial class BenchmarkRunner : Component
{
    /// <summary>Whether this process was launched to run a benchmark scenario.</summary>
    public static bool IsBenchmarkMode { get; internal set; }
}
