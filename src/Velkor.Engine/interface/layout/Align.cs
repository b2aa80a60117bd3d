namespace Velkor.Engine;

/// <summary>A corner, the middle of an edge, or the centre of a rectangle.</summary>
public enum Align { BottomLeft, Bottom, BottomRight, Left, Center, Right, TopLeft, Top, TopRight }

public enum Edge { Left, Right, Top, Bottom }

/// <summary>The value is the index into a <see cref="Vector2"/>.</summary>
public enum Axis { X, Y }

public static class Alignments
{
    /// <summary>From (0, 0) at the bottom left to (1, 1) at the top right.</summary>
    public static Vector2 Fraction(this Align point) => new Vector2((int)point % 3, (int)point / 3) / 2;

    internal static float On(this Vector2 vector, Axis axis) => axis == Axis.X ? vector.X : vector.Y;

    internal static Vector2 With(this Vector2 vector, Axis axis, float value) =>
        axis == Axis.X ? vector with { X = value } : vector with { Y = value };
}
