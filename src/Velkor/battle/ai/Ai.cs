namespace Velkor.Game.Entities;

/// <summary>Decides, every fixed step, what one unit does when nobody steers it. Each spawn gets a fresh one.</summary>
public partial class Ai : IShared
{
    /// <summary>How far ahead an enemy provokes a unit.</summary>
    public const float AGRO_RANGE = 5;

    public readonly Unit unit;

    /// <summary>An enemy or a barricade; for a healer, a friend.</summary>
    public Unit? target;

    /// <summary>Whether the unit has once settled: fought, or reached its place.</summary>
    public bool hasMadeItToFormationAfterSpawn;

    protected float cooldownAfterAttackForBlock = 1;

    /// <summary>On real time.</summary>
    protected float timeLastWasAttacking;

    /// <summary>Some soldiers are warier than others, so that shields do not all go up at once.</summary>
    private readonly float safetyOffset;

    private bool neededToRunAway;

    public Ai(Unit unit)
    {
        this.unit = unit;
        safetyOffset = Rng.Value * 3;
        moveToMiddleRandomOffset = new Vector2(Rng.Range(-1f, 1f), Rng.Range(-1f, 1f));
    }

    protected Team Team => unit.team;

    protected Team Enemy => unit.team.enemyTeam;

    /// <summary>The way this unit's army faces.</summary>
    protected int Forward => unit.team.direction;

    public virtual void Update()
    {
        if (unit.hasBeenFrozen || unit.IsAiDisabled) return;

        UpdateTarget();
        if (unit.IsAttacking(false)) timeLastWasAttacking = Time.Real;
        if (!FightOrTakePlace()) return;

        hasMadeItToFormationAfterSpawn = true;
        UpdateBlock();
    }

    /// <summary>True when an ability was used, which ends this step's thinking.</summary>
    public virtual bool Attack()
    {
        unit.Attack();
        unit.ReleaseAttack();
        return false;
    }

    public virtual bool AlwaysAttacks() =>
        unit.doesAlwaysAttack || unit.doesAlwaysAttackStatue || unit.shouldReinforcementAlwaysAttack && Team.stance == Team.Stance.GARRISON;

    public bool IsAttacking() => Team.stance == Team.Stance.ATTACK || AlwaysAttacks();

    public virtual bool NeedsToRunAway()
    {
        if (Team.stance == Team.Stance.ATTACK || AlwaysAttacks() || unit.IsPlayersUnit) return false;
        if (Team.stance == Team.Stance.GARRISON) return unit.formationGroup != Formation.Group.GIANTS;
        if (unit.IsBeingControlledByPlayer()) return false;

        // A defender may chase a few steps; once he turns back, he goes all the way.
        var leash = neededToRunAway ? 1 : 4;
        return neededToRunAway = unit.X * Forward > waypoint.X * Forward + leash;
    }

    /// <summary>Whether a skilled tournament opponent is steering this unit.</summary>
    public bool IsBeingUserControlledByPro() =>
        unit.IsBeingControlledByPlayer()
        && Level.Instance.GetGameType() == Level.GAME_TYPE.TOURNAMENT
        && Level.Instance.personality is { userControlSkill: Personality.UserControlSkill.PRO };

    public virtual void UpdateBlock()
    {
        if (unit.IsRunning() || !IsUnderThreat() || NeedsToRunAway()) return;
        if (Time.Real - timeLastWasAttacking > cooldownAfterAttackForBlock) unit.Block();
    }

    public bool IsUnderThreat() =>
        Team.stance == Team.Stance.DEFEND && Time.Now - Enemy.lastProjectileLaunchTime < 5
        || Enemy.mostForwardUnit is { } nearest && DistanceInX(nearest) < 13 + safetyOffset;

    protected float DistanceInX(Unit other) => MathF.Abs(other.X - unit.X);

    protected int DirectionTo(Unit other) => Maths.Sign(other.X - unit.X);

    /// <summary>False while the unit is still on its way somewhere, or busy with an ability.</summary>
    private bool FightOrTakePlace()
    {
        if (CanAttack(target)) return !Attack();

        if (ShouldRunToTarget())
        {
            RunToTarget();
            return true;
        }

        if (ShouldStandAsCasterInMiddleOfTheMap()) MoveToMiddleOfTheMap();
        else if (AlwaysAttacks()) RunTowardsEnemyPosition();
        else if (ShouldStandBehindAFollowUnit()) return !MoveInFormationBehindFollowUnit();
        else if (ShouldStandBehindAUnitInAnotherFormation()) return !MoveInFormationBehindAnotherFormation();
        else if (ShouldWalkStraightForwardAtSameYLevel()) RunToPosition(new Vector2(Enemy.wall.X, unit.Y));
        else if (!AtWaypoint(unit, waypoint)) MoveToWaypoint();
        else
        {
            FaceDirection(Forward);
            return true;
        }
        return false;
    }
}
