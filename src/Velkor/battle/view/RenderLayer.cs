namespace Velkor.Game;

/// <summary>The depth rule of the battlefield: z equals y, so what stands lower is drawn in front.</summary>
public static class RenderLayer
{
    public static void SetRenderLayer(Node node, float z) => node.Position = node.Position with { Z = z };

    /// <summary>Takes the depth from the y of a reference, or of the node itself.</summary>
    public static void SetRenderLayer(Node node, Node? reference, float offset)
    {
        var position = node.Position;
        var z = (reference?.Y ?? position.Y) + offset;
        if ((z - position.Z) * (z - position.Z) >= 1e-10f) node.Position = position with { Z = z };
    }

    public static int LayerOrder(float y) => Maths.RoundToInt(y * -100);
}
