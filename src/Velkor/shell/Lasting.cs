namespace Velkor;

/// <summary>Makes the managers that outlive scenes.</summary>
public static class Lasting
{
    /// <summary>A component on a root node of its own, named after it.</summary>
    public static T Create<T>() where T : Component, new()
    {
        var node = new Node(typeof(T).Name);
        node.KeepAcrossScenes();
        return node.Add<T>();
    }
}
