namespace Velkor.Engine;

/// <summary>Blurs a view by drawing it small, then again and again as the mean of four shifted copies.</summary>
internal sealed class Blur(IGraphicsDevice device, DrawList list) : IDisposable
{
    /// <summary>The same in every window, so that the blur is equally wide in all.</summary>
    private const int WorkingHeight = 270;

    private const float ShiftGrowth = 0.5f;

    private RenderTarget? sharp;
    private RenderTarget? front;
    private RenderTarget? back;

    /// <summary>Where to draw the view that is to be blurred.</summary>
    public Texture Begin(Vector2 size)
    {
        if (sharp?.Size != size)
        {
            Dispose();
            var workingWidth = Math.Max(1, (int)(WorkingHeight * size.X / size.Y));
            sharp = new RenderTarget((int)size.X, (int)size.Y);
            front = new RenderTarget(workingWidth, WorkingHeight);
            back = new RenderTarget(workingWidth, WorkingHeight);
        }
        return sharp.TextureOn(device);
    }

    public Sprite Finish(int passes)
    {
        Spread(sharp!, front!, shift: 0.25f);
        for (var pass = 0; pass < passes - 1; pass++)
        {
            Spread(front!, back!, shift: 0.5f + pass * ShiftGrowth);
            (front, back) = (back, front);
        }
        return front!.Sprite;
    }

    public void Dispose()
    {
        sharp?.Dispose();
        front?.Dispose();
        back?.Dispose();
    }

    private void Spread(RenderTarget from, RenderTarget to, float shift)
    {
        var whole = new Rect(Vector2.Zero, to.Size);
        device.Begin(to.TextureOn(device), Color.Clear);
        list.BeginView(null, Matrix4x4.Identity, whole);
        for (var copy = 0; copy < 4; copy++)
        {
            var start = new Vector2(copy % 2 == 0 ? -shift : shift, copy < 2 ? -shift : shift) / to.Size;

            // Laying the n-th copy over the others at 1/n leaves all with the same weight.
            list.Region(from.Sprite, whole, new Rect(start, start + Vector2.One), Color.White.WithAlpha(1f / (copy + 1)));
        }
        list.Flush();
    }
}
