namespace Velkor.Engine;

/// <summary>A clip fitted to one rig, ready to play on its skeletons.</summary>
public sealed class SkeletonAnimation : IShared
{
    private readonly CurveTimeline[] curves;
    private readonly PictureTimeline[] pictures;

    internal SkeletonAnimation(string name, float duration, Timeline[] timelines, SkeletonEvent[] events)
    {
        Name = name;
        Duration = duration;
        Timelines = timelines;
        Events = events;
        curves = [.. timelines.OfType<CurveTimeline>()];
        pictures = [.. timelines.OfType<PictureTimeline>()];
    }

    /// <summary>Moves nothing. Mixing into it fades a track out, and the track is then vacated.</summary>
    public static SkeletonAnimation Empty { get; } = new("", 0, [], []);

    public string Name { get; }

    public float Duration { get; }

    public IReadOnlyList<Timeline> Timelines { get; }

    /// <summary>In order of time.</summary>
    public IReadOnlyList<SkeletonEvent> Events { get; }

    /// <summary>Whether it adds to the tracks below rather than replacing them.</summary>
    public bool IsAdditive { get; internal init; }

    /// <summary>Whether it was made to end where it begins. Any animation can be played looped.</summary>
    public bool IsCycle { get; internal init; }

    /// <summary>A new animation of the same length from some of this one's timelines, without its events.</summary>
    public SkeletonAnimation Extract(string name, Func<Timeline, bool> keep) =>
        new(name, Duration, [.. Timelines.Where(keep)], []) { IsAdditive = IsAdditive, IsCycle = IsCycle };

    public override string ToString() => Name;

    internal void Apply(PoseValues pose, float time, float alpha)
    {
        if (alpha <= 0) return;

        foreach (var curve in curves)
        {
            var value = curve.At(time);
            var movesBone = curve.Kind is TimelineKind.Angle or TimelineKind.Offset or TimelineKind.Scale;
            if (IsAdditive && movesBone) pose.Add(curve.Channel, value, alpha);
            else pose.Blend(curve.Channel, value, alpha);
        }
        foreach (var timeline in pictures)
        {
            if (timeline.At(time) is { } name) pose.Pictures[timeline.Slot] = name;
        }
    }
}
