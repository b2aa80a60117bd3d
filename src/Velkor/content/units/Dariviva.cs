/*
 * Adds head butts, blocks, the madness spell and armory upgrades to the ordinary unit. Attack,
 * HeadButt and ThrowSpear each just start an animation; Hit then looks at which one is playing to
 * decide between a plain strike, a strike that stuns and a flying spear. HasHit links the two
 * stages: it is cleared when a head butt or throw starts and set once the blow has landed. Init
 * must restore the base figures before upgrades are applied, since they are raised in place.
 */
using static Velkor.Sound.SoundManager;

namespace Velkor.Game.Entities;

/// <summary>The spearman: slow and dear, with a shield that turns some blows aside altogether.</summary>
public sealed partial class Dariviva : Unit
{
    private const float HeadButtStunSeconds = 2;

    /// <summary>The share of an attack's animation after which it is over.</summary>
    private const float AttackEnds = 0.95f;

    private static readonly GearSlot[] SpearmanGear =
    [
        new(BaseSkin.SkinableUnit.DARIVIVA, SLOT_WEAPON, ArmoryUpgrade.DarivivaSpear),
        new(BaseSkin.SkinableUnit.DARIVIVA, SLOT_HELMET, ArmoryUpgrade.DarivivaHelmet),
        new(BaseSkin.SkinableUnit.DARIVIVA, SLOT_ARROW, ArmoryUpgrade.DarivivaShield),
    ];

    public float shieldUpgradePercentagePerLevel = 0.2f;
    public float helmetUpgradePercentagePerLevel = 0.2f;
    public float spearDamageUpgradePercentagePerLevel = 0.2f;
    public float blockChanceUpgradePercentargePerLevel = 0.1f;
    public float darivivaBlockChance;
    public Node madnessEffect = null!;
    public string[] hitAnimationsBlock = ["Hit-Dariviva-Block-1", "Hit-Dariviva-Block-2"];
    public string[] headButtAnimations = ["Dariviva-Attack3"];

    /// <summary>
    /// The figures before upgrades, taken on the first Init and put back on each later one.
    /// </summary>
    private (float AttackDamage, float MaxHealth, float BlockChance) original;

    protected override ReadOnlySpan<GearSlot> Gear => SpearmanGear;

    private DarivivaMadness? Madness => team.GetSpell(Item.DARIVIVA_MADNESS) as DarivivaMadness;

    public override void Init(Team team)
    {
        // Without this, a second Init would upgrade figures that are already upgraded, and he
        // would grow stronger with every reuse.
        if (HasInited) (attackDamage, maxHealth, darivivaBlockChance) = original;
        else original = (attackDamage, maxHealth, darivivaBlockChance);

        base.Init(team);
        if (IsFriendly && type == Type.DARIVIVA) ApplyUpgrades();
        // Comes after the upgrades, so that he starts with the raised maximum rather than the old
        // one.
        health = MaxHealth;
        (HasThrownSpear, attackRangeMultiplier) = (false, 1);
        ai = new DarivivaAi(this);
    }

    public bool IsInHeadButtAnimation() => IsPlayingBefore(AttackEnds, headButtAnimations);

    /// <summary>
    /// With the flag set, the attack counts as over at 85% of its animation instead of 95%, which
    /// lets a caller plan the next move a little early.
    /// </summary>
    public override bool IsAttacking(bool checkIfCloseToFinishing) =>
        BodyEntry is { } entry && IsBefore(entry, checkIfCloseToFinishing ? 0.85f : AttackEnds)
        && (IsAnAttack(entry) || Plays(entry, headButtAnimations) || Plays(entry, spearThrowAnimation));

    public override void Attack()
    {
        // Checked here as well as in the base, because otherwise a refused attack would still let
        // madness change the speed of whatever animation is playing.
        if (!CanAttack()) return;

        base.Attack();
        if (Madness is { } madness) BodyEntry!.TimeScale = madness.darivivaAttackSpeedIncrease;
    }

    public void HeadButt()
    {
        if (!CanAttack()) return;

        HasHit = false;
        PlayAnimation(RandomAnimation(headButtAnimations), loop: false, DetermineAttackSpeed(), forcePlay: true);
    }

    /// <summary>
    /// One animation lands at most one blow, however often this is called, because HasHit is set at
    /// the end. The stun is skipped when Strike finds no victim.
    /// </summary>
    public override void Hit()
    {
        if (HasHit) return;

        if (IsInHeadButtAnimation()) Strike()?.Stun(HeadButtStunSeconds, shouldFall: false);
        else if (IsThrowingSpear()) SpawnSpear();
        else Strike();
        HasHit = true;
    }

    public override void Damage(
        float amount,
        float direction,
        Unit? inflictor,
        bool isHeadShot = false,
        bool isBlockable = true,
        DamageType damageType = DamageType.NORMAL,
        bool isCrit = false,
        Vector3? arrowHitLocation = null,
        bool canApplyDamageToback = true)
    {
        // A block cancels the whole blow, not a part of it: base.Damage is not reached, so no
        // health is lost there.
        if (Rng.Value < darivivaBlockChance && isBlockable) ShowBlock();
        else base.Damage(amount, direction, inflictor, isHeadShot, isBlockable, damageType, isCrit, arrowHitLocation);
    }

    public override string? SelectHitAnimation(float damagePercentOfHealth, bool isFront, bool isHead) =>
        IsBlocking() || IsInBlockAnimation()
            ? RandomAnimation(hitAnimationsBlock)
            : base.SelectHitAnimation(damagePercentOfHealth, isFront, isHead);

    public override void Kill(bool isHeadShot = false, int dir = 1, bool isSpearHeadShot = false, Unit? inflictor = null)
    {
        base.Kill(isHeadShot, dir, isSpearHeadShot, inflictor);
        madnessEffect.SetActive(false);
    }

    /// <summary>The champions among them keep their own gear.</summary>
    public override void SetSlotsFromCampaignData(Skeleton skeleton, bool shouldUseCampaignUpgradeLevel)
    {
        if (prefabType == Type.DARIVIVA) base.SetSlotsFromCampaignData(skeleton, shouldUseCampaignUpgradeLevel);
    }

    /// <summary>
    /// Checks for a new spear at each fixed step, since both ways of getting one depend on position
    /// or elapsed time and not on an event.
    /// </summary>
    protected override void OnFixedStep()
    {
        ShowWhileSpellLasts(madnessEffect, Item.DARIVIVA_MADNESS);
        if (HasThrownSpear && CanTakeANewSpear()) TakeANewSpear();
        base.OnFixedStep();
    }

    /// <summary>
    /// Shield and helmet shares are both taken from the same starting health, so they add up and do
    /// not compound: at 0.2 each, shield level 2 and helmet level 1 turn 100 health into 160.
    /// Damage is rounded down, so 33 at spear level 2 becomes 46, not 46.2. The shield also adds
    /// 0.1 to the block chance per level.
    /// </summary>
    private void ApplyUpgrades()
    {
        var shield = UpgradeLevel(ArmoryUpgrade.DarivivaShield);
        var spear = UpgradeLevel(ArmoryUpgrade.DarivivaSpear);
        attackDamage = MathF.Floor(attackDamage + attackDamage * spearDamageUpgradePercentagePerLevel * spear);
        maxHealth += maxHealth * shieldUpgradePercentagePerLevel * shield
            + maxHealth * helmetUpgradePercentagePerLevel * UpgradeLevel(ArmoryUpgrade.DarivivaHelmet);
        darivivaBlockChance += blockChanceUpgradePercentargePerLevel * shield;
    }

    /// <summary>Madness quickens both sides, but only the player's strike harder for it.</summary>
    private Unit? Strike() =>
        HitWithDamage(IsFriendly && Madness is { } madness ? attackDamage * madness.darivivaDamageIncrease : attackDamage);
}
