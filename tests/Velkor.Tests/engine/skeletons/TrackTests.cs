/*
 * Checks how tracks play, fade, queue and layer animations, and when they raise events. Most tests
 * call Advance themselves with exact times, while those that concern the game clock or destruction
 * let Sim run the frames. Events and completions go into one shared list, so their order relative
 * to each other can be compared as a single string.
 */
namespace Velkor.Tests.Engine;

public class TrackTests : SkeletonTest
{
    private readonly List<string> heard = [];
    private readonly Skeleton figure;

    public TrackTests()
    {
        figure = NewFigure();
        figure.EventReached += (_, moment) => heard.Add(moment.Name);
        figure.Completed += entry => heard.Add($"{entry.Name} done");
    }

    [Fact]
    public void A_cross_fade_goes_straight_from_one_pose_to_the_next_and_can_be_interrupted_without_a_jump()
    {
        figure.Rig.SetMix("point", "raise", 1);
        figure.Play(0, "point");
        figure.Play(0, "raise").TimeScale = 0;
        figure.Advance(0.5f);
        // Halfway through the one-second fade the arm is midway between 50 and 90, and the hand
        // between 40 and 0. The fade moves on although the new entry's own time scale is 0.
        Assert.Equal(70, AngleOf(figure), Tolerance);
        Assert.Equal(70 + 20, AngleOf(figure, "hand"), Tolerance);

        figure.PlayEmpty(0, mixDuration: 1);
        Assert.Equal(70, AngleOf(figure), Tolerance);
        figure.Advance(0.5f);
        // The interrupted fade goes on beneath the new one: by now it has reached 90, and half of
        // that remains, which gives 45. Fading from a frozen 70 would give 35.
        Assert.Equal(45, AngleOf(figure), Tolerance);
        Assert.True(figure.Current() is not null);

        figure.Advance(0.5f);
        Assert.Null(figure.Current());
        Assert.Equal(0, AngleOf(figure), Tolerance);
    }

    [Theory]
    [InlineData("point", "raise", 1)]
    [InlineData("raise", "point", 0.1f)]
    [InlineData("point", "wave", 0.5f)]
    [InlineData("swing", "wave", 0.5f)]
    [InlineData("swing", "point", 0.25f)]
    [InlineData("wave", "swing", 0.1f)]
    public void A_cross_fade_lasts_as_long_as_its_pair_says_then_anything_into_or_out_of_one_then_the_rig(
        string from, string to, float seconds)
    {
        // Swing into wave matches both wildcard rules. The one into wave wins, so 0.5 is expected
        // and not 0.25.
        UseFigure(("rigs/mixed.yaml", """
            inherits: figure
            mix: 0.1
            mixes: {point > raise: 1, "* > wave": 0.5, "swing > *": 0.25}
            """));
        var mixed = NewFigure("mixed");

        mixed.Play(0, from);
        var queued = mixed.Queue(0, to);
        var played = mixed.Play(0, to);

        Assert.Equal((seconds, seconds), (queued.MixDuration, played.MixDuration));
    }

    [Fact]
    public void An_event_carries_its_track_and_is_heard_once_every_track_has_moved()
    {
        figure.Play(1, "swing");
        var above = figure.Play(2, "wave", loop: true);
        var seen = new List<(string, int, float)>();
        figure.EventReached += (entry, moment) => seen.Add((moment.Name, entry.Track, above.TrackTime));

        figure.Advance(0.6f);

        // The wave on track 2 has already reached 0.6 when the events of track 1 arrive, so no
        // handler sees tracks that are only partly moved.
        Assert.Equal([("Begin", 1, 0.6f), ("Hit", 1, 0.6f), ("Sound", 1, 0.6f)], seen);
    }

    [Fact]
    public void A_higher_track_covers_only_its_own_bones_by_its_alpha()
    {
        figure.Play(0, "point");
        figure.Play(1, "raise").Alpha = 0.25f;
        // A quarter of the way from 50 to 90 is 60. The hand keeps its 40 because raise has no key
        // for it.
        Assert.Equal(60, AngleOf(figure), Tolerance);
        Assert.Equal(60 + 40, AngleOf(figure, "hand"), Tolerance);

        figure.Play(3, "flinch").Alpha = 0.5f;
        figure.ClearTrack(1);
        // Flinch is additive, so half of its 10 degrees is put on top of the 50 from track 0.
        Assert.Equal(55, AngleOf(figure), Tolerance);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(138)]
    public void Events_and_completions_come_once_each_and_in_order_whatever_the_frame_rate(int frames)
    {
        figure.Play(0, "swing", loop: true);
        for (var i = 0; i < frames; i++) figure.Advance(2.3f / frames);

        // In 2.3 seconds the clip ends twice and begins a third time, but does not reach the Hit
        // due at 2.5. With one frame the whole span is crossed in a single step.
        Assert.Equal("Begin Hit Sound End swing done Begin Hit Sound End swing done Begin", string.Join(' ', heard));
        // Nothing has read a bone yet, so no pose has been worked out.
        Assert.Equal(0, figure.PoseCount);
        Assert.Contains(new SkeletonEvent(0.5f, "Sound", "Big Thud", 0.8f), figure.Current()!.Animation.Events);
    }

    [Fact]
    public void A_queued_entry_takes_over_at_the_end_of_a_loop_and_stays_current_when_it_has_finished()
    {
        figure.Play(0, "wave", loop: true).TimeScale = 2;
        figure.Advance(0.6f);
        var queued = figure.Queue(0, "swing");
        figure.Advance(0.3f);
        Assert.Same(queued, figure.Current()!.Next);

        figure.Advance(0.3f);
        // At double speed the wave is at 2.4 after 1.2 seconds. The excess of 0.4 beyond its
        // second loop is 0.2 seconds of real advance, which the queued entry gets as its start.
        Assert.Equal(0.2f, queued.TrackTime, Tolerance);

        figure.Advance(2);
        figure.Advance(2);
        Assert.Same(queued, figure.Current());
        Assert.Equal(100, AngleOf(figure), Tolerance);
        Assert.Equal("wave done wave done Begin Hit Sound End swing done", string.Join(' ', heard));
    }

    [Fact]
    public void Jumping_holding_and_fading_out_raise_no_events()
    {
        figure.Hold("swing", 0.5f);
        figure.Advance(1);
        Assert.Equal(50, AngleOf(figure), Tolerance);

        // Setting the time to 0.6 skips Begin and Hit without raising them. The fade-out later
        // carries swing past its end at 1, and that stays silent too.
        figure.Play(0, "swing").TrackTime = 0.6f;
        figure.Advance(0.1f);
        figure.PlayEmpty(0, mixDuration: 2);
        figure.Advance(1);
        Assert.Empty(heard);
    }

    [Theory]
    [InlineData(false, "Begin Hit raise done")]
    [InlineData(true, "Begin Hit")]
    public void A_handler_that_ends_the_animation_or_the_figure_stops_what_was_due_after_it(bool destroy, string expected)
    {
        // The constructor's handler was added first, so Hit is already noted when this one acts.
        figure.EventReached += (_, moment) =>
        {
            if (moment.Name != "Hit") return;
            if (destroy) figure.Node.DestroyNow();
            else figure.Play(0, "raise");
        };
        figure.Play(0, "swing").TimeScale = 100;
        Sim.RunFor(0.1f);
        // One frame at this speed covers the whole swing, so Sound, End and the completion were
        // due in the same step and must be dropped. Raise has a single key at 0, so it completes
        // at once.
        Assert.Equal(expected, string.Join(' ', heard));
    }

    [Fact]
    public void Only_an_unscaled_skeleton_moves_while_the_game_is_paused()
    {
        var unscaled = NewFigure();
        unscaled.Unscaled = true;
        unscaled.Play(0, "swing");
        figure.Play(0, "swing");
        Time.Scale = 0;
        Sim.RunFor(0.25f);
        Assert.Equal(0, AngleOf(figure), Tolerance);
        // A quarter of a second gives about 25 degrees; the range allows for a frame more or less.
        Assert.InRange(AngleOf(unscaled), 23, 28);
    }

    [Fact]
    public void Overrides_and_overlays_last_until_the_next_advance()
    {
        var handOnly = figure.Rig.GetAnimation("swing").Extract("hand only", timeline => timeline.Target == "hand");
        figure.Play(0, "raise");
        figure.Overlay(handOnly, time: 0.5f);
        Assert.Equal(90 + 10, AngleOf(figure, "hand"), Tolerance);

        figure.GetBone("arm").OverrideAngle(-30);
        // The override replaces only the arm's 90, while the overlay's 10 on the hand stays.
        Assert.Equal(-30 + 10, AngleOf(figure, "hand"), Tolerance);

        Sim.Frame();
        Assert.Equal(90, AngleOf(figure, "hand"), Tolerance);
    }
}
