/*
 * Assembles the parts of a results record that draw on the runner's fields or on a collector; the
 * scenarios add their own measurements and write the result.
 */
namespace Velkor;

// The parts of the results record that the runner knows.
public sealed partial class BenchmarkGameRunner
{
    public BenchmarkResultsData BuildBaseResults() => BenchmarkUtilities.NewResults(_scenarioNumber);

    public LoadTimeData BuildLoadTimeData() => new()
    {
        totalMs = StartupProfiler.BenchmarkTotalMs,
        gameSceneMs = _gameSceneLoadMs,
        gates = BenchmarkUtilities.BuildLoadTimeGates(),
    };

    public static GameplayMemoryData BuildGameplayMemory(BenchmarkMetricsCollector collector)
    {
        // Taken at the call, so these figures can lie below the peaks, which also cover the
        // discarded warm-up.
        var now = BenchmarkMetricsCollector.TakeMemorySnapshot();
        return new GameplayMemoryData
        {
            totalAllocated = now.totalAllocated,
            totalReserved = now.totalReserved,
            managedHeap = now.managedHeap,
            managedUsed = now.managedUsed,
            peakAllocated = collector.PeakTotalAllocated,
            peakReserved = collector.PeakTotalReserved,
        };
    }
}
