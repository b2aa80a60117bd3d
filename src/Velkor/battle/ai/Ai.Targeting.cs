using System.Diagnostics.CodeAnalysis;

namespace Velkor.Game.Entities;

// Whom to fight, how to close with them, and when they are in reach.
public partial class Ai
{
    /// <summary>A unit in a fight changes opponent only for one this many times more attractive.</summary>
    protected const float Stickiness = 1.2f;

    /// <summary>Looking at a few enemies a step finds the best soon enough, and costs the same in any size of battle.</summary>
    private const int SamplesPerStep = 3;

    /// <summary>How many seconds ahead a fleeing target is aimed for.</summary>
    protected const float LeadSeconds = 0.8f;

    private const float BacktrackingPenalty = 200000;

    public virtual void UpdateTarget()
    {
        if (target is not null && (!IsFairGame(target) || target.team != Enemy && target is not Barricade)) target = null;

        var best = target is null ? float.MaxValue : AiDistance(target);
        var reluctance = target is null || InAgroRange(target) ? Stickiness : 1;
        for (var i = 0; i < SamplesPerStep && Enemy.units.Count > 0; i++)
        {
            var candidate = Rng.Pick(Enemy.units);
            if (!IsFairGame(candidate)) continue;

            var distance = AiDistance(candidate);
            if (reluctance * distance < best) (target, best) = (candidate, distance);
        }

        if (IsAttacking()) TargetBarricadeInTheWay();
    }

    /// <summary>How unattractive a target is: soldiers before miners before statues, and those in the unit's own lane first.</summary>
    public virtual float AiDistance(Unit other)
    {
        var isStatue = other.type == Unit.Type.STATUE;
        var across = Unattractiveness(other) * (other.X - unit.X);
        var deep = 10 * (other.Y - (IsInTheFormation() ? formationY : unit.Y));
        var turnsBack = unit.doesAlwaysAttackStatue && Team.stance == Team.Stance.ATTACK && !isStatue && IsPositionBacktracking(other.X);
        var squared = across * across + (turnsBack ? BacktrackingPenalty : 0) + deep * deep;
        return MathF.Sqrt(squared * BackLinePreference(other));
    }

    public bool IsPositionBacktracking(float positionX) =>
        Enemy.statue.Exists() && Maths.Sign(positionX - unit.X) != DirectionTo(Enemy.statue);

    public virtual bool InAgroRange([NotNullWhen(true)] Unit? other) =>
        other is not null && !NeedsToRunAway() && other.X * Forward < unit.X * Forward + AGRO_RANGE;

    public virtual bool CanAttack([NotNullWhen(true)] Unit? other)
    {
        if (other is null || unit.IsBeingReaped || NeedsToRunAway() || unit.IsBehindWall() || other.IsBehindWall()) return false;

        var range = colInFormation == 1 ? unit.attackRangeSecondLine : unit.attackRange * unit.attackRangeMultiplier;
        if (IsBeingUserControlledByPro())
        {
            var offSpot = Vector2.Abs(GetTargetAttackSpot() - unit.Node.XY);
            return offSpot.X < range * 0.15f && offSpot.Y < 0.1f;
        }

        var isBarricade = other.type == Unit.Type.BARRICADE;
        return unit.IsFacing(other.Position)
            && DistanceToNearSide(other) < range * (IsFleeing(other) ? 0.5f : 0.8f)
            && (isBarricade || MathF.Abs(other.Y - unit.Y) < 0.2f);
    }

    public virtual float AttackFromRange() => unit.attackRange * 0.7f * unit.attackRangeMultiplier;

    public bool ShouldRunToTarget() =>
        target is not null && !NeedsToRunAway() && InAgroRange(target)
        && (AlwaysAttacks() || isAtFrontOfFormation || target.type == Unit.Type.STATUE
            || target.type == Unit.Type.GIANT && colInFormation == 1 || IsTargetReallyClose());

    public bool IsTargetReallyClose() => target is not null && DistanceInX(target) < 2.5f;

    public void RunToTarget()
    {
        var spot = GetTargetAttackSpot();
        RunToPosition(spot, autoFaceCorrectDirection: false);
        if (MathF.Abs(spot.X - unit.X) < 0.1f) unit.FaceDirection(DirectionTo(target!));
    }

    /// <summary>Where a target will be, and on which side of that this unit is.</summary>
    public (Vector2 Point, int Side) PredictedPosition(Unit other)
    {
        var x = other.X + (IsMovingAway(other) ? LeadSeconds * other.Velocity.X : 0);
        return (new Vector2(x, other.type == Unit.Type.BARRICADE ? unit.Y : other.Y), Maths.Sign(unit.X - x));
    }

    /// <summary>Where to stand to strike the target, which must exist. Never further from it than the unit already is.</summary>
    public virtual Vector2 GetTargetAttackSpot()
    {
        var (point, side) = PredictedPosition(target!);
        var x = point.X + side * AttackFromRange();
        return RestrictTargetSpotWhenBehindWall(point with { X = DistanceInX(target!) < MathF.Abs(x - target!.X) ? unit.X : x });
    }

    public Vector2 RestrictTargetSpotWhenBehindWall(Vector2 p) => unit.IsXBehindWall(p.X) ? p with { X = Team.wall.X + Forward * 0.9f } : p;

    /// <summary>How many times further off than it is a target seems, for its kind.</summary>
    protected static float Unattractiveness(Unit other) => other.type == Unit.Type.STATUE ? 15 : other.IsMilitaryUnit() ? 1 : 3;

    /// <summary>A factor on the squared distance: an opponent who steers a unit hunts the back line with it.</summary>
    protected float BackLinePreference(Unit other) =>
        unit.IsEnemy && unit.IsBeingControlledByPlayer() ? other.type switch { Unit.Type.RERIRARI => 0.4f, Unit.Type.ARCHER => 0.5f, _ => 1 } : 1;

    protected float DistanceToNearSide(Unit other) => MathF.Abs(other.X - (other.type == Unit.Type.BARRICADE ? 0.8f * Forward : 0) - unit.X);

    protected bool IsFleeing(Unit other) => IsMovingAway(other) && MathF.Abs(other.Velocity.X) > 1;

    private static bool IsFairGame(Unit other) =>
        other.Exists() && !other.IsDead() && !other.IsGarrisoned() && !other.IsBehindWall() && other is not Statue { IsBroken: true };

    private bool IsMovingAway(Unit other) => Maths.Sign(other.Velocity.X) == DirectionTo(other);

    private void TargetBarricadeInTheWay()
    {
        foreach (var barricade in GameController.Instance.Barricades.barricades)
        {
            if (target is null || DistanceInX(barricade) < DistanceInX(target) && DirectionTo(barricade) == DirectionTo(target)) target = barricade;
        }
    }
}
