namespace Velkor.Engine;

public sealed partial class Skeleton
{
    private readonly List<TrackEntry?> tracks = [];

    /// <summary>The entry that plays on a track, or null. Higher tracks show over lower ones.</summary>
    public TrackEntry? Current(int track = 0) => track < tracks.Count ? tracks[track] : null;

    /// <inheritdoc cref="Play(int, SkeletonAnimation, bool)"/>
    /// <exception cref="AssetException">The rig has no such animation.</exception>
    public TrackEntry Play(int track, string animation, bool loop = false) => Play(track, Rig.GetAnimation(animation), loop);

    /// <summary>Starts an animation now, fading from what the track plays and dropping its queue.</summary>
    public TrackEntry Play(int track, SkeletonAnimation animation, bool loop = false)
    {
        var entry = new TrackEntry(this, track, animation, loop);
        if (Current(track) is { } replaced)
        {
            replaced.WasInterrupted = true;
            entry.MixDuration = Rig.MixBetween(replaced.Animation, animation);
        }
        Begin(entry);
        return entry;
    }

    /// <inheritdoc cref="Queue(int, SkeletonAnimation, bool, float?)"/>
    public TrackEntry Queue(int track, string animation, bool loop = false, float? at = null) =>
        Queue(track, Rig.GetAnimation(animation), loop, at);

    /// <summary>Plays an animation when the track's last entry ends (a looping one: ends a loop), or now if the track is vacant.</summary>
    /// <param name="at">Instead, the track time of that entry at which to take over.</param>
    public TrackEntry Queue(int track, SkeletonAnimation animation, bool loop = false, float? at = null)
    {
        if (Current(track) is not { } last) return Play(track, animation, loop);

        while (last.Next is not null) last = last.Next;
        last.Next = new TrackEntry(this, track, animation, loop) { StartsAt = at, MixDuration = Rig.MixBetween(last.Animation, animation) };
        return last.Next;
    }

    /// <summary>Fades a track out, and then vacates it.</summary>
    public TrackEntry PlayEmpty(int track, float mixDuration)
    {
        var entry = Play(track, SkeletonAnimation.Empty);
        entry.MixDuration = mixDuration;
        return entry;
    }

    public TrackEntry QueueEmpty(int track, float mixDuration, float? at = null)
    {
        var entry = Queue(track, SkeletonAnimation.Empty, at: at);
        entry.MixDuration = mixDuration;
        return entry;
    }

    /// <summary>Vacates a track at once.</summary>
    public void ClearTrack(int track)
    {
        if (Current(track) is not { } entry) return;

        entry.WasInterrupted = true;
        entry.Next = null;
        tracks[track] = null;
        MarkPoseStale();
    }

    public void ClearTracks()
    {
        for (var track = 0; track < tracks.Count; track++) ClearTrack(track);
    }

    /// <summary>
    /// Moves time on by some seconds, stretched by <see cref="TimeScale"/>, and raises the events passed. It does not pose.
    /// </summary>
    public void Advance(float seconds)
    {
        DropOverrides();
        seconds *= TimeScale;
        if (seconds <= 0) return;

        for (var track = 0; track < tracks.Count; track++) AdvanceTrack(track, seconds);
        Announce();
    }

    private void Begin(TrackEntry entry)
    {
        while (tracks.Count <= entry.Track) tracks.Add(null);
        if (tracks[entry.Track] is { } replaced)
        {
            replaced.Next = null;
            if (replaced.MixProgress >= 1) replaced.FadingOut = null;

            // One that never came to show is skipped, or replacing an entry in every frame of a pause would pile them up.
            entry.FadingOut = replaced.MixProgress > 0 ? replaced : replaced.FadingOut;
        }
        tracks[entry.Track] = entry;
        MarkPoseStale();
    }

    private void AdvanceTrack(int track, float seconds)
    {
        while (tracks[track] is { } entry)
        {
            var untilHandover = SecondsUntilHandover(entry);
            Step(entry, MathF.Min(seconds, untilHandover), reachesHandover: untilHandover <= seconds);
            if (untilHandover > seconds) return;

            seconds -= untilHandover;
            if (entry.Next is { } next) Begin(next);
            else tracks[track] = null;
        }
    }

    /// <summary>How long until an entry gives way to the next or, being empty, vacates its track.</summary>
    private static float SecondsUntilHandover(TrackEntry entry)
    {
        if (entry.IsEmpty && entry.Next?.StartsAt is null) return entry.MixProgress >= 1 ? 0 : entry.MixDuration - entry.MixTime;
        if (entry.Next is null) return float.PositiveInfinity;

        var remaining = HandoverTime(entry) - entry.TrackTime;
        if (remaining <= 0) return 0;
        return entry.TimeScale > 0 ? remaining / entry.TimeScale : float.PositiveInfinity;
    }

    private static float HandoverTime(TrackEntry entry) =>
        entry.Next?.StartsAt ?? (entry.Repeats ? (LoopsPlayed(entry, entry.TrackTime) + 1) * entry.Duration : entry.Duration);

    private void Step(TrackEntry entry, float seconds, bool reachesHandover)
    {
        // Set exactly at a handover, so that rounding cannot lose the completion or an event on the last key.
        var time = reachesHandover ? MathF.Max(entry.TrackTime, HandoverTime(entry)) : TimeAfter(entry, seconds);
        NoteEvents(entry, time);
        entry.MoveTo(time);

        for (var mixing = entry; mixing.FadingOut is { } fading; mixing = fading)
        {
            mixing.MixTime += seconds;
            fading.MoveTo(TimeAfter(fading, seconds));
            if (mixing.MixProgress >= 1) mixing.FadingOut = null;
        }
        MarkPoseStale();
    }

    private static float TimeAfter(TrackEntry entry, float seconds) => entry.TrackTime + seconds * MathF.Max(0, entry.TimeScale);

    /// <summary>Agrees with the products that mark the ends of loops, which a bare division need not.</summary>
    private static int LoopsPlayed(TrackEntry entry, float time)
    {
        if (!entry.Repeats) return 0;

        var loops = (int)(time / entry.Duration);
        if (loops * entry.Duration > time) return loops - 1;
        return (loops + 1) * entry.Duration <= time ? loops + 1 : loops;
    }
}
