/*
 * Checks how text is broken into lines, shrunk, measured and given caret places. Expected widths
 * come from measuring other strings in the same font and not from fixed numbers, so they hold when
 * a font's measures change. The last test also checks that a changing number allocates nothing.
 */
namespace Velkor.Tests;

public class TextLayoutTests : EngineTest
{
    private static readonly TextStyle Plain = new() { Size = 20, Align = TextAlign.Left, VerticalAlign = VerticalAlign.Top };

    /// <summary>
    /// The box hangs below y = 0, so its top edge stays there whatever the height. A height of 0
    /// sets no limit: the first test passes none and sees no overflow from it.
    /// </summary>
    private static TextLayout Set(string text, float width = 0, float height = 0) =>
        new() { Text = text, Style = Plain, Box = new Rect(0, -height, width, height) };

    private static float WidthOf(string text, string font = "lato-bold") =>
        new TextLayout { Text = text, Style = Plain with { Font = font } }.Size.X;

    /// <summary>
    /// The box is exactly as wide as the widest line expected. Spaces at a break do not count, and
    /// a hyphen stays on its line. A no-break space is no gap, so "gold and" is split inside the
    /// word, which counts as overflow.
    /// </summary>
    [Theory]
    [InlineData("gold and gems", "gold and", 2, false)]
    [InlineData("gold   and", "gold", 2, false)]
    [InlineData("man-at-arms", "man-at-", 2, false)]
    [InlineData("gold\r\n\ngems", "gems", 3, false)]
    [InlineData("gold\u00a0and", "gold an", 2, true)]
    [InlineData("mmmmm", "mm", 3, true)]
    public void Lines_break_at_gaps_and_within_a_word_only_as_a_last_resort(string text, string widest, int lines, bool overflows)
    {
        var layout = Set(text, WidthOf(widest));

        Assert.Equal((lines, overflows), (layout.LineCount, layout.Overflows));
        Assert.Equal(WidthOf(widest), layout.Size.X, 0.01f);
    }

    [Fact]
    public void A_text_shrinks_to_fit_down_to_its_least_size_and_grows_back()
    {
        var layout = Set("Reinforcements", 100, 60);
        Assert.True(layout.Overflows);

        layout.MinSize = 10;
        Assert.Equal((1, false), (layout.LineCount, layout.Overflows));
        Assert.InRange(layout.Size.X, 92, 100.2f);
        // The preferred size is still that of the style's 20, however far the text has shrunk.
        Assert.Equal(WidthOf("Reinforcements"), layout.PreferredSize().X);

        layout.Box = new Rect(0, 0, 30, 12);
        // Even at 10 the word is too wide for 30, so shrinking stops there and the overflow is
        // reported.
        Assert.Equal((10, true), (layout.FontSize, layout.Overflows));

        layout.Text = "Go";
        layout.Box = new Rect(0, 0, 100, 20);
        Assert.Equal((20, false), (layout.FontSize, layout.Overflows));
    }

    [Fact]
    public void Known_tags_take_no_room_and_others_are_shown()
    {
        // The second closing tag has no partner and still takes no room.
        Assert.Equal(WidthOf("5 gold"), WidthOf("5 <color=#ffcc00>gold</color></color>"));
        Assert.Equal(WidthOf("gold", "lato-black"), WidthOf("<b>gold</b>"));
        // A colour given as a word is not recognised, so the tag is shown, brackets included.
        Assert.True(WidthOf("<color=gold>") > WidthOf("color=gold"));
        Assert.True(WidthOf("a <") > WidthOf("a"));
        Assert.True(new TextLayout { Text = "<b>", RichText = false }.Size.X > 0);
    }

    [Theory]
    [InlineData("lato-regular")]
    [InlineData("lato-black")]
    [InlineData("vollkorn-bold")]
    public void Fonts_are_kerned_and_cover_Latin_and_Cyrillic(string font)
    {
        Assert.InRange(WidthOf("A", font) + WidthOf("V", font) - WidthOf("AV", font), 0.5f, 4);
        // A missing character is named once even when it occurs twice, and the line break is not
        // reported.
        Assert.Equal("金", Assets.Get<Font>(font).Missing("Größe ñ ç ł ğ\nЗолото ї … — 金金"));
    }

    [Fact]
    public void A_click_on_a_caret_finds_its_place_in_the_text()
    {
        var layout = Set("gold and gems\n\nwin\n", WidthOf("gold and"), 200);
        layout.Style = Plain with { Align = TextAlign.Center, VerticalAlign = VerticalAlign.Middle };

        // The loop includes the place after the last character. The text has a wrapped line, a
        // blank line and a final line break, where two places could easily be confused.
        for (var i = 0; i <= layout.Text.Length; i++) Assert.Equal(i, layout.CaretIndexAt(layout.CaretPosition(i)));
        Assert.Equal(layout.Box.Center, layout.Bounds.Center);
        Assert.Equal(new Vector2(0, -12), Set("").CaretPosition(0));
    }

    [Fact]
    public void A_counter_changes_without_allocating()
    {
        var layout = Set("");
        void Count()
        {
            for (var gold = 1000; gold <= 1275; gold++)
            {
                layout.SetNumber(gold, "N0", "+", " gold");
                // Reading the size forces the layout to be worked out for each number.
                _ = layout.Size;
            }
        }
        // The first round goes through the same numbers, so whatever is made only once exists
        // before measuring starts.
        Count();

        var before = GC.GetAllocatedBytesForCurrentThread();
        Count();

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.Equal("+1,275 gold", layout.Text);
    }
}
