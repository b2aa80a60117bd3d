namespace Velkor.UserInterface;

/// <summary>Starts its skeleton's animation part-way, so that copies play out of step.</summary>
public sealed class SkeletalAnimationOffset : Component
{
    public float offset;

    protected override void OnStart()
    {
        if (Node.Require<Skeleton>().Current() is { } entry) entry.TrackTime = offset;
    }
}

/// <summary>Each time its skeleton completes an animation, picks the next by weight, at a slightly different pace.</summary>
public sealed class SkeletalAnimationRandomator : Component
{
    private const float SlowestInInterface = 0.9f, SlowestInWorld = 0.8f, Fastest = 1.05f;

    public readonly record struct WeightedAnimation(string animation, float weight);

    public List<WeightedAnimation> animations = [];

    /// <param name="roll">From 0 to 1.</param>
    public string? Pick(float roll)
    {
        var threshold = roll * animations.Sum(static choice => choice.weight);
        var sum = 0f;
        foreach (var (animation, weight) in animations)
        {
            sum += weight;
            if (sum > threshold) return animation;
        }
        return null;
    }

    protected override void OnStart() => Node.Require<Skeleton>().Completed += PlayAnother;

    private void PlayAnother(TrackEntry completed)
    {
        if (Pick(Rng.Cosmetic.Value) is not { } animation) return;

        var skeleton = Node.Require<Skeleton>();
        skeleton.Play(0, animation, loop: true);
        skeleton.TimeScale = Rng.Cosmetic.Range(Node.Canvas is null ? SlowestInWorld : SlowestInInterface, Fastest);
    }
}

/// <summary>Keeps its skeleton moving while the game is paused.</summary>
public sealed class SkeletalAnimatorWhenGamePaused : Component
{
    protected override void OnStart() => Node.Require<Skeleton>().Unscaled = true;
}

/// <summary>Dresses its skeleton whenever it is switched on.</summary>
public sealed class SkeletalSlots : Component
{
    public sealed record SlotSettings(string slot, string attachment);

    public List<SlotSettings> skeletalSlots = [];

    protected override void OnEnabled()
    {
        var skeleton = Node.Require<Skeleton>();
        foreach (var (slot, attachment) in skeletalSlots) skeleton.GetSlot(slot).Show(attachment);
    }
}
