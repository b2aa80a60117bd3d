/*
 * Feeds a metrics collector hand-picked frame times and checks the rates, buckets, percentiles and
 * memory figures it derives. Frames are written in milliseconds and recorded in seconds. Most
 * tests go through Record, which starts a collection without warm-ups; the warm-up test calls
 * StartCollecting itself, since a start must come before the frames it should count.
 */
namespace Velkor.Tests;

public sealed class BenchmarkMetricsTests : GameTest
{
    private readonly BenchmarkMetricsCollector collector = new Node("Collector").Add<BenchmarkMetricsCollector>();

    [Fact]
    public void Three_frames_come_to_their_rates_buckets_and_shares()
    {
        // Three frames in 0.15 seconds average 20 a second, not the mean of the three single
        // rates. The 120 ms frame gives the minimum, and with so few frames both percentiles fall
        // on it too.
        var fps = Record(10, 20, 120);

        Assert.Equal((3, 20f, 1000f / 120, 100f, 1000f / 120, 1000f / 120), (fps.totalFrames, fps.avg, fps.min, fps.max, fps.p1, fps.p5));
        Assert.Equal((1, 1, 0, 0, 1), (fps.under16ms, fps.from16to33ms, fps.from33to50ms, fps.from50to100ms, fps.over100ms));
        Assert.Equal((33.3f, 33.3f, 120f), (fps.hitchRate, fps.stutterRate, fps.worstFrameMs));
        Assert.Equal(0.15f, fps.durationSeconds, 0.0001f);
    }

    [Fact]
    public void A_frame_on_a_boundary_falls_into_the_longer_bucket()
    {
        var fps = Record(16, 33, 50, 100);

        // The lower bound belongs to a bucket, so 16 ms is no longer under 16. Of the four frames
        // only the 100 counts as a hitch, while the 50 and the 100 both count as stutters.
        Assert.Equal((0, 1, 1, 1, 1), (fps.under16ms, fps.from16to33ms, fps.from33to50ms, fps.from50to100ms, fps.over100ms));
        Assert.Equal((25f, 50f), (fps.hitchRate, fps.stutterRate));
    }

    [Fact]
    public void The_slowest_percent_of_a_hundred_frames_is_the_slowest_frame_and_shares_round_halves_to_even()
    {
        var hundred = Record([.. Enumerable.Repeat(10f, 99), 40]);
        Assert.Equal(hundred.min, hundred.p1);
        // Five percent of a hundred frames reaches the fifth slowest, a 10 ms frame. The figure is
        // that frame's rate, not an average of the slowest five.
        Assert.Equal(100, hundred.p5);
        // One frame in 80 is 1.25 percent, which rounds to the even 1.2.
        Assert.Equal(1.2f, Record([.. Enumerable.Repeat(10f, 79), 120]).hitchRate);
    }

    [Fact]
    public void Warm_up_frames_are_dropped_and_the_fighting_is_judged_from_the_frame_that_ends_its_warm_up()
    {
        collector.StartCollecting(maxDuration: 0.3f, warmupSeconds: 0.05f, combatWarmupSeconds: 0.03f);
        // The first three frames add up to 60 ms and use up the 50 ms warm-up, leaving five. The
        // next two reach 40 ms and pass the combat warm-up of 30; the second of them already
        // counts, so combat covers 20, 150, 60 and 20: one hitch and two stutters in four.
        float[] frames = [20, 20, 20, 20, 20, 150, 60, 20];
        foreach (var ms in frames) collector.Record(ms / 1000);

        var fps = collector.GetFpsResults();
        Assert.Equal(5, fps.totalFrames);
        Assert.Equal((25f, 50f, 150f), (fps.combatHitchRate, fps.combatStutterRate, fps.combatWorstFrameMs));
        Assert.False(collector.IsFinished);

        // Brings the counted 270 ms to 320, past the limit of 300; the frame that crosses it is
        // still included.
        collector.Record(0.05f);
        Assert.True(collector.IsFinished);
        Assert.Equal(0.32f, collector.GetFpsResults().durationSeconds, 0.0001f);
    }

    [Fact]
    public void With_no_fighting_and_no_frames_every_figure_is_zero()
    {
        Assert.Equal(default, collector.GetFpsResults());

        var fps = Record(20, 120);
        // Record passes a combat warm-up of zero, and the combat figures then stay at zero
        // although one frame of the two is a hitch.
        Assert.Equal((0f, 0f, 0f), (fps.combatHitchRate, fps.combatStutterRate, fps.combatWorstFrameMs));
        Assert.Equal(50f, fps.hitchRate);
    }

    [Fact]
    public void Memory_peaks_come_from_the_process_and_the_heap_from_the_collector()
    {
        var snapshot = BenchmarkMetricsCollector.TakeMemorySnapshot();
        // The bounds are one mebibyte and one tebibyte, wide enough for any machine but tight
        // enough to catch a zero or a wrong unit.
        Assert.All([snapshot.totalAllocated, snapshot.totalReserved, snapshot.managedUsed], bytes => Assert.InRange(bytes, 1 << 20, 1L << 40));

        // Resident pages include mapped code, which the process's own data does not, so neither peak bounds the other.
        Record(20);
        Assert.All([collector.PeakTotalAllocated, collector.PeakTotalReserved], bytes => Assert.InRange(bytes, 1 << 20, 1L << 40));
    }

    /// <summary>
    /// Takes milliseconds. The limit of 1000 seconds is far beyond any list given here, so no frame
    /// is cut off.
    /// </summary>
    private BenchmarkFpsResults Record(params float[] frames)
    {
        collector.StartCollecting(1000, 0, 0);
        foreach (var ms in frames) collector.Record(ms / 1000);
        return collector.GetFpsResults();
    }
}
