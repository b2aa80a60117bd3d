namespace Velkor.Game;

/// <summary>Hangs over the unit that a side steers by hand. It waits in the sky, so that it swoops down on the next.</summary>
public sealed class SelectionStar(SpriteRenderer picture) : Component
{
    private const float AboveHealthBar = 0.5f;
    private const float AboveFeet = 1.9f;

    private static readonly Vector3 Perch = new(0, 10, 0);

    public static SelectionStar Create(string name, string sprite)
    {
        var node = new Node(name) { Position = Perch }.Hidden();
        return node.Add(new SelectionStar(node.Add(new SpriteRenderer(sprite) { SortingLayer = SortingLayer.Stage, Glows = true })));
    }

    /// <param name="rate">The share of the way that it goes.</param>
    public void Follow(Unit? unit, float rate)
    {
        Node.SetActive(unit is not null);
        if (unit is null)
        {
            Node.Position = Perch;
            return;
        }

        var target = unit.healthBar is { } bar ? bar.Node.XY + new Vector2(0, AboveHealthBar) : unit.Node.XY + new Vector2(0, AboveFeet);
        if (unit.rigidbody2d is { } body) target.X += body.ShownPosition.X - unit.X;
        picture.Order = RenderLayer.LayerOrder(unit.Y);
        Node.Position = Vector3.Lerp(Node.Position, target.WithZ(unit.Y), Maths.Clamp01(rate));
    }
}
