/*
 * Turns the recorded frame times, in milliseconds, into the figures of BenchmarkFpsResults.
 * GetFpsResults sorts a copy for the extremes and percentiles, because CountCombat needs the list
 * in recorded order to start from _combatStartIndex. A rate is 1000 divided by a frame time, so
 * the longest frame gives the lowest rate.
 */
namespace Velkor;

// The summary of the recorded frames, worked out once, after recording, on a copy.
public sealed partial class BenchmarkMetricsCollector
{
    /// <summary>A frame at least this long is a hitch that anyone sees.</summary>
    public const float HitchMs = 100;

    /// <summary>A frame at least this long is a stutter.</summary>
    public const float StutterMs = 50;

    /// <summary>
    /// At 60 frames a second a frame takes about 16.7 ms, so it counts in from16to33ms, not
    /// under16ms.
    /// </summary>
    private const float SmoothMs = 16, PlayableMs = 33;

    public BenchmarkFpsResults GetFpsResults()
    {
        var n = _frameTimes.Count;
        // Nothing is recorded if collecting stops during the warm-up; all figures are then 0, and
        // the divisions and indexing below are avoided.
        if (n == 0) return default;

        var sorted = _frameTimes.ToArray();
        Array.Sort(sorted);
        var sum = 0f;
        foreach (var ms in sorted) sum += ms;
        // Averaging times, not rates, weights long frames properly: 10 ms and 30 ms give a mean of
        // 20 ms, hence 50 frames a second.
        var mean = sum / n;
        // The order is ascending, so slow frames are at the end. Of 1000 frames this picks index
        // 990, with nine after it; if that one took 40 ms, p1 is 25.
        var i99 = Math.Min((int)(n * 0.99f), n - 1);
        var i95 = Math.Min((int)(n * 0.95f), n - 1);

        var results = new BenchmarkFpsResults
        {
            totalFrames = n,
            durationSeconds = _elapsed,
            avg = 1000 / mean,
            min = 1000 / sorted[n - 1],
            max = 1000 / sorted[0],
            p1 = 1000 / sorted[i99],
            p5 = 1000 / sorted[i95],
            worstFrameMs = MathF.Round(_worstFrameMs, MidpointRounding.ToEven),
            combatWorstFrameMs = MathF.Round(_combatWorstFrameMs, MidpointRounding.ToEven),
        };
        // Must come before the two rates below, which are worked out from its counts.
        CountBuckets(ref results);
        results.hitchRate = Percent(results.over100ms, n);
        results.stutterRate = Percent(results.over100ms + results.from50to100ms, n);
        CountCombat(ref results);
        return results;
    }

    /// <summary>To one decimal, halves to even.</summary>
    private static float Percent(int count, int total) => MathF.Round((float)count / total * 1000, MidpointRounding.ToEven) / 10;

    private void CountBuckets(ref BenchmarkFpsResults results)
    {
        foreach (var ms in _frameTimes)
        {
            // Lower bounds are inclusive: exactly 50 ms goes to from50to100ms, in keeping with the
            // stutter limit.
            if (ms < SmoothMs) results.under16ms++;
            else if (ms < PlayableMs) results.from16to33ms++;
            else if (ms < StutterMs) results.from33to50ms++;
            else if (ms < HitchMs) results.from50to100ms++;
            else results.over100ms++;
        }
    }

    private void CountCombat(ref BenchmarkFpsResults results)
    {
        // The index is still -1 if no combat warm-up was asked for or it never ran out; the combat
        // rates then stay 0.
        if (_combatStartIndex < 0 || _combatStartIndex >= _frameTimes.Count) return;

        var (stutters, hitches) = (0, 0);
        for (var i = _combatStartIndex; i < _frameTimes.Count; i++)
        {
            // A hitch counts as a stutter too, as the overall stutterRate also has it.
            if (_frameTimes[i] >= StutterMs) stutters++;
            if (_frameTimes[i] >= HitchMs) hitches++;
        }
        var m = _frameTimes.Count - _combatStartIndex;
        results.combatHitchRate = Percent(hitches, m);
        results.combatStutterRate = Percent(stutters, m);
    }
}
