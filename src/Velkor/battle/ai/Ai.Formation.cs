namespace Velkor.Game.Entities;

// Keeping a place in the line. The team's layout writes these fields.
public partial class Ai
{
    /// <summary>An army smaller than this is in formation wherever it stands.</summary>
    private const int SmallArmy = 10;

    private const float FarFromPlace = 4;

    public Vector2 waypoint;
    public bool reachedWaypoint = true;

    /// <summary>The unit one column ahead in the same row and group.</summary>
    public Unit? unitToFollowInFormation;

    /// <summary>The last unit in place of the groups further forward.</summary>
    public Unit? unitToStayBehind;

    public int rowInFormation;

    /// <summary>Counted from the front of the whole army.</summary>
    public int colInFormation;

    public int unitsInColumn;
    public float formationY;
    public bool isAtFrontOfFormation;

    private float lastFollowUpdate;

    public static bool AtWaypoint(Unit unit, Vector2 waypoint) => Vector2.Distance(unit.Node.XY, waypoint) < 0.1f;

    public void SetWaypoint(Vector2 spot) => (waypoint, reachedWaypoint) = (spot, false);

    public bool IsInTheFormation() => !AlwaysAttacks() && (hasMadeItToFormationAfterSpawn || Team.militaryPopulation < SmallArmy);

    public virtual bool ShouldStandBehindAFollowUnit() => unitToFollowInFormation is { IsBeingReaped: false } leader && CanFollow(leader);

    public virtual bool ShouldStandBehindAUnitInAnotherFormation() => unitToStayBehind is { } leader && CanFollow(leader);

    /// <inheritdoc cref="RunToFormationPosition"/>
    public bool MoveInFormationBehindFollowUnit() => RunToFormationPosition(unitToFollowInFormation!, Formation.ROW_GAP);

    /// <inheritdoc cref="RunToFormationPosition"/>
    public bool MoveInFormationBehindAnotherFormation() => RunToFormationPosition(unitToStayBehind!, GapBetweenFormationGroups());

    public float GapBetweenFormationGroups() => Formation.ROW_GAP * (unitToStayBehind?.formationGroup == Formation.Group.GENERALS ? 2 : 1);

    /// <returns>Whether the place is still far off.</returns>
    public bool RunToFormationPosition(Unit toStayBehind, float gap)
    {
        var place = DetermineFormationTargetPosition(toStayBehind, gap);
        var distance = MathF.Abs(place.X - unit.X);
        var far = distance >= FarFromPlace;

        // A leader who is being knocked about is not worth shuffling after.
        var isJostled = distance <= 0.7f && toStayBehind.IsBeingDamaged() && Time.Now - lastFollowUpdate <= 5;
        if (!far && (toStayBehind.IsStunned() || isJostled))
        {
            FaceDirection(target is null || unit.type == Unit.Type.DOVID ? Forward : DirectionTo(target));
        }
        else
        {
            RunToPosition(place);
            lastFollowUpdate = Time.Now;
        }
        return far;
    }

    public Vector2 DetermineFormationTargetPosition(Unit toStayBehind, float gap)
    {
        var y = Team.GetYPositionFromRow(rowInFormation, unitsInColumn);
        var slant = Team.GetXOffsetFromY(y, unit) - Team.GetXOffsetFromY(toStayBehind.Y, unit);
        return AdjustPositionOffStatue(new Vector2(toStayBehind.X - Forward * gap + 0.5f * toStayBehind.Velocity.X + slant, y));
    }

    public Vector2 AdjustPositionOffStatue(Vector2 place)
    {
        const float clearance = 0.34f;
        if (Team.statue.OrNull() is not { } statue || MathF.Abs(place.Y - statue.Y) >= clearance || MathF.Abs(place.X - statue.X) >= 3) return place;

        return place with { Y = statue.Y + Maths.Sign(place.Y - statue.Y) * clearance };
    }

    private bool CanFollow(Unit leader) =>
        Team.stance != Team.Stance.GARRISON && !leader.IsPlayersUnit && leader.ai.hasMadeItToFormationAfterSpawn && !NeedsToRunAway();
}
