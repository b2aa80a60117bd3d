using System.Runtime.InteropServices;

namespace Velkor.Engine;

/// <summary>Finds what each sensor has run into during a step.</summary>
internal static class Contacts
{
    /// <summary>The stride of a sweep for a sensor that has next to no size of its own.</summary>
    private const float ShortestStride = 0.02f;

    private const int MostStrides = 64;

    private static List<Collider> targets = [];
    private static List<Collider> sensors = [];
    private static List<Sweep> sweeps = [];
    private static List<Contact> contacts = [];

    public static void Add(Collider collider)
    {
        var list = collider.IsSensor ? sensors : targets;
        collider.Slot = list.Count;
        list.Add(collider);
    }

    public static void Remove(Collider collider)
    {
        var list = collider.IsSensor ? sensors : targets;
        var last = list[collider.Slot] = list[^1];
        last.Slot = collider.Slot;
        list.RemoveAt(list.Count - 1);
        if (collider.IsSensor) collider.Touching.Clear();
    }

    public static void Step()
    {
        if (sensors.Count == 0) return;

        var widest = GatherSweeps();
        contacts.Clear();
        foreach (var target in targets) FindContacts(target, widest);

        // Earliest first, so that an arrow meets the shield before the man behind it; at the same moment, in the order found.
        // A crowd makes hundreds of contacts, too many to sort by insertion.
        CollectionsMarshal.AsSpan(contacts).Sort(static (a, b) => a.Moment != b.Moment ? a.Moment.CompareTo(b.Moment) : a.Order - b.Order);
        foreach (var sensor in sensors) sensor.Touching.Clear();
        foreach (var contact in contacts) contact.Sensor.Touching.Add(contact.Target);
        foreach (var contact in contacts)
        {
            if (contact is { IsNew: true, Sensor.IsRunning: true, Target.IsRunning: true }) Log.Guard(Announce, contact);
        }
    }

    private static void Announce(Contact contact) => contact.Sensor.Node.Get<ITriggerListener>()?.OnTriggerEnter(contact.Target);

    /// <summary>The broad phase: the sensors' paths in order along x. Returns the width of the widest.</summary>
    private static float GatherSweeps()
    {
        sweeps.Clear();
        var widest = 0f;
        foreach (var sensor in sensors)
        {
            var end = sensor.Locate();
            var travel = sensor.Node.GetInParents<Body>() is { IsRunning: true } body ? body.Travel : default;
            var area = end.Bounds.Union((end with { Center = end.Center - travel }).Bounds);
            sweeps.Add(new Sweep(sensor, end, travel, area));
            widest = MathF.Max(widest, area.Width);
        }
        sweeps.StableSort(static (a, b) => a.Area.Left.CompareTo(b.Area.Left));
        return widest;
    }

    private static void FindContacts(Collider target, float widest)
    {
        var rough = target.RoughBounds();
        Shape? exact = null;
        foreach (ref readonly var sweep in CollectionsMarshal.AsSpan(sweeps)[FirstSweepFrom(rough.Left - widest)..])
        {
            if (sweep.Area.Left > rough.Right) break;
            if (!sweep.Area.Overlaps(rough)) continue;

            exact ??= target.Locate();
            if (MomentOfContact(sweep, exact.Value) is { } moment)
            {
                contacts.Add(new Contact(sweep.Sensor, target, moment, IsNew: !sweep.Sensor.Touching.Contains(target), contacts.Count));
            }
        }
    }

    private static int FirstSweepFrom(float left)
    {
        var (low, high) = (0, sweeps.Count);
        while (low < high)
        {
            var middle = (low + high) / 2;
            if (sweeps[middle].Area.Left < left) low = middle + 1;
            else high = middle;
        }
        return low;
    }

    /// <summary>Walks the sensor along its path in strides no longer than it is thick, so that it cannot pass through anything.</summary>
    private static float? MomentOfContact(in Sweep sweep, in Shape target)
    {
        if (!sweep.Area.Overlaps(target.Bounds)) return null;

        var stride = MathF.Max(ShortestStride, sweep.End.Thickness);
        var strides = Maths.Clamp(Maths.CeilToInt(sweep.Travel.Length() / stride), 1, MostStrides);
        for (var i = 1; i <= strides; i++)
        {
            var moment = (float)i / strides;
            if ((sweep.End with { Center = sweep.End.Center - sweep.Travel * (1 - moment) }).Overlaps(target)) return moment;
        }
        return null;
    }

    private readonly record struct Sweep(Collider Sensor, Shape End, Vector2 Travel, Rect Area);

    private readonly record struct Contact(Collider Sensor, Collider Target, float Moment, bool IsNew, int Order);
}
