namespace Velkor.Game.Spells;

/// <summary>Summons a company of veterans, whether or not there is room for them.</summary>
public sealed class SummonElite : Spell
{
    private const int OfEachKind = 4;

    protected override void OnCast()
    {
        SoundManager.PlaySoundUserInterface("SummonElite");
        for (var i = 0; i < OfEachKind; i++) Team.BuildUnit(Unit.Type.DARIVIVA_ELITE);
        for (var i = 0; i < OfEachKind; i++) Team.BuildUnit(Unit.Type.ARCHER_ELITE);
    }
}
