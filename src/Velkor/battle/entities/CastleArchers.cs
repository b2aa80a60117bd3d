/*
 * Creates four archers behind a team's wall and moves them between posts according to how many
 * units are garrisoned. Update recounts the garrison on each step, so archers step up and fall
 * back without any tally to maintain. An archer's row fixes both his place in the depth of the
 * field and his turn to shoot: row 0 steps up first. ApplyCustomLevelOverrides changes their
 * multipliers and gear, not their posts.
 */
namespace Velkor.Game.Entities;

/// <summary>A castle's archers. They are no part of the army: the more of it shelters inside, the more of them step up to shoot.</summary>
public sealed class CastleArchers
{
    public const int NUM_CASTLE_ARCHERS = 4;

    private const int GarrisonedPerArcher = 3;

    // How far behind the wall an archer shoots, waits, or keeps out of the battle altogether.
    private const float ShootingDistance = 1;
    private const float WaitingDistance = 3;
    private const float AbsentDistance = 20;

    /// <summary>One for each row, from the bottom of the field up.</summary>
    public readonly List<Archer> archers = [];

    private readonly Team team;

    public CastleArchers(Team team)
    {
        // Must be set before the loop, as Post reads it.
        this.team = team;
        for (var row = 0; row < NUM_CASTLE_ARCHERS; row++) archers.Add(Post(row));
    }

    /// <summary>One fixed step.</summary>
    public void Update()
    {
        var level = Level.Instance;
        var areAbsent = !team.IsFriendly && level.GetGameType() == Level.GAME_TYPE.ENDLESS_SIEGE;
        // Rounds up, so 1 sheltering unit brings out 1 archer, 4 bring 2, and 10 or more bring all
        // 4. Without the cast, whole-number division would round down first.
        var shooting = areAbsent ? 0 : Maths.CeilToInt((float)CountGarrisoned() / GarrisonedPerArcher);
        for (var row = 0; row < archers.Count; row++)
        {
            var archer = archers[row];
            // Runs before the new waypoint is set, so an archer follows a change of post one step
            // later.
            if (!level.ShouldUnitCheer(archer) && !level.ShouldUnitStandStill(archer)) archer.ai.Update();

            archer.isCastleArcherActivated = row < shooting;
            var spot = BehindWall(row < shooting ? ShootingDistance : areAbsent ? AbsentDistance : WaitingDistance, row);
            if (row < shooting) spot.X += team.GetXOffsetFromY(spot.Y, archer);
            archer.ai.SetWaypoint(spot);
        }
    }

    public void ApplyCustomLevelOverrides()
    {
        if (Array.Find(team.teamVariables.customUnits, custom => custom.unit == Unit.Type.CASTLE_ARCHER) is not { } overrides) return;

        foreach (var archer in archers)
        {
            archer.SetMultipliers(overrides);
            archer.SetCustomSlots(archer.skeletonAnimation, overrides);
        }
    }

    private Archer Post(int row)
    {
        var archer = (Archer)Unit.CreateUnit(Unit.Type.ARCHER)!;
        var post = BehindWall(WaitingDistance, row);
        archer.Node.Position = post.WithZ(0);
        archer.WearColoursOf(team.direction);
        archer.Init(team);
        archer.Garrison();
        archer.isCastleArcher = true;
        (archer.ai.unitsInColumn, archer.ai.rowInFormation) = (Formation.UNITS_PER_COLUMN, row);
        archer.ai.SetWaypoint(post);
        if (team.IsFriendly) archer.SetSlotsFromCampaignData(archer.skeletonAnimation, shouldUseCampaignUpgradeLevel: true);
        return archer;
    }

    /// <summary>
    /// Aims for the middle of a row: row 0 is 0.875 of the way down the field and row 3 is 0.125.
    /// </summary>
    private Vector2 BehindWall(float distance, int row) =>
        new(team.wall.X - distance * team.direction, BattlefieldPresenter.PercentDownBattleField(1 - (row + 0.5f) / NUM_CASTLE_ARCHERS));

    private int CountGarrisoned()
    {
        var count = 0;
        foreach (var unit in team.units)
        {
            if (unit.IsGarrisoned()) count++;
        }
        return count;
    }
}
