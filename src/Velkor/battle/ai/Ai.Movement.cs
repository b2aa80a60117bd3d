namespace Velkor.Game.Entities;

// Turning a place to be into a run, and which way to look.
public partial class Ai
{
    /// <summary>The least time between two turns, so that a unit does not twitch.</summary>
    public const float DIRECTION_CHANGE_FREQUENCY = 0.5f;

    private const float StatueClearance = 0.7f;
    private const float MiddleFromEnemyWall = 30;

    /// <summary>Nearer than this to its goal, a unit stops looking where it is going.</summary>
    private const float NearlyThere = 0.3f;

    private readonly Vector2 moveToMiddleRandomOffset;
    private float lastDirectionChangeTime;
    private float personalityControlledY;
    private float personalityNextYControlShift;

    public virtual bool ShouldStandAsCasterInMiddleOfTheMap() => false;

    public virtual bool ShouldWalkStraightForwardAtSameYLevel() => false;

    /// <param name="adjustYEarly">Changes lane at once, rather than when the goal is near.</param>
    public virtual void RunToPosition(Vector2 position, bool adjustYEarly = false, bool avoidStatue = true, bool autoFaceCorrectDirection = true)
    {
        position = AdjustXSoWeDontRunToBehindWall(position);
        var arriving = MathF.Abs(position.X - unit.X) < NearlyThere;
        unit.Run(DetermineXRunPower(position), DetermineYComponentWhenRunningToTarget(position, adjustYEarly, avoidStatue), !arriving);
        if (arriving && autoFaceCorrectDirection) SetNaturalFacingDirection();
    }

    public virtual Vector2 AdjustXSoWeDontRunToBehindWall(Vector2 position) =>
        Team.stance != Team.Stance.GARRISON && unit.IsXBehindWall(position.X) ? position with { X = unit.WallBoundary() } : position;

    public virtual bool IsCloseEnoughToAdjustYTowardsTarget(Vector2 position) => MathF.Abs(position.X - unit.X) < 7;

    /// <summary>Full power, easing off over the last unit of distance.</summary>
    public float DetermineXRunPower(Vector2 position) => Maths.Clamp(position.X - unit.X, -1, 1) * unit.runPower;

    /// <summary>Full power until the last half unit, for those who have an exact spot to reach.</summary>
    public float DetermineSharpXRunPower(Vector2 position)
    {
        var remaining = position.X - unit.X;
        return (MathF.Abs(remaining) > 0.5f ? Maths.Sign(remaining) : remaining) * unit.runPower;
    }

    public float DetermineYComponentWhenRunningToTarget(Vector2 position, bool adjustYEarly, bool avoidStatue)
    {
        var goalY = adjustYEarly || IsCloseEnoughToAdjustYTowardsTarget(position) ? position.Y : unit.Y;
        return unit.runPower * ((avoidStatue ? DetermineGoalYToAvoidStatue(position, goalY) : goalY) - unit.Y);
    }

    public float DetermineGoalYToAvoidStatue(Vector2 position, float goalY) =>
        Team.statue.OrNull() is { } statue && IsMovingPastStatue(statue, position) && MathF.Abs(statue.Y - goalY) < StatueClearance
            ? statue.Y + Maths.Sign(goalY - statue.Y) * StatueClearance
            : goalY;

    public void MoveToWaypoint(bool avoidStatue = true)
    {
        var marchesAlone = IsBeingUserControlledByPro() && GameController.Instance.Barricades.barricades.Count == 0;
        RunToPosition(marchesAlone ? new Vector2(Enemy.statue.OrNull()?.X ?? Enemy.wall.X, WanderingLane()) : waypoint, adjustYEarly: true, avoidStatue);
    }

    public void MoveToMiddleOfTheMap()
    {
        FaceDirection(Forward);
        var middle = new Vector2(Enemy.wall.X + Enemy.direction * MiddleFromEnemyWall, BattlefieldPresenter.BattlefieldMiddle);
        RunToPosition(middle + moveToMiddleRandomOffset);
    }

    public void RunTowardsEnemyPosition() => RunToPosition(new Vector2(Enemy.statue.OrNull()?.X ?? Enemy.AverageMilitaryPositionX, unit.Y));

    public void FaceDirection(int direction)
    {
        if (Time.Now - lastDirectionChangeTime <= DIRECTION_CHANGE_FREQUENCY || direction == Maths.RoundToInt(unit.directionFacing)) return;

        unit.FaceDirection(direction);
        lastDirectionChangeTime = Time.Now;
    }

    public void Face(Unit other) => FaceDirection(DirectionTo(other));

    public void SetNaturalFacingDirection() => FaceDirection(target is null ? Forward : DirectionTo(target));

    private bool IsMovingPastStatue(Statue statue, Vector2 position) =>
        MathF.Abs(position.X - statue.X) >= 1.5f && Maths.Sign(unit.X - statue.X) != Maths.Sign(position.X - statue.X);

    /// <summary>A skilled opponent weaves, as a player dodging arrows would.</summary>
    private float WanderingLane()
    {
        if (Time.Now > personalityNextYControlShift)
        {
            personalityControlledY = BattlefieldPresenter.PercentDownBattleField(Rng.Value);
            personalityNextYControlShift = Time.Now + Rng.Value * 7;
        }
        return personalityControlledY;
    }
}
