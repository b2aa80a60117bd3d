/*
 * Carries a hit from the blow to the loss of health and, if need be, to death. The long Damage
 * overload packs its arguments into DamageParameters for the other one, which runs the steps in
 * order: sound, modifiers, visible effects, reflection, status, health, death. The modifiers
 * receive the hit by reference and may change it, so later steps see the final crit flag and
 * damage type. They also record the time and the inflictor that LastAttacker and IsBeingDamaged
 * read.
 */
namespace Velkor.Game.Entities;

// The one road by which a unit loses health.
public partial class Unit
{
    public const float BonusToZombieRatio = 1.3f;

    private const float BlockedShare = 0.3f;
    private const float BackHitFactor = 2;

    public float damageMultiplier = 1;
    public float userControlledDamageMultiplier = 2;

    /// <summary>The factor on damage to this unit from an attacker whose skin upgrades its statistics.</summary>
    public float skinDamageExtra = 1.2f;

    private float _lastDamagedTime;
    private Unit? _lastInflictor;

    /// <summary>
    /// NORMAL and CRIT can set off the hit animation, FIRE makes no sound in OnDamageAudio, and the
    /// bonus against zombies turns NORMAL into CRIT.
    /// </summary>
    public enum DamageType { NORMAL, FIRE, CRIT, POISON, VOLTAIC }

    /// <summary>Who hurt this unit within the last five seconds.</summary>
    public Unit? LastAttacker() => Time.Now - _lastDamagedTime < 5 ? _lastInflictor : null;

    public bool IsBeingDamaged() => Time.Now - _lastDamagedTime < 2;

    /// <param name="direction">The way the blow travels along x.</param>
    public virtual void Damage(
        float amount,
        float direction,
        Unit? inflictor,
        bool isHeadShot = false,
        bool isBlockable = true,
        DamageType damageType = DamageType.NORMAL,
        bool isCrit = false,
        Vector3? arrowHitLocation = null,
        bool canApplyDamageToback = true) =>
        Damage(amount, inflictor, new DamageParameters
        {
            isCrit = isCrit,
            isBlockable = isBlockable,
            isHeadshot = isHeadShot,
            canApplyDamageToBack = canApplyDamageToback,
            arrowHitLocation = arrowHitLocation,
            direction = direction,
            damageType = damageType,
        });

    public void Damage(float amount, Unit? inflictor, DamageParameters damageParameters)
    {
        if (IsDead()) return;

        OnDamageAudio(inflictor, damageParameters);
        var inTheBack = ItHitToBack(inflictor, damageParameters);
        var final = ApplyDamageModifiersBeforeHealthTick(amount, inflictor, ref damageParameters);
        CreateHealthTick(final, inflictor, damageParameters);
        CreateParticleDamageEffects(final, inflictor, damageParameters);

        // The reflection can kill an attacker whose explosion kills this unit in turn.
        ApplyDamageReflect(final, inflictor, damageParameters);
        if (HasDied) return;

        if (damageParameters.damageType is DamageType.NORMAL or DamageType.CRIT)
        {
            ApplyHitAnimation(final / MaxHealth, isFront: inTheBack, damageParameters.isHeadshot);
        }
        ApplyStatusFromSkinOf(inflictor);
        RemoveHealth(final);
        ApplyLifeSteal(final, inflictor);
        ApplyPyroTag(inflictor, damageParameters.damageType);

        // RemoveHealth only lowers the number, so the life is ended here. HasDied is checked as
        // well because KillAfterTakingDamage unlocks achievements before it reaches Kill's own
        // guard.
        if (IsDead() && !HasDied) KillAfterTakingDamage(inflictor, damageParameters);
        inflictor?.DamagedATarget();
        ApplyCharge(inflictor, damageParameters.damageType);
    }

    /// <summary>
    /// Neither stops at 0 nor ends the life: a unit at 10 that loses 30 is left at -20, which
    /// IsDead counts as dead, and calling Kill is up to the caller.
    /// </summary>
    public void RemoveHealth(float amount)
    {
        health -= amount;
        _lastHealthChange = Time.Now;
        if (team is null) return;

        team.lastTeamDamagedTime = Time.Now;
        // A hit on a unit that always attacks, or on a riser, marks the team as damaged but not as
        // agroed.
        if (!doesAlwaysAttack && !IsZombieRiser()) team.lastTeamAgroedTime = Time.Now;
    }

    public bool IsZombieRiser() => this is Zombie { isRiser: true };

    /// <summary>
    /// A unit facing 1 that is struck by a blow travelling towards 1 is hit from behind. The
    /// comparison is exact, so both values have to be plain signs.
    /// </summary>
    public bool IsHitToBack(float direction) => directionFacing == direction;

    private bool ItHitToBack(Unit? inflictor, in DamageParameters hit) =>
        hit.canApplyDamageToBack && inflictor is not null && IsHitToBack(hit.direction) && !IsBuilding() && !hit.isHeadshot;

    /// <summary>
    /// The factors multiply: 50 damage on a guarding enemy becomes 15, a hit in the back makes it
    /// 30, and an attacker steered by the player makes it 60 with the default multipliers. Without
    /// an inflictor, only the difficulty and the guard count.
    /// </summary>
    private float ApplyDamageModifiersBeforeHealthTick(float amount, Unit? inflictor, ref DamageParameters hit)
    {
        // Set even when null, so damage without an inflictor makes LastAttacker forget whoever
        // struck before.
        _lastInflictor = inflictor;
        _lastDamagedTime = Time.Now;

        if (IsFriendly) amount *= Level.Instance.difficultyModifiers.damage;
        if (inflictor is not null) amount *= inflictor.damageMultiplier;
        if (CanBlockAttack()) amount *= BlockedShare;
        if (inflictor is null) return amount;

        if (ItHitToBack(inflictor, hit))
        {
            hit.isCrit = true;
            amount *= BackHitFactor;
            if (inflictor.IsPlayersUnit) AchievementsData.Unlock(AchievementsData.AchievementType.DAMAGE_FROM_BEHIND);
        }
        if (type != Type.BARRICADE && inflictor.IsBeingControlledByPlayer()) amount *= inflictor.userControlledDamageMultiplier;

        var attackersSkin = inflictor.GetCurrentSkin();
        // Changing the type to CRIT reaches the caller, as the hit is passed by reference. 100
        // damage becomes 130, or 156 if the skin also has upgraded statistics and skinDamageExtra
        // is 1.2.
        if (attackersSkin.hasBonusToZombie && hit.damageType == DamageType.NORMAL && isZombie)
        {
            hit.damageType = DamageType.CRIT;
            amount *= BonusToZombieRatio;
        }
        return attackersSkin.hasUpgradedStats ? amount * skinDamageExtra : amount;
    }

    /// <summary>One hit.</summary>
    public struct DamageParameters
    {
        public bool isCrit;
        public bool isBlockable;
        public bool isHeadshot;
        public bool canApplyDamageToBack;
        public Vector3? arrowHitLocation;
        public float direction;
        public DamageType damageType;
    }
}
