namespace Velkor.UserInterface;

/// <summary>A frozen figure that, on coming into view, plays the last moments up to its pose.</summary>
public sealed class PopinSkeletalAnimation : PopinOnMissionsMap
{
    /// <summary>As a fraction of the animation.</summary>
    public float animateBeforeOffset = 0.2f;
    public float timeToAnimatorOver = 0.5f;

    private SkeletalAnimationPoseAnimator _poseAnimator = null!;
    private float _t;
    private bool _shouldAnimate;
    private float _startAnimationTime, _endAnimationTime;

    /// <summary>A quarter circle: fast at first, and coming to rest at 1.</summary>
    public static float CalculateRatio(float t) => MathF.Sqrt(1 - (t - 1) * (t - 1));

    protected override void OnStart()
    {
        _poseAnimator = Node.Components.OfType<SkeletalAnimationPoseAnimator>().First();
        _endAnimationTime = _poseAnimator.GetGoalAnimationTime();
        _startAnimationTime = MathF.Max(0, _endAnimationTime - animateBeforeOffset);
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (!_shouldAnimate)
        {
            _poseAnimator.SetAnimationPosition(_startAnimationTime);
            return;
        }

        var eased = CalculateRatio(Maths.Clamp01(_t / timeToAnimatorOver));
        if (eased is > 0 and < 1) _poseAnimator.SetAnimationPosition(Maths.Lerp(_startAnimationTime, _endAnimationTime, eased));
        _t += Time.Delta;
    }

    protected override void Popup() => (_t, _shouldAnimate) = (0, true);

    protected override void Popdown() => _shouldAnimate = false;
}
