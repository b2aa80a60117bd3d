namespace Velkor.Engine;

/// <summary>
/// Sorts every renderer at or below its node as one thing, by this layer and order and this node's depth. Among themselves they keep
/// their own order. Of groups within groups, the outermost counts.
/// </summary>
public sealed class SortingGroup : Component
{
    private static int runningCount;
    private static int lastAge;

    public SortingLayer SortingLayer { get; set; } = SortingLayer.Default;

    public int Order { get; set; }

    internal int Age { get; private set; }

    internal static SortingGroup? Of(Node node)
    {
        if (runningCount == 0) return null;

        SortingGroup? outermost = null;
        for (var above = node; above is not null; above = above.Parent)
        {
            if (above.Get<SortingGroup>() is { IsRunning: true } group) outermost = group;
        }
        return outermost;
    }

    protected override void OnCreated() => Age = ++lastAge;

    protected override void OnEnabled() => runningCount++;

    protected override void OnDisabled() => runningCount--;
}
