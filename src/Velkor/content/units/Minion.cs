namespace Velkor.Game.Entities;

/// <summary>What a <see cref="Rerirari"/> summons. It has no tricks of its own, and outlives its summoner.</summary>
public sealed class Minion : Unit
{
    protected override bool FallRestoresPace => false;
}
