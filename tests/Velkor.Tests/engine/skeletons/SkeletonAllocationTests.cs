/*
 * Measures the bytes allocated on the test's own thread while skeletons advance and pose. Both
 * tests run frames first, so that one-time allocations are over, then compare the thread's byte
 * counter before and after more frames. They also check that events were raised, since figures
 * that did nothing would pass the byte check too.
 */
using Velkor.Dev;

namespace Velkor.Tests.Engine;

/// <summary>Once warm, a battle's figures move, raise their events and pose without allocating, so they never bring on a collection.</summary>
public class SkeletonAllocationTests : EngineTest
{
    [Fact]
    public void Running_and_attacking_figures_allocate_nothing_once_warm()
    {
        var crowd = new SkeletonCrowd(12);
        for (var frame = 0; frame < 120; frame++) crowd.Update();

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 120; frame++) crowd.Update();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(crowd.EventsReached > 12, $"Only {crowd.EventsReached} events were raised");
    }

    [Fact]
    public void A_cross_fade_into_an_attack_allocates_nothing_while_it_plays()
    {
        var figure = new Node("Figure").Add(new Skeleton(SkeletonCrowd.RigName) { AdvancesItself = false });
        var events = 0;
        figure.EventReached += (_, _) => events++;
        figure.Play(0, SkeletonCrowd.Run, loop: true);
        for (var frame = 0; frame < 60; frame++) Step(figure);
        figure.Play(0, SkeletonCrowd.Attack, loop: true).MixDuration = 0.5f;
        // The first step of the fade is left out of the measurement, so only its continuation must
        // be free of allocations.
        Step(figure);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 60; frame++) Step(figure);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(events > 0);
    }

    private static void Step(Skeleton figure)
    {
        figure.Advance((float)HeadlessApp.FrameSeconds);
        // Reading a bone makes the skeleton work out its pose; advancing alone leaves that undone.
        _ = figure.Bones[^1].Transform;
    }
}
