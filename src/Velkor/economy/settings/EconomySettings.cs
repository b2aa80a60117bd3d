/*
 * Answers what the economy pays and which of its parts are switched on. Initialize or Replace sets
 * the configuration, and the properties read it afresh on each access, so a swap shows at once to
 * callers that do not keep a copy. Switches, star counts and multipliers come from the
 * configuration alone, while gem rewards pass through Remote, where a server value can win. The
 * GetGemsFor methods build on those properties, choosing by difficulty or night and then applying
 * reductions or multipliers.
 */
namespace Velkor.Economy;

/// <summary>
/// The economy's values. A gem amount comes from the remote configuration when that is above 0, else from the
/// <see cref="EconomyConfig"/>, else from a fallback.
/// </summary>
public static class EconomySettings
{
    /// <summary>
    /// Night rewards are flat in the fallback, where EconomyConfig's own initial values range from
    /// 5 to 20 by night. Everything else in Fallback keeps those initial values.
    /// </summary>
    private const int FallbackGemsPerNight = 10;

    /// <summary>Serves while no asset is loaded.</summary>
    private static readonly EconomyConfig Fallback = new()
    {
        gemsPerEndlessSiegeNight1to5 = FallbackGemsPerNight,
        gemsPerEndlessSiegeNight6to10 = FallbackGemsPerNight,
        gemsPerEndlessSiegeNight11to15 = FallbackGemsPerNight,
        gemsPerEndlessSiegeNight16to20 = FallbackGemsPerNight,
        gemsPerEndlessSiegeNight21Plus = FallbackGemsPerNight,
    };

    /// <summary>
    /// Null before Initialize, and again if null is passed to it. Read it through Config, which
    /// puts Fallback in its place.
    /// </summary>
    private static EconomyConfig? config;

    /// <summary>Raised when the configuration is replaced after start-up.</summary>
    public static event Action? OnConfigChanged;

    /// <summary>
    /// Shows that Initialize has run, not that an asset was found: it turns true even when null was
    /// passed and Fallback is serving.
    /// </summary>
    public static bool IsInitialized { get; private set; }

    /// <summary>
    /// These switches have no remote override. Only a new configuration changes them.
    /// </summary>
    public static bool HasChestsAndStars => Config.hasChestsAndStars;
    public static bool HasIAP => Config.hasIAP;
    public static bool HasAds => Config.hasAds;
    public static bool HasDailyTribute => Config.hasDailyTribute;
    public static bool NoRepeatStarRewards => Config.noRepeatStarRewards;
    public static bool CampaignTutorialHasReward => Config.campaignTutorialHasReward;
    public static bool NoRepeatGemRewards => Config.noRepeatGemRewards;
    public static bool RepeatCampaignCompletionRewards => Config.repeatCampaignCompletionRewards;
    public static bool HasAggregateEndlessSiegeReward => Config.hasAggregateEndlessSiegeReward;
    public static bool CampaignDiminishingReturnsEnabled => Config.campaignDiminishingReturnsEnabled;
    public static bool GiveGemsInsteadOfItemRewardForMissionEasterEggs =>
        Config.giveGemsInsteadOfItemRewardForMissionEasterEggs;

    public static int StarsPerCampaignLevel => Config.starsPerCampaignLevel;
    public static int StarsPerCampaignCompletion => Config.starsPerCampaignCompletion;
    public static int StarsPerEndlessSiegeLevel => Config.starsPerEndlessSiegeLevel;
    public static int StarsPerTournamentLevel => Config.starsPerTournamentLevel;
    public static int StarsPerTournamentWin => Config.starsPerTournamentWin;
    public static int StarsToUnlockChest => Config.starsToUnlockChest;
    public static float EndlessSiegeHardMultiplier => Config.endlessSiegeHardMultiplier;
    public static float EndlessSiegeInsaneMultiplier => Config.endlessSiegeInsaneMultiplier;
    /// <summary>
    /// PriceRegistry copies this value when it initializes and does not read it again, so a later
    /// Replace leaves the registry's unlock cost as it was. Initialize has to come before the
    /// registry's first use for the asset's cost to count.
    /// </summary>
    public static int GemCostToUnlockMission => Config.gemCostToUnlockMission;
    public static int ChristmasTreeRewardGems => Config.christmasTreeRewardGems;

    public static int DailyTributeGems => Remote("daily_tribute_gems", Config.dailyTributeGems);
    public static int GemsPerCampaignLevelNormal => Remote("gems_per_campaign_level_normal", Config.gemsPerCampaignLevelNormal);
    /// <summary>
    /// RemoteConfigManager's registered default counts as a remote value. With the prefix "f2p",
    /// its 20 wins over the initial 30 in EconomyConfig even when the server sends nothing.
    /// </summary>
    public static int GemsPerCampaignLevelHard => Remote("gems_per_campaign_level_hard", Config.gemsPerCampaignLevelHard);
    public static int GemsPerCampaignLevelInsane => Remote("gems_per_campaign_level_insane", Config.gemsPerCampaignLevelInsane);
    public static int GemsPerCampaignCompletionNormal =>
        Remote("gems_per_campaign_completion_normal", Config.gemsPerCampaignCompletionNormal);
    public static int GemsPerCampaignCompletionHard => Remote("gems_per_campaign_completion_hard", Config.gemsPerCampaignCompletionHard);
    public static int GemsPerCampaignCompletionInsane =>
        Remote("gems_per_campaign_completion_insane", Config.gemsPerCampaignCompletionInsane);
    public static int GemsPerTournamentLevelNormal => Remote("gems_per_tournament_level_normal", Config.gemsPerTournamentLevelNormal);
    public static int GemsPerTournamentLevelHard => Remote("gems_per_tournament_level_hard", Config.gemsPerTournamentLevelHard);
    public static int GemsPerTournamentLevelInsane => Remote("gems_per_tournament_level_insane", Config.gemsPerTournamentLevelInsane);
    /// <summary>
    /// The registered default for this key is 0, which is not above 0, so the configuration's
    /// amount is paid: 300 with EconomyConfig's initial value.
    /// </summary>
    public static int GemsPerTournamentWinNormal => Remote("gems_per_tournament_win_normal", Config.gemsPerTournamentWinNormal);
    public static int GemsPerTournamentWinHard => Remote("gems_per_tournament_win_hard", Config.gemsPerTournamentWinHard);
    public static int GemsPerTournamentWinInsane => Remote("gems_per_tournament_win_insane", Config.gemsPerTournamentWinInsane);
    public static int GemsPerEndlessSiegeNight1to5 => Remote("gems_per_endless_siege_night_1to5", Config.gemsPerEndlessSiegeNight1to5);
    public static int GemsPerEndlessSiegeNight6to10 => Remote("gems_per_endless_siege_night_6to10", Config.gemsPerEndlessSiegeNight6to10);
    public static int GemsPerEndlessSiegeNight11to15 =>
        Remote("gems_per_endless_siege_night_11to15", Config.gemsPerEndlessSiegeNight11to15);
    public static int GemsPerEndlessSiegeNight16to20 =>
        Remote("gems_per_endless_siege_night_16to20", Config.gemsPerEndlessSiegeNight16to20);
    public static int GemsPerEndlessSiegeNight21Plus =>
        Remote("gems_per_endless_siege_night_21plus", Config.gemsPerEndlessSiegeNight21Plus);
    public static int GemsPerMissionNormal => Remote("gems_per_mission_normal", Config.gemsPerMissionNormal);
    public static int GemsPerMissionHard => Remote("gems_per_mission_hard", Config.gemsPerMissionHard);
    public static int GemsPerMissionInsane => Remote("gems_per_mission_insane", Config.gemsPerMissionInsane);
    public static int GemsPerAdWatch => Remote("gems_per_ad_watch", Config.gemsPerAdWatch);

    /// <summary>
    /// Uses RemoteOrZero because 0 is a meaningful setting here: it stops replays from losing gems.
    /// </summary>
    public static int CampaignDiminishingReturnReduction =>
        RemoteOrZero("campaign_diminishing_return_reduction", Config.campaignDiminishingReturnReduction);

    public static int CampaignDiminishingReturnMinimum =>
        RemoteOrZero("campaign_diminishing_return_minimum", Config.campaignDiminishingReturnMinimum);

    private static EconomyConfig Config => config ?? Fallback;

    /// <summary>
    /// Raises no event, so it suits start-up, before screens depend on the values. Use Replace once
    /// the game is running.
    /// </summary>
    public static void Initialize(EconomyConfig? economy)
    {
        config = economy;
        IsInitialized = true;
    }

    /// <summary>Swaps the configuration while the game runs, and tells the screens that depend on its switches.</summary>
    public static void Replace(EconomyConfig? economy)
    {
        // The swap comes first, so handlers of OnConfigChanged read the new values.
        Initialize(economy);
        OnConfigChanged?.Invoke();
    }

    /// <summary>
    /// The prefix gives each configuration its own set of remote keys: "f2p" and
    /// "daily_tribute_gems" make "f2p_daily_tribute_gems". Replacing the configuration can
    /// therefore change which keys are built.
    /// </summary>
    public static string GetRemoteConfigKey(string paramName) =>
        $"{Config.remoteConfigPrefix ?? EconomyConfig.DefaultRemoteConfigPrefix}_{paramName}";

    /// <summary>A replay never pays less than the minimum, even where the first win does.</summary>
    public static int GetGemsForCampaignLevelWithDiminishing(GameSaveData.DIFFICULTY difficulty, int playCount)
    {
        var gems = Pick(difficulty, GemsPerCampaignLevelNormal, GemsPerCampaignLevelHard, GemsPerCampaignLevelInsane);
        // playCount is the number of earlier plays, so 0 means a first win. That pays the full
        // amount and skips the minimum as well as the reduction.
        if (playCount <= 0 || !CampaignDiminishingReturnsEnabled) return gems;

        // With 20 gems, a reduction of 5 and a minimum of 5, one earlier play pays 15, two pay 10
        // and three pay 5. A fourth would give 0, which the minimum lifts back to 5.
        return Math.Max(gems - playCount * CampaignDiminishingReturnReduction, CampaignDiminishingReturnMinimum);
    }

    public static int GetGemsForCampaignCompletion(GameSaveData.DIFFICULTY difficulty) =>
        Pick(difficulty, GemsPerCampaignCompletionNormal, GemsPerCampaignCompletionHard, GemsPerCampaignCompletionInsane);

    public static int GetGemsForTournamentLevel(GameSaveData.DIFFICULTY difficulty) =>
        Pick(difficulty, GemsPerTournamentLevelNormal, GemsPerTournamentLevelHard, GemsPerTournamentLevelInsane);

    public static int GetGemsForTournamentWin(GameSaveData.DIFFICULTY difficulty) =>
        Pick(difficulty, GemsPerTournamentWinNormal, GemsPerTournamentWinHard, GemsPerTournamentWinInsane);

    public static int GetGemsForMission(GameSaveData.DIFFICULTY difficulty) =>
        Pick(difficulty, GemsPerMissionNormal, GemsPerMissionHard, GemsPerMissionInsane);

    /// <summary>
    /// The arms are tried from the top, so each needs only its upper bound: night 5 is in the first
    /// band, night 6 in the second and night 21 in the last. Zero or a negative night also lands in
    /// the first band, and the order of the arms must stay ascending.
    /// </summary>
    public static int GetGemsForEndlessSiegeNight(int night) => night switch
    {
        <= 5 => GemsPerEndlessSiegeNight1to5,
        <= 10 => GemsPerEndlessSiegeNight6to10,
        <= 15 => GemsPerEndlessSiegeNight11to15,
        <= 20 => GemsPerEndlessSiegeNight16to20,
        _ => GemsPerEndlessSiegeNight21Plus,
    };

    /// <summary>
    /// The cast drops the fraction: 15 gems at a multiplier of 1.5 make 22.5 and pay 22. The
    /// literal 1 for normal becomes a float beside the two multipliers.
    /// </summary>
    public static int GetGemsForEndlessSiegeNight(int night, GameSaveData.DIFFICULTY difficulty) =>
        (int)(GetGemsForEndlessSiegeNight(night) * Pick(difficulty, 1, EndlessSiegeHardMultiplier, EndlessSiegeInsaneMultiplier));

    /// <summary>
    /// Any difficulty other than INSANE or HARD gets the normal value. The arguments are evaluated
    /// before the choice, so a call reads all three amounts, remote lookups included.
    /// </summary>
    private static T Pick<T>(GameSaveData.DIFFICULTY difficulty, T normal, T hard, T insane) => difficulty switch
    {
        GameSaveData.DIFFICULTY.INSANE => insane,
        GameSaveData.DIFFICULTY.HARD => hard,
        _ => normal,
    };

    private static int Remote(string parameter, int local) => RemoteConfigManager.GetEconomyOverride(parameter, local);

    /// <summary>
    /// Unlike Remote, this accepts a 0 from the remote side. A negative answer fails the pattern
    /// and leaves the local value in force.
    /// </summary>
    private static int RemoteOrZero(string parameter, int local) =>
        RemoteConfigManager.GetEconomyOverrideAllowZero(parameter) is >= 0 and var remote ? remote : local;
}
