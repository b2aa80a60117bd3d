namespace Velkor.Engine;

/// <summary>The drawing of frames. Without a graphics device in the <see cref="Host"/>, none of it does anything.</summary>
public static class Drawing
{
    private static FramePainter? painter;

    public static bool IsAvailable => App.Host.Graphics is not null;

    /// <summary>The real seconds that it took to build the last frame's batches: culling, sorting, posing, vertices.</summary>
    public static double SubmitSeconds { get; private set; }

    /// <summary>The real seconds, on top of those, that the device's draw calls took. A software renderer does much of its work there.</summary>
    public static double DeviceSeconds { get; private set; }

    /// <summary>
    /// What <see cref="SubmitSeconds"/> and <see cref="DeviceSeconds"/> are timed by: real time, unless a profiler would rather
    /// count the seconds that this thread itself ran, which a busy machine does not stretch.
    /// </summary>
    public static Func<double>? WorkClock { get; set; }

    /// <summary>The memory that pictures take on the graphics card.</summary>
    public static long AtlasBytes => painter?.Atlas.Bytes ?? 0;

    private static FramePainter? Painter =>
        painter ??= App.Host.Graphics is { } device ? new FramePainter(device, new PictureCache(App.Host.PictureCache)) : null;

    /// <summary>Draws the frame as it now stands, off screen, and reads it back. Null without a graphics device.</summary>
    /// <param name="area">The part to keep, in screen pixels; all of it by default.</param>
    /// <param name="withOverlay">False leaves out the overlay canvases.</param>
    public static Bitmap? Capture(Rect? area = null, bool withOverlay = true)
    {
        var screen = DrawOffScreen(withOverlay)?.Read();
        return area is { } part ? screen?.Cropped(part) : screen;
    }

    /// <summary>Draws the frame, and so every camera's own target, waiting for any picture that is still being made.</summary>
    public static RenderTarget? DrawOffScreen(bool withOverlay = true)
    {
        if (Painter is not { } frames) return null;

        frames.Atlas.IsPatient = true;
        var screen = frames.PaintOffScreen(withOverlay);
        frames.Atlas.IsPatient = false;
        return screen;
    }

    /// <summary>As <see cref="Capture"/>, but the pixels stay on the graphics card and nothing is allocated: for use during play.</summary>
    public static void CaptureInto(RenderTarget target, Rect area, bool withOverlay = true)
    {
        if (Painter is { } frames) frames.Copy(frames.PaintOffScreen(withOverlay), area, target);
    }

    /// <summary>Starts making a sprite's pixels in the background, so that its first showing does not hold up a frame.</summary>
    /// <param name="pixelsPerUnit">The pixels for each picture unit that it will be drawn at.</param>
    public static void Prepare(Sprite sprite, float pixelsPerUnit) => Painter?.Atlas.Prepare(sprite, pixelsPerUnit);

    internal static void DrawFrame()
    {
        if (App.Host.Graphics is not { HasScreen: true }) return;

        var frames = Painter!;
        var (start, deviceBefore) = (Clock(), frames.DeviceSeconds);
        frames.Paint(screen: null, withOverlay: true);
        DeviceSeconds = frames.DeviceSeconds - deviceBefore;
        SubmitSeconds = Clock() - start - DeviceSeconds;
    }

    internal static double Clock() => WorkClock?.Invoke() ?? Time.Precise;

    internal static void Release()
    {
        painter?.Release();
        painter = null;
    }
}
