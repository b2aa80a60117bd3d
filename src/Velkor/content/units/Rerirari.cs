/*
 * Sets up a unit that fights through two animations: when the hit event comes, Hit asks whether
 * the stun or the summon animation is playing and calls StunOpponents or Summon to match. Init
 * restores the unit's base values, then works out its minion limit, pace and health from its
 * side's upgrades or the difficulty. OnFrame prunes the list of minions, and ShowOnStaff ties
 * effects to the staff's crystal bone.
 */
namespace Velkor.Game.Entities;

/// <summary>The caster. In place of blows it has a blast that fells the front rank, and it keeps a few minions about it.</summary>
public sealed partial class Rerirari : Unit
{
    private const string StaffCrystal = "pickaxe1";

    private static readonly GearSlot[] CasterGear =
    [
        new(BaseSkin.SkinableUnit.RERIRARI, SLOT_HELMET, ArmoryUpgrade.RerirariSummon),
        new(BaseSkin.SkinableUnit.RERIRARI, SLOT_WEAPON, ArmoryUpgrade.RerirariStun),
    ];

    public float rerirariSpeedPercentagePerLevel = 0.02f;
    public float userControlledDragMultiplier = 0.8f;

    private (float RunningDrag, float MaxHealth) original;

    protected override ReadOnlySpan<GearSlot> Gear => CasterGear;

    private bool IsAvatar => IsFriendly && Team.PlayerHasAvatar(TournamentData.AvatarType.RERIRARI);

    public override void Init(Team team)
    {
        // A reused unit goes back to the values saved at its first Init. Without this, the
        // multiplications below would pile up from one life to the next.
        if (HasInited) (runningDrag, maxHealth) = original;
        else original = (runningDrag, maxHealth);

        base.Init(team);
        ai = new RerirariAi(this);
        minions.Clear();
        var extraMinions = IsFriendly ? extraMinionPerUpgradeLevel * UpgradeLevel(ArmoryUpgrade.RerirariSummon) : (int)GameSaveData.Difficulty;
        MaxMinions = MIN_SPAWNED_MINIONS + extraMinions;
        // With 0.02 a level, level 3 leaves 94% of the drag.
        if (IsFriendly) runningDrag *= 1 - rerirariSpeedPercentagePerLevel * UpgradeLevel(ArmoryUpgrade.RerirariStun);
        if (IsAvatar) maxHealth *= 2;
        // Set after the doubling, so that an avatar starts with its raised health.
        health = MaxHealth;
    }

    /// <summary>Whatever the stance.</summary>
    public override bool CanAttack() => !IsDead() && !IsAttacking(true) && !IsStunned() && !IsBeingReaped && !IsBehindWall();

    /// <summary>
    /// The argument is ignored, as both fractions are fixed.
    /// </summary>
    public override bool IsAttacking(bool checkIfCloseToFinishing) =>
        IsInAttackBefore(0.8f) || IsPlayingBefore(0.9f, stunAnimation, summonAnimation);

    public override bool CanReceiveReflectDamage() => false;

    public override void Hit()
    {
        if (IsPlaying(stunAnimation)) StunOpponents();
        else if (IsPlaying(summonAnimation)) Summon();
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        minions.RemoveAll(static minion => !minion.Exists() || minion.IsDead());
    }

    protected override bool FallRestoresPace => false;

    protected override float DragAtARun() => runningDrag * (IsBeingControlledByPlayer() ? userControlledDragMultiplier : 1);

    /// <summary>
    /// The depth follows the unit's own Y, not the crystal's height.
    /// </summary>
    private Vector3 CrystalPosition() => skeletonAnimation.GetBone(StaffCrystal).WorldPosition with { Z = Y - 0.05f };

    private void ShowOnStaff(string effect)
    {
        if (!IsDead()) Pools.GetEffect<BoneFollower>(effect, CrystalPosition())?.Follow(skeletonAnimation, StaffCrystal);
    }
}
