/*
 * Checks where EconomySettings gets its numbers and how its formulas turn them into payouts.
 * Values start as built-in fallbacks, change when Initialize receives an EconomyConfig, and change
 * again when RemoteConfigManager finishes a fetch. The remote server is a file in the simulated
 * profile, so a test writes it, starts the manager and runs frames until the result is in.
 */
using static Velkor.Game.Modes.GameSaveData.DIFFICULTY;

namespace Velkor.Tests;

public sealed class EconomySettingsTests : GameTest
{
    private const string ServerFile = "remote-config.json";

    [Fact]
    public void A_value_comes_from_the_fallback_then_the_asset_then_the_remote_configuration()
    {
        Sim.Profile.WriteText(ServerFile, """
            {"f2p_gems_per_mission_hard": 0, "f2p_gems_per_mission_insane": "77", "f2p_gems_per_ad_watch": 7.5,
             "f2p_campaign_diminishing_return_minimum": 0, "ads_enabled": false, "shop_sort_overrides": {"a": 1}}
            """);
        Assert.Equal(10, EconomySettings.GemsPerEndlessSiegeNight11to15);

        EconomySettings.Initialize(new EconomyConfig { gemsPerAdWatch = 12 });
        RemoteConfigManager.Init();
        Assert.Equal((20, 50), (EconomySettings.GemsPerEndlessSiegeNight11to15, EconomySettings.GemsPerMissionInsane));
        Assert.True(RemoteConfigManager.AdsEnabled);

        Fetch();
        // The server text has no key for nights 11 to 15, yet the value drops from the asset's 20
        // to 10: a finished fetch outranks the asset even for keys the server leaves out.
        Assert.Equal((10, 77), (EconomySettings.GemsPerEndlessSiegeNight11to15, EconomySettings.GemsPerMissionInsane));
        // A zero reward and a fraction are refused, giving 30 and the asset's 12, whereas the zero
        // minimum below is accepted.
        Assert.Equal((30, 12), (EconomySettings.GemsPerMissionHard, EconomySettings.GemsPerAdWatch));
        Assert.Equal(300, EconomySettings.GemsPerTournamentWinNormal);
        Assert.Equal((0, 5), (EconomySettings.CampaignDiminishingReturnMinimum, EconomySettings.CampaignDiminishingReturnReduction));
        Assert.Equal((10, 1500), (EconomySettings.GemsPerEndlessSiegeNight21Plus, EconomySettings.GemsPerCampaignCompletionInsane));
        Assert.Equal("""{"a":1}""", RemoteConfigManager.GetString("shop_sort_overrides"));
        Assert.False(RemoteConfigManager.AdsEnabled);
    }

    [Fact]
    public void Fetched_values_serve_for_twelve_hours_and_after_a_failure_but_not_past_a_forced_refresh()
    {
        Assert.Equal(1, NextRun(serverText: """{"f2p_gems_per_ad_watch": 1}""", hoursLater: 0));
        // The hours add up across runs: at 11 the first answer still serves, at 13 the second is
        // fetched, and at 26 the broken text leaves 2 in force.
        Assert.Equal(1, NextRun("""{"f2p_gems_per_ad_watch": 2}""", 11));
        Assert.Equal(2, NextRun("""{"f2p_gems_per_ad_watch": 2}""", 2));
        Assert.Equal(2, NextRun("{broken", 13));
        ExpectError("Remote Config fetch failed");

        Sim.Profile.Delete(ServerFile);
        var announcements = 0;
        RemoteConfigManager.OnConfigFetched += () => announcements++;
        RemoteConfigManager.Init();
        RemoteConfigManager.ForceRefresh();
        Sim.Frames(10);
        Assert.Equal((10, 1), (EconomySettings.GemsPerAdWatch, announcements));
    }

    /// <summary>
    /// The Hard rows match one and a half times the band's base, rounded down: 5 gives 7 and 15
    /// gives 22.
    /// </summary>
    [Theory]
    [InlineData(-3, NORMAL, 5)]
    [InlineData(5, HARD, 7)]
    [InlineData(6, HARD, 22)]
    [InlineData(15, INSANE, 40)]
    [InlineData(20, NORMAL, 10)]
    [InlineData(21, NORMAL, 5)]
    public void A_night_pays_by_its_band_and_difficulty(int night, GameSaveData.DIFFICULTY difficulty, int gems)
    {
        EconomySettings.Initialize(new EconomyConfig());

        Assert.Equal(gems, EconomySettings.GetGemsForEndlessSiegeNight(night, difficulty));
    }

    /// <summary>
    /// Each earlier play takes off 5, so Hard pays 30 - 2 * 5 = 20, and ten plays stop at the
    /// minimum of 5. A first play skips the minimum, which is why a base of 3 pays 3 and then 5.
    /// </summary>
    [Theory]
    [InlineData(HARD, 2, 20)]
    [InlineData(HARD, 10, 5)]
    [InlineData(NORMAL, 0, 3)]
    [InlineData(NORMAL, 1, 5)]
    public void A_replay_pays_less_but_never_below_the_minimum(GameSaveData.DIFFICULTY difficulty, int playCount, int gems)
    {
        EconomySettings.Initialize(new EconomyConfig { gemsPerCampaignLevelNormal = 3 });

        Assert.Equal(gems, EconomySettings.GetGemsForCampaignLevelWithDiminishing(difficulty, playCount));
    }

    private void Fetch()
    {
        RemoteConfigManager.Init();
        Sim.RunUntil(() => RemoteConfigManager.IsInitialized, 1);
    }

    private int NextRun(string serverText, int hoursLater)
    {
        Sim.Profile.WriteText(ServerFile, serverText);
        Sim.Clock.UtcNow += TimeSpan.FromHours(hoursLater);
        Restart();
        Fetch();
        return EconomySettings.GemsPerAdWatch;
    }
}
