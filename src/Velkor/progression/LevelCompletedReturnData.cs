namespace Velkor.Game.Modes;

/// <summary>What the battle should hand out for a won mission.</summary>
public sealed class LevelCompletedReturnData
{
    public bool ShouldGiveLevelReward { get; init; }

    public int NumStarsToGive { get; init; }

    public void AwardStars(LootBoxData instanceLootBoxData)
    {
        if (NumStarsToGive > 0) instanceLootBoxData.AwardStars(NumStarsToGive);
    }
}
