namespace Velkor.Economy;

/// <summary>Every tunable number of the economy. The game reads it through <see cref="EconomySettings"/>.</summary>
[AssetFolder("economy/settings")]
public sealed class EconomyConfig : DataAsset
{
    /// <summary>The key of the configuration that the game starts with.</summary>
    public const string AssetKey = "f2p";

    public const string DefaultRemoteConfigPrefix = "f2p";

    public string? remoteConfigPrefix = DefaultRemoteConfigPrefix;

    // Which parts of the economy exist.
    public bool hasChestsAndStars = true;
    public bool hasIAP = true;
    public bool hasAds = true;
    public bool hasDailyTribute;
    public int dailyTributeGems = 250;

    // Stars.
    public bool noRepeatStarRewards;
    public int starsPerCampaignLevel = 1;
    public int starsPerCampaignCompletion = 1;
    public int starsPerEndlessSiegeLevel = 1;
    public int starsPerTournamentLevel = 1;
    public int starsPerTournamentWin = 1;
    public int starsToUnlockChest = 2;

    // When a win pays gems.
    public bool campaignTutorialHasReward = true;
    public bool noRepeatGemRewards;
    public bool repeatCampaignCompletionRewards;
    public bool hasAggregateEndlessSiegeReward;

    // The campaign. Each earlier play of a level takes the reduction off its reward, down to the minimum.
    public int gemsPerCampaignLevelNormal = 20;
    public int gemsPerCampaignLevelHard = 30;
    public int gemsPerCampaignLevelInsane = 40;
    public bool campaignDiminishingReturnsEnabled = true;
    public int campaignDiminishingReturnReduction = 5;
    public int campaignDiminishingReturnMinimum = 5;
    public int gemsPerCampaignCompletionNormal = 200;
    public int gemsPerCampaignCompletionHard = 300;
    public int gemsPerCampaignCompletionInsane = 400;

    // The tournament.
    public int gemsPerTournamentLevelNormal;
    public int gemsPerTournamentLevelHard;
    public int gemsPerTournamentLevelInsane;
    public int gemsPerTournamentWinNormal = 300;
    public int gemsPerTournamentWinHard = 400;
    public int gemsPerTournamentWinInsane = 500;

    // The endless nights.
    public int gemsPerEndlessSiegeNight1to5 = 5;
    public int gemsPerEndlessSiegeNight6to10 = 15;
    public int gemsPerEndlessSiegeNight11to15 = 20;
    public int gemsPerEndlessSiegeNight16to20 = 10;
    public int gemsPerEndlessSiegeNight21Plus = 5;
    public float endlessSiegeHardMultiplier = 1.5f;
    public float endlessSiegeInsaneMultiplier = 2;

    // Missions.
    public int gemsPerMissionNormal = 20;
    public int gemsPerMissionHard = 30;
    public int gemsPerMissionInsane = 50;
    public int gemCostToUnlockMission = 100;
    public bool giveGemsInsteadOfItemRewardForMissionEasterEggs;
    public int christmasTreeRewardGems = 50;

    public int gemsPerAdWatch = 10;

    public override IEnumerable<string> Problems()
    {
        if (starsToUnlockChest < 1) yield return "starsToUnlockChest must be at least 1";
    }
}
