namespace Velkor.Engine;

/// <param name="Ease">How the value arrives at this key; null for a smooth curve through its neighbours.</param>
internal readonly record struct TimelineKey(float Time, Vector4 Value, Ease? Ease);

/// <summary>Moves one channel of a <see cref="PoseValues"/> through its keys.</summary>
internal sealed class CurveTimeline : Timeline
{
    private readonly TimelineKey[] keys;
    private readonly Vector4[] slopes;
    private readonly float period;

    /// <param name="period">The length of the loop that the keys close, or 0.</param>
    public CurveTimeline(TimelineKind kind, string target, int channel, TimelineKey[] keys, float period) : base(kind, target)
    {
        var isConstant = keys.All(key => key.Value == keys[0].Value);
        this.keys = isConstant ? [keys[0]] : keys;
        this.period = period;
        Channel = channel;
        slopes = [.. Enumerable.Range(0, this.keys.Length).Select(SlopeAt)];
    }

    public int Channel { get; }

    /// <summary>The greatest size of each component over all keys.</summary>
    public Vector4 Peak => keys.Select(key => Vector4.Abs(key.Value)).Aggregate(Vector4.Max);

    public Vector4 At(float time)
    {
        if (time < keys[0].Time) time += period;
        if (time <= keys[0].Time) return keys[0].Value;

        var next = 1;
        while (next < keys.Length && keys[next].Time <= time) next++;
        if (next == keys.Length) return keys[^1].Value;

        ref var from = ref keys[next - 1];
        ref var to = ref keys[next];
        var span = to.Time - from.Time;
        var t = (time - from.Time) / span;
        var change = to.Value - from.Value;
        if (to.Ease is { } ease) return from.Value + change * ease.Apply(t);

        var rest = 1 - t;
        return from.Value + change * (t * t * (3 - 2 * t)) + (slopes[next - 1] * rest - slopes[next] * t) * (t * rest * span);
    }

    private Vector4 SlopeAt(int index)
    {
        var last = keys.Length - 1;
        var isEnd = index == 0 || index == last;
        if (last == 0 || isEnd && period == 0) return Vector4.Zero;

        var before = RateAfter(isEnd ? last - 1 : index - 1);
        var after = RateAfter(isEnd ? 0 : index);
        return new Vector4(Join(before.X, after.X), Join(before.Y, after.Y), Join(before.Z, after.Z), Join(before.W, after.W));
    }

    private Vector4 RateAfter(int index) => (keys[index + 1].Value - keys[index].Value) / (keys[index + 1].Time - keys[index].Time);

    /// <summary>The harmonic mean, and level at a turning point: with these slopes the curve never overshoots a key.</summary>
    private static float Join(float before, float after) => before * after > 0 ? 2 * before * after / (before + after) : 0;
}
