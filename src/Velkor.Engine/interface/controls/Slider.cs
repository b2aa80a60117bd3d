namespace Velkor.Engine;

/// <summary>A value between two limits, set by pressing or dragging along a track. It rises rightwards or upwards.</summary>
public sealed class Slider : Control, IDragHandler
{
    private float current;
    private Action<float>? authored;

    /// <summary>For handlers that come and go while the game runs. They are not copied with the slider.</summary>
    [field: NotCopied]
    public event Action<float>? Changed;

    public Axis Direction { get; init; }

    public float Min { get; set => ChangeLook(ref field, value); }

    public float Max { get; set => ChangeLook(ref field, value); } = 1;

    /// <summary>Above 0, the value keeps to whole steps from <see cref="Min"/>.</summary>
    public float Step { get; set; }

    /// <summary>Stretched over its parent from the start up to the value.</summary>
    public Box? Bar { get; set => ChangeLook(ref field, value); }

    /// <summary>Moved along its parent, which is then the track that the pointer is measured on.</summary>
    public Box? Knob { get; set => ChangeLook(ref field, value); }

    /// <summary>Setting another value raises the handlers; see <see cref="SetSilently"/>.</summary>
    public float Value
    {
        get => current;
        set
        {
            var previous = current;
            SetSilently(value);
            if (current == previous) return;

            Log.Guard(authored, current);
            Log.Guard(Changed, current);
        }
    }

    /// <summary>The value from 0 to 1.</summary>
    public float Fraction { get => Maths.InverseLerp(Min, Max, current); set => Value = Maths.Lerp(Min, Max, value); }

    protected override bool StaysHeldOutside => true;

    /// <summary>Adds a handler as part of composing. It is copied with the slider.</summary>
    public Slider OnChange(Action<float>? handler)
    {
        authored += handler;
        return this;
    }

    public void SetSilently(float value)
    {
        if (Step > 0) value = Min + MathF.Round((value - Min) / Step) * Step;
        ChangeLook(ref current, Maths.Clamp(value, Min, Max));
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        OnDrag(pointer);
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (CanBeUsed) Fraction = (Knob?.Parent ?? Bar?.Parent ?? Box).FractionAt(pointer.Position).On(Direction);
    }

    private void ChangeLook<T>(ref T setting, T value)
    {
        setting = value;
        Bar?.SetAnchors(Vector2.Zero, Vector2.One.With(Direction, Fraction));
        Knob?.SetAnchors(Knob.AnchorMin.With(Direction, Fraction), Knob.AnchorMax.With(Direction, Fraction));
    }
}
