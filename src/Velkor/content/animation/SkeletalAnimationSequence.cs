namespace Velkor.Game.Animation;

/// <summary>A little performance for a figure: animations to play one after another.</summary>
[AssetFolder("sequences")]
public sealed class SkeletalAnimationSequence : DataAsset
{
    public List<DelayedAnimation> animationSequence = [];

    public override IEnumerable<string> Problems() =>
        animationSequence.Where(step => step.speedModifier <= 0).Select(step => $"'{step.animation}' needs a speed above 0");
}

/// <summary>One step of a sequence.</summary>
public sealed class DelayedAnimation
{
    /// <summary>How long the step lasts, in lengths of its animation.</summary>
    public float fractionToPlay = 1;

    public float transitionMix = 0.25f;
    public float speedModifier = 1;
    public string? animation;
    public bool disableLooping;
}
