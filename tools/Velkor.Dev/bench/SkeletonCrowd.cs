using System.Diagnostics;

namespace Velkor.Dev;

/// <summary>
/// A crowd of spear-bearers with no window: half run, half attack, each a little out of step, and every frame each one advances and
/// is posed as if it were drawn. What a frame of theirs costs, and what it allocates, is what a battle pays for its figures.
/// </summary>
internal sealed class SkeletonCrowd
{
    public const string RigName = "dariviva";
    public const string Run = "Dariviva-Run";
    public const string Attack = "Dariviva-Attack1";

    private const float FrameSeconds = (float)HeadlessApp.FrameSeconds;

    private readonly Skeleton[] skeletons;

    public SkeletonCrowd(int count)
    {
        skeletons = new Skeleton[count];
        for (var i = 0; i < count; i++)
        {
            var skeleton = new Node("Figure " + i).Add(new Skeleton(RigName) { AdvancesItself = false });
            skeleton.Node.Position = new Vector3(i * 40, 0, 0);
            skeleton.EventReached += (_, _) => EventsReached++;
            var entry = skeleton.Play(0, i % 2 == 0 ? Run : Attack, loop: true);
            entry.TrackTime = i * 0.037f % entry.Duration;
            skeletons[i] = skeleton;
        }
    }

    public int Count => skeletons.Length;

    public int BonesEach => skeletons.Length == 0 ? 0 : skeletons[0].Bones.Count;

    public int EventsReached { get; private set; }

    /// <summary>One frame of every figure: its clips move on, their events are raised, and its pose is worked out.</summary>
    public void Update()
    {
        foreach (var skeleton in skeletons)
        {
            skeleton.Advance(FrameSeconds);
            _ = skeleton.Bones[^1].Transform;
        }
    }

    /// <summary>
    /// Times many frames after warming up for some seconds, long enough for the runtime to have compiled the hot code at its best:
    /// on the thread's own clock and in real time, which also counts whatever else had the processor. With the bytes that the
    /// measured frames allocated; <see cref="EventsReached"/> then counts only their events.
    /// </summary>
    public (FrameFigures Thread, FrameFigures Real, long AllocatedBytes) Measure(double warmSeconds, int frames)
    {
        for (var warming = Stopwatch.StartNew(); warming.Elapsed.TotalSeconds < warmSeconds;) Update();
        EventsReached = 0;

        var (thread, real) = (new FrameFigures(), new FrameFigures());
        var allocated = 0L;
        for (var i = 0; i < frames; i++)
        {
            var bytes = GC.GetAllocatedBytesForCurrentThread();
            var (started, startedAt) = (ThreadClock.Seconds(), Stopwatch.GetTimestamp());
            Update();
            var (ended, elapsed) = (ThreadClock.Seconds(), Stopwatch.GetElapsedTime(startedAt).TotalSeconds);
            allocated += GC.GetAllocatedBytesForCurrentThread() - bytes;
            thread.Add(ended - started);
            real.Add(elapsed);
        }
        return (thread, real, allocated);
    }
}
