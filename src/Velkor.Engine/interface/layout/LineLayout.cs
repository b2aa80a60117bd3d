/*
 * Measures and places boxes one after another along Direction, and each by itself across it. The
 * base class calls Measure and Arrange once per axis with the children that take part. Along the
 * line, growing boxes divide what the gaps and the other boxes leave.
 */
namespace Velkor.Engine;

/// <summary>A row, from left to right, or a column, from the top down.</summary>
public sealed class LineLayout : Layout
{
    public Axis Direction { get; set => ChangeLayout(ref field, value); }

    public float Spacing { get; set => ChangeLayout(ref field, value); }

    /// <summary>Makes every child as tall as the row, or as wide as the column.</summary>
    public bool StretchesAcross { get; set => ChangeLayout(ref field, value); }

    private protected override float Measure(Axis axis, List<Box> boxes)
    {
        // Widths of 30 and 50 with a spacing of 10 ask for 90 in a row, but 50 in a column.
        var length = 0f;
        foreach (var box in boxes) length = axis == Direction ? length + box.Wanted(axis) : MathF.Max(length, box.Wanted(axis));
        return axis == Direction ? length + Gaps(boxes) : length;
    }

    private protected override void Arrange(Axis axis, List<Box> boxes, Rect room)
    {
        if (axis == Direction) ArrangeAlong(boxes, room);
        else ArrangeAcross(axis, boxes, room);
    }

    private float Gaps(List<Box> boxes) => Spacing * Math.Max(0, boxes.Count - 1);

    private void ArrangeAlong(List<Box> boxes, Rect room)
    {
        var share = SpareRoomPerGrowth(boxes, room);
        // Sums the limited lengths, so room that a growing box gives up at its MaxSize is left for
        // Indent to align.
        var total = Gaps(boxes);
        foreach (var box in boxes) total += LengthOf(box, share);

        var distance = Indent(Direction, room, total);
        foreach (var box in boxes)
        {
            var length = LengthOf(box, share);
            Place(box, Direction, room, distance, length);
            distance += length + Spacing;
        }
    }

    /// <summary>
    /// In a room of 300 with a spacing of 10, a fixed box of 80 and growths of 1 and 3 leave 200,
    /// so the share is 50 and the lengths are 50 and 150. If the room is too small the share is
    /// negative, and Limit raises the length to MinSize.
    /// </summary>
    private float SpareRoomPerGrowth(List<Box> boxes, Rect room)
    {
        var spare = room.Size.On(Direction) - Gaps(boxes);
        var growth = 0f;
        foreach (var box in boxes)
        {
            if (box.Growth > 0) growth += box.Growth;
            else spare -= box.Wanted(Direction);
        }
        return growth > 0 ? spare / growth : 0;
    }

    private float LengthOf(Box box, float share) => box.Growth > 0 ? box.Limit(Direction, box.Growth * share) : box.Wanted(Direction);

    private void ArrangeAcross(Axis axis, List<Box> boxes, Rect room)
    {
        var breadth = room.Size.On(axis);
        foreach (var box in boxes)
        {
            // Anchors that differ on this axis ask for stretching even when the layout does not.
            var stretches = StretchesAcross || box.AnchorMin.On(axis) != box.AnchorMax.On(axis);
            var length = stretches ? box.Limit(axis, breadth) : box.Wanted(axis);

            // A long text wraps at the column's edge instead of sticking out.
            if (axis == Axis.X && box.FitsWidth) length = MathF.Min(length, breadth);
            Place(box, axis, room, Indent(axis, room, length), length);
        }
    }
}
