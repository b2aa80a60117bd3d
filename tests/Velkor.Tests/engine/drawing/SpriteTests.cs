/*
 * Checks how SVG pictures become sprites: their measures, recolouring by palette, the separate
 * glow layer, error messages and the cache of rasterised pixels. The constructor supplies the
 * pictures and palettes, and tests fetch them by key, where a palette may follow an @ as in
 * "window@swapped". Pixels come straight from Rasterise or PictureCache, so no graphics device
 * takes part.
 */
namespace Velkor.Tests.Engine;

public sealed class SpriteTests : EngineTest
{
    private const string Flag = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="-10 -60 40 80" data-slice="1 2 3 4">
          <rect x="-10" y="-60" width="40" height="40" fill="#FF0000"/>
          <rect x="-10" y="-20" width="40" height="40" fill="#00ff00"/>
        </svg>
        """;

    // A window that glows, a bar drawn across it later, and a frame of which only the outline covers it.
    private const string Window = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 40 10">
          <rect x="0" y="0" width="10" height="10" fill="#333333"/>
          <g class="shut glow"><rect x="10" y="0" width="30" height="10" fill="#ff0000"/></g>
          <rect x="20" y="0" width="5" height="10" fill="#0000ff"/>
          <rect x="29" y="1" width="8" height="8" fill="none" stroke="#0000ff" stroke-width="2"/>
        </svg>
        """;

    /// <summary>
    /// The file under roles gives names to the flag's colours, top for red and bottom for green;
    /// the other palettes replace colours by those names. The palette "typo" uses a name that has
    /// no role, which must be an error.
    /// </summary>
    public SpriteTests() => UseAssets(
        ("art/flag.svg", Flag),
        ("art/window.svg", Window),
        ("palettes/roles/flag.yaml", "top: \"#ff0000\"\nbottom: \"#00ff00\""),
        ("palettes/swapped.yaml", "top: \"#00ff00\"\nbottom: \"#ff0000\""),
        ("palettes/night.yaml", "top: \"#0000ff\""),
        ("palettes/deep.yaml", "inherits: night\nbottom: \"#000000\""),
        ("palettes/typo.yaml", "top: \"#0000ff\"\nbotom: \"#000000\""));

    [Fact]
    public void Measures_and_bounds_are_known_without_a_device()
    {
        var flag = new Node("Flag").At(5, 1).Add(new SpriteRenderer("flag") { FlipX = true });
        flag.Node.SetScale(10);

        // SVG counts y downwards and the sprite upwards, so -60 to 20 becomes -20 to 60. The
        // origin is then 10/40 from the left and 20/80 from the bottom, a pivot of 0.25 each way.
        Assert.Equal(new Rect(-10, -20, 40, 80), flag.Sprite!.Rect);
        Assert.Equal(new Vector2(0.25f, 0.25f), flag.Sprite.Pivot);
        Assert.Equal(new Slices(1, 2, 3, 4), flag.Sprite.Slices);
        // A picture unit is 0.01 world units, here 0.1 after scaling. Flipping turns x from
        // -10..30 into -30..10, so the node at 5 spans 2 to 6; y runs from 1 - 2 to 1 + 6.
        Assert.True(Vector2.Distance(new Vector2(2, -1), flag.Bounds.Min) + Vector2.Distance(new Vector2(6, 7), flag.Bounds.Max) < 1e-4f);
        Assert.Null(Drawing.Capture());
    }

    /// <summary>
    /// "night" replaces only the top colour, so in "swapped+night" the bottom keeps the red of
    /// "swapped". "deep" takes its top from "night" by inheritance.
    /// </summary>
    [Theory]
    [InlineData("", "#ff0000", "#00ff00")]
    [InlineData("swapped", "#00ff00", "#ff0000")]
    [InlineData("swapped+night", "#0000ff", "#ff0000")]
    [InlineData("night+swapped", "#00ff00", "#ff0000")]
    [InlineData("deep", "#0000ff", "#000000")]
    public void Palettes_replace_key_colours_and_the_later_wins(string palettes, string top, string bottom)
    {
        var pixels = Assets.Get<Sprite>("flag").Recolored(palettes).Rasterise(4, 8);

        // Rows count from the bottom, so row 7 of 8 is the top of the flag.
        Assert.Equal((top, bottom), (pixels[0, 7].ToString(), pixels[3, 0].ToString()));
    }

    [Fact]
    public void Glowing_parts_make_a_layer_of_their_own_that_what_is_drawn_over_them_cuts_away()
    {
        Assert.Null(Assets.Get<Sprite>("flag").Glow);
        var glow = Assets.Get<Sprite>("window@swapped").Glow!;
        var pixels = glow.Rasterise(40, 10);

        // The layer keeps the picture's full rectangle, so it can be laid over it without an
        // offset.
        Assert.Equal(Assets.Get<Sprite>("window").Rect, glow.Rect);
        // At y = 5 the bar cuts out 20 to 25 and the frame's left stroke 28 to 30. The frame has
        // no fill, so 33 inside it still glows, as does 39 beyond its right stroke at 36 to 38.
        string[] expected = ["#00000000", "#00ff00", "#00000000", "#00000000", "#00ff00", "#00ff00"];
        Assert.Equal(expected, new[] { 5, 15, 22, 29, 33, 39 }.Select(x => pixels[x, 5].ToString()));
    }

    [Theory]
    [InlineData("<svg viewBox=\"0 0 1 1\">\n<g>\n</svg>", "bad", "art/bad.svg:3:")]
    [InlineData("\n<svg viewBox=\"0 0 0 1\"/>", "bad", "art/bad.svg:2:")]
    [InlineData("<svg viewBox=\"0 0 1 1\" data-slice=\"1 2 x 4\"/>", "bad", "art/bad.svg:1: data-slice")]
    [InlineData(Flag, "bad@typo", "palettes/typo.yaml:2:")]
    [InlineData(Flag, "bad@nowhere", "'nowhere'")]
    public void A_broken_picture_or_palette_names_its_file_and_line(string svg, string key, string expected)
    {
        Sim.AssetFiles.WriteText("art/bad.svg", svg);

        Assert.Contains(expected, Assert.Throws<AssetException>(() => Assets.Get<Sprite>(key)).Message);
    }

    [Fact]
    public void The_cache_is_used_when_whole_and_passed_over_when_damaged()
    {
        var files = new MemoryFileStore();
        var cache = new PictureCache(files);
        var pixels = cache.Get(Flag, 40, 80).Pixels;
        // The file is written in the background, so the store may be empty until the write has
        // ended.
        AwaitWrites(cache);
        var name = Assert.Single(files.List(""));
        var whole = files.Read(name);

        var firstWrite = cache.Stored;
        Assert.Equal(pixels, cache.Get(Flag, 40, 80).Pixels);
        // The same task object shows that a hit stores nothing again.
        Assert.Same(firstWrite, cache.Stored);

        // Only the last byte differs and the length is right, so just a check of the content can
        // notice the damage.
        byte[] flipped = [.. whole[..^1], (byte)~whole[^1]];
        foreach (var damaged in new[] { whole[..(whole.Length / 2)], flipped, [] })
        {
            files.Write(name, damaged);
            // Damage must not throw or show: the picture is drawn anew, and the file is then
            // replaced with the same bytes as before.
            Assert.Equal(pixels, cache.Get(Flag, 40, 80).Pixels);
            AwaitWrites(cache);
            Assert.Equal(whole, files.Read(name));
        }
    }

    /// <summary>
    /// Call this after Get, because a Get that misses puts a new task in Stored.
    /// </summary>
    private static void AwaitWrites(PictureCache cache) => cache.Stored.Wait();
}
