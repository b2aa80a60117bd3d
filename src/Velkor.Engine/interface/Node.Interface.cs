namespace Velkor.Engine;

public sealed partial class Node
{
    private static long lastRevision;

    /// <summary>The node's rectangle in the interface, added on first use.</summary>
    public Box Box => OwnBox ?? Add<Box>();

    /// <summary>The nearest canvas on this node or above it.</summary>
    public Canvas? Canvas { get; private set; }

    internal Box? OwnBox { get; set; }

    internal Canvas? OwnCanvas { get; set; }

    /// <summary>Changes with anything at or below this node that layout depends on, so that layout passes over still branches.</summary>
    internal long Revision { get; private set; }

    internal void MarkChanged()
    {
        lastRevision++;
        for (var node = this; node is not null; node = node.Parent) node.Revision = lastRevision;
    }

    private void InheritCanvas()
    {
        var nearest = OwnCanvas ?? Parent?.Canvas;
        if (nearest == Canvas) return;

        Canvas = nearest;
        foreach (var child in children) child.InheritCanvas();
    }
}
