namespace Velkor.Engine;

public sealed partial class DataNode
{
    /// <summary>This map less some entries.</summary>
    public DataNode Without(params string[] names) =>
        WithEntries(Entries.Where(entry => !names.Contains(entry.Key, StringComparer.OrdinalIgnoreCase)));

    /// <summary>This laid over an inherited value: maps merge deeply and keep the inherited order, anything else replaces.</summary>
    public DataNode Over(DataNode inherited) => Over(inherited, static (_, own, below) => own.Over(below));

    /// <summary>Merges one level, and leaves the entries that both maps have to a function of their name and the two values.</summary>
    internal DataNode Over(DataNode inherited, Func<string, DataNode, DataNode, DataNode> mergeEntry)
    {
        if (!IsMap || !inherited.IsMap || Replaces) return this;

        var merged = new OrderedDictionary<string, DataNode>(inherited.Entries);
        foreach (var (name, value) in Entries)
        {
            if (inherited.Spelling(name) is not { } written) merged[name] = value;
            else if (value.Kind == DataKind.Drop) merged.Remove(written);
            else merged[written] = mergeEntry(name, value, inherited.Entries[written]);
        }
        return WithEntries(merged);
    }

    /// <summary>Another map, written in the same place.</summary>
    internal DataNode WithEntries(IEnumerable<KeyValuePair<string, DataNode>> entries) =>
        new(DataKind.Map, new OrderedDictionary<string, DataNode>(entries), Path, Line) { Replaces = Replaces };
}
