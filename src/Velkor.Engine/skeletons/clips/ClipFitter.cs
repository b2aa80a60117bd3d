namespace Velkor.Engine;

/// <summary>Turns a clip's poses into the timelines of one rig, with the changes that the rig asks for.</summary>
internal sealed class ClipFitter(Clip clip, Anatomy anatomy)
{
    /// <summary>Multiplies the clip's offsets.</summary>
    public float Stride { get; init; } = 1;

    /// <summary>Multiplies the clip's times.</summary>
    public float Stretch { get; init; } = 1;

    /// <summary>Added to every key.</summary>
    public Stance Added { get; init; } = new();

    /// <summary>Takes the place of every key.</summary>
    public Stance Held { get; init; } = new();

    private float Duration => clip.Duration * Stretch;

    public SkeletonAnimation Fit(string name)
    {
        var events = clip.Keys.SelectMany(key => key.Events).Select(moment => moment with { Time = moment.Time * Stretch });
        Timeline[] timelines = [.. MotionTimelines(), .. ColorTimelines(), .. PictureTimelines()];
        return new SkeletonAnimation(name, Duration, timelines, [.. events]) { IsAdditive = clip.IsAdditive, IsCycle = clip.IsCycle };
    }

    private IEnumerable<Timeline> MotionTimelines()
    {
        var moving = clip.Keys.Where(key => key.MovesBones).DefaultIfEmpty(clip.Keys[0]).ToList();
        var named = moving.SelectMany(key => key.Stance.Motion.Keys).Where(IsWithinLimit).Union(Added.Motion.Keys).Union(Held.Motion.Keys);
        foreach (var property in named)
        {
            if (anatomy.ChannelOf(property) is not { } channel) continue;

            var keys = moving.Select(key => new TimelineKey(key.Time * Stretch, ValueAt(key, property, anatomy.Rest[channel]), key.Ease));
            yield return Curve(property, channel, [.. keys], clip.Lags.GetValueOrDefault(property.Target) * Stretch);
        }
    }

    private bool IsWithinLimit(PoseProperty property)
    {
        if (clip.Only.Length == 0) return true;

        var bone = property.IsOfBone ? anatomy.FindBone(property.Target)?.Index : anatomy.FindChain(property.Target)?.Upper;
        return bone is { } index && anatomy.IsWithin(index, clip.Only);
    }

    private Vector4 ValueAt(ClipKey key, PoseProperty property, Vector4 rest)
    {
        if (Held.Motion.TryGetValue(property, out var held)) return held;

        var value = key.Stance.Motion.GetValueOrDefault(property, rest);
        if (property.Kind == TimelineKind.Offset) value *= Stride;
        if (!Added.Motion.TryGetValue(property, out var added)) return value;

        return property.Kind == TimelineKind.Scale ? value * added : value + added;
    }

    private IEnumerable<Timeline> ColorTimelines()
    {
        foreach (var slot in SlotsNamed(stance => stance.Colors.Keys))
        {
            var keys = clip.Keys
                .Where(key => key.Stance.Colors.ContainsKey(slot.Name))
                .Select(key => new TimelineKey(key.Time * Stretch, PoseValues.Pack(key.Stance.Colors[slot.Name]), key.Ease))
                .ToList();

            // Until the key before its first colour, a slot has that of its setup.
            var before = clip.Keys.TakeWhile(key => !key.Stance.Colors.ContainsKey(slot.Name)).LastOrDefault();
            if (before is not null) keys.Insert(0, new TimelineKey(before.Time * Stretch, PoseValues.Pack(slot.Color), null));

            yield return Curve(new PoseProperty(TimelineKind.Color, slot.Name), anatomy.ColorChannel(slot.Index), keys, lag: 0);
        }
    }

    private IEnumerable<Timeline> PictureTimelines()
    {
        foreach (var slot in SlotsNamed(stance => stance.Pictures.Keys))
        {
            var keys = clip.Keys.Where(key => key.Stance.Pictures.ContainsKey(slot.Name));
            yield return new PictureTimeline(slot, [.. keys.Select(key => (key.Time * Stretch, key.Stance.Pictures[slot.Name]))]);
        }
    }

    private IEnumerable<SlotSetup> SlotsNamed(Func<Stance, IEnumerable<string>> names) =>
        clip.Keys.SelectMany(key => names(key.Stance)).Distinct().Select(anatomy.FindSlot).OfType<SlotSetup>();

    private CurveTimeline Curve(PoseProperty property, int channel, List<TimelineKey> keys, float lag)
    {
        if (clip.IsCycle && keys[^1].Time < keys[0].Time + Duration) keys.Add(keys[0] with { Time = keys[0].Time + Duration });

        // A clip that ends must still reach its last pose, so towards its end a trailing bone catches up.
        var trailing = keys.Select(key => key with { Time = key.Time + (clip.IsCycle ? lag : MathF.Min(lag, (Duration - key.Time) / 2)) });
        return new CurveTimeline(property.Kind, property.Target, channel, [.. trailing], clip.IsCycle ? Duration : 0);
    }
}
