/*
 * Runs frames against a RecordingDevice and checks what reaches it: batches, quads, vertex colours
 * and texture uploads, not finished pixels. The constructor installs the device, two pictures and
 * the main camera, and as xUnit builds a new instance for each test, the list of drawn names
 * starts empty. Sorting tests place Probe renderers through Mark, which note their name when
 * drawn; Draw then runs one frame and joins the names in drawing order. Tests that concern real
 * pictures use SpriteRenderer, call Sim.Frame themselves and read the device.
 */
namespace Velkor.Tests.Engine;

public sealed class DrawingTests : EngineTest
{
    private const string Tile = """<svg xmlns="http://www.w3.org/2000/svg" viewBox="-50 -50 100 100" data-slice="20 20 20 20"/>""";

    private const string Lamp = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="-50 -50 100 100">
          <rect x="-50" y="-50" width="100" height="100" fill="#555555"/><circle r="20" fill="#ffcc00" class="glow"/>
        </svg>
        """;

    private readonly RecordingDevice device = new();
    private readonly List<string> drawn = [];
    private readonly Camera camera;

    public DrawingTests()
    {
        Sim.Graphics = device;
        UseAssets(("art/tile.svg", Tile), ("art/lamp.svg", Lamp));

        // One world unit is 100 pixels, so a picture unit is one.
        camera = Camera.CreateMain();
        // The size is half the height of the view: 2 * 3.6 = 7.2 units over 720 pixels gives 100
        // pixels a unit.
        camera.OrthographicSize = 3.6f;
    }

    [Fact]
    public void Renderers_are_drawn_by_layer_then_order_then_depth_then_age()
    {
        // Each mark's lesser keys argue against its place, so a wrong priority shows. "layer"
        // would come first by its order of -9, and "behind" has the nearest depth but goes first
        // by its order. A larger z is farther away and is drawn earlier.
        Mark("layer", SortingLayer.Stage, order: -9, z: 9);
        Mark("order", order: 1, z: 9);
        Mark("near", z: -0.5f);
        var older = Mark("older");
        Mark("younger");
        Mark("far", z: 0.5f);
        Mark("behind", order: -1, z: -9);
        // Switching a renderer off and on must not make it the youngest, or "older" would be drawn
        // after "younger".
        older.Enabled = false;
        older.Enabled = true;

        Assert.Equal("behind far older younger near order layer", Draw());
    }

    [Fact]
    public void A_group_is_sorted_as_one_thing()
    {
        // The group's depth of 1 lies between "near" at 0 and "far" at 2. Its children have
        // layers, orders and depths that would scatter them if they were sorted singly; they count
        // only inside the group, where "bottom" precedes "top".
        var group = new Node("Group").At(0, 0, 1).Add(new SortingGroup()).Node;
        Mark("top", SortingLayer.Foreground, z: -5).Node.SetParent(group);
        Mark("bottom", order: -5, z: 5).Node.SetParent(group);
        Mark("near");
        Mark("far", z: 2);

        Assert.Equal("far bottom top near", Draw());
    }

    [Fact]
    public void Cameras_draw_by_depth_only_what_they_see_and_the_overlay_comes_last()
    {
        // The lower depth makes this camera draw before the main one, so "sky" and "bound" come
        // ahead of "world".
        var backdrop = new Node("Backdrop").Add(new Camera { Depth = -1, Sees = Views.Backdrop });
        camera.Sees = Views.World;
        // The Background layer would put this first if an overlay were sorted along with the rest.
        new Node("Overlay").Add(new Probe(_ => drawn.Add("overlay")) { Overlay = true, SortingLayer = SortingLayer.Background });
        // It stands in no view group, yet the backdrop camera draws it: being bound to a camera
        // outweighs what that camera sees. Its order of 1 puts it after "sky".
        new Node("Bound").Add(new Probe(_ => drawn.Add("bound")) { Only = backdrop, Order = 1 });
        Mark("world");
        Mark("sky").Node.SetParent(new Node("Sky").Add(new ViewGroup(Views.Backdrop)).Node);
        Mark("destroyed").Node.Destroy();
        var outside = Mark("outside");
        // The view reaches 6.4 units to the right (1280 pixels / 100 / 2), and a probe one unit
        // wide at 7 begins at 6.5, just outside.
        outside.Node.X = 7;

        Assert.Equal("sky bound world overlay", Draw());
        Assert.False(outside.IsOnScreen);
    }

    [Fact]
    public void A_renderer_that_throws_leaves_nothing_set_for_the_next()
    {
        new Node("Faulty").Add(new Probe(list =>
        {
            // The clip is never popped and the tint stays clear when the exception flies, so
            // drawing has to reset both before the next renderer.
            list.PushClip(new Rect(0, 0, 0.1f, 0.1f));
            list.Tint = Color.Clear;
            throw new InvalidOperationException("torn canvas");
        }));
        new Node("Tile").Add(new SpriteRenderer("tile"));
        Sim.Frame();

        ExpectError("torn canvas");
        // The one batch belongs to the tile. A clip that leaked from the faulty probe would be 0.1
        // units wide instead of the whole screen.
        Assert.Equal(new Rect(0, 0, 1280, 720), Assert.Single(device.Batches).Clip);
    }

    [Fact]
    public void Blends_solid_colour_and_glyphs_share_one_batch_and_allocate_nothing()
    {
        var glyph = new Bitmap(8, 8);
        new Node("Plain").Add(new SpriteRenderer("tile") { Flash = 1, Reveal = 0.5f });
        new Node("Glow").Add(new SpriteRenderer("tile") { Blend = Blend.Additive, TextureOffset = new Vector2(0.5f) });
        new Node("Label").Add(new Probe(list =>
        {
            list.Fill(new Rect(0, 0, 1, 1), Color.White);
            list.Bitmap(glyph, new Rect(0, 0, 1, 1), Color.White);
        }));
        // The first frames rasterise and upload the pictures and let buffers grow; only a
        // warmed-up frame can be expected to allocate nothing.
        Sim.Frames(3);

        var before = GC.GetAllocatedBytesForCurrentThread();
        // Drawing is called directly so that the rest of a simulated frame stays out of the
        // measurement, which counts this thread only.
        Drawing.DrawFrame();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // The terms follow the order of the nodes. An offset of half a picture on both axes wraps
        // around and takes 2 * 2 quads, and the label adds one fill and one glyph.
        Assert.Equal(2 + 4 + 2, Assert.Single(device.Batches).QuadCount);
    }

    [Fact]
    public void The_stage_light_dims_solid_things_on_the_stage_and_nothing_that_gives_light()
    {
        // Alpha is the top byte, then blue, green and red, so a light of (0.5, 0.25, 1) turns
        // white into ff, 40, 80 below the alpha. An additive quad carries an alpha of 0, which
        // lets it share a batch with ordinary ones.
        const uint dimmed = 0xff_ff_40_80, untouched = 0xff_ff_ff_ff, added = 0x00_ff_ff_ff;
        Renderer.StageLight = new Color(0.5f, 0.25f, 1);
        new Node("Figure").Add(new SpriteRenderer("tile") { SortingLayer = SortingLayer.Stage });
        new Node("Torch").Add(new SpriteRenderer("tile") { SortingLayer = SortingLayer.Stage, Glows = true });
        new Node("Spark").Add(new SpriteRenderer("tile") { SortingLayer = SortingLayer.Stage, Blend = Blend.Additive });
        new Node("Bolt").Add(new Probe(list => list.Fill(new Rect(0, 0, 1, 1), Color.White)) { SortingLayer = SortingLayer.Stage });
        new Node("Sky").Add(new SpriteRenderer("tile") { SortingLayer = SortingLayer.Background });
        Sim.Frame();

        // A quad has four vertices and the first stands for its colour. The sky leads because of
        // its layer; figure, torch, spark and bolt follow by age.
        Assert.Equal([untouched, dimmed, untouched, added, untouched], device.Vertices.Chunk(4).Select(quad => quad[0].Color));
    }

    /// <summary>
    /// At 0.5 the picture is dimmed to 0x80 and a second quad lays the glow over it at full
    /// brightness. A light of 1.5 dims nothing, so the picture stays white and one quad is enough.
    /// </summary>
    [Theory]
    [InlineData(0.5f, new[] { 0xff_80_80_80u, 0xff_ff_ff_ffu })]
    [InlineData(1.5f, new[] { 0xff_ff_ff_ffu })]
    public void Where_the_stage_light_dims_a_picture_its_glowing_parts_are_laid_over_it_unlit(float light, uint[] colours)
    {
        Renderer.StageLight = new Color(light, light, light);
        new Node("Lamp").Add(new SpriteRenderer("lamp") { SortingLayer = SortingLayer.Stage });
        Sim.Frame();

        Assert.Equal(colours, device.Vertices.Chunk(4).Select(quad => quad[0].Color));
    }

    /// <summary>
    /// A panel 0.2 units high has 20 pixels for two corners of 20, so they shrink to 10. They
    /// shrink in width as well, though there is room, to keep their shape.
    /// </summary>
    [Theory]
    [InlineData(3, 1, 20)]
    [InlineData(3, 0.2f, 10)]
    public void Sliced_corners_keep_their_size_until_there_is_no_room(float width, float height, float cornerPixels)
    {
        new Node("Panel").Add(new SpriteRenderer("tile") { Size = new Vector2(width, height) });
        Sim.Frame();

        Assert.Equal(new Vector2(cornerPixels), Vector2.Round(device.Quads[0].Size));
        // The areas add up to the whole panel, for example 3 * 0.2 * 10000 = 6000 square pixels,
        // so the slices neither overlap nor leave gaps.
        Assert.Equal(width * height * 100 * 100, device.Quads.Sum(quad => quad.Width * quad.Height), 1f);
    }

    /// <summary>
    /// Sizes go in steps of the square root of two from the size at scale 1. At scale 0.3 the tile
    /// covers 30 pixels and takes the next step up, 100 / 2.83 = 35.
    /// </summary>
    [Theory]
    [InlineData(720, 1, 100)]
    [InlineData(1080, 1, 150)]
    [InlineData(720, 0.3f, 35)]
    [InlineData(720, 4, 400)]
    public void A_picture_is_rasterised_for_the_size_it_is_shown_at(int screenHeight, float scale, int pixels)
    {
        Screen.Resize(screenHeight * 16 / 9, screenHeight);
        new Node("Tile").Add(new SpriteRenderer("tile")).Node.SetScale(scale);
        Sim.Frame();

        // The upload is two pixels larger each way than the picture itself.
        Assert.Equal((pixels + 2, pixels + 2), device.Uploads[^1]);
    }

    [Fact]
    public void A_growing_picture_is_never_waited_for_and_needs_few_sizes()
    {
        var tile = new Node("Tile").Add(new SpriteRenderer("tile")).Node;
        Sim.Frame();
        device.Uploads.Clear();

        tile.SetScale(2);
        Sim.Frame();
        // The frame after the change has no new upload but still draws the tile, stretched from
        // the size it already has.
        Assert.Empty(device.Uploads);
        Assert.Single(device.Quads);

        for (var scale = 1f; scale < 4; scale += 0.01f)
        {
            tile.SetScale(scale);
            Sim.Frame();
        }
        Drawing.Capture();
        // Less the two extra pixels these are 141, 200, 283 and 400, four steps for some 300
        // scales. They are sorted because scale 2 was asked for first, so 202 may arrive before
        // 143.
        Assert.Equal([143, 202, 285, 402], device.Uploads.Select(upload => upload.Width).Order());
    }

    [Theory]
    [InlineData(500)]
    [InlineData(1500)]
    public void Pictures_that_are_no_longer_shown_make_way_and_those_that_are_stay(int side)
    {
        var pixels = new byte[side * side * Bitmap.BytesPerPixel];
        var passing = new Node("Passing").Add(new SpriteRenderer());
        new Node("Staying").Add(new SpriteRenderer("tile"));
        // Three budgets' worth of pictures pass by, one a frame, so the atlas must let old ones
        // go. Two quads each time show that the new picture appears at once and the tile is not
        // evicted.
        for (var shown = 0L; shown < 3 * Atlas.Budget; shown += pixels.Length)
        {
            passing.Sprite = new Bitmap(side, side, pixels).Sprite;
            Sim.Frame();
            Assert.Equal(2, device.Quads.Length);
        }

        // The atlas may exceed its budget by up to a third, not more.
        Assert.InRange(Drawing.AtlasBytes, 1, Atlas.Budget * 4 / 3);
        Sim.Quit();
        Assert.Empty(device.Textures);
    }

    /// <summary>
    /// The returned probe can still be moved, reparented or switched off before Draw is called.
    /// </summary>
    private Probe Mark(string name, SortingLayer layer = SortingLayer.Default, int order = 0, float z = 0) =>
        new Node(name).At(0, 0, z).Add(new Probe(_ => drawn.Add(name)) { SortingLayer = layer, Order = order });

    /// <summary>
    /// Names are added and never cleared, so a second call in one test would return the first
    /// frame's names as well.
    /// </summary>
    private string Draw()
    {
        Sim.Frame();
        return string.Join(' ', drawn);
    }

    /// <summary>
    /// Exposes the protected hooks of Renderer as settable properties and hands the draw list to a
    /// delegate, so that a test can draw, record or throw in the middle of a frame.
    /// </summary>
    private sealed class Probe(Action<DrawList> draw) : Renderer
    {
        public bool Overlay { get; init; }

        public Camera? Only { get; init; }

        public override Rect Bounds => ToWorld(Rect.Around(Vector2.Zero, Vector2.One));

        protected internal override bool IsOverlay => Overlay;

        protected internal override Camera? OnlyCamera => Only;

        protected internal override void Draw(DrawList list) => draw(list);
    }
}
