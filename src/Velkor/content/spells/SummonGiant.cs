namespace Velkor.Game.Spells;

/// <summary>Summons the eldest of the giants.</summary>
public sealed class SummonGiant : Spell
{
    protected override void OnCast() => Team.BuildUnit(Unit.Type.GIANT_LEADER);
}
