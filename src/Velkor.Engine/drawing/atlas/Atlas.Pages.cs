using System.Runtime.InteropServices;

namespace Velkor.Engine;

// Where pixels go on the graphics card, and when they leave it.
internal sealed partial class Atlas
{
    /// <summary>Large enough that a whole battle's figures, effects and lettering usually make one batch.</summary>
    private const int PageSize = 4096;

    private const int LargestSharedSide = 1024;
    private const int LargestSharedArea = 512 * 512;
    private const long BaseBudget = 192 << 20;

    /// <summary>Over budget, a shared page is given up when less than this share of it is in use; what was in use is placed anew.</summary>
    private const float ShareWorthKeeping = 0.2f;

    private const int FramesCountedAsInUse = 2;

    private readonly List<AtlasPage> pages = [];
    private readonly List<Upload> uploads = [];
    private uint[] padded = [];
    private byte[] staged = [];
    private int stagedLength;

    public long Bytes { get; private set; }

    /// <summary>Pictures grow with the window, so the budget does too.</summary>
    public static long Budget => (long)(BaseBudget * MathF.Max(1, WindowScale * WindowScale / 2));

    /// <summary>A white spot, on the page being drawn from if that has one.</summary>
    public Rendition White(AtlasPage? current) => current?.White ?? (pages.Find(static page => page.IsShared) ?? AddSharedPage()).White!;

    /// <summary>Starts the shared pages afresh if there are several, since drawing from two in turn breaks every batch.</summary>
    public void Consolidate()
    {
        if (pages.FindAll(static page => page.IsShared) is { Count: > 1 } shared) shared.ForEach(Evict);
    }

    public void Release()
    {
        while (pages.Count > 0) Evict(pages[^1]);
        foreach (var (rendition, _) in underWay) rendition.Sprite.Renditions.Remove(rendition);
        underWay.Clear();
    }

    private Rendition Place(Rendition rendition, Bitmap bitmap)
    {
        var (width, height) = (bitmap.Width, bitmap.Height);
        if (Math.Max(width, height) > LargestSharedSide || width * height > LargestSharedArea)
        {
            var own = AddPage(width, height, isShared: false);
            // A texture of its own is in no drawing yet, so it can take its pixels at once.
            device.Upload(own.Texture, 0, 0, width, height, bitmap.Pixels);
            return Settle(rendition, own, 0, 0, bitmap);
        }

        foreach (var page in pages)
        {
            if (page.IsShared && TryShare(page, rendition, bitmap)) return rendition;
        }
        TryShare(AddSharedPage(), rendition, bitmap);
        return rendition;
    }

    /// <summary>
    /// Sends the pixels placed since the last call, before anything is drawn with them. A software renderer finishes all the drawing
    /// in hand before it changes a texture, so pixels sent one by one, as the pictures are met, would make it stop for each.
    /// </summary>
    public void SendPixels()
    {
        foreach (var (texture, x, y, width, height, start) in uploads)
        {
            device.Upload(texture, x, y, width, height, staged.AsSpan(start, width * height * sizeof(uint)));
        }
        uploads.Clear();
        stagedLength = 0;
    }

    private void Stage(Texture texture, int x, int y, int width, int height, ReadOnlySpan<byte> pixels)
    {
        if (stagedLength + pixels.Length > staged.Length) Array.Resize(ref staged, Math.Max(2 * staged.Length, stagedLength + pixels.Length));
        pixels.CopyTo(staged.AsSpan(stagedLength));
        uploads.Add(new Upload(texture, x, y, width, height, stagedLength));
        stagedLength += pixels.Length;
    }

    private bool TryShare(AtlasPage page, Rendition rendition, Bitmap bitmap)
    {
        var (width, height) = (bitmap.Width + 2, bitmap.Height + 2);
        if (page.Reserve(width, height) is not var (x, y)) return false;

        Stage(page.Texture, x, y, width, height, Pad(bitmap));
        Settle(rendition, page, x + 1, y + 1, bitmap);
        return true;
    }

    /// <summary>Repeats the outermost pixels once, so that filtering neither picks up a neighbour nor opens seams between tiles.</summary>
    private ReadOnlySpan<byte> Pad(Bitmap bitmap)
    {
        var (width, height) = (bitmap.Width + 2, bitmap.Height + 2);
        if (padded.Length < width * height) padded = new uint[2 * width * height];

        for (var y = 0; y < height; y++)
        {
            var from = MemoryMarshal.Cast<byte, uint>(bitmap.Row(Maths.Clamp(y - 1, 0, bitmap.Height - 1)));
            var to = padded.AsSpan(y * width, width);
            from.CopyTo(to[1..]);
            (to[0], to[^1]) = (from[0], from[^1]);
        }
        return MemoryMarshal.AsBytes(padded.AsSpan(0, width * height));
    }

    private static Rendition Settle(Rendition rendition, AtlasPage page, int x, int y, Bitmap bitmap)
    {
        var pageSize = new Vector2(page.Texture.Width, page.Texture.Height);
        rendition.Page = page;
        rendition.UvOrigin = new Vector2(x, y + bitmap.Height) / pageSize;
        rendition.UvSize = new Vector2(bitmap.Width, -bitmap.Height) / pageSize;
        page.Renditions.Add(rendition);
        return rendition;
    }

    private AtlasPage AddSharedPage()
    {
        var page = AddPage(PageSize, PageSize, isShared: true);
        var white = new Bitmap(1, 1, [byte.MaxValue, byte.MaxValue, byte.MaxValue, byte.MaxValue]);
        page.White = new Rendition(white.Sprite, 0);
        TryShare(page, page.White, white);
        return page;
    }

    private AtlasPage AddPage(int width, int height, bool isShared)
    {
        var page = new AtlasPage(device.CreateTexture(width, height), isShared);
        pages.Add(page);
        Bytes += page.Bytes;
        return page;
    }

    private void KeepWithinBudget()
    {
        // Oldest first. What is on the screen stays, whatever it costs.
        for (var i = 0; i < pages.Count && Bytes > Budget; i++)
        {
            if (pages[i].ShareUsedSince(frame - FramesCountedAsInUse) == 0) Evict(pages[i--]);
        }

        // Shared pages never give back room, so a second one that is mostly stale means that it is time to start one afresh.
        if (Bytes <= Budget || pages.FindIndex(static page => page.IsShared) is not (>= 0 and var first)) return;
        var hasAnother = pages.FindLastIndex(static page => page.IsShared) > first;
        if (hasAnother && pages[first].ShareUsedSince(frame - FramesCountedAsInUse) < ShareWorthKeeping) Evict(pages[first]);
    }

    private void Evict(AtlasPage page)
    {
        foreach (var rendition in page.Renditions)
        {
            rendition.Page = null;
            rendition.Sprite.Renditions.Remove(rendition);
        }
        pages.Remove(page);
        Bytes -= page.Bytes;
        uploads.RemoveAll(upload => upload.Texture == page.Texture);
        device.Delete(page.Texture);
    }

    private readonly record struct Upload(Texture Texture, int X, int Y, int Width, int Height, int Start);
}
