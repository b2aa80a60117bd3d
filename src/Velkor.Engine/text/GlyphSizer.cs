namespace Velkor.Engine;

/// <summary>
/// Chooses the size at which a text's glyphs are rasterised. At rest that is the size they have on the screen. While the text grows or
/// shrinks it stretches what it has, or takes a rung of a coarse ladder, so that an easing popup does not fill the atlas.
/// </summary>
internal struct GlyphSizer
{
    private const float Largest = 384;
    private const float LowestRung = 16;
    private const float MostEnlargement = 1.12f;
    private const float MostReduction = 1.6f;
    private const float UnnoticedChange = 1e-4f;

    /// <summary>Below this, half a pixel of size, or a fraction of one in the spacing, can be seen.</summary>
    private const float Small = 40;

    private const int ShiftsOfSmallGlyphs = 3;

    private float lastShown;
    private int lastFrame;

    /// <summary>The em of the pictures, in pixels.</summary>
    public float Size { get; private set; }

    /// <summary>Whether the pictures are to be drawn pixel for pixel.</summary>
    public bool IsExact { get; private set; }

    /// <summary>The places within a pixel at which a glyph can start.</summary>
    public readonly int Shifts => IsExact && Size < Small ? ShiftsOfSmallGlyphs : 1;

    /// <param name="shown">The em on the screen, in pixels.</param>
    /// <param name="frame">The number of the frame being drawn.</param>
    public void Follow(float shown, int frame)
    {
        var isScaling = lastShown > 0 && frame - lastFrame <= 1 && MathF.Abs(shown - lastShown) > shown * UnnoticedChange;
        (lastShown, lastFrame) = (shown, frame);
        IsExact = !isScaling && shown <= Largest;
        if (IsExact)
        {
            Size = shown < Small ? MathF.Round(shown * 2) / 2 : MathF.Round(shown);
        }
        else if (shown > Size * MostEnlargement || shown * MostReduction < Size)
        {
            var rung = MathF.Pow(2, MathF.Ceiling(2 * MathF.Log2(shown)) / 2);
            Size = Maths.Clamp(MathF.Round(rung), LowestRung, Largest);
        }
    }
}
