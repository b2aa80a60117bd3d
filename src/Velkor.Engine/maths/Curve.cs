namespace Velkor.Engine;

/// <summary>A value at a time, and the easing of the stretch that leaves it.</summary>
public readonly record struct CurveKey(float Time, float Value, Ease Ease = Ease.Linear);

/// <summary>A designer's function of one number: keys in rising time, flat beyond both ends.</summary>
public sealed class Curve(params CurveKey[] keys) : IShared
{
    public IReadOnlyList<CurveKey> Keys => keys;
    public float Duration => keys.Length == 0 ? 0 : keys[^1].Time;

    public static Curve Constant(float value) => new(new CurveKey(0, value));

    public static Curve Between(float from, float to, Ease ease = Ease.Linear) => new(new CurveKey(0, from, ease), new CurveKey(1, to));

    public float Evaluate(float time)
    {
        if (keys.Length == 0) return 0;
        if (time <= keys[0].Time) return keys[0].Value;

        for (var i = 1; i < keys.Length; i++)
        {
            var (from, to) = (keys[i - 1], keys[i]);
            if (time < to.Time) return Maths.LerpUnclamped(from.Value, to.Value, from.Ease.Apply((time - from.Time) / (to.Time - from.Time)));
        }
        return keys[^1].Value;
    }
}
