namespace Velkor.Engine;

public static class Sorting
{
    /// <summary>
    /// Sorts in place, keeping equal items in their order, which <see cref="List{T}.Sort()"/> does not.
    /// An insertion sort: it allocates nothing and is quickest on lists that are nearly in order already.
    /// </summary>
    public static void StableSort<T>(this List<T> list, Comparison<T> compare)
    {
        for (var i = 1; i < list.Count; i++)
        {
            var item = list[i];
            var at = i;
            for (; at > 0 && compare(list[at - 1], item) > 0; at--) list[at] = list[at - 1];
            list[at] = item;
        }
    }
}
