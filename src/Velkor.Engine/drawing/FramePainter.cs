namespace Velkor.Engine;

/// <summary>Draws whole frames on a device: the cameras with targets, those without by depth, then the overlay.</summary>
internal sealed class FramePainter
{
    private readonly IGraphicsDevice device;
    private readonly DrawList list;
    private readonly Blur blur;
    private readonly DrawQueue queue = new();
    private readonly List<Camera> cameras = [];
    private RenderTarget? offScreen;

    public FramePainter(IGraphicsDevice device, PictureCache cache)
    {
        this.device = device;
        Atlas = new Atlas(device, cache);
        list = new DrawList(device, Atlas);
        blur = new Blur(device, list);

        // The one moment at which placing the pictures anew is not felt.
        Scenes.Unloaded += _ => Atlas.Consolidate();
    }

    public Atlas Atlas { get; }

    public double DeviceSeconds => list.DeviceSeconds;

    /// <param name="screen">The target that stands for the screen, or null for the screen itself.</param>
    public void Paint(Texture? screen, bool withOverlay)
    {
        Atlas.BeginFrame();
        cameras.Clear();
        for (var i = 0; i < Camera.All.Count; i++) cameras.Add(Camera.All[i]);
        cameras.StableSort(static (a, b) => a.Depth.CompareTo(b.Depth));

        foreach (var camera in cameras)
        {
            if (camera.Target is { } target) Paint(camera, target.TextureOn(device), target.Size, Color.Clear);
        }

        cameras.RemoveAll(static camera => camera.Target is not null);
        if (cameras.Count == 0) device.Begin(screen, Color.Black);
        for (var i = 0; i < cameras.Count; i++) Paint(cameras[i], screen, Screen.Size, i == 0 ? cameras[i].LetterboxColor : null);

        if (!withOverlay) return;
        list.BeginView(null, Matrix4x4.Identity, new Rect(Vector2.Zero, Screen.Size));
        queue.Draw(null, list);
        list.Flush();
    }

    /// <summary>Draws a frame into a target of the screen's size, which is reused by the next call.</summary>
    public RenderTarget PaintOffScreen(bool withOverlay)
    {
        if (offScreen?.Size != Screen.Size)
        {
            offScreen?.Dispose();
            offScreen = new RenderTarget(Screen.Width, Screen.Height);
        }

        Paint(offScreen.TextureOn(device), withOverlay);
        return offScreen;
    }

    /// <summary>Stretches an area of one target, in pixels, over the whole of another.</summary>
    public void Copy(RenderTarget from, Rect area, RenderTarget to)
    {
        var whole = new Rect(Vector2.Zero, to.Size);
        device.Begin(to.TextureOn(device), Color.Clear);
        list.BeginView(null, Matrix4x4.Identity, whole);
        list.Region(from.Sprite, whole, new Rect(area.Min / from.Size, area.Max / from.Size), Color.White);
        list.Flush();
    }

    public void Release()
    {
        Atlas.Release();
        offScreen?.Dispose();
        blur.Dispose();
    }

    private void Paint(Camera camera, Texture? target, Vector2 size, Color? surround)
    {
        if (camera.BlurPasses <= 0)
        {
            PaintSharp(camera, target, size, surround);
            return;
        }

        PaintSharp(camera, blur.Begin(size), size, surround ?? Color.Clear);
        var blurred = blur.Finish(camera.BlurPasses);
        device.Begin(target, surround);
        list.BeginView(null, Matrix4x4.Identity, camera.PixelRect);
        list.Sprite(blurred, new Rect(Vector2.Zero, size), Color.White);
        list.Flush();
    }

    private void PaintSharp(Camera camera, Texture? target, Vector2 size, Color? surround)
    {
        // Clearing is much cheaper than filling, where the background covers everything.
        var viewport = camera.PixelRect;
        var coversAll = camera.Background is { A: >= 1 } && viewport == new Rect(Vector2.Zero, size);
        device.Begin(target, coversAll ? camera.Background : surround);
        if (!coversAll && camera.Background is { } background)
        {
            list.BeginView(camera, Matrix4x4.Identity, viewport);
            list.Fill(viewport, background);
        }

        list.BeginView(camera, camera.WorldToPixels, viewport);
        queue.Draw(camera, list);
        list.Flush();
    }
}
