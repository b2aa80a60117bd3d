namespace Velkor.Engine;

internal readonly record struct RibbonPoint(Vector2 Position, float Width, Color Color);

/// <summary>Draws the smooth-edged bands that lines, trails and bolts are made of.</summary>
internal static class Ribbon
{
    /// <summary>A sharp corner is cut off at this many times the width.</summary>
    private const float LongestMitre = 1.6f;

    private static RibbonPoint[] scratch = [];

    /// <summary>Room for the points of one band, good until the next call.</summary>
    public static Span<RibbonPoint> Borrow(int count)
    {
        if (scratch.Length < count) scratch = new RibbonPoint[2 * count];
        return scratch.AsSpan(0, count);
    }

    public static Rect BoundsOf(ReadOnlySpan<Vector2> points, float width)
    {
        if (points.IsEmpty) return default;

        var bounds = new Rect(points[0], points[0]);
        foreach (var point in points) bounds = bounds.Union(new Rect(point, point));
        return bounds.Grown(width * LongestMitre / 2);
    }

    /// <summary>Spreads widths and colours over points, by the distance along them.</summary>
    public static Span<RibbonPoint> Taper(ReadOnlySpan<Vector2> points, (float Width, Color Color) start, (float Width, Color Color) end)
    {
        var result = Borrow(points.Length);
        var length = 0f;
        for (var i = 1; i < points.Length; i++) length += Vector2.Distance(points[i - 1], points[i]);

        var along = 0f;
        for (var i = 0; i < points.Length; i++)
        {
            if (i > 0) along += Vector2.Distance(points[i - 1], points[i]);
            var t = Maths.InverseLerp(0, length, along);
            result[i] = new RibbonPoint(points[i], Maths.Lerp(start.Width, end.Width, t), Color.Lerp(start.Color, end.Color, t));
        }
        return result;
    }

    /// <summary>With a softness of 0 the edges blur over one pixel, with 1 all the way from the middle.</summary>
    public static void Draw(DrawList list, ReadOnlySpan<RibbonPoint> points, float softness, Blend blend)
    {
        if (points.Length < 2) return;

        var pixel = 1 / list.PixelsPerUnit;
        var behind = (points[1].Position - points[0].Position).Normalized();
        Rib previous = default;
        for (var i = 0; i < points.Length; i++)
        {
            var ahead = i + 1 < points.Length ? (points[i + 1].Position - points[i].Position).Normalized() : behind;
            var along = (behind + ahead).Normalized();
            var mitre = 1 / MathF.Max(Vector2.Dot(along, ahead == Vector2.Zero ? behind : ahead), 1 / LongestMitre);
            var rib = RibAt(points[i], new Vector2(-along.Y, along.X) * mitre, softness, pixel);

            Join(list, i == 0 ? rib.Cap(-ahead) : previous, rib, blend);
            (previous, behind) = (rib, ahead);
        }
        Join(list, previous, previous.Cap(behind), blend);
    }

    private static void Join(DrawList list, in Rib from, in Rib to, Blend blend)
    {
        list.Quad(null, from.Core(1), to.Core(1), to.Edge(1), from.Edge(1), blend);
        list.Quad(null, from.Core(-1), to.Core(-1), to.Edge(-1), from.Edge(-1), blend);
        if (from.Solid > 0 || to.Solid > 0) list.Quad(null, from.Core(-1), to.Core(-1), to.Core(1), from.Core(1), blend);
    }

    private static Rib RibAt(in RibbonPoint point, Vector2 across, float softness, float pixel)
    {
        // Thinner than a pixel, it pales instead.
        var color = point.Color.WithAlpha(point.Color.A * Maths.Clamp01(point.Width / pixel));
        var solid = MathF.Max(0, point.Width * (1 - softness) - pixel) / 2;
        return new Rib(point.Position, across, solid, MathF.Max(pixel, (point.Width + pixel) / 2), color);
    }

    /// <summary>A cut across the band: in full colour up to <paramref name="Solid"/> from the middle, and gone at the reach.</summary>
    private readonly record struct Rib(Vector2 Middle, Vector2 Across, float Solid, float Reach, Color Color)
    {
        public Corner Core(int side) => new(Middle + Across * (side * Solid), default, Color);

        public Corner Edge(int side) => new(Middle + Across * (side * Reach), default, Color.WithAlpha(0));

        public Rib Cap(Vector2 outward) => this with { Middle = Middle + outward * (Reach - Solid), Color = Color.WithAlpha(0) };
    }
}
