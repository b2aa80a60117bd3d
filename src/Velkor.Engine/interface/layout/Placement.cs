namespace Velkor.Engine;

/// <summary>Placing and laying out while composing. Each works on a node or on any of its components, and returns that.</summary>
public static class Placement
{
    /// <summary>Covers the parent, less margins.</summary>
    public static T Fill<T>(this T thing, Margins margins = default) where T : SceneObject => thing.Span(0, 0, 1, 1, margins);

    /// <summary>Covers a part of the parent, given in fractions from its bottom left, less margins.</summary>
    public static T Span<T>(this T thing, float left, float bottom, float right, float top, Margins margins = default) where T : SceneObject
    {
        NodeOf(thing).Box.Stretch(new Vector2(left, bottom), new Vector2(right, top), margins);
        return thing;
    }

    /// <summary>Pins a corner of the box to the same corner of the parent, shifted rightwards by x and upwards by y.</summary>
    public static T Anchor<T>(this T thing, Align point, float x = 0, float y = 0) where T : SceneObject
    {
        var box = NodeOf(thing).Box;
        box.SetAnchors(point.Fraction(), point.Fraction());
        box.Pivot = point.Fraction();
        box.Offset = new Vector2(x, y);
        return thing;
    }

    /// <inheritdoc cref="Anchor{T}(T, Align, float, float)"/>
    public static T Anchor<T>(this T thing, Align point, float x, float y, float width, float height) where T : SceneObject =>
        thing.Anchor(point, x, y).Sized(width, height);

    /// <summary>Runs along the whole of one edge of the parent. Without a thickness it is as thick as its content.</summary>
    public static T Dock<T>(this T thing, Edge edge, float? thickness = null, Margins margins = default) where T : SceneObject
    {
        var box = NodeOf(thing).Box;
        var across = edge is Edge.Left or Edge.Right ? Axis.X : Axis.Y;
        var side = edge is Edge.Right or Edge.Top ? 1 : 0;
        box.Pivot = new Vector2(0.5f).With(across, side);
        box.Stretch(Vector2.Zero.With(across, side), Vector2.One.With(across, side), margins);
        if (thickness is { } length) box.Size = box.Size.With(across, length);
        else if (across == Axis.X) box.FitsWidth = true;
        else box.FitsHeight = true;
        return thing;
    }

    /// <summary>Which point of the box sits at its anchor: <c>.Anchor(Align.Top).Pivot(Align.Center)</c> straddles the edge.</summary>
    public static T Pivot<T>(this T thing, Align point) where T : SceneObject
    {
        NodeOf(thing).Box.Pivot = point.Fraction();
        return thing;
    }

    /// <summary>A length that is left out stays as it is, which at first means fitting the content.</summary>
    public static T Sized<T>(this T thing, float? width = null, float? height = null) where T : SceneObject
    {
        var box = NodeOf(thing).Box;
        if (width is { } x) box.Width = x;
        if (height is { } y) box.Height = y;
        return thing;
    }

    public static T Square<T>(this T thing, float side) where T : SceneObject => thing.Sized(side, side);

    public static T AtLeast<T>(this T thing, float width = 0, float height = 0) where T : SceneObject
    {
        NodeOf(thing).Box.MinSize = new Vector2(width, height);
        return thing;
    }

    public static T AtMost<T>(this T thing, float width = float.MaxValue, float height = float.MaxValue) where T : SceneObject
    {
        NodeOf(thing).Box.MaxSize = new Vector2(width, height);
        return thing;
    }

    /// <summary>Takes a share of the spare room along the parent's row or column.</summary>
    public static T Grow<T>(this T thing, float share = 1) where T : SceneObject
    {
        NodeOf(thing).Box.Growth = share;
        return thing;
    }

    /// <summary>Keeps to its own anchors inside a row, column or grid, as a badge or a backing does.</summary>
    public static T OutsideLayout<T>(this T thing) where T : SceneObject
    {
        NodeOf(thing).Box.IgnoresLayout = true;
        return thing;
    }

    /// <summary>Lines the children up from left to right. With <paramref name="stretch"/> they take the row's height.</summary>
    public static T Row<T>(this T thing, float spacing = 0, Margins padding = default, Align align = Align.Center, bool stretch = false)
        where T : SceneObject => thing.Line(Axis.X, spacing, padding, align, stretch);

    /// <summary>Lines the children up from the top down. With <paramref name="stretch"/> they take the column's width.</summary>
    public static T Column<T>(this T thing, float spacing = 0, Margins padding = default, Align align = Align.Top, bool stretch = false)
        where T : SceneObject => thing.Line(Axis.Y, spacing, padding, align, stretch);

    /// <summary>Puts the children in cells; without a number of columns, in as many as the width holds.</summary>
    public static T Grid<T>(
        this T thing,
        float cellWidth,
        float cellHeight,
        float spacing = 0,
        int columns = 0,
        Margins padding = default,
        Align align = Align.Top) where T : SceneObject
    {
        var grid = NodeOf(thing).GetOrAdd<GridLayout>();
        (grid.CellSize, grid.Spacing) = (new Vector2(cellWidth, cellHeight), new Vector2(spacing));
        (grid.Columns, grid.Padding, grid.Alignment) = (columns, padding, align);
        return thing;
    }

    /// <summary>Switches the node off, for what a screen shows only later.</summary>
    public static T Hidden<T>(this T thing) where T : SceneObject
    {
        NodeOf(thing).SetActive(false);
        return thing;
    }

    public static Node NodeOf(SceneObject thing) => thing as Node ?? ((Component)thing).Node;

    private static T Line<T>(this T thing, Axis direction, float spacing, Margins padding, Align align, bool stretch) where T : SceneObject
    {
        var line = NodeOf(thing).GetOrAdd<LineLayout>();
        (line.Direction, line.Spacing, line.Padding, line.Alignment, line.StretchesAcross) = (direction, spacing, padding, align, stretch);
        return thing;
    }
}
