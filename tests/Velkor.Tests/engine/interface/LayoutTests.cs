/*
 * Checks where boxes end up on an overlay canvas: anchors, rows, columns, grids, templates and
 * texts that change size. Most expectations are rectangles worked out by hand, compared through
 * AssertAt in screen pixels, which equal canvas units at 1280 by 720. Changes to the tree are
 * usually followed by a frame, in which layout runs; some tests call Rebuild or read positions
 * directly to show that no frame is needed there.
 */
namespace Velkor.Tests;

public class LayoutTests : EngineTest
{
    private const string LongText = "The miners carry the gold home, and the gold trains an army to bring the statue down.";

    private readonly Canvas canvas;

    public LayoutTests() => canvas = Canvas.CreateOverlay("Screen");

    /// <summary>
    /// The canvas scales by the smaller ratio to 1280 by 720, so one side may gain units but
    /// neither loses any. For 1024 by 768 that is 0.8, and 768 / 0.8 = 960 units high.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 1280, 720)]
    [InlineData(1024, 768, 1280, 960)]
    [InlineData(2520, 1080, 1680, 720)]
    public void The_reference_size_always_fits_and_anchors_follow_the_screen(int width, int height, float unitsWide, float unitsHigh)
    {
        var corner = canvas.AddBox("Frame").Fill(10).AddBox("Corner").Anchor(Align.TopRight, -20, -5, 100, 50);

        Screen.Resize(width, height);
        Sim.Frame();

        var scale = width / unitsWide;
        Assert.Equal(new Vector2(unitsWide, unitsHigh), Vector2.Round(canvas.Box.Size));
        // From the right edge it is margin 10, offset 20 and width 100, hence 130; from the top 10
        // + 5 + 50 = 65.
        AssertAt(corner, width - 130 * scale, height - 65 * scale, 100 * scale, 50 * scale);
    }

    [Fact]
    public void A_box_and_its_node_agree_whichever_is_moved()
    {
        var panel = canvas.AddBox("Panel").Dock(Edge.Top, 100, margins: (20, 10));
        var coin = panel.AddBox("Coin").Anchor(Align.Right).Square(10);
        // The panel spans 20 to 1260 across and 610 to 710 in height, and the coin sits at the
        // middle of its right edge.
        Assert.Equal(new Vector2(1260, 660), coin.XY);

        coin.XY = new Vector2(1200, 650);
        // Moving the node rewrites the offset from its anchor. That offset then holds when the
        // screen widens: the edge goes to 1460, and 1460 - 60 = 1400.
        Assert.Equal(new Vector2(-60, -10), coin.Box.Offset);

        Screen.Resize(1480, 720);
        Sim.Frame();
        Assert.Equal(new Vector2(1400, 650), coin.XY);

        // By default a new parent keeps the place on screen; further down, keepWorldPosition:
        // false keeps the offset instead and lets the place change.
        coin.SetParent(canvas.Node);
        Assert.Equal(new Vector2(1400, 650), coin.XY);

        coin.Box.Offset = default;
        coin.SetParent(panel, keepWorldPosition: false);
        Assert.Equal(new Vector2(1460, 660), coin.XY);
    }

    [Fact]
    public void A_row_shares_its_spare_room_and_passes_over_hidden_and_outside_children()
    {
        var row = canvas.AddBox("Row").Anchor(Align.BottomLeft, 0, 0, 500, 100).Row(10, padding: 20, align: Align.TopLeft);
        var first = row.AddBox("First").Sized(100, 30);
        var hidden = row.AddBox("Hidden").Square(30).Hidden();
        var badge = row.AddBox("Badge").OutsideLayout().Anchor(Align.TopRight).Square(8);
        var narrow = row.AddBox("Narrow").Sized(height: 10).Grow();
        var wide = row.AddBox("Wide").Fill().Grow(3);

        Sim.Frame();
        // Inside the padding there are 460 units. Less two gaps of 10 and the fixed 100, 340 are
        // left to share 1 to 3, which gives 85 and 255. The hidden box and the badge take no room
        // and no gap.
        AssertAt(first, 20, 50, 100, 30);
        AssertAt(narrow, 130, 70, 85, 10);
        AssertAt(wide, 225, 20, 255, 60);
        AssertAt(badge, 492, 92, 8, 8);

        hidden.SetActive(true);
        // An index past the end makes it the last child. With the hidden box showing, 460 - 30 -
        // 130 = 300 is left, so the narrow box gets 75.
        first.SiblingIndex = 9;
        // Lays the row out at once, so the checks below need no frame.
        row.Box.Rebuild();
        AssertAt(narrow, 60, 70, 75, 10);
        AssertAt(first, 380, 50, 100, 30);
    }

    [Fact]
    public void A_column_grows_and_shrinks_with_the_text_that_wraps_inside_it()
    {
        var column = canvas.AddImage("Panel").Anchor(Align.BottomLeft).Sized(width: 300).Column(10, padding: 20, stretch: true);
        var row = column.AddBox("Row").Row();
        row.AddBox("Icon").Sized(60, 10);
        var label = row.AddLabel("Text", TextStyle.Default, LongText).Grow();
        var footer = column.AddBox("Footer").Sized(height: 40);

        Sim.Frame();
        // 300 less 40 of padding and the icon's 60.
        Assert.Equal(200, label.Box.Width);
        Assert.True(label.Layout is { LineCount: > 3, Overflows: false });
        // The 90 are 40 of padding, a gap of 10 and the footer's 40.
        Assert.Equal(label.Layout.Size.Y + 90, column.Box.Height, 0.01f);

        label.Text = "Gold";
        Sim.Frame();
        Assert.Equal(label.Layout.LineHeight + 90, column.Box.Height, 0.01f);
        AssertAt(footer, 20, 20, 260, 40);
    }

    [Fact]
    public void A_grid_holds_as_many_columns_as_fit_and_copies_take_their_place_in_it()
    {
        // Three columns need 320 of the 340 units and a fourth would need 430. The spare 20 is
        // split, so columns begin at 10, 120 and 230.
        var grid = canvas.AddBox("Grid").Anchor(Align.BottomLeft).Sized(width: 340).Grid(100, 50, spacing: 10);
        var card = grid.AddBox("Card");
        card.AddImage("Face").Fill(5);
        Sim.Frame();

        var copies = Enumerable.Range(0, 3).Select(_ => card.Instantiate(grid)).ToList();
        Sim.Frame();
        AssertAt(copies[1], 230, 60, 100, 50);
        // The fourth card starts the second row at x = 10, in line with the first column, and its
        // face lies 5 inside it.
        AssertAt(copies[2].Find("Face")!, 15, 5, 90, 40);

        copies[0].Destroy();
        Sim.Frame();
        Assert.Equal(50, grid.Box.Height);
    }

    [Fact]
    public void A_template_stretches_to_the_parent_that_it_is_copied_into()
    {
        // The template has no parent to measure against. Its docking is worked out only in the
        // canvas, where it spans 10 to 1270 and its right half begins at 640.
        var template = Node.NewTemplate("Banner").Dock(Edge.Bottom, 40, margins: 10);
        template.AddImage("Half").Span(0.5f, 0, 1, 1);

        AssertAt(template.Instantiate(canvas.Node).Find("Half")!, 640, 10, 630, 40);
    }

    [Fact]
    public void A_term_follows_the_language_even_if_it_was_hidden_when_that_changed()
    {
        // UseAssets replaces the asset files, so the old store is kept to copy the font from;
        // texts cannot be measured without it.
        var fonts = Sim.AssetFiles;
        UseAssets(("text/english/all.yaml", "Day: Day {0}"), ("text/french/all.yaml", "Day: Journée {0}"));
        Sim.AssetFiles.Write("fonts/lato-bold.ttf", fonts.Read("fonts/lato-bold.ttf"));
        var screen = Canvas.CreateOverlay("Screen");
        var shown = screen.AddTerm("Shown", TextStyle.Default, "Day", 1);
        var hidden = shown.Instantiate(screen.Node).Hidden();
        // Setting a text directly cuts the copy's tie to the term, so the change of language
        // passes it by.
        shown.Instantiate(screen.Node).Text = "Plain";
        Sim.Frame();
        var width = shown.Box.Width;

        Terms.Language = "French";
        hidden.Node.SetActive(true);

        Assert.Equal(["Journée 1", "Journée 1", "Plain"], Sim.VisibleTexts());
        Assert.True(shown.Box.Width > width);
    }

    [Fact]
    public void A_still_interface_allocates_nothing()
    {
        var list = canvas.AddScrollView("List").Fill();
        list.Content.Column();
        for (var i = 0; i < 20; i++) list.Content.AddButton("Row").Row().AddLabel("Text", TextStyle.Default, LongText);
        // With the pointer over the list, the search for what lies beneath it is part of the
        // measured frames.
        Sim.Send(InputEvent.MouseMove(Screen.Size / 2));
        Sim.Frames(5);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Sim.Frames(20);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// The distances of both corners are added and must stay under 0.01, which allows for rounding
    /// only.
    /// </summary>
    private static void AssertAt(Node node, float x, float y, float width, float height)
    {
        var (expected, actual) = (new Rect(x, y, width, height), node.Box.ScreenRect);
        Assert.True((expected.Min - actual.Min).Length() + (expected.Max - actual.Max).Length() < 0.01f, $"{node} is at {actual}");
    }
}
