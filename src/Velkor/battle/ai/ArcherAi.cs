/*
 * Points and draws the bow at the target held from the step before, then looks for a better
 * target, and then shoots, lines up or takes its place. What UpdateAim returns is handed to
 * ShootOrKite, which looses only while the bow is being drawn. Castle archers follow the same
 * path, but keep to the x of their waypoint, need activation, use their own range and are not
 * called in by the garrison stance.
 */
using System.Diagnostics.CodeAnalysis;

namespace Velkor.Game.Entities;

/// <summary>Lines up with an enemy, draws, and looses when the bow is full and on target. Castle archers do so from their posts.</summary>
public sealed partial class ArcherAi : Ai
{
    /// <summary>A target nearer than this is past the point of the arrow.</summary>
    private const float PointBlank = 0.8f;

    private const float AtPost = 0.2f;
    private const float KiteWithin = 4;
    private const float NoRoomToKite = 3;

    /// <summary>The share of its range at which a kiting archer stops retreating.</summary>
    private const float KiteRangeShare = 0.9f;

    private readonly Archer archer;

    public ArcherAi(Archer archer) : base(archer)
    {
        this.archer = archer;
        // Without this draw the first shot would aim at a height share of 0, the very bottom of
        // the target.
        GenerateNextShotRandomness();
    }

    private bool IsOffDuty => archer is { isCastleArcher: true, isCastleArcherActivated: false };

    /// <summary>Whether a field archer has been called in, or has strayed too far from the line.</summary>
    private bool IsWithdrawing => !archer.isCastleArcher && (Team.stance == Team.Stance.GARRISON || NeedsToRunAway());

    public override void Update()
    {
        if (archer.IsAiDisabled) return;

        var isDrawing = UpdateAim();
        UpdateTarget();
        if (CanAttack(target)) ShootOrKite(isDrawing);
        else if (InAgroRange(target) && !IsOffDuty) LineUpWith(target);
        else TakePlace();
    }

    public float GetRange() => archer.isCastleArcher ? archer.castleArcherRange : archer.range;

    /// <summary>
    /// Distance counts on both sides here, whereas the base measures only along the army's facing,
    /// so an enemy who has slipped past still provokes an archer.
    /// </summary>
    public override bool InAgroRange([NotNullWhen(true)] Unit? other) =>
        other is not null && !IsWithdrawing && DistanceInX(other) < GetRange();

    public override bool CanAttack([NotNullWhen(true)] Unit? other)
    {
        if (other is null || other.IsBehindWall() || !IsInPlaceToShoot() || DistanceInX(other) < PointBlank) return false;

        // An archer being pushed apart who has missed twice accepts 0.1 + 0.35 + 0.2 = 0.65 off
        // his lane. However wide this grows, UpdateAim draws only within 1 of the lane, barricades
        // excepted.
        var laneTolerance = 0.1f + PushApartTolerance() + MissingArrowsTolerance();
        if (MathF.Abs(other.Velocity.Y) > 1) laneTolerance += 0.5f;
        if (other is Barricade) laneTolerance += 0.5f;
        return MathF.Abs(other.Y - archer.Y) < laneTolerance && DistanceInX(other) < GetRange() + PushApartTolerance();
    }

    /// <summary>Archers shoot whatever is nearest in their lane, of any kind.</summary>
    public override float AiDistance(Unit other)
    {
        // In formation the lane is that of his row, not where he happens to stand. Being off it
        // weighs tenfold: an enemy 6 ahead in the lane scores 6, one 2 ahead and 1 aside about
        // 10.2.
        var lane = IsInTheFormation() && unitsInColumn > 0 ? Team.GetYPositionFromRow(rowInFormation, unitsInColumn) : archer.Y;
        return new Vector2(other.X - archer.X, 10 * (other.Y - lane)).Length();
    }

    public override Vector2 GetTargetAttackSpot()
    {
        // Needs a target. With a good shot the archer keeps his x and only changes lane; otherwise
        // he goes to 3 from the enemy on his own side. Kiting with range 10 from x 15 against an
        // enemy at 20 gives 20 - 9 = 11.
        var enemy = target!;
        if (archer.isCastleArcher) return new Vector2(waypoint.X, enemy.Y);

        var side = Maths.Sign(archer.X - enemy.X);
        var hasAGoodShot = DistanceInX(enemy) > 0.9f && DistanceInX(enemy) < GetRange() && Team.wall.X * Forward < archer.X * Forward;
        var x = ShouldKite() ? enemy.X + side * GetRange() * KiteRangeShare : hasAGoodShot ? archer.X : enemy.X + side * 3;
        return RestrictTargetSpotWhenBehindWall(new Vector2(x, enemy.Y));
    }

    public override Vector2 AdjustXSoWeDontRunToBehindWall(Vector2 position) =>
        archer.isCastleArcher ? position : base.AdjustXSoWeDontRunToBehindWall(position);

    public override bool IsCloseEnoughToAdjustYTowardsTarget(Vector2 position) => MathF.Abs(position.X - archer.X) < 8;

    /// <summary>A skilled opponent backs his archer away between shots.</summary>
    public bool ShouldKite() =>
        IsBeingUserControlledByPro() && target is not null && MathF.Abs(archer.X - Team.wall.X) >= NoRoomToKite
        && (DistanceInX(target) < KiteWithin || archer.IsReloading() && DistanceInX(target) < archer.range * KiteRangeShare);

    public float PushApartTolerance() => archer.IsBeingPushedApart() ? 0.35f : 0;

    /// <summary>An archer who keeps missing grows less particular about lining up.</summary>
    public float MissingArrowsTolerance() => 0.1f * archer.NumArrowsLaunchedWithoutDamagingATarget;

    private bool IsInPlaceToShoot()
    {
        if (archer.isCastleArcher) return archer.isCastleArcherActivated && MathF.Abs(waypoint.X - archer.X) <= AtPost;

        return archer.StanceAllowsAttacking() && !NeedsToRunAway() && !archer.IsBehindWall();
    }

    private void ShootOrKite(bool isDrawing)
    {
        if (ShouldKite())
        {
            RunToPosition(GetTargetAttackSpot());
            return;
        }

        var isReady = isDrawing && archer.IsAttacking(false) && archer.IsBowDrawn() && archer.IsAimed();
        // The aimed height is redrawn only once an arrow has gone, so the bow is not sent after a
        // new angle in the middle of a draw.
        if (isReady && archer.ReleaseAttack()) GenerateNextShotRandomness();
    }

    private void LineUpWith(Unit enemy)
    {
        var spot = GetTargetAttackSpot();
        if (archer.isCastleArcher)
        {
            RunToTargetCastleArcher(spot);
            FaceDirection(Forward);
        }
        else
        {
            RunToPosition(spot, autoFaceCorrectDirection: false);
        }
        if (MathF.Abs(spot.X - archer.X) < 0.5f) Face(enemy);
    }

    /// <summary>Sidesteps along the wall, still facing the field.</summary>
    private void RunToTargetCastleArcher(Vector2 spot)
    {
        // Sideways power shrinks with the gap, easing him into the lane, and stays 0 until he is
        // within 7 of his post.
        var across = MathF.Abs(spot.X - archer.X) < 7 ? archer.runPower * (spot.Y - archer.Y) : 0;
        archer.Run(DetermineSharpXRunPower(spot), across, shouldFaceDirection: false);
    }

    private void TakePlace()
    {
        if (archer.doesAlwaysAttack)
        {
            FaceDirection(Forward);
            RunToPosition(new Vector2(Enemy.statue.OrNull()?.X ?? Enemy.wall.X, archer.Y));
        }
        else if (!AtWaypoint(archer, waypoint))
        {
            RunToPosition(waypoint, adjustYEarly: true);
        }
        else
        {
            SetNaturalFacingDirection();
            hasMadeItToFormationAfterSpawn = true;
        }
    }
}
