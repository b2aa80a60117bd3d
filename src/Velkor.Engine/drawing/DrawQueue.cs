/*
 * Draws a view in three steps: gathers the running renderers that it shows, sorts compact keys
 * instead of the renderers, then lets each add its shapes to the draw list, back to front. Each
 * key holds the index of its renderer in the picked list, so that list must keep its order until
 * drawing ends. Both buffers are reused by the next view.
 */
namespace Velkor.Engine;

/// <summary>Picks the renderers of one view and draws them in order.</summary>
internal sealed class DrawQueue
{
    private readonly List<Renderer> picked = [];
    private Place[] places = new Place[256];

    /// <param name="camera">Null for the overlay.</param>
    public void Draw(Camera? camera, DrawList list)
    {
        Pick(camera);
        var sorted = places.AsSpan(0, picked.Count);
        sorted.Sort();
        foreach (ref var place in sorted)
        {
            var renderer = picked[place.Index];
            try
            {
                list.BeginRenderer(renderer);
                renderer.Draw(list);
            }
            catch (Exception exception)
            {
                // One failing renderer costs only the rest of its own shapes; the others are still
                // drawn.
                Log.Error($"{renderer}: {exception}");
            }
        }
        picked.Clear();
    }

    /// <summary>Layer, order and depth as one number that rises towards the front.</summary>
    private static ulong Rank(SortingLayer layer, int order, float depth)
    {
        const int orderLimit = 1 << 23;
        // Subtracting from 0, rather than negating, gives depths 0 and -0 the same bits.
        var nearness = BitConverter.SingleToUInt32Bits(0 - depth);
        // Makes float bits sort as unsigned numbers: negatives are inverted, the others get the
        // top bit. Depths 2 and 1 become 0x3FFFFFFF and 0x407FFFFF, so the nearer ranks higher.
        var risingNearness = (int)nearness < 0 ? ~nearness : nearness | 1u << 31;
        var risingOrder = (uint)(Maths.Clamp(order, -orderLimit, orderLimit - 1) + orderLimit);
        return (ulong)layer << 56 | (ulong)risingOrder << 32 | risingNearness;
    }

    private void Pick(Camera? camera)
    {
        var area = camera?.VisibleArea ?? default;
        var forward = camera?.Forward ?? Vector3.Zero;
        var all = Renderer.Running;
        for (var i = 0; i < all.Count; i++)
        {
            var renderer = all[i];
            if (renderer.IsDrawnByCanvas) continue;

            try
            {
                if (camera?.CanSee(renderer, area) ?? renderer.IsOverlay) Add(renderer, forward);
            }
            catch (Exception exception)
            {
                Log.Error($"{renderer}: {exception}");
            }
        }
    }

    private void Add(Renderer renderer, Vector3 forward)
    {
        if (picked.Count == places.Length) Array.Resize(ref places, places.Length * 2);

        var own = Rank(renderer.SortingLayer, renderer.Order, Vector3.Dot(renderer.Node.Position, forward));
        var group = SortingGroup.Of(renderer.Node);
        // Without a group, both ranks are the same.
        var outer = group is null ? own : Rank(group.SortingLayer, group.Order, Vector3.Dot(group.Node.Position, forward));
        places[picked.Count] = new Place(outer, own, group?.Age ?? 0, renderer.Age, picked.Count);
        picked.Add(renderer);
    }

    private readonly record struct Place(ulong Outer, ulong Own, int Group, int Age, int Index) : IComparable<Place>
    {
        public int CompareTo(Place other)
        {
            if (Outer != other.Outer) return Outer < other.Outer ? -1 : 1;
            // Compared before the own rank, so that groups of equal rank do not interleave.
            if (Group != other.Group) return Group - other.Group;
            return Own != other.Own ? Own.CompareTo(other.Own) : Age - other.Age;
        }
    }
}
