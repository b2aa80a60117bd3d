namespace Velkor.Game.Effects;

/// <summary>Drifts left at a pace of its own, and comes round again from the right.</summary>
public sealed class Cloud : Component
{
    public float minSpeed = 0.02f;
    public float maxSpeed = 0.1f;
    public float speed;
    public required Node left;
    public required Node right;

    protected override void OnStart() => speed = Rng.Cosmetic.Range(minSpeed, maxSpeed);

    protected override void OnFrame()
    {
        Node.X -= speed * Time.Delta;
        if (Node.X < left.X) Node.X = right.X;
    }
}
