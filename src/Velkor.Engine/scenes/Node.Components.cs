namespace Velkor.Engine;

public sealed partial class Node
{
    private readonly List<Component> components = [];

    public IReadOnlyList<Component> Components => components;

    /// <summary>Adds a component. On an active node, outside a <see cref="Composition"/>, it is created and enabled at once.</summary>
    public T Add<T>(T component) where T : Component
    {
        component.AttachTo(this);
        components.Add(component);
        MarkTreeChanged();
        component.Refresh();
        return component;
    }

    public T Add<T>() where T : Component, new() => Add(new T());

    /// <summary>The first component of a class or interface on this node, if any.</summary>
    public T? Get<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T match) return match;
        }
        return null;
    }

    public T Require<T>() where T : class => Get<T>() ?? throw new InvalidOperationException($"{this} has no {typeof(T).Name}");

    public T GetOrAdd<T>() where T : Component, new() => Get<T>() ?? Add<T>();

    /// <summary>Searches this node and then upwards.</summary>
    public T? GetInParents<T>() where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    /// <summary>Searches this node and then depth first, passing over branches that are switched off unless asked not to.</summary>
    public T? GetInChildren<T>(bool includeInactive = false) where T : class
    {
        if (Get<T>() is { } own) return own;

        foreach (var child in children)
        {
            if ((includeInactive || child.ActiveSelf) && child.GetInChildren<T>(includeInactive) is { } found) return found;
        }
        return null;
    }

    /// <summary>As <see cref="GetInChildren"/>, but every match. Pass a list to append to, to allocate nothing.</summary>
    public List<T> GetAllInChildren<T>(bool includeInactive = false, List<T>? into = null) where T : class
    {
        into ??= [];
        foreach (var component in components)
        {
            if (component is T match) into.Add(match);
        }
        foreach (var child in children)
        {
            if (includeInactive || child.ActiveSelf) child.GetAllInChildren(includeInactive, into);
        }
        return into;
    }

    /// <summary>The child at a path of names such as "Panel/Title", active or not.</summary>
    public Node? Find(ReadOnlySpan<char> path)
    {
        var slash = path.IndexOf('/');
        var first = slash < 0 ? path : path[..slash];
        foreach (var child in children)
        {
            if (first.SequenceEqual(child.Name)) return slash < 0 ? child : child.Find(path[(slash + 1)..]);
        }
        return null;
    }

    /// <summary>This node and everything below it, depth first.</summary>
    public IEnumerable<Node> Descend(bool includeInactive = false) =>
        children.Where(child => includeInactive || child.ActiveSelf).SelectMany(child => child.Descend(includeInactive)).Prepend(this);

    internal void Forget(Component component)
    {
        components.Remove(component);
        if (component == OwnBox) OwnBox = null;
        if (component == OwnCanvas) OwnCanvas = null;
        MarkTreeChanged();
    }
}

public static class ComponentCopies
{
    /// <summary>Copies the tree that starts at a component's node, and returns the component's counterpart in the copy.</summary>
    public static T Instantiate<T>(this T original, Node? parent = null, Vector3? position = null) where T : Component
    {
        using (Composition.Begin())
        {
            var place = original.Node.Components.TakeWhile(component => component != original).Count();
            return (T)original.Node.Instantiate(parent, position).Components[place];
        }
    }
}
