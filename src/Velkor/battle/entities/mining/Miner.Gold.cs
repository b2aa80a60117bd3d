/*
 * Carries gold from a mine through the miner's bag to his team. MineGold only plays the swing and
 * remembers the mine; Mine, which needs targetMine to be set, moves the gold into goldInBag, and
 * DropOffGold pays it out. Bag size and swing speed are worked out anew on each use, because a
 * MINER_GOLD_RUSH spell can change both while it lasts.
 */
using static Velkor.Sound.SoundManager;

namespace Velkor.Game.Entities;

// From the swing of the pick to the treasury.
public sealed partial class Miner
{
    private const float MiningReach = 1.5f;
    private const float DropOffDistance = 1;

    /// <summary>The share of a bag that a statue's blessing or the tournament avatar adds.</summary>
    private const float BonusShare = 0.1f;

    private const float SparkAhead = 0.8f;
    private const float SparkScale = 2.1f;

    /// <summary>The mine last swung at.</summary>
    [NotCopied]
    public Mine? targetMine;

    public int amountMinedPerHit = 25;
    public int bagSize = 100;
    public int goldInBag;

    /// <summary>The speed of the swing.</summary>
    public float miningRate = 1;

    public float userControlledMiningMultiplier = 1.5f;
    public string[] mineAnimations = [];

    private MinerGoldRush? GoldRush => team.GetSpell(Item.MINER_GOLD_RUSH) as MinerGoldRush;

    public bool IsMining() => IsPlayingBefore(0.9f, mineAnimations);

    public bool IsBagFull() => goldInBag >= BagSizeIncludingMinerHustle();

    /// <summary>
    /// A bag of 50 with an increase of 0.25 holds 62, as 62.5 is rounded down.
    /// </summary>
    public int BagSizeIncludingMinerHustle() =>
        GoldRush is { } rush ? Maths.FloorToInt(bagSize * (1 + rush.miningBagCapacityIncrease)) : bagSize;

    public bool CanMine(Mine mine) => !IsBeingReaped && DistanceTo(mine.Node.Position) < MiningReach;

    /// <summary>From the skeleton, which has a depth like a mine's; the unit itself has none.</summary>
    public float DistanceTo(Vector3 place) => Vector3.Distance(skeletonAnimation.Node.Position, place);

    public bool CanDropOffGold() => goldInBag != 0 && MathF.Abs(X - team.wall.X) < DropOffDistance;

    /// <summary>Starts a swing, or keeps them coming. The gold is taken when the pick lands.</summary>
    public void MineGold(Mine? mine)
    {
        if (mine is null) return;

        // Remembered before the other checks, so even a full or reaped miner keeps the mine he was
        // sent to.
        targetMine = mine;
        if (IsBeingReaped) return;

        if (!IsPlayersUnit) FaceDirection(Maths.Sign(mine.Node.X - X));
        if (IsBagFull()) return;

        var swing = RandomAnimation(mineAnimations);
        var speed = miningRate * (1 + (GoldRush?.miningSpeedIncrease ?? 0));
        if (IsBeingControlledByPlayer()) speed *= userControlledMiningMultiplier;
        // If the swing picked is already under way, it takes on the new speed at once, for example
        // when the player takes control halfway.
        if (IsPlaying(swing)) BodyEntry!.TimeScale = speed;

        // Read before PlayAnimation, which may change the entry being judged. A swing close to its
        // end gets another queued behind it, so the pick keeps going.
        var isFinishingASwing = IsMining() && !IsBefore(BodyEntry!, 0.85f);
        PlayAnimation(swing, loop: false, speed);
        if (isFinishingASwing) PlayAnimation(swing, loop: false, speed, playAfter: true);
    }

    public override void Mine()
    {
        if (targetMine is null) return;

        // The gold comes from the closest mine that has any, even if that is not the one swung at.
        // With none closer, targetMine stands, and an empty one yields 0.
        var mine = NearestMine(targetMine);
        if (!CanMine(mine)) return;

        PlaySound("PickAxe", 0.3f, priority: 200, MIXER_GROUP.DUCK3);
        var spark = EffectsSpawner.SpawnEffect("Mine Spark", Position + new Vector3(SparkAhead * Maths.Sign(mine.Node.X - X), 0, 0));
        spark?.LocalScale = new Vector3(SparkScale * BattlefieldPresenter.BattlefieldScale(Y));

        // When a gold rush ends, a bag can hold more than its capacity.
        var room = Math.Max(0, BagSizeIncludingMinerHustle() - goldInBag);
        // With 90 in a bag of 100, a hit of 25 takes only 10, and less if the mine holds less.
        goldInBag += mine.ExtractGold(Math.Min(amountMinedPerHit, room));
        if (IsBagFull() && IsFriendly && Team.PlayerHasAvatar(TournamentData.AvatarType.MINER)) Earn(Bonus());
    }

    public void DropOffGold()
    {
        EffectsSpawner.SpawnEffect("Gold Drop Off", Position + new Vector3(0, 0.5f, 0));
        PlaySound("CashGold", 0.4f, priority: 200, MIXER_GROUP.DUCK3);
        // Bonus reads goldInBag, so the bag is emptied only after paying: 100 with the statue's
        // bonus earns 110.
        Earn(goldInBag + (team.statueSkin is { hasGoldDropOffBonus: true } ? Bonus() : 0));
        goldInBag = 0;
        if (IsPlayersUnit) AchievementsData.Unlock(AchievementsData.AchievementType.DROP_OFF_GOLD);
    }

    public void ShowGoldIncomeEffect(int amountToShow)
    {
        var bounds = BoundsRenderer.Bounds;
        RisingText.ShowIncome(bounds.Center + new Vector2(0, bounds.Height / 2 / 1.8f), amountToShow);
    }

    private int Bonus() => Maths.RoundToInt(goldInBag * BonusShare);

    private void Earn(int amount)
    {
        team.Gold += amount;
        if (IsFriendly) ShowGoldIncomeEffect(amount);
    }

    private Mine NearestMine(Mine nearest)
    {
        foreach (var mine in GameController.Instance.Mines.mines)
        {
            if (mine.HasGold() && DistanceTo(mine.Node.Position) < DistanceTo(nearest.Node.Position)) nearest = mine;
        }
        return nearest;
    }
}
