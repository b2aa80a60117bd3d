/*
 * Replaces the base step with three choices in order: carry gold home, act as a soldier, or work
 * the reserved mine. The mine is checked first in each step, so the choice rests on a fresh
 * reservation. Enemies are looked for only while soldiering.
 */
namespace Velkor.Game.Entities;

/// <summary>Takes a spot at a mine, fills the bag and runs it home. With nothing to mine, a miner stands with the soldiers.</summary>
public sealed class MinerAi(Miner miner) : Ai(miner)
{
    /// <summary>A mine later in the list wins even when it is this much further.</summary>
    private const float DistanceSlack = 1.2f;

    private const float AtSpot = 0.1f;

    /// <summary>The mine at which the miner holds a spot.</summary>
    public Mine? currentMine;

    private bool _isReturningToBaseWithGold;

    private bool IsKeptFromWork => miner.IsBeingReaped || Team.stance == Team.Stance.GARRISON || IsBeingAttackedByAnotherMiner();

    public override void Update()
    {
        UpdateMineTarget();
        if (miner.IsBagFull() || _isReturningToBaseWithGold) CarryGoldHome();
        else if (currentMine is null || IsKeptFromWork) Soldier();
        else Work(currentMine);
    }

    /// <summary>Miners settle quarrels with their own kind.</summary>
    public override bool NeedsToRunAway() => !IsBeingAttackedByAnotherMiner() && base.NeedsToRunAway();

    public override void RunToPosition(
        Vector2 position, bool adjustYEarly = false, bool avoidStatue = true, bool autoFaceCorrectDirection = true) =>
        miner.Run(DetermineSharpXRunPower(position), DetermineYComponentWhenRunningToTarget(position, adjustYEarly, avoidStatue));

    public bool IsBeingAttackedByAnotherMiner() => miner.LastAttacker() is { type: Unit.Type.MINER };

    public bool IsBarricadeBlocking(Mine mine)
    {
        foreach (var barricade in GameController.Instance.Barricades.barricades)
        {
            // Multiplying by Forward turns both armies' positions the same way, so one test finds
            // a barricade between miner and mine for either side.
            if (barricade.X * Forward > miner.X * Forward && barricade.X * Forward < mine.Node.X * Forward) return true;
        }
        return false;
    }

    public void UpdateMineTarget()
    {
        if (currentMine?.HasGold() == false) currentMine = null;
        if (currentMine is not null && miner.CanMine(currentMine)) return;

        // A mine is taken only if the reservation succeeds; otherwise the old value stays and the
        // next step tries again.
        if (ChooseMine() is { } best && best.ReserveSpotForMiner(miner)) currentMine = best;
    }

    private Mine? ChooseMine()
    {
        Mine? best = null;
        var bestDistance = float.MaxValue;
        foreach (var mine in GameController.Instance.Mines.mines)
        {
            var distance = Vector2.Distance(mine.Node.XY, miner.Node.XY);
            // With the best so far at 10, a later mine at 11.9 replaces it and one at 12 does not.
            // The new distance then becomes the measure, even if longer.
            if (!mine.HasGold() || best is not null && distance >= DistanceSlack * bestDistance) continue;
            if (mine.HasSpaceForMiner(miner) && !IsBarricadeBlocking(mine)) (best, bestDistance) = (mine, distance);
        }
        return best;
    }

    private void CarryGoldHome()
    {
        miner.Run(-miner.runPower * Forward, 0);
        // Stays set until the bag is empty, so a miner who is no longer full while unloading does
        // not turn back early.
        _isReturningToBaseWithGold = miner.goldInBag > 0;
    }

    private void Work(Mine mine)
    {
        var spot = mine.GetMiningSpotForMiner(miner);
        if (miner.DistanceTo(spot) < AtSpot) miner.MineGold(mine);
        else RunToPosition(spot.XY());
    }

    private void Soldier()
    {
        UpdateTarget();
        if (CanAttack(target))
        {
            miner.Attack();
        }
        else if (InAgroRange(target))
        {
            RunToPosition(GetTargetAttackSpot());
        }
        else if (!reachedWaypoint)
        {
            RunToPosition(waypoint);
            // Once he has arrived he stops running to the waypoint until the flag is cleared, even
            // if he is shoved off it.
            reachedWaypoint = AtWaypoint(miner, waypoint);
        }
    }
}
