namespace Velkor.Engine;

/// <summary>
/// A node's rectangle. The node's position is the pivot, held at an offset from anchors in the parent's rectangle; moving the node
/// changes the offset. A box is as large as its content (text, picture, row) until it is given a size or stretched.
/// </summary>
public sealed partial class Box : Component
{
    private static readonly Vector2 Middle = new(0.5f);

    private Vector2 anchorMin = Middle;
    private Vector2 anchorMax = Middle;
    private Vector2 pivot = Middle;
    private Vector2 extraSize;
    private Vector2 size;
    private Vector2 offset;

    /// <summary>The point in the parent that the offset counts from.</summary>
    private Vector2 anchorPoint;

    /// <summary>Where this last put its node. If the node is elsewhere, someone has moved it since.</summary>
    private Vector2 placedAt;

    /// <summary>The rectangle around the node's own origin.</summary>
    public Rect Rect { get; private set; }

    /// <summary>Fractions of the parent. Where the two anchors differ, the box stretches with it.</summary>
    public Vector2 AnchorMin { get => anchorMin; set => SetAnchors(value, anchorMax); }

    /// <inheritdoc cref="AnchorMin"/>
    public Vector2 AnchorMax { get => anchorMax; set => SetAnchors(anchorMin, value); }

    /// <summary>The point that the box is placed by, and turns and scales about, as fractions of itself.</summary>
    public Vector2 Pivot
    {
        get => pivot;
        set
        {
            pivot = value;
            Refit();
        }
    }

    /// <summary>From the anchors to the pivot.</summary>
    public Vector2 Offset
    {
        get => Node.LocalPosition.XY() == placedAt ? offset : Node.LocalPosition.XY() - anchorPoint;
        set
        {
            offset = value;
            placedAt = anchorPoint + value;
            if (Node.LocalPosition.XY() != placedAt) Node.LocalPosition = placedAt.WithZ(Node.LocalPosition.Z);
        }
    }

    /// <summary>The size beyond the span of the anchors: the whole size, for a box that does not stretch.</summary>
    public Vector2 ExtraSize
    {
        get => Size - AnchorSpan;
        set
        {
            SetExtra(Axis.X, value.X);
            SetExtra(Axis.Y, value.Y);
        }
    }

    public Vector2 Size
    {
        get => new(Width, Height);
        set => (Width, Height) = (value.X, value.Y);
    }

    public float Width { get => size.X; set => SetExtra(Axis.X, value - AnchorSpan.X); }

    public float Height { get => size.Y; set => SetExtra(Axis.Y, value - AnchorSpan.Y); }

    /// <summary>Above 0, the width over the height that the box keeps, within the size it would otherwise have.</summary>
    public float AspectRatio { get; set => Change(ref field, value); }

    /// <summary>Keeps the <see cref="AspectRatio"/> by covering that size instead, as a backdrop does.</summary>
    public bool Covers { get; set => Change(ref field, value); }

    public Box? Parent => Node.Parent?.OwnBox;

    /// <summary>The upright bounds in world units, which on an overlay canvas are screen pixels.</summary>
    public Rect WorldRect => Rect.Transformed(Node.WorldMatrix.Flat());

    public Rect ScreenRect => ToScreen(Rect);

    public Vector2 ScreenCenter => ToScreen(Rect.Center);

    private Rect ParentRect => Parent?.Rect ?? default;

    private Vector2 AnchorSpan => ParentRect.Size * (anchorMax - anchorMin);

    private Vector2 AnchorPointNow => ParentRect.Min + ParentRect.Size * (anchorMin + (anchorMax - anchorMin) * pivot);

    public void SetAnchors(Vector2 min, Vector2 max)
    {
        if (anchorMin == min && anchorMax == max) return;

        (anchorMin, anchorMax) = (min, max);
        if (Stretches(Axis.X)) Release(Axis.X);
        if (Stretches(Axis.Y)) Release(Axis.Y);
        Node.MarkChanged();
        Refit();
    }

    /// <summary>Stretches between two fractions of the parent, less margins.</summary>
    public void Stretch(Vector2 min, Vector2 max, Margins margins = default)
    {
        SetAnchors(min, max);
        ExtraSize = -margins.Total;
        Offset = new Vector2(margins.Left, margins.Bottom) - margins.Total * pivot;
    }

    /// <summary>The point of this box's own coordinates that lies under a screen point.</summary>
    public Vector2 FromScreen(Vector2 screenPoint) => Node.ToLocal(Node.Canvas?.ScreenToWorld(screenPoint) ?? screenPoint.WithZ()).XY();

    /// <summary>Where a screen point lies across the box: (0, 0) at its bottom left, (1, 1) at its top right.</summary>
    public Vector2 FractionAt(Vector2 screenPoint) => (FromScreen(screenPoint) - Rect.Min) / Vector2.Max(size, new Vector2(float.Epsilon));

    public Vector2 ToScreen(Vector2 local)
    {
        var world = Node.ToWorld(local.WithZ());
        return Node.Canvas?.WorldToScreen(world) ?? world.XY();
    }

    /// <summary>The upright screen rectangle around an area of this box's own coordinates.</summary>
    public Rect ToScreen(Rect local)
    {
        var (a, b) = (ToScreen(local.Min), ToScreen(local.Max));
        var (c, d) = (ToScreen(new Vector2(local.Left, local.Top)), ToScreen(new Vector2(local.Right, local.Bottom)));
        return new Rect(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
    }

    internal override void AttachTo(Node node)
    {
        if (node.OwnBox is not null) throw new InvalidOperationException($"{node} has a box already");

        base.AttachTo(node);
        node.OwnBox = this;
        Refit();
    }

    internal void JoinNewParent(bool keepWorldPosition)
    {
        if (keepWorldPosition)
        {
            extraSize = size - AnchorSpan;
            anchorPoint = AnchorPointNow;
            Offset = Node.LocalPosition.XY() - anchorPoint;
        }
        Refit();
    }

    private bool Stretches(Axis axis) => anchorMin.On(axis) != anchorMax.On(axis);

    private void SetExtra(Axis axis, float length)
    {
        var extra = extraSize.With(axis, length);
        if (extra == extraSize && !Fits(axis)) return;

        extraSize = extra;
        if (axis == Axis.X) FitsWidth = false;
        else FitsHeight = false;
        Release(axis);
        Node.MarkChanged();
        Refit();
    }

    private void Change<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value)) return;

        setting = value;
        Node.MarkChanged();
        Refit();
    }

    /// <summary>Works out the rectangle and position again, and those of the boxes that hang on it.</summary>
    private void Refit()
    {
        var kept = Offset;
        anchorPoint = AnchorPointNow;
        Offset = kept;

        var own = AnchorSpan + extraSize;
        size = KeepAspect(new Vector2(imposedWidth ?? own.X, imposedHeight ?? own.Y));
        var rect = new Rect(-size * pivot, size - size * pivot);
        if (rect == Rect) return;

        Rect = rect;
        Node.MarkChanged();
        for (var i = 0; i < Node.Children.Count; i++) Node.Children[i].OwnBox?.Refit();
    }

    private Vector2 KeepAspect(Vector2 room)
    {
        if (AspectRatio <= 0) return room;

        var height = Covers ? MathF.Max(room.Y, room.X / AspectRatio) : MathF.Min(room.Y, room.X / AspectRatio);
        return new Vector2(height * AspectRatio, height);
    }
}
