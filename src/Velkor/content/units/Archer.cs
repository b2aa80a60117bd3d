/*
 * Drives the archer's body frame by frame: end of battle, facing, legs, physics and gear. The
 * bow's state, kept in the same class, limits this: a drawn string caps her speed, fixes her
 * facing and turns the run into a walk. OnFrame sets hasStoodDown, which OnLateFrame then reads
 * before it touches the bow arm, so the two must agree on it.
 */
namespace Velkor.Game.Entities;

/// <summary>The zedovura, in the field or on the castle. Her legs play on the body's track and her bow arm on another.</summary>
public sealed partial class Archer : Unit
{
    private const string RunAnimation = "Zedovura-Run";
    private const string WalkAnimation = "Zedovura-Walk";
    private const string WalkBackAnimation = "Zedovura-Walk2";

    /// <summary>Two archers who shoot from nearer together than this shoulder each other aside.</summary>
    private const float ElbowRoom = 0.25f;

    private static readonly GearSlot[] FieldGear =
    [
        new(BaseSkin.SkinableUnit.ARCHER, SLOT_QUIVER, ArmoryUpgrade.ZedovuraArrow),
        new(BaseSkin.SkinableUnit.ARCHER, SLOT_HELMET, ArmoryUpgrade.ZedovuraArrow),
        new(BaseSkin.SkinableUnit.ARCHER, SLOT_WEAPON, ArmoryUpgrade.ZedovuraArrow),
    ];

    /// <summary>The most that she can put into a run while drawing.</summary>
    public float walkPower = 64;

    public float range = 15;
    public float castleArcherRange = 20;
    public bool isCastleArcher;

    /// <summary>Whether the garrison is large enough for this castle archer to step up.</summary>
    public bool isCastleArcherActivated;

    /// <summary>By level of the castle archers' upgrade.</summary>
    public string[] castleArcherQuiverUpgrades = [], castleArcherHelmentUpgrades = [];

    /// <summary>
    /// Infinitely long ago, so that IsBeingPushedApart is false until a first push.
    /// </summary>
    private float _lastPushAwayTime = float.NegativeInfinity;

    /// <summary>Whether the end of the battle has her cheering, fleeing or standing still.</summary>
    private bool hasStoodDown;

    protected override ReadOnlySpan<GearSlot> Gear => FieldGear;

    public override void Init(Team team)
    {
        // Init wipes both castle flags, so whoever makes her a castle archer must set them
        // afterwards.
        isCastleArcher = isCastleArcherActivated = false;
        base.Init(team);
        ResetBow();
        ai = new ArcherAi(this);
    }

    public bool IsBeingPushedApart() => Time.Now - _lastPushAwayTime < 1;

    public override bool CanRun() => !IsStunned();

    public override bool CanReceiveReflectDamage() => !isCastleArcher;

    public override void Run(float x, float y, bool shouldFaceDirection = true)
    {
        // Each axis is capped by itself: with a walkPower of 64, (100, -20) becomes (64, -20).
        if (IsDrawingBowBack()) (x, y) = (Maths.Clamp(x, -walkPower, walkPower), Maths.Clamp(y, -walkPower, walkPower));
        base.Run(x, y, shouldFaceDirection);
    }

    public override void SetSlotsFromCampaignData(Skeleton skeleton, bool shouldUseCampaignUpgradeLevel)
    {
        if (!isCastleArcher)
        {
            base.SetSlotsFromCampaignData(skeleton, shouldUseCampaignUpgradeLevel);
        }
        else if (shouldUseCampaignUpgradeLevel)
        {
            // The level indexes the arrays directly, so both need an entry for each level that
            // UpgradeLevel can return.
            SetSlot(skeleton, SLOT_HELMET, castleArcherHelmentUpgrades[UpgradeLevel(ArmoryUpgrade.CastleArcher)]);
            SetSlot(skeleton, SLOT_QUIVER, castleArcherQuiverUpgrades[UpgradeLevel(ArmoryUpgrade.CastleArcher)]);
        }
    }

    protected override void OnFrame()
    {
        if (team is null) return;

        UpdateHitAnimation();
        SetToSimpleColliderMode(ShouldUseSimpleColliderMode());
        hasStoodDown = EndOfGameAnimationUpdate();
        // Emptying the track makes IsAttacking false, which drops a draw in progress. A dead or
        // stunned archer still goes through the rest of the frame; only standing down ends it
        // here.
        if (hasStoodDown || IsDead() || IsStunned()) skeletonAnimation.ClearTrack(BowTrack);
        if (hasStoodDown) return;

        UpdateHealthBar();
        // Only a run order from the last half second turns her, and not during a draw, so that she
        // can back away while aiming at the enemy.
        if (Speed > 0.2f && Time.Now - LastRunCommand < 0.5f && !IsDrawingBowBack()) directionFacing = IntendedRunDirection;
        IsMirrored = directionFacing == -1;
        UpdateDepth();

        if (CanRun()) UpdateLegs();
        if (BodyEntry is null) PlayAnimation(PickStand(), loop: true);
        PhysicsDragAndBounds();
        ApplyLifeSteal();
    }

    protected override void PushApart()
    {
        if (team.units.Count == 0) return;

        // One random teammate is tried per call, so a crowd loosens over many calls. Picking
        // herself or an unsuitable unit simply wastes the turn.
        var other = Rng.Pick(team.units);
        if (other == this || other.type != Type.ARCHER || other.IsDead() || other.IsGarrisoned()) return;
        if (Vector3.Distance(Position, other.Position) >= ElbowRoom || !IsAttacking(false) || !other.IsAttacking(false)) return;

        rigidbody2d?.AddForce((Position - other.Position).Normalized().XY() * pushAwayFactor);
        _lastPushAwayTime = Time.Now;
    }

    private void UpdateLegs()
    {
        var wasRunning = IsRunning();
        // Starting takes more than keeping on: at a speed of 0.12 a runner goes on running, but a
        // standing archer stays put. This stops the legs flickering between the two animations.
        var isMoving = wasRunning ? Speed >= 0.1f : Speed > 0.15f && Time.Now - LastRunCommand < 0.5f;
        if (!isMoving)
        {
            if (!IsInUnitSelectAnimation()) PlayAnimation(PickStand(), loop: true);
        }
        else if (IsDrawingBowBack())
        {
            // Velocity against her facing means that she is stepping backwards.
            PlayAnimation(directionFacing == Maths.Sign(Velocity.X) ? WalkAnimation : WalkBackAnimation, loop: true, runModifier);
        }
        else
        {
            var run = PlayAnimation(RunAnimation, loop: true, runModifier);
            if (!wasRunning) StartOutOfStep(run);
        }
    }
}
