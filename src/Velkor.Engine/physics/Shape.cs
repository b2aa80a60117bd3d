namespace Velkor.Engine;

/// <summary>A collider's place in the world: a box given by its two half-edges, or, when they are zero, a circle.</summary>
internal readonly record struct Shape(Vector2 Center, Vector2 HalfX, Vector2 HalfY, float Radius)
{
    public Rect Bounds => Rect.Around(Center, 2 * (Vector2.Abs(HalfX) + Vector2.Abs(HalfY) + new Vector2(Radius)));

    /// <summary>Half the width at the narrowest.</summary>
    public float Thickness => Radius + MathF.Min(HalfX.Length(), HalfY.Length());

    private bool IsCircle => HalfX == default && HalfY == default;

    public bool Overlaps(in Shape other)
    {
        if (other.IsCircle) return DistanceTo(other.Center) <= other.Radius;
        if (IsCircle) return other.DistanceTo(Center) <= Radius;

        // Two boxes touch unless a line along one of their edges separates them.
        return !IsSeparatedAlong(HalfX, other) && !IsSeparatedAlong(HalfY, other)
            && !IsSeparatedAlong(other.HalfX, other) && !IsSeparatedAlong(other.HalfY, other);
    }

    /// <summary>Zero or less for a point inside.</summary>
    public float DistanceTo(Vector2 point)
    {
        var offset = point - Center;
        if (IsCircle) return offset.Length() - Radius;

        var alongX = HalfX != default ? HalfX.Normalized() : Perpendicular(HalfY).Normalized();
        var outside = new Vector2(
            MathF.Abs(Vector2.Dot(offset, alongX)) - HalfX.Length(),
            MathF.Abs(Vector2.Dot(offset, Perpendicular(alongX))) - HalfY.Length());
        return Vector2.Max(outside, default).Length();
    }

    private static Vector2 Perpendicular(Vector2 v) => new(-v.Y, v.X);

    private bool IsSeparatedAlong(Vector2 edge, in Shape other)
    {
        var axis = Perpendicular(edge);
        return MathF.Abs(Vector2.Dot(other.Center - Center, axis)) > ReachAlong(axis) + other.ReachAlong(axis);
    }

    private float ReachAlong(Vector2 axis) => MathF.Abs(Vector2.Dot(HalfX, axis)) + MathF.Abs(Vector2.Dot(HalfY, axis));
}
