namespace Velkor.Engine;

/// <summary>Cells of one size, filled in reading order.</summary>
public sealed class GridLayout : Layout
{
    /// <summary>Lets a width that fits a whole number of cells do so despite rounding.</summary>
    private const float Tolerance = 0.01f;

    public Vector2 CellSize { get; set => ChangeLayout(ref field, value); } = new(100);

    public Vector2 Spacing { get; set => ChangeLayout(ref field, value); }

    /// <summary>With 0, as many as <see cref="Rows"/> needs, or else as many as the width holds.</summary>
    public int Columns { get; set => ChangeLayout(ref field, value); }

    /// <summary>For a grid that grows sideways; 0 for as many as are needed.</summary>
    public int Rows { get; set => ChangeLayout(ref field, value); }

    private protected override float Measure(Axis axis, List<Box> boxes) =>
        Span(axis, boxes.Count, ColumnsFor(boxes.Count, axis == Axis.X ? float.MaxValue : Box.Width - Padding.Total.X));

    private protected override void Arrange(Axis axis, List<Box> boxes, Rect room)
    {
        var columns = ColumnsFor(boxes.Count, room.Width);
        var indent = Indent(axis, room, Span(axis, boxes.Count, columns));
        for (var i = 0; i < boxes.Count; i++)
        {
            var cell = axis == Axis.X ? i % columns : i / columns;
            Place(boxes[i], axis, room, indent + cell * (CellSize + Spacing).On(axis), CellSize.On(axis));
        }
    }

    private static int LinesFor(int count, int perLine) => (count + perLine - 1) / perLine;

    private int ColumnsFor(int count, float width)
    {
        if (Columns > 0) return Columns;
        if (Rows > 0) return Math.Max(1, LinesFor(count, Rows));
        return Math.Max(1, (int)MathF.Min(count, (width + Spacing.X + Tolerance) / (CellSize.X + Spacing.X)));
    }

    private float Span(Axis axis, int count, int columns)
    {
        var cells = axis == Axis.X ? Math.Min(count, columns) : LinesFor(count, columns);
        return cells == 0 ? 0 : cells * CellSize.On(axis) + (cells - 1) * Spacing.On(axis);
    }
}
