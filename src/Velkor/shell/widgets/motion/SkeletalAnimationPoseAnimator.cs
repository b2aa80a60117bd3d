namespace Velkor;

/// <summary>A figure frozen in an animation. Positions are fractions of that animation's length.</summary>
public interface SkeletalAnimationPoseAnimator
{
    void SetAnimationPosition(float position);

    /// <summary>The position that the figure was posed for.</summary>
    float GetGoalAnimationTime();
}
