namespace Velkor.Game.Spells;

/// <summary>Summons a golden champion, or two when the caster's statue favours them.</summary>
public sealed class SummonGoldenDariviva : Spell
{
    protected override void OnCast()
    {
        SoundManager.PlaySoundUserInterface("GoldenDariviva");
        if (Team.statueSkin is { hasGoldenUnitsBonus: true }) Team.BuildUnit(Unit.Type.DARIVIVA_GOLD);
        Team.BuildUnit(Unit.Type.DARIVIVA_GOLD);
    }
}
