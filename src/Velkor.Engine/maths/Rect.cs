/*
 * Keeps an area as its lower left and upper right corners and derives the rest from them. What
 * grows, joins or transforms it returns a new rectangle. Nothing puts the corners in order: a
 * negative width leaves Min.X above Max.X, and Contains is then false for every point.
 */
namespace Velkor.Engine;

/// <summary>An upright rectangle. As everywhere in the engine, y points up.</summary>
public readonly record struct Rect(Vector2 Min, Vector2 Max)
{
    public Rect(float x, float y, float width, float height) : this(new Vector2(x, y), new Vector2(x + width, y + height)) { }

    public float Left => Min.X;
    public float Right => Max.X;
    public float Bottom => Min.Y;
    public float Top => Max.Y;
    public float Width => Max.X - Min.X;
    public float Height => Max.Y - Min.Y;
    public Vector2 Size => Max - Min;
    public Vector2 Center => (Min + Max) / 2;

    public static Rect Around(Vector2 center, Vector2 size) => new(center - size / 2, center + size / 2);

    public bool Contains(Vector2 point) => point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y;

    /// <summary>
    /// Edges that only touch count as overlapping.
    /// </summary>
    public bool Overlaps(Rect other) => Min.X <= other.Max.X && other.Min.X <= Max.X && Min.Y <= other.Max.Y && other.Min.Y <= Max.Y;

    public Rect Union(Rect other) => new(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));

    /// <summary>The shared area; of no size where there is none.</summary>
    public Rect Intersect(Rect other)
    {
        var min = Vector2.Max(Min, other.Min);
        // Raising the upper corner to at least min keeps the size from going negative: spans 0 to
        // 1 and 3 to 4 give 3 to 3.
        return new Rect(min, Vector2.Max(min, Vector2.Min(Max, other.Max)));
    }

    public Rect Grown(float margin) => new(Min - new Vector2(margin), Max + new Vector2(margin));

    public Vector2 ClosestPoint(Vector2 point) => Vector2.Min(Vector2.Max(point, Min), Max);

    /// <summary>The upright rectangle that holds this one after a transform.</summary>
    public Rect Transformed(in Matrix3x2 m)
    {
        // The matrix rows are the images of the x and y axes, so their absolute parts add up to
        // the new extent: 2 by 1 turned a quarter gives 1 by 2.
        var size = Vector2.Abs(new Vector2(m.M11, m.M12)) * Width + Vector2.Abs(new Vector2(m.M21, m.M22)) * Height;
        return Around(Vector2.Transform(Center, m), size);
    }
}
