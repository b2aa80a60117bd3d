namespace Velkor.Game.Entities;

// A unit moves itself only by asking to run, which becomes a force against drag.
public partial class Unit
{
    public const float WALL_THICKNESS = 0.6f;

    /// <summary>Half the width of the strip around a barricade that nobody can enter.</summary>
    public const float BarricadeWidth = 1.25f;

    /// <summary>For this long after a run command, a unit is running.</summary>
    protected const float RunCommandLasts = 0.1f;

    /// <summary>Nobody gets nearer than this to the enemy's wall.</summary>
    private const float EnemyWallGap = 1.2f;

    /// <summary>Depth is foreshortened, so running across it is slower.</summary>
    private const float DepthSlowdown = 1.5f;

    private const float EdgeMargin = 0.05f;
    private const float SlowedDragFactor = 1.6f;

    public Body? rigidbody2d;
    public float runPower = 50;

    /// <summary>The speed of the run animation.</summary>
    public float runModifier = 1.7f;

    public float runningDrag;
    public float stoppingDrag;

    /// <summary>0 to use <see cref="runningDrag"/>.</summary>
    public float blockingDrag;

    public float staticDrag = 10;
    public float userControlledSpeed = 1.3f;
    public float userControlledExtraSpeed = 1.3f;
    public float defaultUserControlledSpeed = 1.15f;
    public bool hasUserControlSpeedBoost;
    public float pushAwayFactor = 1;
    public float directionFacing = 1;
    public float scaleModifier = 1;

    /// <summary>The skeleton's scale before depth is applied.</summary>
    public Vector3 originalScale = Vector3.One;

    /// <summary>The height of a leap above the ground, and its speed.</summary>
    protected float _z, _dz;

    private float _originalSkeletonZ;
    private bool _isGarrisoned;

    public float IntendedRunDirection { get; protected set; } = 1;

    public float RunOverrideModifier { get; private set; } = 1;

    public float LastRunCommand { get; protected set; }

    /// <summary>Whether the skeleton is drawn facing left.</summary>
    public bool IsMirrored
    {
        get;
        protected set
        {
            if (field == value) return;

            field = value;
            UpdateBattleFieldScale();
        }
    }

    public Vector2 Velocity => rigidbody2d?.Velocity ?? default;

    public float Speed => Velocity.Length();

    public virtual bool CanRun() => !IsStunned() && !IsFrozen() && !IsDead() && !IsAttacking(false);

    public virtual bool CanBePushed() => true;

    public virtual float GetRunModifier() => runModifier * RunOverrideModifier;

    /// <summary>0 means no change.</summary>
    public void SetRunOverrideModifier(float m)
    {
        if (m != 0) RunOverrideModifier = m;
    }

    public virtual void Run(float x, float y, bool shouldFaceDirection = true)
    {
        if (!IsBeingReaped) BaseRun(x, y, shouldFaceDirection);
    }

    public bool CanChangeDirection() => !IsStunned() && !IsAtEndOfAttackAnimationAndSoCanNotChangeDirections();

    public virtual void FaceDirection(int direction)
    {
        if (CanChangeDirection()) directionFacing = IntendedRunDirection = direction;
    }

    /// <summary>For a scene: turns the figure too, whatever it is in the middle of.</summary>
    public void TurnAtOnce(int direction)
    {
        directionFacing = IntendedRunDirection = direction;
        IsMirrored = direction < 0;
    }

    /// <summary>The shove of a blast or a slam at some x, of 2 to 4.5 times its power. One who is falling is spared it.</summary>
    public void ThrowBack(float fromX, float power)
    {
        if (!IsFalling()) rigidbody2d?.AddForce(new Vector2(Maths.Sign(X - fromX) * power * (2 + 2.5f * Rng.Value), 0));
    }

    public void SetPosition(Vector3 position)
    {
        Node.Position = position;
        UpdateDepth();
    }

    /// <summary>0 means no change.</summary>
    public void SetScaleModifier(float scaleToSet)
    {
        if (scaleToSet == 0 || scaleToSet == scaleModifier) return;

        Node.LocalScale = new Vector3(Maths.Sign(Node.LocalScale.X) * scaleToSet, scaleToSet, scaleToSet);
        scaleModifier = scaleToSet;
    }

    public virtual void UpdateBattleFieldScale() =>
        skeletonAnimation.Node.LocalScale = originalScale * new Vector3(IsMirrored ? -1 : 1, 1, 1) * BattlefieldPresenter.BattlefieldScale(Y);

    public float WallBoundary() => team.wall.X + team.direction * WALL_THICKNESS;

    public bool IsXBehindWall(float x) => team is not null && x * team.direction < WallBoundary() * team.direction;

    public bool IsBehindWall() => IsXBehindWall(X);

    public void Garrison() => _isGarrisoned = true;

    public void UnGarrison() => _isGarrisoned = false;

    /// <summary>Ordered inside, and there.</summary>
    public bool IsGarrisoned() => _isGarrisoned && !IsPlayersUnit && X * team.direction < team.wall.X * team.direction;

    protected void BaseRun(float x, float y, bool shouldFaceDirection)
    {
        if (x == 0 && y == 0 || !CanRun()) return;

        var atEdge = y > 0 ? Y > BattlefieldPresenter.BattlefieldTop - EdgeMargin : Y < BattlefieldPresenter.BattlefieldBottom + EdgeMargin;
        var force = new Vector2(x, atEdge ? 0 : y).ClampLength(runPower * RunPowerFactor());
        if (shouldFaceDirection) IntendedRunDirection = Maths.Sign(force.X);
        rigidbody2d?.AddForce(force with { Y = force.Y / DepthSlowdown });
        LastRunCommand = Time.Now;
    }

    protected override void OnFixedStep()
    {
        UpdateLeap();
        if (team is null) return;

        UpdateTimedEffects();
        if (IsFrozen() || IsDead()) return;

        if (IsBeingReaped && GameController.Instance.GameStillInProgress()) BaseRun(team.direction * 1000, 0, shouldFaceDirection: true);
        if (UserInterface.Instance is null) return;

        LeaveOwnBase();
        StopAtObstacles();
        HealWhenUnitIsSelectedFixedUpdate();
        HealWhenGarrisonedFixedUpdate();
        UpdatePoison();
        PushApart();
    }

    /// <summary>For kinds that keep a little apart from their own.</summary>
    protected virtual void PushApart() { }

    protected virtual void UpdateDrag() => SetSlowedDrag(DragNow());

    protected void SetSlowedDrag(float drag) => SetDrag(drag * (IsSlowed() ? SlowedDragFactor : 1));

    /// <summary>The drag of a unit that is neither falling nor stunned.</summary>
    protected float DragOnFoot()
    {
        var sinceCommand = Time.Now - LastRunCommand;
        if (sinceCommand < RunCommandLasts) return blockingDrag != 0 && IsBlocking() ? blockingDrag : DragAtARun();
        return sinceCommand > 1 ? staticDrag : stoppingDrag;
    }

    protected virtual float DragAtARun() => runningDrag;

    /// <summary>Whether a fall shakes off a slow's hold on the animation. Casters and their minions stay slowed as they fly.</summary>
    protected virtual bool FallRestoresPace => true;

    protected void SetDrag(float drag) => rigidbody2d?.Drag = drag;

    protected void PhysicsDragAndBounds()
    {
        var y = Maths.Clamp(Y, BattlefieldPresenter.BattlefieldBottom, BattlefieldPresenter.BattlefieldTop);
        if (rigidbody2d is { } body && y != Y)
        {
            if (body.Velocity.Y * (Y - y) > 0) body.Velocity = body.Velocity with { Y = 0 };
            Node.Y = y;
        }
        SetRootCollider(false);
        UpdateDrag();
    }

    protected void DirectionFacingUpdate()
    {
        if (Speed > 0.2f && Time.Now - LastRunCommand < 0.5f && !IsAttacking(false)) directionFacing = IntendedRunDirection;
        IsMirrored = directionFacing == -1;
    }

    protected void UpdateDepth()
    {
        UpdateBattleFieldScale();
        RenderLayer.SetRenderLayer(skeletonAnimation.Node, Node, 0);
    }

    private float RunPowerFactor()
    {
        if (IsBeingControlledByPlayer())
        {
            var worn = GetCurrentSkin();
            if (worn.hasUserControlledExtraSpeed) return userControlledExtraSpeed;
            if (worn.hasUserControlledSpeedAndAttackSpeed || worn.hasIncreasedUCStats) return userControlledSpeed;
        }
        return hasUserControlSpeedBoost ? defaultUserControlledSpeed : 1;
    }

    private float DragNow()
    {
        if (IsFalling())
        {
            // Thrown through the air, and then sliding to a stop.
            if (FallRestoresPace) skeletonAnimation.TimeScale = 1;
            return BodyEntry!.AnimationTime < 0.8f ? 0 : 4;
        }
        return IsStunned() ? runningDrag : DragOnFoot();
    }

    private void UpdateLeap()
    {
        if (_z > 0)
        {
            _z = MathF.Max(0, _z + _dz * Time.Delta);
            _dz += GameConstants.FakeGravity * Time.Delta;
        }
        if (_dz != 0) skeletonAnimation.Node.LocalPosition = skeletonAnimation.Node.LocalPosition with { Y = _originalSkeletonZ + _z };
    }

    private void LeaveOwnBase()
    {
        // One who is ordered inside must be let through the thickness of the wall, where he does not count as garrisoned yet.
        if (!IsBehindWall() || _isGarrisoned && !IsPlayersUnit) return;

        var isLeavingAlready = Maths.Sign(Velocity.X) == team.direction;
        if (!isLeavingAlready || IsPlayersUnit) Run(runPower * team.direction, 0);
    }

    private void StopAtObstacles()
    {
        var limit = team.enemyTeam.wall.X + team.enemyTeam.direction * EnemyWallGap;
        if (X * team.direction > limit * team.direction) StopAt(limit);

        foreach (var barricade in GameController.Instance.Barricades.barricades)
        {
            var offset = X - barricade.X;
            if (MathF.Abs(offset) < BarricadeWidth) StopAt(barricade.X + Maths.Sign(offset) * BarricadeWidth);
        }
    }

    private void StopAt(float x)
    {
        Node.X = x;
        rigidbody2d?.Velocity = default;
    }
}
