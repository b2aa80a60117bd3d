namespace Velkor.Engine;

/// <summary>Places the boxes of a node's children, passing over those that are switched off or ignore layout.</summary>
public abstract class Layout : Widget, IBoxContent
{
    private readonly List<Box> items = [];

    public Margins Padding { get; set => ChangeLayout(ref field, value); }

    /// <summary>Where the children gather when there is room to spare.</summary>
    public Align Alignment { get; set => ChangeLayout(ref field, value); } = Align.Center;

    float IBoxContent.Measure(Axis axis) => Measure(axis, CollectItems()) + Padding.Total.On(axis);

    internal void Arrange(Axis axis) => Arrange(axis, CollectItems(), Padding.Inside(Box.Rect));

    protected override void OnEnabled() => RequestLayout();

    protected override void OnDisabled() => RequestLayout();

    private protected abstract float Measure(Axis axis, List<Box> boxes);

    private protected abstract void Arrange(Axis axis, List<Box> boxes, Rect room);

    /// <summary>Places a box some way into the room in reading order: rightwards from the left, or down from the top.</summary>
    private protected static void Place(Box box, Axis axis, Rect room, float distance, float length) =>
        box.Place(axis, axis == Axis.X ? room.Left + distance : room.Top - distance - length, length);

    /// <summary>How far into the room, in reading order, something of a length begins.</summary>
    private protected float Indent(Axis axis, Rect room, float length)
    {
        var fraction = Alignment.Fraction();
        return (room.Size.On(axis) - length) * (axis == Axis.X ? fraction.X : 1 - fraction.Y);
    }

    private List<Box> CollectItems()
    {
        items.Clear();
        for (var i = 0; i < Node.Children.Count; i++)
        {
            if (Node.Children[i] is { ActiveSelf: true, OwnBox: { IgnoresLayout: false } box }) items.Add(box);
        }
        return items;
    }
}
