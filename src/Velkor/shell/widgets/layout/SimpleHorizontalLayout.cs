/*
 * Counts the children that take a slot, then walks them again to set their x, leaving y alone.
 * Unless updateContinuously is set, a change of children while enabled needs a call to Refresh.
 */
namespace Velkor.UserInterface;

/// <summary>Spaces its children evenly along x, whatever their sizes.</summary>
public sealed class SimpleHorizontalLayout : Component
{
    public float startX;
    public float spacing = 200;
    public bool centerChildren = true;
    public bool updateContinuously;
    public bool onlyActiveChildren = true;

    public void Refresh()
    {
        var children = Node.Children;
        var count = 0;
        for (var i = 0; i < children.Count; i++) count += Counts(children[i]) ? 1 : 0;

        // With startX 0, spacing 200 and three children, they land on -200, 0 and 200; a single
        // child lands on startX.
        var x = centerChildren ? startX - spacing * (count - 1) / 2 : startX;
        for (var i = 0; i < children.Count; i++)
        {
            if (!Counts(children[i])) continue;

            if (children[i].Get<Box>() is { } box) box.Offset = box.Offset with { X = x };
            else children[i].LocalPosition = children[i].LocalPosition with { X = x };
            x += spacing;
        }
    }

    protected override void OnEnabled() => Refresh();

    protected override void OnLateFrame()
    {
        if (updateContinuously) Refresh();
    }

    private bool Counts(Node child) => child.ActiveSelf || !onlyActiveChildren;
}
