namespace Velkor.Game.Effects;

/// <summary>The fall of a statue.</summary>
public sealed class StatueDeath : Component
{
    /// <summary>The statue is hung below this, and moves with it.</summary>
    public Node statueParent = null!;
}
