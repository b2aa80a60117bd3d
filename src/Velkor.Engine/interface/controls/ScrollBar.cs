namespace Velkor.Engine;

/// <summary>Shows and moves one axis of a <see cref="ScrollView"/>. It fades away while there is nothing to scroll.</summary>
public sealed class ScrollBar(ScrollView view, Axis direction, Box thumb) : Control, IDragHandler
{
    private const float ShortestThumb = 0.08f;

    /// <summary>Where the pointer holds the thumb, from the thumb's start, as a fraction of the track.</summary>
    private float grip;

    public ScrollView View { get; } = view;

    /// <summary>Stretched over a part of its parent, the track.</summary>
    public Box Thumb { get; } = thumb;

    protected internal override int RunOrder => View.RunOrder + 1;

    protected override bool StaysHeldOutside => true;

    private float ThumbLength => MathF.Max(ShortestThumb, View.VisibleFraction.On(direction));

    private float ThumbStart => Maths.Clamp01(View.Position.On(direction)) * (1 - ThumbLength);

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        grip = PlaceOf(pointer) - ThumbStart;
        if (grip < 0 || grip > ThumbLength) grip = ThumbLength / 2;
        OnDrag(pointer);
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (!CanBeUsed || ThumbLength >= 1) return;

        View.Position = View.Position.With(direction, Maths.Clamp01((PlaceOf(pointer) - grip) / (1 - ThumbLength)));
    }

    protected override void OnLateFrame()
    {
        var (start, length) = (ThumbStart, ThumbLength);
        Thumb.SetAnchors(Vector2.Zero.With(direction, start), Vector2.One.With(direction, start + length));

        var group = Node.GetOrAdd<CanvasGroup>();
        group.CatchesPointer = length < 1;
        group.Alpha = length < 1 ? 1 : 0;
    }

    private float PlaceOf(PointerEvent pointer) => (Thumb.Parent ?? Box).FractionAt(pointer.Position).On(direction);
}
