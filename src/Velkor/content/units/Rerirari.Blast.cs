/*
 * The blast: a short-range area attack that throws back, stuns and damages enemies ahead. Attack
 * and CastStun start the animation and the cooldown, while StunOpponents delivers the effect: it
 * shows the blast, lets FindBlasted gather and fell the victims, then damages them all. The list
 * unitsToDamage carries victims between those two steps and must be empty before each blast.
 */
namespace Velkor.Game.Entities;

public sealed partial class Rerirari
{
    public const int STUN_COOLDOWN = 6;

    /// <summary>
    /// Limits units only; barricades are added after the count has been checked.
    /// </summary>
    private const int MostBlasted = 3;

    /// <summary>How far ahead the blast is shown. It reaches as far as <see cref="Unit.attackRange"/>.</summary>
    private const float BlastAhead = 4;

    private const float BlastPush = 80;
    private const float BlastGlowAfter = 0.35f;

    /// <summary>The blast.</summary>
    public string stunAnimation = "";

    public float stunDuration = 3;
    public float stunDamage = 10;
    public float stunUpgradePercentagePerLevel = 0.2f;

    private readonly List<Unit> unitsToDamage = [];
    /// <summary>
    /// Minus infinity makes the first blast ready at once, since any time since then exceeds the
    /// cooldown.
    /// </summary>
    private float lastStunCast = float.NegativeInfinity;

    private bool CanBlast => Time.Now - lastStunCast > STUN_COOLDOWN && CanAttack();

    public override float DamagePerAttack() => stunDamage;

    public override float DamagePerSecond() => attackDamage / STUN_COOLDOWN;

    public override int AOECount() => MostBlasted;

    /// <summary>From 0 just after a blast to 1 when the next is ready.</summary>
    public float StunCooldown() => Maths.Clamp01((Time.Now - lastStunCast) / STUN_COOLDOWN);

    public override void Attack()
    {
        if (!CanBlast) return;

        CastStun();
        FaceTarget();
    }

    public void CastStun()
    {
        // Attack has checked this already, but CastStun can also be called directly, and the
        // cooldown must hold there too.
        if (!CanBlast) return;

        PlayAnimation(stunAnimation, loop: false);
        lastStunCast = Time.Now;
        After(BlastGlowAfter, CreateStunOnWandCastingEffect);
    }

    private void CreateStunOnWandCastingEffect() => ShowOnStaff("RerirariStunStaffFollow");

    private void StunOpponents()
    {
        ShowBlast();
        FindBlasted();

        // Upgrades count for the player's side only. With 10 damage and 0.2 per level, level 2
        // gives 14, before any bonus for direct control.
        var damage = stunDamage * (1 + (IsFriendly ? stunUpgradePercentagePerLevel * UpgradeLevel(ArmoryUpgrade.RerirariStun) : 0));
        if (IsBeingControlledByPlayer()) damage *= userControlledDamageMultiplier;
        foreach (var victim in unitsToDamage)
        {
            // A victim without a rigidbody is struck along its own team's direction, or the
            // caster's if it has no team, instead of away from the caster.
            var direction = victim.rigidbody2d is not null ? Maths.Sign(victim.X - X) : (victim.team ?? team).direction;
            // Damage waits until the roster has been walked, because a death can change the roster
            // during the loop.
            victim.Damage(damage, direction, this);
        }
        unitsToDamage.Clear();
    }

    /// <summary>Fells the first few of the enemy's roster who are in range ahead, and takes in every barricade there besides.</summary>
    private void FindBlasted()
    {
        foreach (var enemy in team.enemyTeam.units)
        {
            if (unitsToDamage.Count == MostBlasted) break;
            if (Vector3.Distance(enemy.Position, Position) >= attackRange || !IsFacing(enemy.Position) || enemy.IsGarrisoned()) continue;

            enemy.ThrowBack(X, BlastPush);
            if (stunDuration > 0) enemy.Stun(stunDuration, shouldFall: true);
            unitsToDamage.Add(enemy);
        }
        foreach (var barricade in GameController.Instance.Barricades.barricades)
        {
            // Measured along X alone, so a barricade's depth on the field does not matter, whereas
            // units are measured by full distance.
            if (MathF.Abs(barricade.X - X) < attackRange && IsFacing(barricade.Position)) unitsToDamage.Add(barricade);
        }
    }

    private void ShowBlast()
    {
        var middle = BattlefieldPresenter.BattlefieldMiddle;
        var place = new Vector3(X + directionFacing * BlastAhead, middle, middle);
        Pools.GetEffect("RerirariStun", place)?.LocalScale = new Vector3(directionFacing, 1, 1);
        ExplosionScorch.Leave(place.XY());
        Pools.GetEffect("RerirariStunStaffCast", CrystalPosition());
    }
}
