namespace Velkor.Engine;

public sealed partial class Canvas
{
    /// <summary>The front-most node of this canvas that catches the pointer at a screen point.</summary>
    public Node? Cast(Vector2 screenPoint) => CanBePointedAt(screenPoint) ? CastBranch(Node, ScreenToWorld(screenPoint), null) : null;

    /// <summary>Every node of this canvas that catches the pointer at a screen point, front-most first.</summary>
    public List<Node> CastAll(Vector2 screenPoint, List<Node>? into = null)
    {
        into ??= [];
        if (CanBePointedAt(screenPoint)) CastBranch(Node, ScreenToWorld(screenPoint), into);
        return into;
    }

    private static bool Holds(Node node, Rect area, Vector3 point) =>
        Matrix4x4.Invert(node.WorldMatrix, out var toLocal) && area.Contains(Vector3.Transform(point, toLocal).XY());

    private bool CanBePointedAt(Vector2 screenPoint)
    {
        if (!IsShowing(Node) || !IsOverlay && ViewCamera?.PixelRect.Contains(screenPoint) != true) return false;

        for (var above = Node.Parent; above is not null; above = above.Parent)
        {
            if (above.Get<CanvasGroup>() is { Enabled: true, CatchesPointer: false }) return false;
        }
        return true;
    }

    /// <summary>Returns the first hit, or with a list gathers them all.</summary>
    private Node? CastBranch(Node node, Vector3 point, List<Node>? hits)
    {
        if (!node.ActiveSelf || !Includes(node) || node.OwnCanvas is { CatchesPointer: false }) return null;

        var (catches, isMasked) = (false, false);
        for (var i = 0; i < node.Components.Count; i++)
        {
            switch (node.Components[i])
            {
                case CanvasGroup { IsRunning: true, CatchesPointer: false }:
                    return null;
                case Mask { IsRunning: true } mask:
                    isMasked = !Holds(node, mask.Opening, point);
                    break;
                case Widget { IsRunning: true, CatchesPointer: true }:
                    catches = true;
                    break;
            }
        }

        for (var i = node.Children.Count - 1; i >= 0 && !isMasked; i--)
        {
            if (CastBranch(node.Children[i], point, hits) is { } hit) return hit;
        }

        if (!catches || !Holds(node, node.Box.Rect, point)) return null;

        hits?.Add(node);
        return hits is null ? node : null;
    }
}
