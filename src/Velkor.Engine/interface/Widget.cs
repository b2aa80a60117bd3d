namespace Velkor.Engine;

/// <summary>A part of the interface that occupies its node's <see cref="Engine.Box"/>.</summary>
public abstract class Widget : Component
{
    public Box Box => Node.Box;

    /// <summary>Whether the pointer stops here, rather than going on to what is behind.</summary>
    public bool CatchesPointer { get; set; }

    internal override void AttachTo(Node node)
    {
        node.GetOrAdd<Box>();
        base.AttachTo(node);
    }

    /// <summary>Stores a setting that layout depends on. True if it is a change.</summary>
    protected bool ChangeLayout<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value)) return false;

        setting = value;
        RequestLayout();
        return true;
    }

    /// <summary>May be called from an object initialiser, before there is a node.</summary>
    protected void RequestLayout() => Node?.MarkChanged();
}
