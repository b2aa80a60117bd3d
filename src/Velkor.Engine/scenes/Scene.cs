namespace Velkor.Engine;

/// <summary>A loaded scene: the roots of its trees.</summary>
public sealed class Scene : IShared
{
    internal Scene(string name) => Name = name;

    public string Name { get; }

    public IReadOnlyList<Node> Roots => RootList;

    public bool IsLoaded => Scenes.All.Contains(this);

    internal List<Node> RootList { get; } = [];

    public override string ToString() => Name;
}
