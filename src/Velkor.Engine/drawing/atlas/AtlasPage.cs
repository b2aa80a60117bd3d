namespace Velkor.Engine;

/// <summary>One texture: shared by many small pictures, on shelves, or holding a single big one.</summary>
internal sealed class AtlasPage(Texture texture, bool isShared)
{
    /// <summary>Shelves come in heights that are multiples of this, so that similar pictures share them.</summary>
    private const int ShelfStep = 8;

    private readonly List<(int Top, int Height, int Filled)> shelves = [];
    private int shelvedHeight;

    public Texture Texture => texture;

    public bool IsShared => isShared;

    public List<Rendition> Renditions { get; } = [];

    /// <summary>On a shared page, a plain white spot, so that solid colour does not break a batch.</summary>
    public Rendition? White { get; set; }

    public long Bytes => (long)texture.Width * texture.Height * Bitmap.BytesPerPixel;

    /// <summary>The share of the page that holds pictures drawn in or after a frame.</summary>
    public float ShareUsedSince(int frame)
    {
        var share = 0f;
        foreach (var rendition in Renditions)
        {
            if (rendition.LastUsed >= frame) share += MathF.Abs(rendition.UvSize.X * rendition.UvSize.Y);
        }
        return share;
    }

    public (int X, int Y)? Reserve(int width, int height)
    {
        var index = FindShelf(width, height);
        if (index < 0)
        {
            var shelfHeight = (height + ShelfStep - 1) / ShelfStep * ShelfStep;
            if (shelvedHeight + shelfHeight > texture.Height) return null;

            index = shelves.Count;
            shelves.Add((shelvedHeight, shelfHeight, 0));
            shelvedHeight += shelfHeight;
        }

        var shelf = shelves[index];
        shelves[index] = shelf with { Filled = shelf.Filled + width };
        return (shelf.Filled, shelf.Top);
    }

    private int FindShelf(int width, int height)
    {
        var tallestWorthUsing = height * 3 / 2 + ShelfStep;
        for (var i = 0; i < shelves.Count; i++)
        {
            var shelf = shelves[i];
            if (shelf.Height >= height && shelf.Height <= tallestWorthUsing && shelf.Filled + width <= texture.Width) return i;
        }
        return -1;
    }
}
