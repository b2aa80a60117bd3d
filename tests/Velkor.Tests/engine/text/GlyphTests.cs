/*
 * Checks that fonts report characters they lack, that a text changing size settles, and that drawn
 * glyphs sit where they should. The tests use real fonts and compare numbers, not pictures.
 */
using System.Text;

namespace Velkor.Tests;

public class GlyphTests : EngineTest
{
    [Fact]
    public void The_linter_points_at_a_text_that_a_font_cannot_show()
    {
        // The font is read before UseAssets and written back after it, so that the real font
        // stands beside the test's own text.
        var font = Assets.Files.Read("fonts/lato-bold.ttf");
        UseAssets(("text/english/shop.yaml", "gems: Самоцветы\ngold: Gold 金"));
        Sim.AssetFiles.Write("fonts/lato-bold.ttf", font);

        Assert.Equal(["text/english/shop.yaml:2: the font lato-bold cannot show '金'"], AssetLinter.Run());
    }

    [Fact]
    public void A_scaling_text_uses_few_sizes_and_comes_to_rest_at_its_exact_one()
    {
        var sizer = new GlyphSizer();
        var sizes = new HashSet<float>();
        // Frames 60 to 62 ask for the same 53, which gives the sizer time to settle after the
        // overshoot.
        for (var frame = 1; frame <= 62; frame++)
        {
            sizer.Follow(53 * Ease.OutBack.Apply(Maths.Clamp01(frame / 60f)), frame);
            sizes.Add(sizer.Size);
        }

        Assert.InRange(sizes.Count, 2, 8);
        Assert.Equal((53, true), (sizer.Size, sizer.IsExact));
    }

    [Fact]
    public void A_glyph_stands_on_the_baseline_and_its_outline_surrounds_it()
    {
        var face = Assets.Get<Font>("lato-black").Face;
        var stem = face.GlyphOf(new Rune('I')).Id;

        foreach (var outline in new[] { 0, 6 })
        {
            var (bitmap, area) = face.Rasterise(stem, 100, outline, 0)!;
            var inked = Enumerable.Range(0, bitmap.Height).Where(y => bitmap[bitmap.Width / 2, y].A > 0.5f).ToList();
            Assert.Equal(-outline, area.Bottom + inked[0]);
            Assert.Equal(100 * face.CapHeight + 2 * outline, inked.Count, 1f);
        }
    }
}
