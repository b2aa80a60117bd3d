namespace Velkor.Game.Effects;

/// <summary>Keeps a moving effect sorted among the armies.</summary>
public sealed class CorrectDepth : Component
{
    /// <summary>Whose y gives the depth; left out, the effect's own.</summary>
    public Node? target;

    protected override void OnFrame() => RenderLayer.SetRenderLayer(Node, target.OrNull(), 0);
}
