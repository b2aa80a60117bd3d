namespace Velkor.Engine;

/// <summary>
/// A tree of nodes and components written in YAML, to be copied into scenes. Its key is its path in the assets folder, which may be
/// spelt as a title: "Levels/Tests/TestLevel" is levels/tests/test-level.yaml.
/// </summary>
[AssetFolder("")]
public sealed partial class Template : DataAsset
{
    private readonly List<(Component Component, DataNode Fields)> authored = [];

    /// <summary>The tree itself, which never runs. Read it, but change only copies.</summary>
    public Node Root { get; private set; } = null!;

    /// <summary>A component of the root, to read without making a copy.</summary>
    public T? Get<T>() where T : class => Root.Get<T>();

    /// <inheritdoc cref="Get"/>
    public T Require<T>() where T : class => Get<T>() ?? throw new AssetException($"{Path} has no {typeof(T).Name}");

    public Node Instantiate(Node? parent = null, Vector3? position = null) => Root.Instantiate(parent, position);

    /// <summary>Makes a copy, and returns a component of its root.</summary>
    public T Instantiate<T>(Node? parent = null, Vector3? position = null) where T : Component =>
        Require<T>().Instantiate(parent, position);

    public override IEnumerable<string> Problems() =>
        authored.SelectMany(part => part.Component.Problems().Select(problem => $"{part.Component}: {problem}"));

    /// <summary>The root of the template that a value names, or one of its components.</summary>
    internal static SceneObject Part(DataNode key, Type type) =>
        Pick(((Template)DataBinder.ReadAsset(key, typeof(Template))).Root, type, key);

    protected override void Read(DataNode data)
    {
        // The whole tree stands before any field is read, so a field can name any part of it, also from a template that it names.
        Root = Node.NewTemplate(data.Get(NameField, TitleOf(Key)));
        Compose(Root, data.Without(NameField));
        foreach (var (component, fields) in authored)
        {
            new DataBinder((path, type) => Locate(component.Node, path, type)).Fill(fields, component);
        }
    }

    /// <summary>"effects/arrow-flame" is called "ArrowFlame".</summary>
    private static string TitleOf(string key)
    {
        var words = key.Split('/')[^1].Split('-', StringSplitOptions.RemoveEmptyEntries);
        return string.Concat(words.Select(word => char.ToUpperInvariant(word[0]) + word[1..]));
    }

    private static SceneObject Locate(Node from, DataNode path, Type type)
    {
        Node? node = from;
        foreach (var step in path.Text.Split('/'))
        {
            node = step switch
            {
                "." => node,
                ".." => node?.Parent,
                _ => node?.Find(step),
            };
        }
        if (node is not null) return Pick(node, type, path);

        return Assets.Exists<Template>(path.Text)
            ? Part(path, type)
            : throw path.Error($"'{path.Text}' is no path from {from} and no template");
    }

    private static SceneObject Pick(Node node, Type type, DataNode place) =>
        type.IsInstanceOfType(node)
            ? node
            : node.Components.FirstOrDefault(type.IsInstanceOfType) ?? throw place.Error($"{node} has no {type.Name}");

    private static Vector3 ReadScale(DataNode scale) =>
        scale.IsScalar ? new Vector3(new Vector2(scale.As<float>()), 1) : DataValues.ReadVector3(scale, z: 1);

    private static Component Make(string entry, DataNode place)
    {
        var type = ClassOf(entry, place);
        var shape = DataShape.Of(type);
        return !type.IsAbstract && shape.Constructor is { } constructor && shape.Parameters.All(parameter => parameter.HasDefaultValue)
            ? (Component)constructor.Invoke([.. shape.Parameters.Select(_ => Type.Missing)])
            : throw place.Error($"a {type.Name} cannot be made from a template: it is abstract or needs arguments");
    }

    private void Compose(Node node, DataNode data)
    {
        data.AllowOnly("position", "scale", "angle", "tag", "active", ComponentsField, ChildrenField);
        node.LocalPosition = data.Get("position", Vector3.Zero);
        node.LocalScale = data.Find("scale") is { } scale ? ReadScale(scale) : Vector3.One;
        node.LocalAngle = data.Get("angle", 0f);
        node.Tag = data.Get("tag", "");
        node.SetActive(data.Get("active", true));

        foreach (var (name, fields) in Section(data, ComponentsField)) authored.Add((node.Add(Make(name, fields)), fields));
        foreach (var (name, child) in Section(data, ChildrenField)) Compose(node.AddChild(name), child);
    }
}
