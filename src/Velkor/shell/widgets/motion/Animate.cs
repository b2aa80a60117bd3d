namespace Velkor.UserInterface;

/// <summary>Plays curves of scale, opacity and place on real time. Each curve runs from time 0 to 1.</summary>
public class Animate : Component
{
    /// <summary>So that the long frame of a scene load does not skip the animation.</summary>
    private const float LongestStep = 0.25f;

    public float delay, timeToAnimateIn;
    public Curve scaleCurve = Curve.Constant(1), alphaCurve = Curve.Constant(1), positionCurve = Curve.Constant(1);

    /// <summary>Where the box is while the position's curve is 0, from its own place.</summary>
    public Vector2 anchorOffset;

    public bool setInActiveOnFinish;
    public Action? actionOnFinishedAnimation;

    private float _t;
    private bool _isAnimating;
    private Vector2 originalPosition;

    public void ResetBackToDefaults() => Show(1, 1, 1);

    public void StartAnimating()
    {
        _isAnimating = true;
        _t = -delay;
        OnFrame();
    }

    protected override void OnCreated() => originalPosition = Node.Get<Box>()?.Offset ?? default;

    protected override void OnEnabled() => ResetBackToDefaults();

    protected override void OnDisabled() => _isAnimating = false;

    protected override void OnFrame()
    {
        if (!_isAnimating) return;

        _t += Math.Min(Time.RealDelta, LongestStep);
        var share = _t > timeToAnimateIn ? 1 : Maths.InverseLerp(0, timeToAnimateIn, _t);
        Show(scaleCurve.Evaluate(share), alphaCurve.Evaluate(share), positionCurve.Evaluate(share));
        if (_t <= timeToAnimateIn) return;

        _isAnimating = false;
        actionOnFinishedAnimation?.Invoke();
        if (setInActiveOnFinish) Node.SetActive(false);
    }

    private void Show(float scale, float alpha, float arrival)
    {
        Node.SetScale(scale);
        if (Node.Get<CanvasGroup>() is { } group) group.Alpha = alpha;
        if (Node.Get<SpriteRenderer>() is { } sprite) sprite.Tint = sprite.Tint.WithAlpha(alpha);
        if (anchorOffset == Vector2.Zero || Node.Get<Box>() is not { } box) return;

        box.Offset = Maths.Lerp(originalPosition + anchorOffset, originalPosition, arrival);
    }
}

public sealed class AnimateOnEnable : Animate
{
    protected override void OnEnabled() => StartAnimating();
}
