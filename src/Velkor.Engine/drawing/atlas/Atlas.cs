namespace Velkor.Engine;

/// <summary>
/// Gives each sprite pixels of about the size it is drawn at. Sizes come from a ladder of half octaves that is tuned to the window,
/// so the interface is pixel for pixel and a thing that grows needs only a few. The first size of a picture is made at once; later
/// ones are made on another thread while the nearest one stands in.
/// </summary>
internal sealed partial class Atlas(IGraphicsDevice device, PictureCache cache)
{
    private const float ReferenceWidth = 1280;
    private const float ReferenceHeight = 720;
    private const float MostEnlargement = 1.06f;
    private const float MostReduction = 1.5f;
    private const float LargestZoom = 16;
    private const int ShortestSide = 4;
    private const int LongestSide = 16384;
    private const float LargestArea = 24e6f;

    /// <summary>A picture first seen smaller than this is most likely about to grow.</summary>
    private const float SmallestFirstZoom = 0.25f;

    private const int UploadedPixelsPerFrame = 1 << 20;

    private readonly List<(Rendition Rendition, Task<Bitmap> Pixels)> underWay = [];
    private int frame;

    /// <summary>The pixels for each unit of the interface in this window: the rung from which the ladder is counted.</summary>
    public static float WindowScale => MathF.Min(Screen.Width / ReferenceWidth, Screen.Height / ReferenceHeight);

    /// <summary>While set, the right size is waited for and nothing stands in.</summary>
    public bool IsPatient { get; set; }

    public void BeginFrame()
    {
        frame++;
        KeepWithinBudget();

        for (int i = 0, pixels = 0; i < underWay.Count && (IsPatient || pixels < UploadedPixelsPerFrame); i++)
        {
            var (rendition, work) = underWay[i];
            if (!IsPatient && !work.IsCompleted) continue;

            underWay.RemoveAt(i--);
            pixels += Finish(rendition, work);
        }
        SendPixels();
    }

    /// <summary>The pixels to draw a sprite with, at some pixels for each picture unit.</summary>
    public Rendition Find(Sprite sprite, float scale)
    {
        var rendition = sprite.LastRendition;
        if (rendition?.Page is null || !Suits(rendition, scale)) sprite.LastRendition = rendition = Choose(sprite, scale);

        rendition.LastUsed = frame;
        return rendition;
    }

    /// <summary>Starts making a sprite's pixels on another thread, unless it has some already.</summary>
    public void Prepare(Sprite sprite, float scale)
    {
        if (sprite.Svg != "" && sprite.Renditions.Count == 0) Order(sprite, Limit(sprite, RungFor(scale)));
    }

    private static bool Suits(Rendition rendition, float scale) =>
        rendition.Scale == 0 || (scale <= rendition.Scale * MostEnlargement && rendition.Scale <= scale * MostReduction);

    private static (int Width, int Height) PixelSize(Sprite sprite, float scale) => (
        Maths.Clamp(Maths.RoundToInt(sprite.Size.X * scale), ShortestSide, LongestSide),
        Maths.Clamp(Maths.RoundToInt(sprite.Size.Y * scale), ShortestSide, LongestSide));

    private Rendition Choose(Sprite sprite, float scale)
    {
        if (sprite.Bitmap is { } bitmap) return Place(Enlist(sprite, scale: 0), bitmap);

        scale = Limit(sprite, scale);
        Rendition? standIn = null;
        Rendition? ordered = null;
        foreach (var rendition in sprite.Renditions)
        {
            if (rendition.Page is null)
            {
                if (Suits(rendition, scale)) ordered = rendition;
            }
            else if (Suits(rendition, scale)) return rendition;
            else if (standIn is null || Mismatch(rendition, scale) < Mismatch(standIn, scale)) standIn = rendition;
        }

        if (standIn is not null && !IsPatient)
        {
            if (ordered is null) Order(sprite, Limit(sprite, RungFor(scale)));
            return standIn;
        }

        if (!IsPatient && scale < WindowScale * SmallestFirstZoom) scale = WindowScale;
        return Await(ordered ?? Order(sprite, Limit(sprite, RungFor(scale)), inBackground: false));
    }

    private static float Mismatch(Rendition rendition, float scale) => MathF.Max(rendition.Scale / scale, scale / rendition.Scale);

    private static float RungFor(float scale)
    {
        // A little under the most enlargement, so that rounding never gives a rung which does not suit.
        const float enlargement = MostEnlargement - 0.01f;
        return WindowScale * MathF.Pow(2, MathF.Ceiling(2 * MathF.Log2(scale / enlargement / WindowScale)) / 2);
    }

    private static float Limit(Sprite sprite, float scale)
    {
        var size = sprite.Size;
        var largest = MathF.Min(WindowScale * LargestZoom, MathF.Sqrt(LargestArea / (size.X * size.Y)));
        var smallest = ShortestSide / MathF.Max(size.X, size.Y);
        return MathF.Min(scale > smallest ? scale : smallest, largest);
    }

    private Rendition Enlist(Sprite sprite, float scale)
    {
        var rendition = new Rendition(sprite, scale) { LastUsed = frame };
        sprite.Renditions.Add(rendition);
        return rendition;
    }

    private Rendition Order(Sprite sprite, float scale, bool inBackground = true)
    {
        var rendition = Enlist(sprite, scale);
        var (svg, (width, height)) = (sprite.Svg, PixelSize(sprite, scale));
        var work = new Task<Bitmap>(() => cache.Get(svg, width, height));
        if (inBackground) work.Start(TaskScheduler.Default);
        else work.RunSynchronously(TaskScheduler.Default);

        underWay.Add((rendition, work));
        return rendition;
    }

    private Rendition Await(Rendition rendition)
    {
        var index = underWay.FindIndex(order => order.Rendition == rendition);
        var work = underWay[index].Pixels;
        underWay.RemoveAt(index);
        Finish(rendition, work);
        return rendition;
    }

    /// <returns>The number of pixels uploaded.</returns>
    private int Finish(Rendition rendition, Task<Bitmap> work)
    {
        Bitmap bitmap;
        try
        {
            bitmap = work.GetAwaiter().GetResult();
        }
        catch (Exception exception)
        {
            // Left blank, so that it is reported once and not on every frame.
            Log.Error($"{rendition.Sprite.Path}: {exception.Message}");
            bitmap = new Bitmap(1, 1);
        }

        Place(rendition, bitmap);
        return bitmap.Width * bitmap.Height;
    }
}
