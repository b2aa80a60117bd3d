namespace Velkor.Game.Effects;

/// <summary>A bolt that runs up a unit from its feet to the top of its head, as it is struck.</summary>
public sealed class LightningOnUnit : Component
{
    /// <summary>What it draws, made once as its child and struck again on each use.</summary>
    public Bolt bolt = null!;

    public Unit? unit;

    [NotCopied]
    private Bolt? _drawn;

    private bool _started;

    /// <summary>Runs the bolt up a unit from where the effect stands: the feet.</summary>
    public void Setup(Unit struck)
    {
        unit = struck;
        if (_started) Strike();
    }

    protected override void OnStart()
    {
        _started = true;
        Strike();
    }

    private void Strike()
    {
        if (!unit.Exists()) return;

        var (from, to) = (Node.XY, Node.XY + new Vector2(0, unit.GetHeight()));
        if (!_drawn.Exists()) _drawn = bolt.Instantiate(Node, Node.Position);
        _drawn.Node.SetActive(true);
        _drawn.Strike(from, to);
        Log.Info($"{from} {to}");
    }
}
