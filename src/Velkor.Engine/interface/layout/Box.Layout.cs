namespace Velkor.Engine;

/// <summary>Something that a <see cref="Box"/> on the same node can take its size from.</summary>
public interface IBoxContent
{
    /// <summary>Widths are settled before heights are asked for, so a height may depend on the box's width.</summary>
    float Measure(Axis axis);
}

public sealed partial class Box
{
    /// <summary>One round lays out and the next finds nothing to do, unless a height has changed a width.</summary>
    private const int MaxRounds = 4;

    private float? imposedWidth;
    private float? imposedHeight;

    [NotCopied]
    private Pass widthPass;

    [NotCopied]
    private Pass heightPass;

    /// <summary>Whether the width follows the content. Setting a width turns this off.</summary>
    public bool FitsWidth { get; set => Change(ref field, value); } = true;

    /// <summary>Whether the height follows the content. Setting a height turns this off.</summary>
    public bool FitsHeight { get; set => Change(ref field, value); } = true;

    /// <summary>Limits on fitting the content, and on growing in a row or column.</summary>
    public Vector2 MinSize { get; set => Change(ref field, value); }

    /// <inheritdoc cref="MinSize"/>
    public Vector2 MaxSize { get; set => Change(ref field, value); } = new(float.MaxValue);

    /// <summary>Above 0, this box's share of the room that the others leave along a row or column.</summary>
    public float Growth { get; set => Change(ref field, value); }

    /// <summary>Keeps to its own anchors although the parent has a layout.</summary>
    public bool IgnoresLayout { get; set => Change(ref field, value); }

    /// <summary>Lays out now whatever has changed around this box, instead of before the next drawing. Free when nothing has.</summary>
    public void Rebuild()
    {
        var top = this;
        for (var node = Node; node is not null; node = node.ActiveSelf ? node.Parent : null) top = node.OwnBox ?? top;

        for (var round = 0; round < MaxRounds && top.widthPass.ArrangedAt != top.Node.Revision; round++)
        {
            Arrange(top.Node, Axis.X, isPlaced: false);
            Arrange(top.Node, Axis.Y, isPlaced: false);
        }
    }

    /// <summary>The length that the box asks of a layout.</summary>
    internal float Wanted(Axis axis) => Fits(axis) ? Limit(axis, Measure(axis)) : MathF.Max(0, extraSize.On(axis));

    internal float Limit(Axis axis, float length) => Maths.Clamp(length, MinSize.On(axis), MaxSize.On(axis));

    /// <summary>Puts the box on a stretch of one axis of its parent, on behalf of a layout.</summary>
    internal void Place(Axis axis, float start, float length)
    {
        Impose(axis, length);
        Offset = Offset.With(axis, start + length * pivot.On(axis) - anchorPoint.On(axis));
    }

    /// <summary>Overrides the box's own length, or with null gives it back.</summary>
    internal void Impose(Axis axis, float? length)
    {
        ref var imposed = ref axis == Axis.X ? ref imposedWidth : ref imposedHeight;
        if (imposed == length) return;

        imposed = length;
        Refit();
    }

    private static void Arrange(Node node, Axis axis, bool isPlaced)
    {
        Layout? layout = null;
        if (node.OwnBox is { } box)
        {
            ref var pass = ref box.PassFor(axis);
            if (pass.ArrangedAt == node.Revision && pass.WasPlaced == isPlaced) return;

            (pass.ArrangedAt, pass.WasPlaced) = (node.Revision, isPlaced);
            if (!isPlaced) box.Impose(axis, box.Fits(axis) ? box.Wanted(axis) : null);
            if (node.Get<Layout>() is { Enabled: true } enabled) layout = enabled;
            layout?.Arrange(axis);
        }

        for (var i = 0; i < node.Children.Count; i++)
        {
            var child = node.Children[i];
            if (child.ActiveSelf) Arrange(child, axis, isPlaced: layout is not null && child.OwnBox is { IgnoresLayout: false });
        }
    }

    private bool Fits(Axis axis) => (axis == Axis.X ? FitsWidth : FitsHeight) && !Stretches(axis);

    private void Release(Axis axis)
    {
        if (axis == Axis.X) imposedWidth = null;
        else imposedHeight = null;
    }

    private ref Pass PassFor(Axis axis) => ref axis == Axis.X ? ref widthPass : ref heightPass;

    private float Measure(Axis axis)
    {
        ref var pass = ref PassFor(axis);
        if (pass.MeasuredAt != Node.Revision) (pass.MeasuredAt, pass.Measured) = (Node.Revision, Content()?.Measure(axis) ?? 0);
        return pass.Measured;
    }

    /// <summary>A layout decides over a picture on the same node, which is then its backing.</summary>
    private IBoxContent? Content() => Node.Get<Layout>() is { Enabled: true } layout ? layout : Node.Get<IBoxContent>();

    /// <summary>The revisions of the node at which one axis was last measured and arranged.</summary>
    private struct Pass
    {
        public long MeasuredAt;
        public float Measured;
        public long ArrangedAt;
        public bool WasPlaced;
    }
}
