namespace Velkor.Engine;

/// <summary>A sprite at one size, and where its pixels lie on the graphics card.</summary>
internal sealed class Rendition(Sprite sprite, float scale)
{
    public Sprite Sprite => sprite;

    /// <summary>Pixels for each picture unit.</summary>
    public float Scale => scale;

    /// <summary>Null while the pixels are still being made, and again once they have been evicted.</summary>
    public AtlasPage? Page { get; set; }

    /// <summary>The texture coordinates of the picture's bottom left corner.</summary>
    public Vector2 UvOrigin { get; set; }

    /// <summary>From there to its top right corner.</summary>
    public Vector2 UvSize { get; set; }

    public int LastUsed { get; set; }

    public Vector2 Uv(Vector2 inPicture) => UvOrigin + UvSize * inPicture;
}
