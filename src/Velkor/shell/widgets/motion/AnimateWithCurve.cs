namespace Velkor.UserInterface;

/// <summary>Pulses its node's scale along a curve, which starts over whenever it ends.</summary>
public sealed class AnimateWithCurve : Component
{
    public Curve curve = Curve.Constant(1);
    public float amplitude = 1;

    /// <summary>The curve's time that passes in a second of game time.</summary>
    public float period = 1;

    protected override void OnEnabled() => OnFrame();

    protected override void OnFrame()
    {
        var time = curve.Duration > 0 ? Maths.Repeat(Time.Now * period, curve.Duration) : 0;
        Node.SetScale(curve.Evaluate(time) * amplitude);
    }
}
