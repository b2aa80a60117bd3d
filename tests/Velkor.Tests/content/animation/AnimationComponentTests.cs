/*
 * Checks the small components that play animations: sequences of steps, a sunset and a delayed,
 * repeating clip. Callbacks write to the shared list heard, and the tests compare its order and
 * length after running the simulation. The test framework makes a new instance for each test, so
 * the list starts empty.
 */
namespace Velkor.Tests;

public sealed class AnimationComponentTests : GameTest
{
    private readonly List<string> heard = [];

    /// <summary>
    /// Builds a figure and starts its sequence. The handlers are attached before StartSequence, so
    /// that the very first events are heard too.
    /// </summary>
    private SkeletalAnimationSequencePlayer Player(bool loop, params DelayedAnimation[] steps)
    {
        var node = new Node("Figure");
        node.Add(new Skeleton("miner"));
        var player = node.Add(new SkeletalAnimationSequencePlayer { loop = loop });
        player.SetSequence(new SkeletalAnimationSequence { animationSequence = [.. steps] });
        player.OnSequenceStarted += () => heard.Add("started");
        player.OnAnimationStarted += heard.Add;
        player.OnSequenceCompleted += () => heard.Add("completed");
        player.StartSequence();
        return player;
    }

    [Fact]
    public void A_step_lasts_its_share_of_the_animation_at_its_speed_and_a_paused_sequence_starts_over()
    {
        var player = Player(
            loop: false,
            new DelayedAnimation { animation = "Miner-Stand", fractionToPlay = 0.5f, speedModifier = 2 },
            new DelayedAnimation(),
            new DelayedAnimation { animation = "Miner-Run" });
        // Half the animation at double speed lasts 0.5 / 2, a quarter of its length. The checks
        // fall 0.05 seconds before and after that moment.
        var seconds = player.skeletonAnimation!.Current(0)!.Duration / 4;

        Sim.RunFor(seconds - 0.05);
        Assert.Equal(["started", "Miner-Stand"], heard);
        Sim.RunFor(0.1);
        player.PauseSequence();
        player.StartSequence();
        Sim.RunFor(5);

        // The empty middle step passes without a sound. After the pause the sequence begins again
        // from its first step, and completion is heard only for the run that finished.
        Assert.Equal(["started", "Miner-Stand", "Miner-Run", "started", "Miner-Stand", "Miner-Run", "completed"], heard);
        Assert.False(player.IsPlaying);
    }

    [Fact]
    public void A_loop_of_steps_that_take_no_time_goes_round_once_a_frame()
    {
        var player = Player(loop: true, new DelayedAnimation { animation = "Miner-Run", fractionToPlay = 0 });
        Sim.RunFor(0.5);

        Assert.True(player.IsPlaying);
        Assert.Single(heard, "started");
        // Half a second is about 30 frames, with one entry for each round and one for the start. A
        // loop that did not wait for the next frame would never return.
        Assert.InRange(heard.Count, 25, 35);
    }

    [Fact]
    public void A_sunset_stops_at_its_goal()
    {
        var sky = new Node("Sky").Add(new SpriteRenderer());
        sky.Node.Add(new SunSetAnimator { animationLengthInSeconds = 2, goalOffsetY = 0.5f, goalYScale = 0.25f });

        Sim.RunFor(1);
        // Halfway through the two seconds the offset is half of its goal. The later check, at four
        // seconds, would find it beyond 0.5 if it did not stop.
        Assert.Equal(0.25, sky.TextureOffset.Y, tolerance: 0.01);
        Sim.RunFor(3);
        Assert.Equal((0.5f, 0.25f), (sky.TextureOffset.Y, sky.TextureScale.Y));
    }

    [Fact]
    public void An_offset_animation_holds_still_until_its_turn_and_then_repeats()
    {
        var node = new Node("Glint");
        node.Add(new Animator()).AddState("Shine", new Motion(0.3f).Call(0.1f, () => heard.Add("shone")));
        node.Add(new AnimationTimeOffset { animation = "Shine", constantPeriodToWaitFor = 1, randomPeriodToWaitFor = 0.1f });

        Sim.RunFor(0.9);
        Assert.Empty(heard);
        Sim.RunFor(2);
        // The call comes 0.1 seconds into a clip of 0.3. With a wait of about a second before each
        // playing, two fit into 2.9 seconds; a clip looping without the wait would be heard about
        // six times.
        Assert.Equal(2, heard.Count);
    }
}
