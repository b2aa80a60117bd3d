/*
 * Checks small interface components one at a time, each on a node or canvas built for the test.
 * The usual course is to set the component's fields, let frames or simulated time pass so that it
 * can act, and then read the node's position, scale, anchors or active state. Time.Scale, the
 * screen size and its cut-outs are set first where the component depends on them.
 */
namespace Velkor.Tests;

public sealed class WidgetTests : GameTest
{
    [Fact]
    public void A_card_list_copies_its_first_card_when_short_and_hides_what_is_left_over()
    {
        var list = new Node("List");
        // With no child there is nothing to copy, so the result is empty and not an error.
        Assert.Empty(TransformHelpers.CardifyList<CanvasGroup, int>(list, [1]));
        list.AddChild("Sample", active: false).Add<CanvasGroup>();

        Assert.Equal(3, TransformHelpers.CardifyList<CanvasGroup, int>(list, [1, 2, 3]).DistinctBy(pair => pair.Card).Count());
        Assert.Single(TransformHelpers.CardifyList<CanvasGroup, int>(list, [1]).ToList());

        // Surplus cards are hidden, not removed, and the first is switched on although the sample
        // was inactive.
        Assert.Equal([true, false, false], list.Children.Select(card => card.ActiveSelf));
    }

    [Fact]
    public void A_posed_figure_stands_still_in_its_moment_of_the_animation_whatever_it_was_doing_before()
    {
        var figure = new Node("Figure").Add(new Skeleton("dariviva") { StartAnimation = "Dariviva-Stand" });
        var pose = figure.Node.Add(new SkeletalAnimationPoseSetter { animationToPlay = "Dariviva-Run", animationTime = 0.5f });
        Sim.Frames(20);
        // Twenty frames on, the track time is still the one asked for, so the animation does not
        // advance.
        Assert.Equal(("Dariviva-Run", 0.5f), (figure.Current()!.Name, figure.Current()!.TrackTime));

        pose.SetAnimationPosition(0.25f);
        Sim.Frames(20);
        Assert.Equal(("Dariviva-Run", 0.25f), (figure.Current()!.Name, figure.Current()!.TrackTime));
    }

    [Fact]
    public void A_passthrough_hands_on_clicks_and_drags_but_a_drag_is_no_click()
    {
        var presses = 0;
        var (buttons, field) = (Canvas.CreateOverlay("Buttons"), Canvas.CreateOverlay("Field"));
        buttons.AddButton("Button", onPress: () => presses++).Fill();
        var view = field.AddScrollView("View", Axis.X).Fill();
        view.Content.Sized(width: 5000);
        // Lies above both canvases and takes the input first; the null among the raycasters must
        // be passed over.
        Canvas.CreateOverlay("Cover", order: 1).AddBox("Glass").Fill().Add(new EventPassthrough { raycasters = [buttons, null, field] });
        Sim.Frame();

        Sim.Click(new Vector2(600, 300));
        // Starts over the button as well, since that fills its canvas, yet must add no press.
        Sim.Drag(new Vector2(900, 300), new Vector2(300, 300));

        Assert.Equal(1, presses);
        Assert.True(view.PositionX > 0.1f);
    }

    /// <summary>
    /// The shares 0.05 and 0.95 already count as the ends, so the arrow toward that end is hidden.
    /// </summary>
    [Theory]
    [InlineData(0.05f, false, true)]
    [InlineData(0.5f, true, true)]
    [InlineData(0.95f, true, false)]
    public void Scroll_arrows_show_where_there_is_more_and_nudge_toward_it(float position, bool showsLeft, bool showsRight)
    {
        var canvas = Canvas.CreateOverlay("Shelf");
        var view = canvas.AddScrollView("View", Axis.X).Sized(400, 100);
        view.Content.Sized(width: 4000);
        var arrows = view.Node.Add(new ScrollViewArrows
        {
            left = canvas.AddButton("Left").Sized(50, 50).Anchor(Align.Left),
            right = canvas.AddButton("Right").Sized(50, 50).Anchor(Align.Right),
            speed = 1000,
        });
        view.PositionX = position;
        Sim.Frame();
        Assert.Equal((showsLeft, showsRight), (arrows.left.Node.IsActive, arrows.right.Node.IsActive));

        Sim.Click(showsLeft ? "Left" : "Right");
        Sim.RunFor(0.5);
        Assert.True(showsLeft ? view.PositionX < position : view.PositionX > position, $"moved from {position} to {view.PositionX}");
    }

    /// <summary>
    /// The scale is still 2 at a width of 1.74 times the height and smaller on the very wide
    /// screen; a negative one would mirror the node.
    /// </summary>
    [Theory]
    [InlineData(1024, 768, 2)]
    [InlineData(1740, 1000, 2)]
    [InlineData(3740, 1000, 1.845f)]
    public void A_rect_scaler_never_turns_its_node_inside_out(int width, int height, float scale)
    {
        Screen.Resize(width, height);
        Camera.CreateMain();

        Assert.Equal(scale, new Node("Scaled").Add<RectScaler>().Node.LocalScale.X, 0.001f);
    }

    [Fact]
    public void A_safe_area_keeps_clear_of_a_cut_out_only_on_the_axes_asked_for()
    {
        Screen.CutOuts = (128, 0, 0, 72);
        var area = Canvas.CreateOverlay("Screen").AddBox("Area");
        area.Add(new SafeAreaRect { adjustY = false });

        // The 128 pixels on the left are a tenth of the width, while the 72 on a vertical side are
        // ignored because adjustY is off.
        Assert.Equal((new Vector2(0.1f, 0), Vector2.One), (area.Box.AnchorMin, area.Box.AnchorMax));
    }

    [Fact]
    public void An_animation_waits_out_its_delay_survives_a_long_frame_and_finishes_once()
    {
        var finishes = 0;
        var node = new Node("Card");
        Time.Scale = 0;
        node.Add(new AnimateOnEnable
        {
            delay = 0.5f,
            timeToAnimateIn = 1,
            scaleCurve = Curve.Between(0, 1),
            actionOnFinishedAnimation = () => finishes++,
        });

        // One frame of 2 seconds is longer than delay and animation together, 1.5 seconds, yet
        // must not jump to the end.
        Sim.Frame(2);
        Assert.Equal(0, node.LocalScale.X);
        Sim.RunFor(3);
        Assert.Equal((1f, 1), (node.LocalScale.X, finishes));
    }

    [Fact]
    public void A_walker_too_fast_to_land_on_its_end_still_goes_back_to_its_start()
    {
        var walker = new Node("Walker");
        walker.Add(new MoveUnitAcrossMenu { left = new Node("Left"), right = new Node("Right").At(1005, 0), walkSpeed = 600, delay = -1 });
        // A delay of -1 counts as one second already walked, 600 units from the left.
        Assert.Equal(600, walker.X);

        Sim.RunFor(2);
        // The end was 405 units on, less than a second's walk; a step need not hit 1005 exactly,
        // so overshooting must count as arriving.
        Assert.Equal(0, walker.X);
    }

    [Theory]
    [InlineData("2000-01-01", false, true)]
    [InlineData("2999-01-01", true, false)]
    [InlineData("some day", true, true)]
    public void Calendar_switches_follow_their_date_and_ignore_one_they_cannot_read(string date, bool untilShown, bool afterShown)
    {
        var until = new Node("Until").Add(new HideIfAfterDate { targetDate = date });
        var after = new Node("After").Add(new ShowObjectAfterDate { dateToShowAfter = date });
        Sim.Frame();

        Assert.Equal((untilShown, afterShown), (until.Node.ActiveSelf, after.Node.ActiveSelf));
    }
}
