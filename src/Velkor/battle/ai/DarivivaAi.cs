/*
 * Adds a single permitted spear throw, a rare head butt and an eager shield to the base step. The
 * throw is tried before the base picks a target, so it goes by the one already held.
 */
namespace Velkor.Game.Entities;

/// <summary>A spearman keeps his shield up between thrusts, and for a long while after any arrow.</summary>
public sealed class DarivivaAi(Dariviva dariviva) : Ai(dariviva)
{
    private const float HeadButtChance = 0.05f;
    private const float WaryOfArrowsSeconds = 30;

    private bool canThrowASpear;
    /// <summary>
    /// Starts 30 seconds back, so at time 0 no arrow counts as recent: 0 + 30 is not below 30.
    /// </summary>
    private float _lastArrowThreatTime = -WaryOfArrowsSeconds;

    public void EnableASingleSpearThrow() => canThrowASpear = true;

    public override void Update()
    {
        if (canThrowASpear && HasAClearThrow() && dariviva.ThrowSpear()) canThrowASpear = false;
        base.Update();
    }

    public override bool Attack()
    {
        if (Rng.Value >= HeadButtChance) return base.Attack();

        dariviva.HeadButt();
        // True makes the base step end here, so no block follows a head butt.
        return true;
    }

    public override void UpdateBlock()
    {
        // Archers must be run down, and no shield stops a giant.
        if (unit.IsRunning() && target?.type is null or Unit.Type.ARCHER or Unit.Type.GIANT or Unit.Type.GIANT_BOSS) return;
        if ((isAtFrontOfFormation || IsAnyArrowThreat()) && IsUnderThreat() && !NeedsToRunAway()) unit.Block();
    }

    private bool HasAClearThrow() =>
        target is not null && unit.directionFacing == DirectionTo(target) && DistanceInX(target) is > 3 and < 8 && MathF.Abs(target.Y - unit.Y) < 0.5f;

    private bool IsAnyArrowThreat()
    {
        if (Enemy.NumActiveArrows >= 1) _lastArrowThreatTime = Time.Now;
        return Time.Now - _lastArrowThreatTime < WaryOfArrowsSeconds;
    }
}
