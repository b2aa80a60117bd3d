/*
 * Sets a miner up and keeps his gold bar and spell effect in step with his state. Init restores
 * the unimproved values, applies a friendly team's upgrades and empties the bag. From then on each
 * fixed step updates the bar's fill and drops the gold off once the wall is near, without waiting
 * for an order, while each frame only moves the bar.
 */
namespace Velkor.Game.Entities;

/// <summary>Fills a bag at a mine and carries it to his wall. He can fight, though poorly.</summary>
public sealed partial class Miner : Unit
{
    /// <summary>A miner in hand runs faster.</summary>
    private const float SteeredDragFactor = 0.75f;

    private const float BarAboveHead = 0.18f;

    private static readonly GearSlot[] MinerGear =
    [
        new(BaseSkin.SkinableUnit.MINER, SLOT_WEAPON, ArmoryUpgrade.MinerPickaxe),
        new(BaseSkin.SkinableUnit.MINER, SLOT_BAG, ArmoryUpgrade.MinerBag),
        new(BaseSkin.SkinableUnit.MINER, SLOT_HELMET, ArmoryUpgrade.MinerBag),
    ];

    public float minerBagUpgradePercentagePerLevel = 0.3f;
    public float minerMiningRateUpgradePercentagePerLevel = 0.3f;
    public Node hustleParticleEffect = null!;

    /// <summary>Shows how full the bag is while the miner is steered.</summary>
    public HealthBar goldBar = null!;

    private Vector3 originalMinerBarScale = Vector3.One;
    private int originalBagSize;
    private float originalMiningRate;

    public override bool IsBeingReaped
    {
        get => base.IsBeingReaped;
        set
        {
            // Plays only on the change from false to true, so setting it again does not restart
            // the animation.
            if (value && !base.IsBeingReaped) PlayAnimation(standAnimations[0], loop: true);
            base.IsBeingReaped = value;
        }
    }

    protected override ReadOnlySpan<GearSlot> Gear => MinerGear;

    public override void Init(Team team)
    {
        // Init can run again on the same miner. Without going back to the saved values the
        // upgrades would pile up: at level 2, with 0.3 per level, a bag of 100 becomes 160, and a
        // second time 256.
        if (HasInited) (bagSize, miningRate) = (originalBagSize, originalMiningRate);
        else (originalBagSize, originalMiningRate, originalMinerBarScale) = (bagSize, miningRate, goldBar.Node.LocalScale);

        base.Init(team);
        // Mine takes back the spot of a miner whose ai is not a MinerAi.
        ai = new MinerAi(this);
        if (IsFriendly)
        {
            bagSize = Maths.FloorToInt(bagSize + bagSize * minerBagUpgradePercentagePerLevel * UpgradeLevel(ArmoryUpgrade.MinerBag));
            miningRate += miningRate * minerMiningRateUpgradePercentagePerLevel * UpgradeLevel(ArmoryUpgrade.MinerPickaxe);
        }

        goldBar.ShowSide(friendly: true);
        goldBar.Node.SetActive(false);
        (goldInBag, targetMine) = (0, null);
    }

    /// <summary>Only the order to garrison interrupts a swing.</summary>
    public override bool CanRun() =>
        !IsStunned() && !IsDead() && !IsAttacking(false) && (!IsMining() || team.stance == Team.Stance.GARRISON && !IsPlayersUnit);

    public override void Kill(bool isHeadShot = false, int dir = 1, bool isSpearHeadShot = false, Unit? inflictor = null)
    {
        base.Kill(isHeadShot, dir, isSpearHeadShot, inflictor);
        // Hidden here because OnFixedStep stops early for the dead and would leave both showing.
        goldBar.Node.SetActive(false);
        hustleParticleEffect.SetActive(false);
    }

    protected override void OnFixedStep()
    {
        base.OnFixedStep();
        if (team is null || IsDead()) return;

        ShowWhileSpellLasts(hustleParticleEffect, Item.MINER_GOLD_RUSH);
        goldBar.Node.SetActive(IsBeingControlledByPlayer());
        // The cast keeps the fraction: 50 in a bag of 125 shows 0.4, where whole numbers would
        // give 0.
        goldBar.SetBarAmount((float)goldInBag / BagSizeIncludingMinerHustle(), 1);
        if (CanDropOffGold()) DropOffGold();
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (goldBar.Node.ActiveSelf) SetMinerBarPosition();
    }

    protected override void UpdateDrag()
    {
        var isSteeredAtARun = Time.Now - LastRunCommand < RunCommandLasts && IsBeingControlledByPlayer();
        SetSlowedDrag(DragOnFoot() * (isSteeredAtARun ? SteeredDragFactor : 1));
    }

    private void SetMinerBarPosition()
    {
        var depthScale = BattlefieldPresenter.BattlefieldScale(Y);
        var box = boxCollider2d!.Bounds;
        // Scaled from the saved original, because scaling the current value would compound on each
        // frame.
        goldBar.Node.LocalScale = originalMinerBarScale * depthScale;
        var above = (box.Height + healthBarHeadOffset + BarAboveHead) * depthScale;
        goldBar.Node.Position = new Vector3(box.Center.X, box.Bottom + above, Y - 0.01f);
    }
}
