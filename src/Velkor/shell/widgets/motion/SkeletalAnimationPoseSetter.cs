namespace Velkor;

/// <summary>Holds its skeleton, of any rig, at one moment of an animation. <see cref="SkeletalSlots"/> gives it its gear.</summary>
public sealed class SkeletalAnimationPoseSetter : Component, SkeletalAnimationPoseAnimator
{
    public string animationToPlay = "";
    public float animationTime;

    private float? _animationTimeToShow;

    public void SetAnimationPosition(float position)
    {
        if (position == _animationTimeToShow) return;

        _animationTimeToShow = position;
        var skeleton = Node.Require<Skeleton>();

        // Whatever else the figure was doing, such as standing about, gives way to the pose.
        var held = skeleton.Current() is { TimeScale: 0 } current && current.Name == animationToPlay
            ? current
            : skeleton.Hold(animationToPlay, 0);
        held.TrackTime = position * held.Duration;
    }

    public float GetGoalAnimationTime() => animationTime;

    protected override void OnStart() => SetAnimationPosition(_animationTimeToShow ?? animationTime);
}
