namespace Velkor.Engine;

public sealed partial class Skeleton
{
    /// <summary>What the tracks passed in this advance; a completion has no event. Handlers run only once every track has moved.</summary>
    private readonly Queue<(TrackEntry Entry, SkeletonEvent? Event)> due = new();

    /// <summary>
    /// Raised for each event that a track's current entry passes, on screen or off. A handler may change tracks or destroy this.
    /// </summary>
    public event Action<TrackEntry, SkeletonEvent>? EventReached;

    /// <summary>Raised when any track's current entry reaches the end of its animation, or of a loop.</summary>
    public event Action<TrackEntry>? Completed;

    private void NoteEvents(TrackEntry entry, float until)
    {
        if (entry.IsEmpty) return;

        var from = entry.TrackTime;
        var events = entry.Animation.Events;
        var lastLoop = LoopsPlayed(entry, until);
        for (var loop = LoopsPlayed(entry, from); loop <= lastLoop; loop++)
        {
            var (start, end) = (loop * entry.Duration, (loop + 1) * entry.Duration);
            for (var i = 0; i < events.Count; i++)
            {
                if (IsPassed(MathF.Min(start + events[i].Time, end))) due.Enqueue((entry, events[i]));
            }
            if (IsPassed(end)) due.Enqueue((entry, null));
        }

        bool IsPassed(float time) => time <= until && (time > from || time == from && !entry.HasMoved);
    }

    private void Announce()
    {
        var wasRunning = IsRunning;
        while (due.TryDequeue(out var next))
        {
            // A soldier cut down by one handler must not land the blow that was due in the same frame.
            if (next.Entry.WasInterrupted || wasRunning && !IsRunning) continue;

            if (next.Event is null)
            {
                next.Entry.AnnounceCompletion();
                Log.Guard(Completed, next.Entry);
                continue;
            }

            try
            {
                EventReached?.Invoke(next.Entry, next.Event);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }
}
