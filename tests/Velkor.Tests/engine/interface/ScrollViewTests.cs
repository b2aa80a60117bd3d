/*
 * Drives a list of thirteen buttons with simulated drags, wheel turns and a scroll bar, and checks
 * where the content comes to rest. xUnit makes a new instance for each test, so the constructor
 * builds a fresh list and the press count starts at zero. PositionY runs from 1 at the top to 0 at
 * the bottom, and screen Y grows upwards, so dragging up lowers PositionY.
 */
namespace Velkor.Tests;

public class ScrollViewTests : EngineTest
{
    private static readonly Vector2 Middle = new(640, 360);

    private readonly ScrollView list;
    private int presses;

    /// <summary>A thousand units to scroll through, at a time scale of 0 as in a paused battle.</summary>
    public ScrollViewTests()
    {
        list = Canvas.CreateOverlay("Screen").AddScrollView("List").Square(300);
        list.Content.Column(stretch: true);
        // Thirteen rows of 100 in a view of 300 leave 1000 units to scroll, so 10 units of drag
        // change PositionY by 0.01.
        for (var i = 0; i < 13; i++) list.Content.AddButton($"Row {i}", onPress: () => presses++).Sized(height: 100);
        Time.Scale = 0;
        Sim.Frame();
    }

    [Fact]
    public void A_drag_moves_the_content_with_the_pointer_and_presses_nothing_but_a_wobble_still_clicks()
    {
        Sim.Drag(Middle, Middle + new Vector2(0, 5));
        Assert.Equal((1, 1f), (presses, list.PositionY));

        // Without glide the list stops where the drag ends: 120 of 1000 units take PositionY from
        // 1 to 0.88, while the 40 units sideways are ignored.
        list.Glide = 0;
        Sim.Drag(Middle, Middle + new Vector2(40, 120));
        Assert.Equal(1, presses);
        Assert.Equal(0.88f, list.PositionY, 0.001f);
        Assert.Equal(Middle.X, list.Content.ScreenCenter.X);
    }

    [Fact]
    public void A_flick_coasts_to_rest_and_an_overshoot_springs_back()
    {
        Sim.Drag(Middle, Middle + new Vector2(0, 120));
        Sim.RunFor(4);
        Assert.InRange(list.PositionY, 0.5f, 0.8f);
        Assert.Equal(Vector2.Zero, list.Velocity);

        // Dragging down from the very top pulls the content past its end, so PositionY stays above
        // 1 until the spring brings it back.
        list.PositionY = 1;
        Sim.Drag(Middle, Middle - new Vector2(0, 300));
        Assert.InRange(list.PositionY, 1.01f, 1.08f);
        Sim.RunFor(1);
        Assert.Equal(1, list.PositionY);
    }

    [Fact]
    public void Setting_the_position_raises_the_event_at_once_and_zero_is_the_bottom()
    {
        var heard = new List<float>();
        list.Scrolled += position => heard.Add(position.Y);

        list.PositionY = 0;
        Assert.Equal([0], heard);
        Sim.Frames(3);

        Assert.Equal([0], heard);
        Assert.Equal(["Row 10", "Row 11", "Row 12"], Sim.Clickables().Select(row => row.Node.Name));
        Sim.ScrollTo("Row 4");
        Assert.Equal(Middle, list.Content.Node.Find("Row 4")!.XY);
    }

    [Fact]
    public void A_copy_scrolls_its_own_content()
    {
        var copy = list.Instantiate(list.Node.Parent).Anchor(Align.Left);

        // Twenty notches ask for more than the list's whole length, so the copy must stop at 0.
        Sim.Scroll(copy.Box.ScreenCenter, -20);
        Sim.RunFor(2);

        Assert.Equal((1f, 0f), (list.PositionY, MathF.Round(copy.PositionY, 3)));
    }

    [Fact]
    public void The_wheel_and_the_bar_scroll_and_content_that_shrinks_comes_back_into_view()
    {
        var bar = list.AddScrollBar("ui/scroll-track", "ui/scroll-thumb", 10);
        Sim.Scroll(Middle, -2);
        Sim.RunFor(1);
        Assert.Equal(0.82f, list.PositionY, 0.001f);

        Sim.Drag(bar.Thumb.ScreenCenter, bar.Thumb.ScreenCenter with { Y = 0 });
        Assert.Equal(0, list.PositionY);
        Assert.Equal(bar.Box.ScreenRect.Bottom, bar.Thumb.ScreenRect.Bottom, 0.01f);

        // The one row left is shorter than the view, so the list has to return from the bottom to
        // the top.
        foreach (var row in list.Content.Node.Children.Skip(1)) row.Hidden();
        Sim.RunFor(1);
        Assert.Equal(["Row 0"], Sim.Clickables().Select(row => row.Node.Name));
        Assert.Equal(list.Box.ScreenRect.Top, list.Content.ScreenRect.Top, 0.01f);
    }
}
