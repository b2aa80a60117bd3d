using System.Runtime.InteropServices;

namespace Velkor.Engine;

/// <summary>The calls that components have scheduled on game time.</summary>
internal static class DelayedCalls
{
    private static List<Call> calls = [];

    public static void Schedule(Component owner, Action action, float delay, float interval) =>
        calls.Add(new Call { Owner = owner, Action = action, DueAt = Time.ExactNow + delay, Interval = interval });

    /// <summary>Cancels the owner's calls to one action, or all of them.</summary>
    public static void Cancel(Component owner, Action? action)
    {
        foreach (ref var call in CollectionsMarshal.AsSpan(calls))
        {
            if (call.Matches(owner, action)) call.IsOver = true;
        }
    }

    public static bool Contains(Component owner, Action action)
    {
        foreach (var call in calls)
        {
            if (call.Matches(owner, action)) return true;
        }
        return false;
    }

    public static void RunDue()
    {
        // Calls scheduled by these calls wait for the next frame. A pause stops the rest at once.
        for (int i = 0, count = calls.Count; i < count && Time.Scale > 0; i++)
        {
            ref var call = ref CollectionsMarshal.AsSpan(calls)[i];
            if (call.IsOver || call.Owner.IsDestroyed || call.DueAt > Time.ExactNow) continue;

            call.IsOver = call.Interval <= 0;
            call.DueAt = Math.Max(call.DueAt + call.Interval, Time.ExactNow);
            Log.Guard(call.Action);
        }
        calls.RemoveAll(static call => call.IsOver || call.Owner.IsDestroyed);
    }

    private struct Call
    {
        public Component Owner;
        public Action Action;
        public double DueAt;
        public float Interval;
        public bool IsOver;

        public readonly bool Matches(Component owner, Action? action) => !IsOver && Owner == owner && (action is null || Action == action);
    }
}
