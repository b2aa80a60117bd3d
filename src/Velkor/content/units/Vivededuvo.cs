/*
 * Runs a melee unit with two attacks: the ordinary one, which Attack starts, and a leap with its
 * own cooldown, which JumpAttack starts. Both end in Hit, which tells them apart by the animation
 * still playing and lets one attack strike once, through HasHit. While a leap plays, OnFixedStep
 * pushes the unit forward. The team's rage spell is looked up afresh at each use, so its bonuses
 * to attack speed, damage and drag end with it.
 */
namespace Velkor.Game.Entities;

/// <summary>The swordsman: cheap, quick, and able to leap into a fight.</summary>
public sealed class Vivededuvo : Unit
{
    public const float JUMP_ATTACK_COOLDOWN = 10;

    /// <summary>For the one whom the player steers.</summary>
    public const float JUMP_ATTACK_COOLDOWN_UC = 5;

    /// <summary>The share of an attack's animation after which he is free again.</summary>
    private const float AttackEnds = 0.8f;

    private static readonly GearSlot[] SwordsmanGear =
    [
        new(BaseSkin.SkinableUnit.VIVEDEDUVO, SLOT_HELMET, ArmoryUpgrade.VivededuvoSpeed),
        new(BaseSkin.SkinableUnit.VIVEDEDUVO, SLOT_WEAPON, ArmoryUpgrade.VivededuvoSword),
    ];

    public float jumpAttackDamage;
    public string[] jumpAttackAnimations = [];
    public float vivededuvoDamagePercentagePerLevel = 0.3f;
    public float vivededuvoSpeedPercentagePerLevel = 0.04f;
    public float vivededuvoHealthPercentagePerLevel = 0.2f;
    public Node rageParticleEffect = null!;
    /// <summary>
    /// Subtracted as an amount, not as a share, from a drag that upgrades may already have lowered.
    /// </summary>
    public float rageRunningDragDecrease;

    private (float RunningDrag, float AttackDamage, float JumpAttackDamage, float MaxHealth) original;
    private bool hasJumpAttackHit;
    private float lastJumpAttack;

    protected override ReadOnlySpan<GearSlot> Gear => SwordsmanGear;

    private VivededuvoRage? Rage => team.GetSpell(Item.VIVEDEDUVO_RAGE) as VivededuvoRage;

    public override void Init(Team team)
    {
        // ApplyUpgrades changes these four in place, so a reused unit must first get back the
        // values saved at its first Init, or the bonuses would compound.
        if (HasInited) (runningDrag, attackDamage, jumpAttackDamage, maxHealth) = original;
        else original = (runningDrag, attackDamage, jumpAttackDamage, maxHealth);

        base.Init(team);
        if (IsFriendly) ApplyUpgrades();
        ai = new VivededuvoAi(this);
    }

    public bool IsInJumpAttack() => IsPlayingBefore(AttackEnds, jumpAttackAnimations);

    public override bool IsAttacking(bool checkIfCloseToFinishing) =>
        BodyEntry is { } entry && IsBefore(entry, AttackEnds) && (IsAnAttack(entry) || Plays(entry, jumpAttackAnimations));

    public override bool IsAtEndOfAttackAnimationAndSoCanNotChangeDirections() =>
        IsInJumpAttack() || base.IsAtEndOfAttackAnimationAndSoCanNotChangeDirections();

    public override bool CanBeFrozen() => !IsInJumpAttack() && base.CanBeFrozen();

    public override void Attack()
    {
        if (!CanAttack()) return;

        base.Attack();
        // Must follow base.Attack, because the time scale belongs to the animation entry on the
        // body at that moment.
        if (Rage is { } rage) BodyEntry!.TimeScale = rage.vivededuvoAttackSpeedIncrease;
    }

    public void JumpAttack()
    {
        // A wait of exactly the cooldown is still too short. The time is taken at the start of a
        // leap, not at its landing.
        if (!CanAttack() || Time.Now - lastJumpAttack <= (IsPlayersUnit ? JUMP_ATTACK_COOLDOWN_UC : JUMP_ATTACK_COOLDOWN)) return;

        if (IsPlayersUnit) AchievementsData.Unlock(AchievementsData.AchievementType.SWORD_JUMP);
        PlayAnimation(RandomAnimation(jumpAttackAnimations), loop: false, forcePlay: true);
        (hasJumpAttackHit, HasHit, lastJumpAttack) = (false, false, Time.Now);
    }

    /// <summary>Rage quickens both sides, but only the player's strike harder for it.</summary>
    public override void Hit()
    {
        if (HasHit) return;

        hasJumpAttackHit = true;
        // Read from the animation, so a hit event later than 80% of the way through a leap would
        // deal the ordinary damage.
        var damage = IsInJumpAttack() ? jumpAttackDamage : attackDamage;
        HitWithDamage(IsFriendly && Rage is { } rage ? damage * rage.vivededuvoDamageIncrease : damage);
        HasHit = true;
    }

    public override void Kill(bool isHeadShot = false, int dir = 1, bool isSpearHeadShot = false, Unit? inflictor = null)
    {
        base.Kill(isHeadShot, dir, isSpearHeadShot, inflictor);
        rageParticleEffect.SetActive(false);
    }

    protected override void OnFixedStep()
    {
        ShowWhileSpellLasts(rageParticleEffect, Item.VIVEDEDUVO_RAGE);
        if (IsInJumpAttack())
        {
            // Until the blow lands, the running drag is set again at each step. After it the drag
            // is left alone, though the push goes on to the end of the leap.
            if (!hasJumpAttackHit) SetDrag(runningDrag);
            rigidbody2d?.AddForce(new Vector2(Maths.Sign(directionFacing) * runPower, 0));
        }
        base.OnFixedStep();
    }

    protected override float DragAtARun() => runningDrag - (Rage is null ? 0 : rageRunningDragDecrease);

    /// <summary>
    /// Expects freshly restored values, as each line scales what it finds. The helmet's level
    /// raises health as well as pace: level 2 gives 40% more health and 8% less drag.
    /// </summary>
    private void ApplyUpgrades()
    {
        var (speed, sword) = (UpgradeLevel(ArmoryUpgrade.VivededuvoSpeed), UpgradeLevel(ArmoryUpgrade.VivededuvoSword));
        maxHealth += maxHealth * vivededuvoHealthPercentagePerLevel * speed;
        runningDrag -= runningDrag * vivededuvoSpeedPercentagePerLevel * speed;
        // Rounded down to whole points: 15 damage at level 1 is 19.5, and so 19.
        attackDamage = MathF.Floor(attackDamage + attackDamage * vivededuvoDamagePercentagePerLevel * sword);
        jumpAttackDamage = MathF.Floor(jumpAttackDamage + jumpAttackDamage * vivededuvoDamagePercentagePerLevel * sword);
        // Refilled last, once the maximum has been raised.
        health = MaxHealth;
    }
}
