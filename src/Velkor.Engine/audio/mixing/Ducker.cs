namespace Velkor.Engine;

/// <summary>A group as the device's thread sees it: how loud it is just now, and how far the groups it yields to push it down.</summary>
internal sealed class Ducker(Ducker? parent, Ducker[] triggers, float duckedGain)
{
    /// <summary>The peaks at which a trigger begins to duck this group, and at which it does so fully.</summary>
    private const float Threshold = 0.03f;
    private const float FullyDucked = 0.15f;

    private const float ReleaseSeconds = 0.2f;

    private float peak;
    private long peakBlock;

    public void Hear(float level, long block)
    {
        if (level > LevelAt(block)) (peak, peakBlock) = (level, block);
        parent?.Hear(level, block);
    }

    public float GainAt(long block)
    {
        var loudest = 0f;
        foreach (var trigger in triggers) loudest = MathF.Max(loudest, trigger.LevelAt(block));
        return Maths.Lerp(1, duckedGain, Maths.InverseLerp(Threshold, FullyDucked, loudest)) * (parent?.GainAt(block) ?? 1);
    }

    private float LevelAt(long block) => peak * MathF.Exp((peakBlock - block) * SoftwareMixer.BlockSeconds / ReleaseSeconds);
}
