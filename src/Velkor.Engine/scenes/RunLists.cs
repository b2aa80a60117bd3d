/*
 * Keeps a list and a queue of newcomers for each recurring callback, so that a run visits only
 * components whose type overrides it. Component.Refresh enlists a component when it begins to run;
 * Run starts whatever is waiting, merges the newcomers and walks the list. The bits in
 * Component.ListedIn cover list and queue alike and must change along with them, or a component is
 * called twice or not at all.
 */
using System.Reflection;

namespace Velkor.Engine;

/// <summary>For each recurring callback, the running components that override it, in run order.</summary>
internal static class RunLists
{
    /// <summary>
    /// Relies on Start following the four recurring callbacks in the enum; the later ones get no
    /// list.
    /// </summary>
    private const int ListCount = (int)Callback.Start + 1;

    [ProcessWide]
    private static readonly Dictionary<Type, int> OverridesByType = [];

    private static List<Component>[] lists = NewLists();
    private static List<Component>[] newcomers = NewLists();

    public static void Enlist(Component component)
    {
        // An unstarted component that overrides only OnFrame wants 2 | 16 = 18.
        var wanted = OverridesOf(component.GetType()) | (component.HasStarted ? 0 : Bit(Callback.Start));
        for (var i = 0; i < ListCount; i++)
        {
            if ((wanted & ~component.ListedIn & 1 << i) != 0) newcomers[i].Add(component);
        }
        component.ListedIn |= wanted;
    }

    /// <summary>Starts every component that is waiting to, and those that their starts bring to life.</summary>
    public static void StartNewcomers()
    {
        while (newcomers[(int)Callback.Start].Count > 0)
        {
            var waiting = Admit(Callback.Start);
            foreach (var component in waiting)
            {
                // Cleared even if the start is skipped, so that enabling the component again
                // queues it anew.
                component.ListedIn &= ~Bit(Callback.Start);
                if (component is { IsRunning: true, HasStarted: false }) component.Call(Callback.Start);
            }
            waiting.Clear();
        }
    }

    public static void Run(Callback callback)
    {
        StartNewcomers();
        var list = Admit(callback);
        var kept = 0;
        for (var i = 0; i < list.Count; i++)
        {
            var component = list[i];
            if (!component.IsRunning)
            {
                // Dropped only here, so a component switched off and on between runs keeps its
                // place.
                component.ListedIn &= ~Bit(callback);
                continue;
            }

            if (kept != i) list[kept] = component;
            kept++;
            // An earlier callback in this walk may have re-enabled a component that never started;
            // it stays listed but waits.
            if (component.HasStarted) component.Call(callback);
        }
        list.RemoveRange(kept, list.Count - kept);
    }

    /// <summary>Newcomers join only between runs, so a list never grows while it is walked.</summary>
    private static List<Component> Admit(Callback callback)
    {
        var list = lists[(int)callback];
        foreach (var component in newcomers[(int)callback])
        {
            // Stops behind equals: order 0 going into 0, 0, 5 lands at index 2.
            var at = list.Count;
            while (at > 0 && list[at - 1].RunOrder > component.RunOrder) at--;
            list.Insert(at, component);
        }
        newcomers[(int)callback].Clear();
        return list;
    }

    private static int OverridesOf(Type type)
    {
        if (OverridesByType.TryGetValue(type, out var bits)) return bits;

        for (var callback = Callback.FixedStep; callback < Callback.Start; callback++)
        {
            var method = type.GetMethod($"On{callback}", BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes);
            if (method?.DeclaringType != typeof(Component)) bits |= Bit(callback);
        }
        return OverridesByType[type] = bits;
    }

    private static int Bit(Callback callback) => 1 << (int)callback;

    private static List<Component>[] NewLists() => [.. Enumerable.Range(0, ListCount).Select(_ => new List<Component>())];
}
