namespace Velkor.Engine;

/// <summary>Lights the air around a band with a row of soft spots, which unlike a wider band does not fold in tight corners.</summary>
internal static class RibbonGlow
{
    private const int SpotPixels = 64;
    private const float SpotsPerWidth = 5;

    /// <summary>How much brighter the middle of a row of spots is than one alone.</summary>
    private const float Overlap = 2.3f;

    private const float ClosestPixels = 3;
    private const float MostSpotsInAStretch = 1000;

    private static Bitmap? spot;

    /// <summary>The spread is how many times as wide as the band the light is.</summary>
    public static void Draw(DrawList list, ReadOnlySpan<RibbonPoint> points, float spread, Color color)
    {
        if (color.A <= 0 || list.PixelsPerUnit <= 0) return;

        spot ??= PaintSpot();
        var closest = ClosestPixels / list.PixelsPerUnit;
        var along = 0f;
        for (var i = 1; i < points.Length; i++)
        {
            var (from, to) = (points[i - 1], points[i]);
            var length = Vector2.Distance(from.Position, to.Position);
            while (along < length)
            {
                var t = along / length;
                var width = Maths.Lerp(from.Width, to.Width, t) * spread;
                var light = color.WithAlpha(color.A * Maths.Lerp(from.Color.A, to.Color.A, t) / Overlap);
                list.Bitmap(spot, Rect.Around(Maths.Lerp(from.Position, to.Position, t), new Vector2(width)), light, Blend.Additive);
                along += MathF.Max(MathF.Max(closest, length / MostSpotsInAStretch), width / SpotsPerWidth);
            }
            along -= length;
        }
    }

    private static Bitmap PaintSpot()
    {
        var bitmap = new Bitmap(SpotPixels, SpotPixels);
        for (var y = 0; y < SpotPixels; y++)
        {
            for (var x = 0; x < SpotPixels; x++)
            {
                var fromMiddle = new Vector2(x, y) * 2 / (SpotPixels - 1) - Vector2.One;
                var level = MathF.Pow(Maths.Clamp01(1 - fromMiddle.LengthSquared()), 3);
                bitmap.Row(y).Slice(x * Bitmap.BytesPerPixel, Bitmap.BytesPerPixel).Fill((byte)(level * byte.MaxValue));
            }
        }
        return bitmap;
    }
}
