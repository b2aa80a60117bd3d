namespace Velkor;

/// <summary>
/// Records the real length of every frame for a stretch of recorded time, after a warm-up that is thrown away, with the memory peaks
/// and the garbage collections meanwhile. A battle also marks the start of its fighting, whose frames are judged on their own too.
/// </summary>
public sealed partial class BenchmarkMetricsCollector : Component
{
    /// <summary>Enough for two minutes at 60 frames a second, with room to spare, so that recording never grows the list.</summary>
    private const int ExpectedFrames = 8000;

    private readonly List<float> _frameTimes = new(ExpectedFrames);
    private float _elapsed;
    private float _maxDuration;
    private float _warmupSeconds, _warmupElapsed;
    private bool _warmingUp;
    private bool _collecting;
    private float _combatWarmupSeconds, _combatWarmupElapsed;
    private bool _combatWarmingUp;
    private int _combatStartIndex = -1;
    private float _combatWorstFrameMs;
    private int _gcGen0Start, _gcGen1Start, _gcGen2Start;
    private long _peakTotalAllocated, _peakTotalReserved;
    private float _worstFrameMs;

    /// <summary>True once recording has ended, by its length or by <see cref="StopCollecting"/>.</summary>
    public bool IsFinished { get; set; }

    /// <summary>Whether the frames now being recorded are those of the fighting.</summary>
    public bool IsInCombat => _collecting && _combatStartIndex >= 0;

    public long PeakTotalAllocated => _peakTotalAllocated;

    public long PeakTotalReserved => _peakTotalReserved;

    /// <summary>The four figures of the moment, in the order of the record.</summary>
    public static BenchmarkMemorySnapshot TakeMemorySnapshot()
    {
        var (resident, committed) = GameApp.Services.Lab.ProcessMemory();
        return new BenchmarkMemorySnapshot
        {
            totalAllocated = resident,
            totalReserved = committed,
            managedHeap = GC.GetGCMemoryInfo().TotalCommittedBytes,
            managedUsed = GC.GetTotalMemory(forceFullCollection: false),
        };
    }

    /// <summary>Starts over: throws <paramref name="warmupSeconds"/> away, then records <paramref name="maxDuration"/> seconds of frames.</summary>
    /// <param name="combatWarmupSeconds">The recorded seconds before the fighting counts as begun; 0 for none.</param>
    public void StartCollecting(float maxDuration, float warmupSeconds, float combatWarmupSeconds)
    {
        (_maxDuration, _warmupSeconds, _combatWarmupSeconds) = (maxDuration, warmupSeconds, combatWarmupSeconds);
        (_warmupElapsed, _combatWarmupElapsed) = (0, 0);
        _warmingUp = warmupSeconds > 0;
        _combatWarmingUp = combatWarmupSeconds > 0;
        (_combatStartIndex, _combatWorstFrameMs) = (-1, 0);
        _elapsed = 0;
        _frameTimes.Clear();

        IsFinished = false;
        _collecting = true;
        _worstFrameMs = 0;

        (_gcGen0Start, _gcGen1Start, _gcGen2Start) = (GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2));
        (_peakTotalAllocated, _peakTotalReserved) = GameApp.Services.Lab.ProcessMemory();
    }

    public void StopCollecting()
    {
        _collecting = false;
        IsFinished = true;
    }

    public BenchmarkGcResults GetGcResults() => new()
    {
        gen0 = GC.CollectionCount(0) - _gcGen0Start,
        gen1 = GC.CollectionCount(1) - _gcGen1Start,
        gen2 = GC.CollectionCount(2) - _gcGen2Start,
    };

    /// <summary>After the others, so that a frame is timed once all its work is done.</summary>
    protected override int RunOrder => 1000;

    protected override void OnFrame()
    {
        if (_collecting) Record(Time.RealDelta);
    }

    /// <summary>Takes one frame of <paramref name="dt"/> real seconds.</summary>
    internal void Record(float dt)
    {
        var (allocated, reserved) = GameApp.Services.Lab.ProcessMemory();
        _peakTotalAllocated = Math.Max(_peakTotalAllocated, allocated);
        _peakTotalReserved = Math.Max(_peakTotalReserved, reserved);

        if (_warmingUp)
        {
            _warmupElapsed += dt;
            if (_warmupElapsed >= _warmupSeconds) _warmingUp = false;
            return;
        }

        var ms = dt * 1000;
        _frameTimes.Add(ms);
        _elapsed += dt;
        if (ms > _worstFrameMs) _worstFrameMs = ms;

        if (_combatWarmingUp)
        {
            _combatWarmupElapsed += dt;
            if (_combatWarmupElapsed >= _combatWarmupSeconds)
            {
                _combatWarmingUp = false;
                _combatStartIndex = _frameTimes.Count - 1;
            }
        }
        else if (_combatStartIndex >= 0 && ms > _combatWorstFrameMs)
        {
            _combatWorstFrameMs = ms;
        }

        if (_elapsed >= _maxDuration) StopCollecting();
    }
}
