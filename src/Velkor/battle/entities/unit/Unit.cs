namespace Velkor.Game.Entities;

/// <summary>
/// Anything that fights or can be fought: soldiers, miners, statues, barricades. A unit comes from its kind's pool, is reset by
/// <see cref="Init"/> for every spawn, and returns when its corpse is cleared. The one in a template is the kind's sheet of statistics.
/// </summary>
public partial class Unit : Component
{
    /// <summary>The kind, for all rules.</summary>
    public Type type;

    /// <summary>The template's own kind: the key of its pool and of the player's choice of skin.</summary>
    public Type prefabType;

    public Formation.Group formationGroup;
    public int cost;
    public int buildTime;
    public int population = 1;
    public bool isZombie;
    public bool isSelectable = true;

    /// <summary>Null only in a template and for a barricade, which belongs to neither side.</summary>
    public Team team = null!;

    [NotCopied]
    public Ai ai = null!;

    public int id = -1;
    public bool isAbleToUseAbilities = true;
    public bool doesAlwaysAttack;
    public bool doesAlwaysAttackStatue;
    public bool isSpawnedAsReinforcement;
    public bool shouldReinforcementAlwaysAttack;

    private bool _isBoss;
    private (float Health, float Damage, bool CanNotBeStunned) templateValues;

    /// <summary>Whether the once-only part of <see cref="Init"/> has run for this object.</summary>
    public bool HasInited { get; protected set; }

    /// <summary>Set by scripted levels that move the unit themselves.</summary>
    public bool IsAiDisabled { get; set; }

    public bool ShouldTeamLoseIfThisUnitDies { get; set; }

    public bool IsFriendly => team is { direction: 1 };

    public bool IsEnemy => team is { direction: -1 };

    /// <summary>Whether the player is steering this unit. An opponent can steer one too: see <see cref="IsBeingControlledByPlayer"/>.</summary>
    public bool IsPlayersUnit => UserInterface.Instance is { } input && input.UnitSelected == this;

    public float X => Node.X;

    public float Y => Node.Y;

    public Vector3 Position => Node.Position;

    /// <summary>A kind's statistics, or null if it has no template.</summary>
    public static Unit? GetUnitData(Type unitType) => AssetCache.GetUnitPrefab(unitType);

    public static Unit? CreateUnit(Type unitType) => Pools.GetUnit(unitType)?.Get<Unit>();

    public int UpgradeLevel(string upgrade) =>
        skinLevelOverride == NoSkinLevel ? GameSaveData.GetUpgradeLevel(upgrade) : Maths.Clamp(skinLevelOverride, 0, HighestUpgradeLevel);

    /// <summary>Enemies have no upgrades, but dress better on higher difficulties.</summary>
    public int GetEnemyTeamUpgradeLevel() => skinLevelOverride == NoSkinLevel ? (int)GameSaveData.Difficulty + 1 : skinLevelOverride;

    public bool IsMilitaryUnit() => type is not (Type.MINER or Type.STATUE);

    public bool IsBuilding() => type is Type.STATUE or Type.BARRICADE;

    public bool IsZombie() => isZombie;

    public virtual bool IsMassive() => false;

    /// <summary>Whether this is the one unit that its side steers by hand, be that side the player or an opponent.</summary>
    public bool IsBeingControlledByPlayer() => team is not null && team.UnitSelected == this;

    public void SetIsBoss(bool value) => _isBoss = value;

    public void SetAsReinforcement() => isSpawnedAsReinforcement = shouldReinforcementAlwaysAttack = true;

    /// <summary>Undoes what the last life's level overrides left behind. Runs before <see cref="Init"/>.</summary>
    public virtual void RestoreTemplateValues() => (healthMutliplier, damageMultiplier, canNotBeStunned) = templateValues;

    /// <summary>Readies the unit for a new life on a team.</summary>
    public virtual void Init(Team team)
    {
        this.team = team;
        if (!HasInited) InitOnce();
        ForgetLastLife();
        directionFacing = IntendedRunDirection = team.direction;
        IsMirrored = IsEnemy;
        SetToSetupPose();
        Dress();

        health = MaxHealth;
        LastRunCommand = Time.Now;
        ai = new Ai(this);
        HasInited = true;
        Enabled = true;
        SetRootCollider(true);

        OnSpawnAudio();
        healthBar?.ShowSide(friendly: IsFriendly);
        SetStar(false);
        SetupPyroEffectBody();
        UpdateDepth();
    }

    protected override void OnCreated()
    {
        templateValues = (healthMutliplier, damageMultiplier, canNotBeStunned);
        skeletonAnimation ??= Node.GetInChildren<Skeleton>()!;
        SetupColliders();
    }

    protected override void OnStart() => SetupAnimation();

    protected override void OnFrame()
    {
        UpdateHitAnimation();
        SetToSimpleColliderMode(ShouldUseSimpleColliderMode());
        if (UserInterface.Instance is null || EndOfGameAnimationUpdate() || IsDead()) return;

        if (Time.Scale == 0)
        {
            PhysicsDragAndBounds();
            return;
        }

        UpdateHealthBar();
        if (IsFrozen())
        {
            UpdateDrag();
            return;
        }

        BlockUpdate();
        DirectionFacingUpdate();
        UpdateDepth();
        UpdateRunWalkAnimations();
        PhysicsDragAndBounds();
        ApplyLifeSteal();
    }

    private void InitOnce()
    {
        skeletonAnimation.SortingLayer = SortingLayer.Stage;
        skeletonAnimation.TimeScale = 1;
        skeletonAnimation.EventReached += OnAnimationEvent;
        _originalSkeletonZ = skeletonAnimation.Node.LocalPosition.Y;
        originalScale = skeletonAnimation.Node.LocalScale;
        rigidbody2d = Node.Get<Body>();
        boxCollider2d ??= Node.GetInChildren<BoxCollider>();

        SetNextIdleGapTime();
        _lastIdleAnimationPlayTime = _lastHealthChange = Time.Now;
        CreateHealthBar();
    }

    private void ForgetLastLife()
    {
        CancelCalls();
        RemoveAllStuckInArrows();
        RemoveAnyVoltaicCharge();
        RemoveAnyPyroflareTag();
        SetToSimpleColliderMode(false);
        ClearStatusEffects();

        doesAlwaysAttack = doesAlwaysAttackStatue = isSpawnedAsReinforcement = shouldReinforcementAlwaysAttack = false;
        isSpawnedFromUndeadSkin = isSpawnedFromSoulSkin = HasDied = IsAiDisabled = false;
        _lifeStealed = 0;
    }
}
