namespace Velkor.Engine;

public sealed partial class Canvas
{
    protected internal override void Draw(DrawList list)
    {
        if (IsShowing(Node)) DrawBranch(Node, list, Tint.WithAlpha(Tint.A * CanvasGroup.AlphaAt(Node.Parent)), Greyness);
    }

    /// <summary>False where a canvas within this one is disabled, or looks after itself.</summary>
    private bool Includes(Node node) =>
        node.OwnCanvas is not { } inner || inner == this || inner is { IsRunning: true, SortsItself: false };

    private void DrawBranch(Node node, DrawList list, Color tint, float greyness)
    {
        if (!node.ActiveSelf || !Includes(node)) return;
        if (node.Get<CanvasGroup>() is { Enabled: true } group)
        {
            tint = tint.WithAlpha(tint.A * group.Alpha);
            greyness = MathF.Max(greyness, group.Greyness);
        }
        if (tint.A <= 0) return;

        // As in the world, what is attached to a sprite at a greater depth lies behind it.
        var isSprite = node.Children.Count > 0 && node.Get<SpriteRenderer>() is not null;
        for (var i = 0; isSprite && i < node.Children.Count; i++)
        {
            if (node.Children[i].LocalPosition.Z > 0) DrawBranch(node.Children[i], list, tint, greyness);
        }

        Mask? mask = null;
        for (var i = 0; i < node.Components.Count; i++)
        {
            var component = node.Components[i];
            if (!component.IsRunning) continue;

            try
            {
                if (component is Mask found) mask = found;
                else DrawPart(component, list, tint, greyness);
            }
            catch (Exception exception)
            {
                Log.Error($"{component}: {exception}");
            }
        }

        if (mask is not null)
        {
            list.Space = node.WorldMatrix;
            list.PushClip(mask.Opening);
        }
        for (var i = 0; i < node.Children.Count; i++)
        {
            if (!isSprite || node.Children[i].LocalPosition.Z <= 0) DrawBranch(node.Children[i], list, tint, greyness);
        }
        if (mask is not null) list.PopClip();
    }

    private void DrawPart(Component component, DrawList list, Color tint, float greyness)
    {
        if (component is Graphic graphic)
        {
            (list.Space, list.Tint, list.Flash, list.Greyness) = (graphic.Node.WorldMatrix, tint * graphic.Color, Flash, greyness);
            graphic.Draw(list);
        }
        else if (component is Renderer renderer and not Canvas)
        {
            (list.Space, list.Tint, list.Flash) = (renderer.Node.WorldMatrix, tint * renderer.Tint, renderer.Flash);
            list.Greyness = MathF.Max(greyness, renderer.Greyness);
            renderer.Draw(list);
        }
    }
}
