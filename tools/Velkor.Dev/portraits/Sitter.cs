namespace Velkor.Dev;

/// <summary>Somebody whose portrait is drawn: a figure of the cast, dressed, coloured and posed, and the light behind it.</summary>
/// <param name="Name">The pictures' names: NAME, NAME-bare and NAME-full in art/portraits.</param>
/// <param name="Animation">Its pose is this animation, held at <paramref name="Time"/> seconds.</param>
internal sealed record Sitter(string Name, string Rig, string Animation, float Time = 0)
{
    /// <summary>"enemy" for opponents, "player" for the avatars, who are the player's own.</summary>
    public string Skin { get; init; } = "enemy";

    /// <summary>Laid over the figure's own, the later winning. Opponents are the enemy, so crimson comes first.</summary>
    public string Palette { get; init; } = "crimson";

    /// <summary>What the slots show in place of what the rig gives them; null empties one.</summary>
    public (string Slot, string? Picture)[] Dress { get; init; } = [];

    /// <summary>The top and the bottom of the medallion's sky.</summary>
    public (string Top, string Bottom) Backdrop { get; init; } = ("#8d6b9a", "#3d2a45");

    /// <summary>Above 1 the head fills more of the medallion.</summary>
    public float Zoom { get; init; } = 1;

    /// <summary>Moves the medallion's view over the figure, in picture units with y up.</summary>
    public Vector2 Offset { get; init; }
}
