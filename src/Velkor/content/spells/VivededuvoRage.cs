/*
 * At the cast, sounds a roar at the place of each vivededuvo and general of the team, then adds a
 * bonus vivededuvo if the statue favours the spell.
 */
namespace Velkor.Game.Spells;

/// <summary>The team's vivededuvos strike faster and, for the player, harder.</summary>
public sealed class VivededuvoRage : Spell
{
    public float vivededuvoDamageIncrease = 1.2f;
    public float vivededuvoAttackSpeedIncrease = 1.5f;

    public override bool AiShouldCast(Team team) => IsAboutToEngage(team, Unit.Type.VIVEDEDUVO);

    protected override bool IsFavouredBy(StatueSkin statue) => statue.hasVivededuvoRageBonus;

    protected override void OnCast()
    {
        foreach (var unit in Team.units)
        {
            if (unit.type is not (Unit.Type.VIVEDEDUVO or Unit.Type.VIVEDEDUVO_GENERAL)) continue;

            SoundManager.PlayRandomSound("Rage", unit.Position, 0.7f, spatialize: true, priority: 10);
        }
        // Adds nobody when the team has no foremost unit, because the newcomer is placed relative
        // to it.
        if (IsFavoured) SpawnUnit(Unit.Type.VIVEDEDUVO);
    }
}
