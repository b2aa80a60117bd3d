namespace Velkor.Engine;

/// <summary>The glyphs that have been rasterised so far.</summary>
internal static class GlyphPictures
{
    /// <summary>Resizing the window leaves many sizes behind. Past this they are all dropped, and the atlas reclaims them.</summary>
    private const long BudgetBytes = 96 << 20;

    private static readonly Dictionary<Request, GlyphPicture?> Made = [];
    private static long bytes;

    /// <inheritdoc cref="FontFace.Rasterise"/>
    public static GlyphPicture? Find(in Letter letter, float size, float outline, float shift)
    {
        var request = new Request(letter.Face, letter.Glyph.Id, size, outline, shift);
        if (Made.TryGetValue(request, out var picture)) return picture;

        if (bytes > BudgetBytes)
        {
            Made.Clear();
            bytes = 0;
        }
        picture = letter.Face.Rasterise(letter.Glyph.Id, size, outline, shift);
        bytes += picture?.Bitmap.Pixels.Length ?? 0;
        return Made[request] = picture;
    }

    private readonly record struct Request(FontFace Face, ushort Glyph, float Size, float Outline, float Shift);
}
