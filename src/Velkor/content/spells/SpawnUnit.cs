/*
 * Casting builds one unit of the configured type for the caster's team, and a second when the
 * team's statue skin has the bonus for that type; both get the same overrides and selectability.
 */
namespace Velkor.Game.Spells;

/// <summary>Summons one unit, or two when the caster's statue favours its kind.</summary>
public sealed class SpawnUnit : Spell
{
    public Unit.Type unitToSpawn = Unit.Type.DOVID;
    public bool isSelectable = true;

    /// <summary>One of these is played.</summary>
    public AudioClip[] spawnSound = [];

    public Level.UnitOverrides overrides = new();

    /// <summary>
    /// False without a statue skin, and for a type in none of these groups: ARCHER_GOLDEN doubles
    /// under hasGoldenUnitsBonus, while ARCHER falls through.
    /// </summary>
    private bool IsDoubled => Team.statueSkin is { } statue && unitToSpawn switch
    {
        Unit.Type.ZOMBIE or Unit.Type.ZOMBIE_THROWER or Unit.Type.ZOMBIE_RUNNER or Unit.Type.ZOMBIE_STONE_GIANT => statue.hasDeadUnitsBonus,
        Unit.Type.DARIVIVA_GOLD or Unit.Type.ARCHER_GOLDEN => statue.hasGoldenUnitsBonus,
        Unit.Type.DOVID => statue.hasDovidUnitsBonus,
        _ => false,
    };

    protected override void OnCast()
    {
        if (IsDoubled) Summon();
        Summon();
        if (spawnSound.Length > 0) SoundManager.PlaySoundUserInterface(Rng.Cosmetic.Pick(spawnSound));
    }

    private void Summon() => Team.BuildUnit(unitToSpawn, unitOverridesFromSpawnGroup: overrides).isSelectable = isSelectable;
}
