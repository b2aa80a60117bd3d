namespace Velkor;

/// <summary>What the recorded frames came to: rates in frames a second, times in milliseconds, shares in percent.</summary>
public struct BenchmarkFpsResults
{
    public int totalFrames;
    public float durationSeconds;
    public float avg;

    /// <summary>The rate of the longest frame.</summary>
    public float min;

    /// <summary>The rate of the shortest frame.</summary>
    public float max;

    /// <summary>The rate below which the slowest 1 % of frames fall.</summary>
    public float p1;

    /// <summary>The same for the slowest 5 %.</summary>
    public float p5;

    /// <summary>Frames of at least <see cref="BenchmarkMetricsCollector.HitchMs"/>.</summary>
    public float hitchRate;

    /// <summary>Frames of at least <see cref="BenchmarkMetricsCollector.StutterMs"/>.</summary>
    public float stutterRate;

    public float worstFrameMs;
    public float combatHitchRate;
    public float combatStutterRate;
    public float combatWorstFrameMs;
    public int under16ms;
    public int from16to33ms;
    public int from33to50ms;
    public int from50to100ms;
    public int over100ms;
}
