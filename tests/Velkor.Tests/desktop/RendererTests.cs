/*
 * Renders a two-coloured flag and a captioned picture through a hidden window on a virtual
 * display, then compares single pixels with expected colours. The one test opens the window and
 * hands its graphics device to Sim; CheckPixels then draws sprites with one changed property each,
 * and CheckCaption starts the game with its real assets and annotates a bitmap. Both checks depend
 * on the device and screen size set before them.
 */
using Velkor.Desktop;
using Velkor.Dev;

namespace Velkor.Tests.Desktop;

/// <summary>Pixels from the real graphics device. They share one test, as a process can open its display only once.</summary>
public sealed class RendererTests : EngineTest
{
    private const string RedOverGreen = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="-100 -100 200 200">
          <rect x="-100" y="-100" width="200" height="100" fill="#ff0000"/>
          <rect x="-100" y="0" width="200" height="100" fill="#00ff00"/>
        </svg>
        """;

    [LinuxFact]
    public void The_real_device_blends_letterboxes_blurs_reads_back_and_captions_a_picture()
    {
        VirtualDisplay.Ensure();
        using var window = GameWindow.OpenHidden();
        Sim.Graphics = window.Graphics;
        Sim.ScreenSize = (400, 400);
        try
        {
            UseAssets(("art/flag.svg", RedOverGreen));
            CheckPixels();
            CheckCaption();
        }
        finally
        {
            // Runs even when a check fails, and before the window is disposed at the end of the
            // method, so the engine quits while its device is still open.
            Sim.Quit();
        }
    }

    private static void CheckPixels()
    {
        var camera = Camera.CreateMain(Color.Hex("#0000ff"));
        // On the 400 by 400 screen this viewport covers rows 100 to 300, counted from the bottom.
        // The rest is letterbox.
        camera.Viewport = new Rect(0, 0.25f, 1, 0.5f);
        camera.LetterboxColor = Color.Hex("#202020");
        Flag(-9, new SpriteRenderer("flag"));
        Flag(-6, new SpriteRenderer("flag") { Tint = Color.White.WithAlpha(0.5f) });
        Flag(-3, new SpriteRenderer("flag") { Blend = Blend.Additive });
        Flag(0, new SpriteRenderer("flag") { Flash = 1 });
        Flag(3, new SpriteRenderer("flag") { TextureOffset = new Vector2(0, 0.5f) });
        Flag(6, new SpriteRenderer("flag") { Reveal = 0.2f });
        Flag(9, new SpriteRenderer("flag") { Size = new Vector2(2, 30) });

        var frame = Drawing.Capture()!;
        // Flags stand 3 units apart, which is 60 pixels, so flag i is centred on column 20 + 60 *
        // i. Row 210 lies just above the middle, in the red half. Over the blue background
        // half-transparent red gives #80007f and additive red #ff00ff; the full flash is white,
        // the half-texture offset brings green up, and a reveal of 0.2 leaves this spot blue.
        string[] upperHalves = ["#ff0000", "#80007f", "#ff00ff", "#ffffff", "#00ff00", "#0000ff", "#ff0000"];
        for (var i = 0; i < upperHalves.Length; i++) AssertColor(upperHalves[i], frame[20 + 60 * i, 210]);
        AssertColor("#00ff00", frame[20, 190]);
        // The last flag is 30 units high and would reach far past row 300, so the letterbox colour
        // at row 310 shows that sprites are clipped to the viewport.
        AssertColor("#202020", frame[380, 310]);

        using var target = new RenderTarget(40, 40);
        Drawing.CaptureInto(target, new Rect(0, 180, 40, 40));
        Assert.Equal(frame.Cropped(new Rect(0, 180, 40, 40)).Pixels, target.Read()!.Pixels);

        camera.BlurPasses = 5;
        var blurred = Drawing.Capture()!;
        // One pixel above the seam the blur must mix some green into the red. Row 260 is 40 pixels
        // above the nearest flag's top, so it has to stay pure blue.
        Assert.InRange(blurred[20, 201].G, 0.2f, 0.5f);
        AssertColor("#0000ff", blurred[200, 260]);
    }

    /// <summary>The victory's caption goes into the picture's own pixels, along its top, and leaves the rest of it as it was.</summary>
    private void CheckCaption()
    {
        Sim.AssetFiles = AssetLocation.Find();
        Sim.Start();
        const int width = 640, height = 360;
        byte[] skyBytes = [0x33, 0x66, 0xcc, 0xff], grassBytes = [0x22, 0xaa, 0x44, 0xff];
        var picture = new Bitmap(width, height);
        for (var row = 0; row < height; row++)
        {
            // Row 0 is the top of the picture, while the indexer used below counts y from the
            // bottom: sky fills the first rows and is read back at height - 20.
            for (var x = 0; x < width; x++) (row < height / 2 ? skyBytes : grassBytes).CopyTo(picture.Row(row)[(x * Bitmap.BytesPerPixel)..]);
        }

        Bitmap? annotated = null;
        AnnotateTextureWithTextImpl.Annotate(TextAnnotatorScaffold.Create, picture, "Victory", done => annotated = done);
        Sim.RunFor(0.3);

        Assert.Same(picture, annotated);
        AssertColor("#22aa44", picture[20, 20]);
        AssertColor("#22aa44", picture[width / 2, height / 4]);
        AssertColor("#3366cc", picture[20, height - 20]);

        // The letters and their outline, in the top quarter.
        var sky = Color.Hex("#3366cc");
        var lettered = 0;
        for (var x = 0; x < width; x++)
        {
            for (var y = height * 3 / 4; y < height; y++) lettered += Distance(sky, picture[x, y]) > 0.3f ? 1 : 0;
        }
        // The top quarter has 640 * 90 = 57600 pixels. At least 500 must differ clearly from the
        // sky, and at most 28800, half of them, so a caption that paints over the whole strip
        // fails too.
        Assert.InRange(lettered, 500, width * height / 8);
    }

    private static void Flag(float x, SpriteRenderer flag) => new Node("Flag").At(x, 0).Add(flag);

    /// <summary>
    /// Allows a summed difference of 0.02 over red, green and blue, about five steps of 255, to
    /// absorb rounding on the device. Alpha is not compared.
    /// </summary>
    private static void AssertColor(string expected, Color actual) =>
        Assert.True(Distance(Color.Hex(expected), actual) < 0.02f, $"Expected {expected}, not {actual}");

    private static float Distance(Color one, Color other) => Math.Abs(one.R - other.R) + Math.Abs(one.G - other.G) + Math.Abs(one.B - other.B);
}
