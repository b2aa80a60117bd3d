namespace Velkor.UserInterface;

/// <summary>Gives something that never moves the depth of where it stands.</summary>
public sealed class SetRenderLayer : Component
{
    protected override void OnStart() => RenderLayer.SetRenderLayer(Node, Node.Y);
}
