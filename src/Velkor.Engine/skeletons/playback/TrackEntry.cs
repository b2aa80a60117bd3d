namespace Velkor.Engine;

/// <summary>One playing, or queued, of an animation on a track. Entries are never reused, so it is safe to keep one.</summary>
public sealed class TrackEntry
{
    private readonly Skeleton skeleton;
    private float trackTime;

    internal TrackEntry(Skeleton skeleton, int track, SkeletonAnimation animation, bool loop)
    {
        this.skeleton = skeleton;
        Track = track;
        Animation = animation;
        Loop = loop;
    }

    /// <summary>Raised at the end of the animation, and of each loop.</summary>
    public event Action<TrackEntry>? Completed;

    public int Track { get; }

    public SkeletonAnimation Animation { get; }

    public string Name => Animation.Name;

    public float Duration => Animation.Duration;

    public bool Loop { get; set => Change(ref field, value); }

    /// <summary>At 0 the animation stands still, but still mixes in. It cannot run backwards.</summary>
    public float TimeScale { get; set; } = 1;

    /// <summary>How strongly it shows over the tracks below.</summary>
    public float Alpha { get; set => Change(ref field, value); } = 1;

    /// <summary>The seconds of cross-fade from the entry that it replaces. An entry that replaces none shows at once.</summary>
    public float MixDuration { get; set => Change(ref field, value); }

    /// <summary>The time played, over all loops and past the end. Writing it jumps, without the events in between.</summary>
    public float TrackTime
    {
        get => trackTime;
        set
        {
            Change(ref trackTime, MathF.Max(0, value));
            HasMoved = false;
        }
    }

    /// <summary>The moment of the animation that shows: from 0 to <see cref="Duration"/>.</summary>
    public float AnimationTime => Repeats ? trackTime % Duration : MathF.Min(trackTime, Duration);

    /// <summary>Whether it has played through at least once. A finished entry stays current until it is replaced.</summary>
    public bool IsComplete => trackTime >= Duration;

    /// <summary>The entry queued after this one.</summary>
    public TrackEntry? Next { get; internal set; }

    /// <summary>For a queued entry: the track time of the one before at which it takes over, if not at that one's end.</summary>
    internal float? StartsAt { get; init; }

    internal TrackEntry? FadingOut { get; set; }

    internal float MixTime { get; set; }

    /// <summary>False until the first advance after starting or jumping, when an event at that very moment is still due.</summary>
    internal bool HasMoved { get; private set; }

    /// <summary>Set when code replaces or clears it: what it had yet to announce is then dropped.</summary>
    internal bool WasInterrupted { get; set; }

    internal bool Repeats => Loop && Duration > 0;

    internal bool IsEmpty => Animation == SkeletonAnimation.Empty;

    internal float MixProgress => FadingOut is null || MixTime >= MixDuration ? 1 : MixTime / MixDuration;

    public override string ToString() => $"{Name} on track {Track}";

    internal void MoveTo(float time)
    {
        trackTime = time;
        HasMoved = true;
    }

    internal void AnnounceCompletion() => Log.Guard(Completed, this);

    private void Change<T>(ref T property, T value)
    {
        property = value;
        skeleton.MarkPoseStale();
    }
}
