/*
 * Turns a hit into pooled visual effects and changes no health itself. CreateHealthTick shows the
 * number, while CreateParticleDamageEffects sends buildings to ChipStone and other units to
 * CreateBloodSplat and ShowImpact. A hit without an inflictor still draws blood, but gives no
 * flash, spark or stone chips.
 */
namespace Velkor.Game.Entities;

// How a hit shows: a number, a flash and a spark, and blood or chips of stone.
public partial class Unit
{
    public Color bloodColor = new(1, 0, 0);
    public Color enemyBloodColor = Color.Black;
    public Color poisonDamageColor = Color.Black;

    /// <summary>What is drawn of the unit.</summary>
    [field: NotCopied]
    public Renderer BoundsRenderer => field ??= skeletonAnimation ?? Node.GetInChildren<Renderer>(includeInactive: true)!;

    public static HealthTick.DisplayType DisplayTypeFromDamageType(DamageType damageType) => damageType switch
    {
        DamageType.FIRE => HealthTick.DisplayType.FIRE,
        DamageType.CRIT => HealthTick.DisplayType.CRIT,
        DamageType.POISON => HealthTick.DisplayType.POISON,
        _ => HealthTick.DisplayType.NORMAL,
    };

    /// <summary>A hit that was turned aside altogether.</summary>
    protected void ShowBlock()
    {
        Pools.GetEffect("BlockTick", BoundsRenderer.Bounds.Center.WithZ(Y - 0.2f));
        PlaySound("ImpactShield", 0.4f, priority: 253, SoundManager.MIXER_GROUP.DUCK3);
    }

    private void CreateHealthTick(float amount, Unit? inflictor, in DamageParameters hit)
    {
        var bounds = BoundsRenderer.Bounds;

        // A barricade spans the whole depth of the field, so its number shows where it is being struck.
        var place = type == Type.BARRICADE && inflictor is not null
            ? new Vector3(bounds.Center.X, inflictor.Y, inflictor.Position.Z - 0.2f)
            : new Vector3(bounds.Center.X, bounds.Center.Y + bounds.Height / 2 / 1.8f, BoundsRenderer.Node.Position.Z);
        // The casts drop fractions, so 7.9 damage shows as 7.
        Pools.GetEffect<HealthTick>("HealthTick")?.init((int)hit.direction, place, (int)amount, DisplayTypeFromDamageType(hit.damageType));
    }

    private void CreateParticleDamageEffects(float amount, Unit? inflictor, in DamageParameters hit)
    {
        if (!IsBuilding()) CreateBloodSplat(amount, inflictor, hit);
        else if (inflictor is not null) ChipStone(hit.arrowHitLocation);

        if (inflictor is not null && !IsBuilding()) ShowImpact(hit);
    }

    private void ShowImpact(in DamageParameters hit)
    {
        var blocked = CanBlockAttack();

        // Faint and short, or a soldier whom several are hitting would be a ghost.
        if (!blocked) skeletonAnimation.FlashFor(seconds: 0.1f, strength: 0.45f);

        // Without an arrow's location, the spark sits a little back against the blow and just
        // above mid-height: for a unit at (10, 0) of height 2, struck in direction 1, at (9.75,
        // 1.1).
        var spot = hit.arrowHitLocation?.XY() ?? new Vector2(X - 0.25f * hit.direction, Y + 0.55f * height);
        // Off screen, no spark is taken from the pool.
        if (GameController.Instance.GameCamera.IsOnScreen(Position)) Pools.GetEffect(blocked ? "BlockSpark" : "HitSpark", spot.WithZ(Y - 0.05f));
    }

    private void CreateBloodSplat(float amount, Unit? inflictor, in DamageParameters hit)
    {
        if (Pools.GetEffect("DirectionalBlood", Position) is not { } splat) return;

        var color = hit.damageType == DamageType.POISON ? poisonDamageColor : IsEnemy ? enemyBloodColor : bloodColor;
        // Expects health from before the hit, so this must run before the damage is taken off. At
        // 30 health, a hit of 31 is big by this test, but one of exactly 30 is not.
        var isBig = hit.isCrit || health - amount < 0 || amount > MaxHealth / 2;
        // The subtraction binds before the fallback, so a hit with no location gives height 0, not
        // minus Y.
        splat.Require<DirectionalBlood>().Setup(isBig, color, hitHeight: hit.arrowHitLocation?.Y - Y ?? 0, (int)hit.direction);
        // X is set outright, not multiplied, because a pooled splat may still be mirrored from its
        // last use. An inflictor at 12 striking a unit at 10 gives -1.
        splat.LocalScale = splat.LocalScale with { X = inflictor is null ? -team.direction : -Maths.Sign(inflictor.X - X) };
    }

    private void ChipStone(Vector3? hitLocation)
    {
        if (StoneParticleSystem.instance is not { } stones) return;

        var foot = new Vector3(X, Y, BoundsRenderer.Node.Position.Z);
        // A barricade chips at its foot even when the hit's location is known. A statue chips
        // where it was struck, with a shorter length, or at its foot if there is no location.
        if (type == Type.BARRICADE) stones.Emit(foot, Rng.Cosmetic.Range(1, 3));
        else stones.Emit(hitLocation ?? foot, Rng.Cosmetic.Range(2, 5), length: hitLocation is null ? 2 : 0.4f);
    }
}
