namespace Velkor.Game.Effects;

/// <summary>A bolt that runs up a unit from its feet to the top of its head.</summary>
public sealed class LightningOnUnit : Component
{
    public Bolt bolt = null!;
    public Unit? unit;

    protected override void OnStart()
    {
        if (!unit.Exists()) return;

        var (from, to) = (Node.XY, Node.XY + new Vector2(0, unit.GetHeight()));
        bolt.Instantiate(Node, Node.Position).Strike(from, to);
        Log.Info($"{from} {to}");
    }
}
