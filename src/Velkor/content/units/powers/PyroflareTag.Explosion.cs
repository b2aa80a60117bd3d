/*
 * Works out blasts and passes them from one tagged unit to the next. Explosion turns a tag count
 * into damage and range, and ApplyAreaDamage hurts the units in reach and starts a ChainExplosion
 * for each that has a PyroflareTag. After a short fuse that goes back through
 * ExplosionOnTaggedUnit, which blows up the unit's tags and then clears them, so a chain runs out
 * as tags are spent. A statue's blast takes the same path with greater reach and more targets, but
 * with a cap on its damage.
 */
namespace Velkor.Game.Entities;

// The blast of a dying pyroflare unit, of a tagged one, and of a statue in the pyroflare sash. Tagged victims blow up in their turn.
public sealed partial class PyroflareTag
{
    public const float BASE_EXPLOSION_DAMAGE = 20;
    public const float EXTRA_DAMAGE_PER_TAG = 10;
    public const float BASE_PERCENTAGE_EXPLOSION_DAMAGE = 20;
    public const float EXPLOSION_RANGE = 3;
    public const float EXPLOSION_RANGE_INCREASE_PER_TAG = 0.25f;
    public const float STATUE_DAMAGE_MULTIPLIER = 15;

    private const float StatueRangeMultiplier = 3;
    private const int MostTargets = 4;
    private const int MostStatueTargets = 20;
    private const float FuseSeconds = 0.9f;

    /// <summary>The damage at which the fireball is at its largest.</summary>
    private const float HugeDamage = 100;

    /// <summary>Sets off whatever tags a unit carries.</summary>
    public static void ExplosionOnTaggedUnit(Unit unit, Unit? inflictor)
    {
        if (unit.Node.Get<PyroflareTag>() is not { Tags: > 0 } tag) return;

        Explosion(unit.Position, unit.team, inflictor, tag.Tags, isStatue: false, explodingUnit: unit);
        // Cleared after the blast, which needs their number. A second fuse on the same unit then
        // finds none and does nothing.
        tag.ResetTags();
    }

    public static void Explosion(Vector3 position, Team? targetTeam, Unit? inflictor, int numTags, bool isStatue, Unit? explodingUnit)
    {
        var tags = Maths.Clamp(numTags, 0, MAX_TAGS);
        var damage = BASE_EXPLOSION_DAMAGE + EXTRA_DAMAGE_PER_TAG * tags;
        var range = EXPLOSION_RANGE + EXPLOSION_RANGE_INCREASE_PER_TAG * tags;
        // One tag gives 30 damage and a range of 3.25. A dying unit with 200 maximum health adds
        // 20% of that, for 70 in all.
        if (explodingUnit is not null) damage += explodingUnit.MaxHealth * BASE_PERCENTAGE_EXPLOSION_DAMAGE / 100;
        // Applied last, so the player's skin scales the share taken from health as well.
        if (inflictor is not null && inflictor.IsBeingControlledByPlayer())
        {
            damage *= inflictor.GetCurrentSkin().ucPyroflareExplosionDamageMultiplier;
            range *= inflictor.GetCurrentSkin().ucPyroflareExplosionRangeMultiplier;
        }
        // Without a target team there is no effect or sound either, since these too come from
        // ApplyAreaDamage.
        if (targetTeam is not null) ApplyAreaDamage(position.XY(), damage, range, inflictor, targetTeam, isStatue);
    }

    /// <summary>
    /// Damage of 60 is halfway from 20 to 100, and so gives a scale of 0.875.
    /// </summary>
    public static float CalculateEffectScale(float damage) =>
        Maths.Lerp(0.25f, 1.5f, Maths.InverseLerp(BASE_EXPLOSION_DAMAGE, HugeDamage, damage));

    private static void ApplyAreaDamage(Vector2 center, float damage, float range, Unit? inflictor, Team targetTeam, bool isStatue)
    {
        if (isStatue)
        {
            CreateStatueExplosionEffect(center, inflictor as Statue);
            damage *= STATUE_DAMAGE_MULTIPLIER;
            range *= StatueRangeMultiplier;
        }
        else
        {
            CreateExplosionEffect(center, CalculateEffectScale(damage));
        }

        // Chosen beforehand, because the dead leave the roster.
        var inReach = targetTeam.units.Where(unit => !unit.IsBuilding() && Vector2.Distance(unit.Node.XY, center) <= range);
        // Taken in the order of the roster, not by distance, so in a crowd the nearest may be
        // spared.
        foreach (var target in inReach.Take(isStatue ? MostStatueTargets : MostTargets).ToList())
        {
            // A statue takes at most half of a unit's maximum health, rounded up: 38 from one with
            // 75.
            var amount = isStatue ? MathF.Ceiling(MathF.Min(damage, target.MaxHealth / 2)) : damage;
            target.Damage(amount, 0, inflictor, isBlockable: false, damageType: Unit.DamageType.FIRE, canApplyDamageToback: false);
            // Tests for the component, not for tags. Those are counted when the fuse ends, so tags
            // gained or lost meanwhile matter.
            if (target.Node.Get<PyroflareTag>() is not null) GameController.Instance.Run(ChainExplosion(target, inflictor));
        }
    }

    private static IEnumerator<Wait> ChainExplosion(Unit unit, Unit? inflictor)
    {
        Pools.GetEffect("BlazeCaughtFire", unit.Position with { Z = unit.Y })?.Get<FollowUnit>()?.unit = unit;
        yield return Wait.Seconds(FuseSeconds);
        // The unit may have been removed while the fuse burned. One that is dead but still exists
        // blows up all the same.
        if (unit.Exists()) ExplosionOnTaggedUnit(unit, inflictor);
    }

    private static void CreateExplosionEffect(Vector2 position, float scale)
    {
        Pools.GetEffect("PyroExplosion", position.WithZ(position.Y))?.SetScale(scale);
        ScorchAndBoom(position);
    }

    private static void CreateStatueExplosionEffect(Vector2 position, Statue? statue)
    {
        Pools.GetEffect("PyroStatueExplosion", new Vector3(position.X - 0.3f, position.Y - 0.25f, position.Y - 1));
        ScorchAndBoom(position);
        // An inflictor that is not a statue arrives here as null, and the blast then brings no
        // quake.
        if (statue is not null) new StatueQuake(statue).Cast();
    }

    private static void ScorchAndBoom(Vector2 position)
    {
        ExplosionScorch.Leave(position);
        SoundManager.PlayRandomSound("explosion", position.WithZ(), 0.6f, priority: 50, mixerGroup: SoundManager.MIXER_GROUP.DUCK2);
        SoundManager.PlayRandomSound("bomber-sparks", position.WithZ(), 0.4f, priority: 60, mixerGroup: SoundManager.MIXER_GROUP.DUCK2);
    }
}
