namespace Velkor;

/// <summary>How much memory the game holds at one moment, in bytes.</summary>
public struct BenchmarkMemorySnapshot
{
    /// <summary>What the process has in memory: its resident pages.</summary>
    public long totalAllocated;

    /// <summary>What the process has committed to, resident or not.</summary>
    public long totalReserved;

    /// <summary>What the garbage collector has committed for its heap.</summary>
    public long managedHeap;

    /// <summary>What live and not yet collected objects take of that heap.</summary>
    public long managedUsed;
}

/// <summary>The garbage collections of each generation while the collector was recording.</summary>
public struct BenchmarkGcResults
{
    public int gen0;
    public int gen1;
    public int gen2;
}
