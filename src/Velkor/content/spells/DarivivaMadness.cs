/*
 * OnCast goes through the caster's own units and has each dariviva roar and ready one spear throw
 * through its DarivivaAi.
 */
namespace Velkor.Game.Spells;

/// <summary>The team's darivivas each throw a spear, then strike faster and, for the player, harder.</summary>
public sealed class DarivivaMadness : Spell
{
    public float darivivaDamageIncrease = 1.2f;
    public float darivivaAttackSpeedIncrease = 1.5f;

    public override bool AiShouldCast(Team team) => IsAboutToEngage(team, Unit.Type.DARIVIVA);

    protected override bool IsFavouredBy(StatueSkin statue) => statue.hasDarivivaMadnessBonus;

    protected override void OnCast()
    {
        SoundManager.PlaySoundUserInterface("DarivivaMadness");
        foreach (var unit in Team.units)
        {
            if (unit.type != Unit.Type.DARIVIVA) continue;

            SoundManager.PlayRandomSound("Rage", unit.Position, 0.5f, spatialize: true, priority: 10);
            (unit.ai as DarivivaAi)?.EnableASingleSpearThrow();
        }
        // Comes after the loop, so the extra dariviva of a favoured caster is not among those told
        // to throw.
        if (IsFavoured) SpawnUnit(Unit.Type.DARIVIVA);
    }
}
