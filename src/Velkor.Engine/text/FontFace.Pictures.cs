using SkiaSharp;

namespace Velkor.Engine;

/// <summary>A white glyph, and the pixels that it covers around the pen on the baseline.</summary>
internal sealed record GlyphPicture(Bitmap Bitmap, Rect Area);

internal sealed partial class FontFace
{
    /// <summary>Null for a glyph without ink. The size, the outline and the shift to the right are in pixels.</summary>
    public unsafe GlyphPicture? Rasterise(ushort glyph, float size, float outline, float shift)
    {
        using var path = font.GetGlyphPath(glyph);
        if (path is null || path.IsEmpty) return null;

        var scale = size / unitsPerEm;
        var ink = path.Bounds;
        var margin = outline + 1;
        var (left, top) = (Maths.FloorToInt(ink.Left * scale + shift - margin), Maths.FloorToInt(ink.Top * scale - margin));
        var (right, bottom) = (Maths.CeilToInt(ink.Right * scale + shift + margin), Maths.CeilToInt(ink.Bottom * scale + margin));
        var bitmap = new Bitmap(right - left, bottom - top);

        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White, StrokeJoin = SKStrokeJoin.Round };
        fixed (byte* pixels = bitmap.Pixels)
        {
            using var surface = SKSurface.Create(bitmap.Format, (nint)pixels);
            surface.Canvas.Translate(shift - left, -top);
            surface.Canvas.Scale(scale);
            surface.Canvas.DrawPath(path, paint);
            if (outline > 0)
            {
                (paint.Style, paint.StrokeWidth) = (SKPaintStyle.Stroke, 2 * outline / scale);
                surface.Canvas.DrawPath(path, paint);
            }
        }
        return new GlyphPicture(bitmap, new Rect(left, -bottom, bitmap.Width, bitmap.Height));
    }
}
