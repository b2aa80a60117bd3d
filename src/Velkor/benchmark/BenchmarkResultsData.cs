namespace Velkor;

/// <summary>The results file of one benchmark run. Every member is written, those that a scenario leaves alone at their defaults.</summary>
public sealed class BenchmarkResultsData
{
    public const int CurrentVersion = 2;

    public int version = CurrentVersion;
    public int scenario;

    /// <summary>Why the run failed; empty when it did not.</summary>
    public string error = "";

    public LoadTimeData loadTime = new();
    public BenchmarkFpsResults fps;
    public BenchmarkGcResults gc;

    /// <summary>When the main menu became ready.</summary>
    public BenchmarkMemorySnapshot menuMemory;

    public GameplayMemoryData gameplayMemory = new();
    public BattleData battle = new();
    public string device = "";

    /// <summary>The operating system's release.</summary>
    public string androidVersion = "";

    public string engineVersion = "";
    public string appVersion = "";

    /// <summary>When the record was made, in UTC, in the round-trip format.</summary>
    public string timestamp = "";
}

/// <summary>How long the game took to start, and then to open the battle.</summary>
public sealed class LoadTimeData
{
    /// <summary>From the first start-up step to the main menu's readiness.</summary>
    public long totalMs;

    /// <summary>From the main menu's readiness to the battle scene's arrival.</summary>
    public long gameSceneMs;

    public LoadTimeGates gates = new();
}

/// <summary>The start-up milestones, as two lists in step: each name, and its time since start-up began.</summary>
public sealed class LoadTimeGates
{
    public string[] names = [];
    public long[] times = [];
}

/// <summary>The memory at the end of the recording, and the most seen during it, in bytes.</summary>
public sealed class GameplayMemoryData
{
    public long totalAllocated;
    public long totalReserved;
    public long managedHeap;
    public long managedUsed;
    public long peakAllocated;
    public long peakReserved;
}

/// <summary>How the benchmark battle went.</summary>
public sealed class BattleData
{
    public const string LeftWon = "left", RightWon = "right", Undecided = "timeout";

    /// <summary>Real seconds from the charge to the end, to two decimals.</summary>
    public float durationSeconds;

    /// <summary>The fighting population of each side at the end, miners left out.</summary>
    public int leftAlive;

    public int rightAlive;

    /// <summary><see cref="LeftWon"/>, <see cref="RightWon"/> or <see cref="Undecided"/>.</summary>
    public string winner = "";
}
