/*
 * Checks the order, clipping and transparency with which a canvas draws its children, including
 * world renderers and other canvases placed inside it. The constructor connects a RecordingDevice
 * and makes an overlay canvas; the tests run a frame and read the device. Each element has its own
 * width, so a list of widths shows both the order and anything drawn twice.
 */
namespace Velkor.Tests;

public class CanvasDrawingTests : EngineTest
{
    private readonly RecordingDevice device = new();
    private readonly Canvas canvas;

    public CanvasDrawingTests()
    {
        Sim.Graphics = device;
        Sim.Start();
        canvas = Canvas.CreateOverlay("Screen");
    }

    /// <summary>The tests tell their quads apart by width.</summary>
    private IEnumerable<float> DrawnWidths => device.Quads.Select(quad => MathF.Round(quad.Width));

    [Fact]
    public void A_world_renderer_is_drawn_once_among_its_siblings_with_their_mask_and_alpha()
    {
        // The camera's view is large enough to take in the figure, so it would be drawn a second
        // time if its place in a canvas did not exclude it.
        Camera.CreateMain().OrthographicSize = 1000;
        var window = canvas.AddImage("Window").Square(100).Node.Add<Mask>().Node.Add(new CanvasGroup { Alpha = 0.5f });
        // The high order would put it last among world renderers; in a canvas its place in the
        // tree decides, so it stays before "Front".
        var figure = new Node("Figure").Add(new Block { Order = 99 });
        figure.Node.SetParent(window.Node, keepWorldPosition: false);
        canvas.AddImage("Front").Square(30);

        Sim.Frame();

        Assert.Equal([100, Block.Side, 30], DrawnWidths);
        // Half alpha is 128 of 255 and applies to the window and to the figure inside it, but not
        // to its sibling.
        Assert.Equal([128u, 128u, 255u], device.Vertices.Chunk(4).Select(quad => quad[0].Color >> 24));
        // The mask clips the window's children, not the window. Clipping to 100 and back again is
        // what makes three batches.
        Assert.Equal([1280, 100, 1280], device.Batches.Select(batch => batch.Clip.Width));
    }

    [Fact]
    public void An_inner_canvas_keeps_its_place_unless_it_sorts_itself_and_hides_with_the_outer()
    {
        // The order has no effect until the canvas sorts itself.
        var inner = canvas.AddImage("Inner").Square(10).Node.Add(new Canvas { Order = 1 });
        canvas.AddImage("Later").Square(20);
        Sim.Frame();
        Assert.Equal([10, 20], DrawnWidths);

        inner.SortsItself = true;
        Sim.Frame();
        Assert.Equal([20, 10], DrawnWidths);
        // Hits are listed from the front, the reverse of the drawing order, so what is seen on top
        // also gets the pointer.
        Assert.Equal(["Inner", "Later"], Pointers.CastAll(Screen.Size / 2).Select(node => node.Name));

        canvas.Enabled = false;
        Sim.Frame();
        Assert.Empty(DrawnWidths);
    }

    private sealed class Block : Renderer
    {
        public const float Side = 200;

        private static Rect Area => Rect.Around(Vector2.Zero, new Vector2(Side));

        public override Rect Bounds => ToWorld(Area);

        protected internal override void Draw(DrawList list) => list.Fill(Area, Color.White);
    }
}
