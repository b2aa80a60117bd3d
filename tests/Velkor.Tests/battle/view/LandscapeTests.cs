/*
 * Builds landscapes, partly from the shipped assets and partly from small sets given to UseAssets,
 * and checks their extent, colours, inheritance, error reports and light. The synthetic sets are
 * written in the same YAML and SVG as real ones, so they pass through the same loading. The stage
 * light is read from the static Renderer.StageLight, which a StageLighting component changes for
 * as long as its node exists.
 */
using System.Text.RegularExpressions;
using Velkor.Game;

namespace Velkor.Tests;

public sealed class LandscapeTests : EngineTest
{
    [Fact]
    public void Every_landscape_ends_exactly_where_its_layers_should()
    {
        foreach (var key in Assets.Keys<Landscape>())
        {
            var landscape = Assets.Get<Landscape>(key);
            AssertSpans(landscape.FieldWidth, landscape.BuildForeground());
            AssertSpans(Landscape.MiddlegroundWidth, landscape.BuildMiddleground());
        }
    }

    [Fact]
    public void A_landscapes_pieces_are_drawn_in_its_palettes_colours_but_for_those_that_give_light()
    {
        // Landscape pieces stand outside the stage light, so a colour that no palette changes shows at night as it does by day.
        string[] givingLight = ["barrow", "cabin", "firefly", "lighthouse-far", "moon", "sky-glow", "stars", "stilt-hut", "sun"];
        // Stands in the stage light with the armies.
        string[] lit = ["sign-post"];

        var roles = Assets.Get<Palette>("roles/landscape").Colors.Values.Select(color => color.ToString()).ToHashSet(StringComparer.OrdinalIgnoreCase);
        // Looks for six-digit colour codes that match no role, ignoring case, and lists them as
        // file name and colour, so a failure says what to change. Shorter codes, and eight-digit
        // ones with alpha, do not match the pattern.
        var unchanged = Assets.Files.List("art/landscape")
            .Where(path => !givingLight.Concat(lit).Contains(Path.GetFileNameWithoutExtension(path)))
            .SelectMany(path => Regex.Matches(Assets.Files.ReadText(path), "#[0-9a-fA-F]{6}\\b")
                .Select(match => match.Value).Where(color => !roles.Contains(color)).Select(color => $"{Path.GetFileName(path)} {color}"))
            .Distinct();
        Assert.Empty(unchanged);
    }

    [Fact]
    public void Changing_one_group_leaves_the_others_where_they_were()
    {
        const string picture = "<svg viewBox='-50 -100 100 100'/>";
        // The second landscape inherits everything and changes only the rock count from 3 to 9.
        // Rocks are listed before trees, so if both groups drew from one sequence of random
        // numbers, six more rocks would move the trees.
        UseAssets(
            ("art/landscape/sky.svg", picture),
            ("art/landscape/tree.svg", picture),
            ("art/landscape/rock.svg", picture),
            ("landscapes/wood.yaml", "foreground: {rocks: {pictures: [rock], count: 3}, trees: {pictures: [tree], count: 5, y: [-2, -1]}}"),
            ("landscapes/stony.yaml", "inherits: wood\nforeground: {rocks: {count: 9}}"));

        Assert.Equal(5, Trees("wood").Count);
        Assert.Equal(Trees("wood"), Trees("stony"));

        // Picks the trees by the end of their node names and compares positions in order, so a
        // swap of two trees would fail as well.
        static List<Vector2> Trees(string key) =>
            [.. Assets.Get<Landscape>(key).BuildForeground().Children.Where(node => node.Name.EndsWith("tree")).Select(node => node.XY)];
    }

    [Fact]
    public void A_missing_picture_is_reported_with_its_line()
    {
        UseAssets(
            ("art/landscape/sky.svg", "<svg viewBox='0 0 1 1'/>"),
            ("landscapes/wood.yaml", "foreground:\n  trees:\n    pictures: [elm]"));

        var error = Assert.Throws<AssetException>(() => Assets.Get<Landscape>("wood"));
        Assert.Matches("wood.yaml:3.*landscape/elm", error.Message);
    }

    [Fact]
    public void A_landscapes_stage_light_holds_while_its_lighting_stands_and_gives_way_to_day_and_lightning()
    {
        UseAssets(
            ("art/landscape/sky.svg", "<svg viewBox='0 0 1 1'/>"),
            ("landscapes/field.yaml", "seed: 1"),
            ("landscapes/moor.yaml", "stageLight: '#8080ff'"),
            ("landscapes/barrow.yaml", "inherits: moor"));
        // A landscape that names no stage light gets white, and one that inherits takes over its
        // parent's.
        Assert.Equal(Color.White, Assets.Get<Landscape>("field").StageLight);
        Assert.Equal(Assets.Get<Landscape>("moor").StageLight, Assets.Get<Landscape>("barrow").StageLight);

        var lighting = new Node("Foreground").Add(new StageLighting { Ambient = new Color(0.5f, 0.5f, 1) });
        Assert.Equal(new Color(0.5f, 0.5f, 1), Renderer.StageLight);

        lighting.Daylight = 0.5f;
        lighting.Glow = Color.Grey(0.25f).WithAlpha(0);
        // Half daylight brings the ambient (0.5, 0.5, 1) halfway to white, (0.75, 0.75, 1), and
        // the glow then adds 0.25 to each channel. The blue of 1.25 shows that the sum is not cut
        // off at 1.
        Assert.Equal(new Color(1, 1, 1.25f), Renderer.StageLight);

        // Destroying the node has to give back white, or the light would carry over to whatever is
        // drawn next.
        lighting.Node.DestroyNow();
        Assert.Equal(Color.White, Renderer.StageLight);
    }

    /// <summary>
    /// Layers are centred on zero, so a width of 40 must reach from -20 to 20. Only the outermost
    /// edges of all the renderers are compared, not gaps between them.
    /// </summary>
    private static void AssertSpans(float width, Node layer)
    {
        var bounds = layer.GetAllInChildren<Renderer>().Select(renderer => renderer.Bounds).ToList();
        Assert.Equal(-width / 2, bounds.Min(each => each.Left), tolerance: 0.001f);
        Assert.Equal(width / 2, bounds.Max(each => each.Right), tolerance: 0.001f);
    }
}
