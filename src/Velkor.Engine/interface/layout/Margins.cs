namespace Velkor.Engine;

/// <summary>Distances in from four edges: <c>8</c>, <c>(horizontal, vertical)</c> or <c>(left, top, right, bottom)</c>.</summary>
public readonly record struct Margins(float Left, float Top, float Right, float Bottom)
{
    /// <summary>What the margins take from a width and a height.</summary>
    public Vector2 Total => new(Left + Right, Top + Bottom);

    public static implicit operator Margins(float all) => new(all, all, all, all);

    public static implicit operator Margins((float Horizontal, float Vertical) m) =>
        new(m.Horizontal, m.Vertical, m.Horizontal, m.Vertical);

    public static implicit operator Margins((float Left, float Top, float Right, float Bottom) m) => new(m.Left, m.Top, m.Right, m.Bottom);

    public Rect Inside(Rect outer) => new(outer.Min + new Vector2(Left, Bottom), outer.Max - new Vector2(Right, Top));
}
