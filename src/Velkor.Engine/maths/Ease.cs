namespace Velkor.Engine;

/// <summary>How a change is spread over its time. "In" starts slowly, "Out" ends slowly.</summary>
public enum Ease
{
    Linear,

    /// <summary>Holds the old value until the end.</summary>
    Step,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InSine,
    OutSine,
    InOutSine,
    InBack,
    OutBack,
    OutElastic,
    OutBounce,
}

public static class Easing
{
    private const float Overshoot = 1.70158f;

    /// <summary>The eased progress for a linear progress from 0 to 1.</summary>
    public static float Apply(this Ease ease, float t)
    {
        if (t <= 0) return 0;
        if (t >= 1) return 1;

        var rest = 1 - t;
        return ease switch
        {
            Ease.Step => 0,
            Ease.InQuad => t * t,
            Ease.OutQuad => 1 - rest * rest,
            Ease.InOutQuad => t < 0.5f ? 2 * t * t : 1 - 2 * rest * rest,
            Ease.InCubic => t * t * t,
            Ease.OutCubic => 1 - rest * rest * rest,
            Ease.InOutCubic => t < 0.5f ? 4 * t * t * t : 1 - 4 * rest * rest * rest,
            Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
            Ease.OutSine => MathF.Sin(t * MathF.PI / 2),
            Ease.InOutSine => (1 - MathF.Cos(t * MathF.PI)) / 2,
            Ease.InBack => Back(t),
            Ease.OutBack => 1 - Back(rest),
            Ease.OutElastic => 1 - MathF.Pow(2, -10 * t) * MathF.Cos(t * 20 * MathF.PI / 3),
            Ease.OutBounce => Bounce(t),
            _ => t,
        };
    }

    private static float Back(float t) => t * t * ((Overshoot + 1) * t - Overshoot);

    /// <summary>A fall and three bounces, each half as long as the last.</summary>
    private static float Bounce(float t)
    {
        var x = t * 2.75f;
        var (apex, halfWidth) = x switch { < 1 => (0f, 1f), < 2 => (1.5f, 0.5f), < 2.5f => (2.25f, 0.25f), _ => (2.625f, 0.125f) };
        return 1 - halfWidth * halfWidth + (x - apex) * (x - apex);
    }
}
