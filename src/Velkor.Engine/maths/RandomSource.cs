namespace Velkor.Engine;

/// <summary>A stream of random numbers (SplitMix64) that is the same for a seed on every platform and runtime.</summary>
public sealed class RandomSource(long seed)
{
    private ulong state = (ulong)seed;

    /// <summary>In [0, 1).</summary>
    public float Value => (Next() >> 40) / (float)(1 << 24);

    public Vector2 InsideUnitCircle => Maths.Direction(Range(0f, 360f)) * MathF.Sqrt(Value);

    public float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>From <paramref name="min"/> up to but not including <paramref name="max"/>; <paramref name="min"/> when they are equal.</summary>
    public int Range(int min, int max) => (int)(min + ((long)max - min) * (long)(Next() >> 33) / (1L << 31));

    public T Pick<T>(IReadOnlyList<T> choices) => choices[Range(0, choices.Count)];

    public ulong Next()
    {
        var z = state += 0x9E3779B97F4A7C15;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EB;
        return z ^ (z >> 31);
    }
}
