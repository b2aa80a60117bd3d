namespace Velkor.Engine;

// What a template says once the templates that it inherits from, and those that its children name, are worked in.
public sealed partial class Template
{
    private const string NameField = "name";
    private const string TemplateField = "template";
    private const string ComponentsField = "components";
    private const string ChildrenField = "children";

    private protected override DataNode Combine(DataNode own, DataNode? inherited, string[] chain) =>
        inherited is null ? Expand(own, chain) : MergeNode(Expand(own, chain), inherited.Without(NameField));

    private static IEnumerable<KeyValuePair<string, DataNode>> Section(DataNode node, string name) =>
        node.Find(name)?.Entries ?? Enumerable.Empty<KeyValuePair<string, DataNode>>();

    /// <summary>A component is listed by its class, with a label after it where a node has two: "BoxCollider head".</summary>
    private static Type ClassOf(string entry, DataNode place) => TypeCatalog.Find(entry.Split(' ')[0], typeof(Component), place);

    private static string LabelOf(string entry) => entry[entry.Split(' ')[0].Length..];

    private static bool Is(string name, string field) => name.Equals(field, StringComparison.OrdinalIgnoreCase);

    /// <summary>Converts each value of a map. An empty value becomes an empty map, so that it merges rather than replaces.</summary>
    private static DataNode Convert(DataNode map, Func<string, DataNode, DataNode> convert) =>
        map.Kind == DataKind.Drop
            ? map
            : map.WithEntries(map.Entries.Select(entry => KeyValuePair.Create(entry.Key, convert(entry.Key, entry.Value))));

    private static DataNode MergeNode(DataNode own, DataNode inherited) => own.Over(inherited, static (name, section, below) =>
        Is(name, ComponentsField) ? MergeComponents(section, below)
        : Is(name, ChildrenField) ? section.Over(below, static (_, child, inheritedChild) => MergeNode(child, inheritedChild))
        : section.Over(below));

    /// <summary>A component merges with an inherited one of a class above or below its own, under the more derived name.</summary>
    private static DataNode MergeComponents(DataNode own, DataNode inherited)
    {
        foreach (var (name, fields) in own.Entries)
        {
            if (inherited.Find(name) is not null) continue;

            foreach (var (oldName, oldFields) in inherited.Entries)
            {
                if (own.Find(oldName) is not null || LabelOf(oldName) != LabelOf(name)) continue;

                var (type, oldType) = (ClassOf(name, fields), ClassOf(oldName, oldFields));
                if (type.IsSubclassOf(oldType)) inherited = Rename(inherited, oldName, name);
                else if (oldType.IsSubclassOf(type)) own = Rename(own, name, oldName);
                else continue;
                break;
            }
        }
        return own.Over(inherited);
    }

    private static DataNode Rename(DataNode map, string from, string to) =>
        map.WithEntries(map.Entries.Select(entry => entry.Key == from ? KeyValuePair.Create(to, entry.Value) : entry));

    private DataNode Expand(DataNode node, string[] chain) => Convert(node, (name, section) =>
        Is(name, ComponentsField) ? Convert(section, static (_, fields) => Convert(fields, static (_, value) => value))
        : Is(name, ChildrenField) ? Convert(section, (_, child) => ExpandChild(child, chain))
        : section);

    private DataNode ExpandChild(DataNode child, string[] chain)
    {
        if (child.IsScalar) child = child.WithEntries([KeyValuePair.Create(TemplateField, child)]);
        if (!child.IsMap || child.Find(TemplateField) is not { } key) return Expand(child, chain);

        // Naming a template starts the child afresh: a bow keeps nothing of the sword that it takes the place of.
        return Combine(child.Without(TemplateField), Follow(key, chain), chain).Replacing();
    }
}
