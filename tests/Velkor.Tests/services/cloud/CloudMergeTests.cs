/*
 * Tests how a cloud snapshot is serialized and how it is merged into the local save. Each merge
 * test sets local values in Prefs, passes Merge a snapshot with only the fields it needs, and
 * reads the outcome back. The rules differ by field: counters take the higher value, lists are
 * pooled, a campaign fills only an empty slot, and an endless run is replaced as a whole or not at
 * all.
 */
using System.Text.Json.Nodes;

namespace Velkor.Tests;

public class CloudMergeTests : GameTest
{
    /// <summary>
    /// Day and month may be read in either order; the other stamp is later both ways.
    /// </summary>
    private const string Earlier = "01/02/2026 10:00:00";
    private const string Later = "01/03/2026 09:00:00";

    [Fact]
    public void A_snapshot_is_compact_json_with_every_field_in_order()
    {
        Prefs.SetInt("CampaignRewardReceived_18", 1);
        Prefs.SetString("campaign11", "{\"level\":2}");

        var snapshot = CloudSyncData.PrepareData();

        var json = snapshot.ToJson();
        Assert.StartsWith("{\"items\":\"\",\"skinData\":\"\",", json);
        Assert.Contains("[\"CampaignRewardReceived_18\"],\"numberTimesOpenedApp\":0,", json);
        Assert.Contains("\"endlessSiegeCampaignSave\":\"{\\\"level\\\":2}\"", json);
        Assert.EndsWith("\"tenjinHighestConversionValue\":-1,\"dailyTributeLastClaimDate\":\"\"}", json);
        // Adding or removing a snapshot field changes this count.
        Assert.Equal(27, JsonNode.Parse(json)!.AsObject().Count);
        Assert.Equal(snapshot, CloudSyncData.FromBytes(snapshot.ToBytes()));
        // A null or unknown field is no error: the result equals an empty snapshot.
        Assert.Equal(new CloudSyncData(), CloudSyncData.FromBytes("{\"items\":null,\"unknown\":1}"u8.ToArray()));
    }

    /// <summary>
    /// Local text of length zero counts as an empty slot. An empty remote campaign writes nothing,
    /// so the key stays absent, and a deleted slot is not filled again.
    /// </summary>
    [Theory]
    [InlineData(null, "theirs", false, "theirs")]
    [InlineData("", "theirs", false, "theirs")]
    [InlineData("mine", "theirs", false, "mine")]
    [InlineData(null, "", false, null)]
    [InlineData(null, "theirs", true, null)]
    public void A_campaign_is_restored_only_into_an_empty_slot_that_was_not_deleted(
        string? local, string remote, bool deleted, string? merged)
    {
        if (deleted) GameSaveData.DeleteSaveSlot(1);
        if (local is not null) Prefs.SetString("campaign1", local);

        Merge(new() { campaign1 = remote });

        Assert.Equal(merged, SavedRecord.ReadText("campaign1"));
    }

    [Fact]
    public void The_reward_list_can_set_nothing_but_rewards()
    {
        // The entries are names of Prefs keys. One without the reward prefix, one without a number
        // and a null must all be ignored, or a snapshot could overwrite other saves.
        Merge(new() { campaignBonusRewardsReceived = ["CampaignRewardReceived_18", "items", "CampaignRewardReceived_x", null!] });

        Assert.Equal(["CampaignRewardReceived_18"], Prefs.Keys.Where(key => Prefs.GetInt(key) == 1));
    }

    [Fact]
    public void Counters_never_go_down_lists_are_pooled_and_only_the_first_snapshot_counts()
    {
        var merges = 0;
        CloudSyncManager.OnMergeComplete += () => merges++;
        Prefs.SetInt("NumberTimesOpenedApp", 9);
        Prefs.SetString("easterEggsCollected", "[\"a\",\"b\"]");

        // A number as unit name and a null list must not stop the merge.
        const string oddSkins = """{"purchasedSkins":{"7":[1],"GIANT":null}}""";
        Merge(new() { numberTimesOpenedApp = 7, easterEggsCollected = "[\"c\",\"b\"]", skinData = oddSkins });
        // 20 is higher than 9, yet 9 stays, because a second snapshot is no longer merged.
        Merge(new() { numberTimesOpenedApp = 20 });

        Assert.Equal((9, "[\"a\",\"b\",\"c\"]", 1), (Prefs.GetInt("NumberTimesOpenedApp"), Prefs.GetString("easterEggsCollected"), merges));
    }

    [Theory]
    [InlineData("", Earlier, Earlier)]
    [InlineData(Earlier, Later, Later)]
    [InlineData(Later, Earlier, Later)]
    [InlineData(Earlier, "", Earlier)]
    public void The_later_tribute_claim_wins(string local, string remote, string merged)
    {
        Prefs.SetString("DailyTributeLastClaimDate", local);

        Merge(new() { dailyTributeLastClaimDate = remote });

        Assert.Equal(merged, Prefs.GetString("DailyTributeLastClaimDate"));
    }

    /// <summary>
    /// An equal stamp does not count as newer, so the local run stays.
    /// </summary>
    [Theory]
    [InlineData(Later, true)]
    [InlineData(Earlier, false)]
    [InlineData("", false)]
    public void An_endless_run_is_taken_whole_only_if_it_is_newer_but_its_records_always_count(string remoteStamp, bool isTaken)
    {
        EndlessSiegeData.CurrentDay = 2;
        Prefs.SetString(EndlessSiegeData.LastSavedDateTimeKey, Earlier);

        Merge(new()
        {
            endlessSiege_lastSavedDateTime = remoteStamp,
            endlessSiege_currentDay = 12,
            endlessSiege_gold = 70,
            endlessSiege_units = "{\"units\":[2],\"healthLoss\":[40.0]}",
            endlessSiege_totalZombiesKilled = 1000,
        });

        var run = (EndlessSiegeData.CurrentDay, EndlessSiegeData.Gold, EndlessSiegeData.Units.units.Length);
        // A run that is not taken leaves day 2, set above, and the 500 gold and no units of an
        // untouched run.
        Assert.Equal(isTaken ? (12, 70, 1) : (2, 500, 0), run);
        Assert.Equal(isTaken, Prefs.GetString(EndlessSiegeData.LastSavedDateTimeKey) == Later);
        // Day 12 earns the ten-day achievement only if the run is taken, while the 1000 kills
        // count either way.
        Assert.Equal(isTaken, AchievementsData.IsUnlocked("ENDLESS_SIEGE_10_DAY"));
        Assert.True(AchievementsData.IsUnlocked("ENDLESS_SIEGE_KILL_1000"));
    }

    [Fact]
    public void Damaged_areas_are_logged_and_leave_the_local_ones_and_the_rest_of_the_merge_alone()
    {
        var merges = 0;
        CloudSyncManager.OnMergeComplete += () => merges++;
        Prefs.SetString("easterEggsCollected", "[\"a\"]");

        Merge(new()
        {
            items = "?",
            sagaSaveData = "?",
            easterEggsCollected = "?",
            dailyTributeLastClaimDate = "?",
            endlessSiege_lastSavedDateTime = Later,
            endlessSiege_currentDay = 12,
            endlessSiege_units = "?",
        });

        foreach (var error in new[] { "CloudSync error", "EndlessSiege error", "DailyTribute", "JsonException" }) ExpectError(error);
        // The remote run is newer, but its units cannot be read, so no part of it is taken and the
        // day stays 0, not 12. The merge still reports completion once.
        Assert.Equal((1, 0, "[\"a\"]"), (merges, EndlessSiegeData.CurrentDay, Prefs.GetString("easterEggsCollected")));
    }

    private static void Merge(CloudSyncData remote) => remote.MergeInCloudSave(LootBoxUnlockData.Instance);
}
