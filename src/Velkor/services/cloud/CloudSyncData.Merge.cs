using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Velkor.CloudSync;

public sealed partial class CloudSyncData
{
    private static bool _hasMergedIn;

    /// <summary>Nothing more is taken from the cloud until the next launch.</summary>
    public static void ForgoMerge() => _hasMergedIn = true;

    /// <summary>
    /// Folds this snapshot, which came from the cloud, into the device's progress: at most once per launch. If a step throws, the merge
    /// does not count, and the next snapshot is merged from the start; so every step must be harmless to repeat.
    /// </summary>
    /// <param name="lootBoxUnlockData">Null if it could not be loaded: the chest slots are then left as they are.</param>
    public void MergeInCloudSave(LootBoxUnlockData? lootBoxUnlockData)
    {
        if (_hasMergedIn) return;

        ShopSaveData.MergeInCloudSaveData(items);
        SyncCampaigns();
        SyncNumberOfTimesOpenedApp();
        SyncSkins();
        SyncEndlessSiege();
        SyncTournaments();
        SyncMissionsMode();
        SyncEasterEggsCollected();
        if (lootBoxUnlockData is not null) SyncUnlockChests(lootBoxUnlockData);
        SyncDailyTribute();

        Prefs.Flush();
        ShopPresenter.SyncAllInventoryDisplayNumbers();
        if (lootBoxUnlockData is not null) LootBoxUnlockData.NotifyDataChanged();
        _hasMergedIn = true;
        CloudSyncManager.RaiseMergeComplete();
    }

    /// <summary>Fills an empty slot. One that is in use is never overwritten, however far behind it is.</summary>
    private static void SyncCampaignWithIndex(string campaignData, int index)
    {
        Logging.Log($"Merge in campaign data for index {index}: {campaignData}");
        if (GameSaveData.IsSlotMarkedAsDeleted(index))
        {
            Logging.Log($"Skipping cloud restore for slot {index} — marked as deleted");
            return;
        }

        var key = GameSaveData.GetSaveSlotFromIndex(index);
        if (campaignData.Length > 0 && string.IsNullOrEmpty(SavedRecord.ReadText(key))) Prefs.SetString(key, campaignData);
    }

    /// <summary>For an area whose failure must not stop the others. An empty text is an area that the other device never played.</summary>
    private static void MergeOrLog(string text, Action<string> merge)
    {
        try
        {
            if (text.Length > 0) merge(text);
        }
        catch (Exception failure)
        {
            Logging.LogError($"CloudSync error: {failure}");
        }
    }

    private static List<string> ParseNames(string text)
    {
        try
        {
            return text.Length == 0 ? [] : [.. RecordJson.Parse<List<string?>>(text).OfType<string>()];
        }
        catch (JsonException failure)
        {
            Log.Exception(failure);
            return [];
        }
    }

    private void SyncCampaigns()
    {
        SyncCampaignWithIndex(campaign0, 0);
        SyncCampaignWithIndex(campaign1, 1);
        SyncCampaignWithIndex(campaign2, 2);
        foreach (var key in campaignBonusRewardsReceived.Intersect(RewardKeys)) Prefs.SetInt(key, 1);
    }

    private void SyncNumberOfTimesOpenedApp()
    {
        if (Prefs.GetInt(RateMenu.LaunchesKey) < numberTimesOpenedApp) Prefs.SetInt(RateMenu.LaunchesKey, numberTimesOpenedApp);
    }

    /// <summary>Owned skins are pooled. Which one is worn stays each device's own choice.</summary>
    private void SyncSkins()
    {
        if (skinData.Length == 0 || RecordJson.Parse<JsonObject>(skinData)["purchasedSkins"] is not { } purchased) return;

        var skins = SkinShopController.Instance;
        foreach (var (typeName, names) in purchased.AsObject())
        {
            if (names is null || !Enum.IsDefined(typeof(Unit.Type), typeName)) continue;

            var type = Enum.Parse<Unit.Type>(typeName);
            foreach (var name in names.AsArray().OfType<JsonNode>().Select(name => name.ToString()))
            {
                if (!skins.IsPurchased(type, name)) skins.RestoreSkinFromCloudSync(type, name);
            }
        }
    }

    private void SyncTournaments()
    {
        if (tournament.Length == 0) TournamentData.Load();
        else TournamentData.MergeInTournamentData(tournament);
    }

    private void SyncMissionsMode() => MergeOrLog(sagaSaveData, text =>
    {
        // A controller that is still being set up will read the merged record.
        if (MissionsController.Instance is { } missions) missions.MergeInFromCloud(text);
        else new SagaSaveData().MergeIn(SagaSaveData.Parse(text));
    });

    private void SyncUnlockChests(LootBoxUnlockData chests) => MergeOrLog(unlockChestData, chests.MergeInFromCloud);

    private void SyncEasterEggsCollected()
    {
        var eggs = ParseNames(Prefs.GetString(ShakableEasterEgg.CollectedKey)).Union(ParseNames(easterEggsCollected));
        Prefs.SetString(ShakableEasterEgg.CollectedKey, RecordJson.ToText(eggs.ToList()));
    }

    private void SyncDailyTribute()
    {
        if (dailyTributeLastClaimDate.Length == 0) return;

        try
        {
            var remote = DateTime.Parse(dailyTributeLastClaimDate, CultureInfo.InvariantCulture);
            var local = Prefs.GetString(DailyTributeGemEarningInfo.LastClaimDateKey);
            var isLater = local.Length == 0 || remote > DateTime.Parse(local, CultureInfo.InvariantCulture);
            if (isLater) Prefs.SetString(DailyTributeGemEarningInfo.LastClaimDateKey, dailyTributeLastClaimDate);
        }
        catch (FormatException failure)
        {
            Logging.LogError($"CloudSync: Error syncing DailyTribute: {failure.Message}");
        }
    }
}
