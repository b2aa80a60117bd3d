namespace Velkor.UserInterface;

public static partial class Kit
{
    /// <summary>The heights of the rigs, in world units.</summary>
    private const float SoldierHeight = 2.1f, GiantHeight = 4.4f;

    /// <summary>One of the player's kinds, or the castle's archer, standing on its parent's pivot and moving on real time.</summary>
    public static Skeleton AddFigure(this SceneObject parent, Unit.Type type, float height)
    {
        var (rig, stand) = type switch
        {
            Unit.Type.MINER => ("miner", "Miner-Stand"),
            Unit.Type.ARCHER or Unit.Type.CASTLE_ARCHER => ("archer", "Zedovura-Stand"),
            Unit.Type.DARIVIVA => ("dariviva", "Dariviva-Stand"),
            Unit.Type.RERIRARI => ("rerirari", "Rerirari-Stand"),
            Unit.Type.GIANT => ("giant", "Giant-Stand"),
            _ => ("vivededuvo", "Vivededuvo-Stand"),
        };
        var node = Placement.NodeOf(parent).AddChild("Figure");
        node.SetScale(height / (type == Unit.Type.GIANT ? GiantHeight : SoldierHeight));

        var figure = node.Add(new Skeleton(rig) { Skin = "player", StartAnimation = stand, Unscaled = true });
        if (type == Unit.Type.CASTLE_ARCHER) figure.GetSlot(Unit.SLOT_HELMET).Show("helm-1");
        return figure;
    }

    /// <summary>The head and shoulders of a kind, cut off by a box of about 64 by 72.</summary>
    public static Node AddPortrait(this SceneObject parent, Unit.Type type)
    {
        var (height, feet) = type switch
        {
            Unit.Type.GIANT => (210, new Vector2(-24, -158)),
            Unit.Type.RERIRARI => (104, new Vector2(-4, -76)),
            _ => (112, new Vector2(-4, -76)),
        };
        var window = parent.AddBox("Portrait");
        window.Add<Mask>();

        var figure = window.AddFigure(type, height);
        figure.Node.At(feet.X, feet.Y);
        figure.TimeScale = 0;
        return window;
    }
}
