namespace Velkor.RemoteConfig;

public static partial class RemoteConfigManager
{
    /// <summary>What a key holds when the server does not send it. A gem amount above 0 here wins over the economy's asset.</summary>
    private static readonly OrderedDictionary<string, object> Defaults = new()
    {
        ["ads_enabled"] = true,
        ["f2p_gems_per_ad_watch"] = 10,
        ["f2p_interstitial_min_seconds_between"] = 300,
        ["f2p_interstitial_max_per_session"] = 999,
        ["f2p_interstitial_max_per_day"] = 999,
        ["f2p_interstitial_cooldown_after_launch_seconds"] = 0,
        ["f2p_rewarded_cooldown_seconds"] = 0,
        ["f2p_rewarded_max_per_day"] = 999,
        ["f2p_ads_new_user_grace_hours"] = 0,
        ["f2p_ads_min_levels_before_ads"] = 0,
        ["f2p_gems_per_campaign_level_normal"] = 20,
        ["f2p_gems_per_campaign_level_hard"] = 20,
        ["f2p_gems_per_campaign_level_insane"] = 20,
        ["f2p_gems_per_campaign_completion_normal"] = 500,
        ["f2p_gems_per_campaign_completion_hard"] = 1000,
        ["f2p_gems_per_campaign_completion_insane"] = 1500,
        ["f2p_gems_per_tournament_level_normal"] = 20,
        ["f2p_gems_per_tournament_level_hard"] = 20,
        ["f2p_gems_per_tournament_level_insane"] = 20,
        ["f2p_gems_per_tournament_win_normal"] = 0,
        ["f2p_gems_per_tournament_win_hard"] = 0,
        ["f2p_gems_per_tournament_win_insane"] = 0,
        ["f2p_gems_per_endless_siege_night_1to5"] = 10,
        ["f2p_gems_per_endless_siege_night_6to10"] = 10,
        ["f2p_gems_per_endless_siege_night_11to15"] = 10,
        ["f2p_gems_per_endless_siege_night_16to20"] = 10,
        ["f2p_gems_per_endless_siege_night_21plus"] = 10,
        ["f2p_gems_per_mission_normal"] = 20,
        ["f2p_gems_per_mission_hard"] = 20,
        ["f2p_gems_per_mission_insane"] = 20,
        ["shop_sort_gems"] = 100,
        ["shop_sort_lootboxes"] = 200,
        ["shop_sort_premium"] = 300,
        ["shop_sort_packs"] = 400,
        ["shop_sort_skin_bundles"] = 500,
        ["shop_sort_watch_ad"] = 600,
        ["shop_sort_overrides"] = "{}",
    };
}
