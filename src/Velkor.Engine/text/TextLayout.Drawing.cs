namespace Velkor.Engine;

public sealed partial class TextLayout
{
    private GlyphSizer sizer;

    private enum Coat { Shadow, Outline, Face }

    /// <summary>Draws the text in its box, in the list's space and tint.</summary>
    /// <param name="list">Where to draw.</param>
    /// <param name="snap">Off for a text that drifts slowly, which would otherwise move in visible steps.</param>
    public void Draw(DrawList list, bool snap = true)
    {
        if (IsEmpty || list.Tint.A <= 0) return;

        var pixelsPerUnit = list.PixelsPerUnit;
        if (FontSize * pixelsPerUnit < 1 || !list.Shows(Bounds.Grown(fontSize))) return;

        sizer.Follow(fontSize * pixelsPerUnit, Time.FrameCount);
        var pixel = sizer.IsExact ? 1 / pixelsPerUnit : fontSize / sizer.Size;
        snap &= sizer.IsExact;

        // Coat by coat, so that no letter's outline covers its neighbour.
        if (Style.Shadow != Vector2.Zero) DrawCoat(list, Coat.Shadow, pixel, snap);
        if (Style.Outline > 0) DrawCoat(list, Coat.Outline, pixel, snap);
        DrawCoat(list, Coat.Face, pixel, snap);
    }

    /// <summary>The pixel is one of the glyph pictures', in the units of the box.</summary>
    private void DrawCoat(DrawList list, Coat coat, float pixel, bool snap)
    {
        var outline = coat == Coat.Face ? 0 : Style.Outline * sizer.Size;
        var offset = coat == Coat.Shadow ? Vector2.Round(Style.Shadow * sizer.Size) * pixel : Vector2.Zero;

        // The backing shows through a fading face and would muddy it, so it fades sooner.
        var backing = coat == Coat.Shadow ? Style.ShadowColor : Style.OutlineColor;
        backing = backing.WithAlpha(backing.A * list.Tint.A * Style.Color.A);

        for (var row = 0; row < lines.Count; row++)
        {
            var baseline = StartOf(row) - new Vector2(0, capHeight * fontSize / 2);
            baseline = (snap ? list.SnapToPixel(baseline) : baseline) + offset;
            var pen = 0f;
            for (var i = lines[row].Start; i < lines[row].End; pen += letters[i++].Advance * fontSize / pixel)
            {
                var (x, shift) = SplitPen(pen);
                if (letters[i].IsSpace || GlyphPictures.Find(letters[i], sizer.Size, outline, shift) is not { } picture) continue;

                var corner = baseline + (picture.Area.Min + new Vector2(x, 0)) * pixel;
                var area = new Rect(corner, corner + picture.Area.Size * pixel);
                if (coat == Coat.Face) DrawFace(list, picture, area, letters[i].Color);
                else list.Bitmap(picture.Bitmap, area, backing);
            }
        }
    }

    /// <summary>Where a picture goes, and the fraction of a pixel that is to be drawn into it.</summary>
    private (float X, float Shift) SplitPen(float pen)
    {
        if (!sizer.IsExact) return (pen, 0);

        var (whole, steps) = Math.DivRem(Maths.RoundToInt(pen * sizer.Shifts), sizer.Shifts);
        return (whole, (float)steps / sizer.Shifts);
    }

    private void DrawFace(DrawList list, GlyphPicture picture, Rect area, Color? tagged)
    {
        if (tagged is not null || Style.BottomColor is not { } bottomColor)
        {
            list.Bitmap(picture.Bitmap, area, tagged ?? Style.Color);
            return;
        }

        var capitals = capHeight * sizer.Size;
        var low = Color.Lerp(bottomColor, Style.Color, picture.Area.Bottom / capitals);
        var high = Color.Lerp(bottomColor, Style.Color, picture.Area.Top / capitals);
        list.Quad(picture.Bitmap.Sprite, At(0, 0, low), At(1, 0, low), At(1, 1, high), At(0, 1, high));

        Corner At(float u, float v, Color color) => new(area.Min + area.Size * new Vector2(u, v), new Vector2(u, v), color);
    }
}
