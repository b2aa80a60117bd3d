namespace Velkor.UserInterface;

/// <summary>Moves a picture between its resting place and a close look in the middle of the screen, on real time.</summary>
public sealed class HighlightAnimator : Component
{
    /// <summary>Below 1, so that it starts fast and settles slowly.</summary>
    private const float EasePower = 0.4f;

    public float animateInLength = 0.6f;
    public float animateViewLength = 0.25f;
    public float goalScale = 2;
    public Button closeButton = null!, shareButton = null!, viewButton = null!;

    /// <summary>Covers the screen behind the close look.</summary>
    public Image shade = null!;

    private (float Angle, Vector2 Offset, float Scale)? rest;
    private float _timeAnimationTriggered;
    private float _goalR;
    private float _animationLength = 0.25f;

    /// <summary>From 0 at rest to 1 in the close look.</summary>
    public float r { get; private set; }

    public void AnimateIn() => Begin(enlarge: false, animateInLength);

    public void ViewHighlight() => Begin(enlarge: true, animateViewLength);

    protected override void OnFrame() => Step();

    private void Begin(bool enlarge, float length)
    {
        (_goalR, _animationLength, _timeAnimationTriggered) = (enlarge ? 1 : 0, length, Time.Real);
        viewButton.Node.SetActive(!enlarge);
        shareButton.Node.SetActive(enlarge);
        closeButton.Node.SetActive(enlarge);
        shade.Node.SetActive(enlarge);
        Step();
    }

    private void Step()
    {
        var (angle, offset, scale) = rest ??= (Node.Angle, Node.Box.Offset, Node.LocalScale.X);
        var progress = MathF.Pow(Maths.Clamp01((Time.Real - _timeAnimationTriggered) / _animationLength), EasePower);
        r = Maths.Lerp(1 - _goalR, _goalR, progress);

        Node.Angle = Maths.Lerp(angle, 0, r);
        Node.Box.Offset = offset * (1 - r);
        Node.SetScale(Maths.Lerp(scale, goalScale, r));
        shade.Alpha = Theme.Shade.A * r;
    }
}
