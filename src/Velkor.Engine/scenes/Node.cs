namespace Velkor.Engine;

/// <summary>An object in a scene's tree: a name, a transform, children, and the components that give it behaviour.</summary>
public sealed partial class Node : SceneObject
{
    /// <summary>A stack of the components awaiting their callbacks; a callback that switches other nodes works on top of it.</summary>
    private static List<Component> affected = [];

    private readonly List<Node> children = [];
    private Scene? rootScene;

    /// <summary>Makes a node under a parent, or at the root of the scene being built, or else of the active scene.</summary>
    public Node(string name, Node? parent = null, bool active = true) : this(name, parent, parent is null ? Scenes.Receiving : null, active) { }

    private Node(string name, Node? parent, Scene? scene, bool active)
    {
        Name = name;
        ActiveSelf = active;
        Link(parent, scene);
        IsActive = ShouldBeActive;
    }

    /// <summary>Goes up whenever any node is added, moved in the tree, switched, or gains or loses a component.</summary>
    public static int TreeVersion { get; private set; }

    public string Name { get; set; }

    public string Tag { get; set; } = "";

    public Node? Parent { get; private set; }

    public IReadOnlyList<Node> Children => children;

    public Node Root => Parent?.Root ?? this;

    /// <summary>Null for a template.</summary>
    public Scene? Scene => Root.rootScene;

    /// <summary>This node's own switch.</summary>
    public bool ActiveSelf { get; private set; }

    /// <summary>True when this node and all above it are switched on, in a scene.</summary>
    public bool IsActive { get; private set; }

    /// <summary>The place among its siblings. Setting one past either end moves it to that end.</summary>
    public int SiblingIndex
    {
        get => Siblings?.IndexOf(this) ?? 0;
        set
        {
            if (Siblings is not { } siblings) return;
            siblings.Remove(this);
            siblings.Insert(Maths.Clamp(value, 0, siblings.Count), this);
            MarkTreeChanged();
        }
    }

    internal bool IsDying { get; private set; }

    private List<Node>? Siblings => Parent?.children ?? rootScene?.RootList;

    private bool ShouldBeActive => ActiveSelf && !IsDying && (Parent?.IsActive ?? rootScene is not null);

    /// <summary>Makes the root of a tree that is in no scene and never runs, to be copied by <see cref="Instantiate"/>.</summary>
    public static Node NewTemplate(string name) => new(name, parent: null, scene: null, active: true);

    public Node AddChild(string name, bool active = true) => new(name, this, active);

    public void SetActive(bool active)
    {
        if (ActiveSelf == active) return;

        ActiveSelf = active;
        MarkTreeChanged();
        RefreshActive();
    }

    /// <summary>Moves this to the end of another node's children, or with null to the root of its scene.</summary>
    public void SetParent(Node? parent, bool keepWorldPosition = true)
    {
        if (parent == Parent || IsDying) return;
        if (parent?.IsWithin(this) == true) throw new InvalidOperationException($"{this} cannot become a child of {parent}");

        var (position, rotation, scale) = (Position, Rotation, WorldScale);
        Link(parent, parent is null ? Scene : null);
        if (keepWorldPosition) PlaceInWorld(position, rotation, scale);
        OwnBox?.JoinNewParent(keepWorldPosition);
        RefreshActive();
    }

    /// <summary>Makes this a root that no scene change destroys.</summary>
    public void KeepAcrossScenes() => MoveToScene(Scenes.Lasting);

    public void MoveToScene(Scene scene)
    {
        if (IsDying) return;

        SetParent(null);
        Link(null, scene);
        RefreshActive();
    }

    /// <summary>True for the node itself and for everything below it.</summary>
    public bool IsWithin(Node ancestor) => this == ancestor || Parent?.IsWithin(ancestor) == true;

    /// <summary>A deep copy of this tree, with the same local transform. References within the tree point into the copy.</summary>
    public Node Instantiate(Node? parent = null, Vector3? position = null)
    {
        using (Composition.Begin())
        {
            var copy = TreeCopier.Copy(this, parent);
            if (position is { } place) copy.Position = place;
            return copy;
        }
    }

    public void DestroyChildren()
    {
        foreach (var child in children) child.Destroy();
    }

    public override void DestroyNow()
    {
        if (IsDying) return;

        // Everything below is disabled before anything is destroyed.
        IsDying = true;
        RefreshActive();
        foreach (var component in components.ToArray()) component.DestroyNow();
        foreach (var child in children.ToArray()) child.DestroyNow();

        var (position, rotation, scale) = (Position, Rotation, WorldScale);
        Link(null, null);
        PlaceInWorld(position, rotation, scale);
        IsDestroyed = true;
    }

    /// <summary>The path from the root, such as "Hud/Gold/Amount".</summary>
    public override string ToString() => Parent is null ? Name : $"{Parent}/{Name}";

    private void Link(Node? parent, Scene? scene)
    {
        if (parent is { IsDestroyed: true }) throw new InvalidOperationException($"'{Name}' cannot go under the destroyed {parent}");

        Siblings?.Remove(this);
        Parent?.MarkChanged();
        (Parent, rootScene) = (parent, scene);
        Siblings?.Add(this);
        MarkTreeChanged();
        MarkMoved();
    }

    private void MarkTreeChanged()
    {
        TreeVersion++;
        MarkChanged();
        InheritCanvas();
    }

    private void RefreshActive()
    {
        if (IsActive == ShouldBeActive) return;

        // The whole branch changes state first, so that every callback sees the tree as it now is.
        var start = affected.Count;
        SpreadActive();
        for (int i = start, end = affected.Count; i < end; i++) affected[i].Refresh();
        affected.RemoveRange(start, affected.Count - start);
    }

    private void SpreadActive()
    {
        if (IsActive == ShouldBeActive) return;

        IsActive = !IsActive;
        affected.AddRange(components);
        foreach (var child in children) child.SpreadActive();
    }
}
