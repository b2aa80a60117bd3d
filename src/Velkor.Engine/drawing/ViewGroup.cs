namespace Velkor.Engine;

/// <summary>The sets of things that a camera can be told to see.</summary>
[Flags]
public enum Views
{
    None = 0,
    World = 1,
    Interface = 2,
    Backdrop = 4,
    Preview = 8,
    All = World | Interface | Backdrop | Preview,
}

/// <summary>Takes the renderers at or below its node out of <see cref="Views.World"/>, where all begin, and into another view.</summary>
public sealed class ViewGroup(Views view) : Component
{
    private static int createdCount;

    public Views View { get; set; } = view;

    internal static Views Of(Node node) => (createdCount == 0 ? null : node.GetInParents<ViewGroup>())?.View ?? Views.World;

    protected override void OnCreated() => createdCount++;

    protected override void OnDestroyed() => createdCount--;
}
