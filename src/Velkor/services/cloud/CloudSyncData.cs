/*
 * Captures the saved preferences as one object and turns it into bytes and back for the cloud
 * store. CloudSyncManager calls PrepareData to see whether anything has changed since its last
 * confirmed write, and again for the snapshot it uploads. A downloaded copy comes in through
 * FromBytes and is then folded into the preferences by MergeInCloudSave. ToJson underlies the
 * bytes, the equality and the hash, so a change to the JSON form affects all three.
 */
using System.Text;
using System.Text.Json;

namespace Velkor.CloudSync;

/// <summary>
/// A snapshot of the saved progress, as it travels between devices. The names and order of the fields are its JSON form. Whole saved
/// records are carried as their stored texts, and an empty text stands for an absent one.
/// </summary>
public sealed partial class CloudSyncData : IEquatable<CloudSyncData>
{
    /// <summary>
    /// Inclusive: RewardKeys adds 1 to it and so yields 19 keys, for levels 0 to 18. Rewards of a
    /// higher level would be neither captured nor merged.
    /// </summary>
    private const int LastRewardLevel = 18;
    private const string EndlessIntroKey = "hasSeenEndlessSiegeIntroBefore";

    /// <summary>
    /// The merge tests the Length of these texts without a null check, so an absent record must be
    /// "" and not null.
    /// </summary>
    public string items = "";
    public string skinData = "";
    public string lootBoxSaveData = "";
    /// <summary>
    /// The three campaign texts belong to slots 0, 1 and 2. A merge uses each only to fill a slot
    /// that is empty and not marked as deleted.
    /// </summary>
    public string campaign0 = "";
    public string campaign1 = "";
    public string campaign2 = "";
    public List<string> campaignBonusRewardsReceived = [];
    /// <summary>
    /// Merged as the higher count, not as a sum: 7 here and 12 in the cloud give 12, so repeating
    /// the merge adds nothing.
    /// </summary>
    public int numberTimesOpenedApp;
    public string endlessSiegeCampaignSave = "";
    public string sagaSaveData = "";
    public string tournament = "";
    public int endlessSiege_bestDaysSurvived;
    public int endlessSiege_totalZombiesKilled;
    public int endlessSiege_zombiesKilled;
    public int hasSeenEndlessSiegeIntroBefore;
    public string endlessSiege_unitsSeen = "";
    public int endlessSiege_difficulty;
    public int endlessSiege_gold;
    public float endlessSiege_statueHealthLost;
    /// <summary>
    /// A flag held as a number: 1 means true, and the merge reads any other value as false.
    /// </summary>
    public int endlessSiege_hasBarricade;
    public string endlessSiege_units = "";
    public int endlessSiege_currentDay;
    /// <summary>
    /// Decides whose endless run is kept: the run's fields are taken only if this stamp is later
    /// than the device's own. The two best totals and the intro flag do not depend on it.
    /// </summary>
    public string endlessSiege_lastSavedDateTime = "";
    public string unlockChestData = "";
    public string easterEggsCollected = "";
    /// <summary>
    /// Here -1 means that no value is stored. PrepareData passes the same default, so a missing
    /// preference is not confused with a stored 0.
    /// </summary>
    public int tenjinHighestConversionValue = -1;
    public string dailyTributeLastClaimDate = "";

    /// <summary>The only preferences that a snapshot's list of rewards may name.</summary>
    private static IEnumerable<string> RewardKeys =>
        Enumerable.Range(0, LastRewardLevel + 1).Select(GameSaveData.CampaignRewardReceivedForLevelKey);

    /// <summary>A snapshot of the preferences as they are now.</summary>
    public static CloudSyncData PrepareData() => new()
    {
        items = Prefs.GetString(ShopSaveData.Key),
        skinData = Prefs.GetString(SkinSaveData.PrefsKey),
        lootBoxSaveData = Prefs.GetString(LootBoxData.Key),
        campaign0 = Prefs.GetString(GameSaveData.GetSaveSlotFromIndex(0)),
        campaign1 = Prefs.GetString(GameSaveData.GetSaveSlotFromIndex(1)),
        campaign2 = Prefs.GetString(GameSaveData.GetSaveSlotFromIndex(2)),
        campaignBonusRewardsReceived = [.. RewardKeys.Where(key => Prefs.GetInt(key) == 1)],
        numberTimesOpenedApp = Prefs.GetInt(RateMenu.LaunchesKey),
        endlessSiegeCampaignSave = Prefs.GetString(GameSaveData.GetSaveSlotFromIndex(GameSaveData.EndlessSiegeSlot)),
        sagaSaveData = Prefs.GetString(SagaSaveData.RecordKey),
        tournament = Prefs.GetString(TournamentData.RecordKey),
        endlessSiege_bestDaysSurvived = Prefs.GetInt(EndlessSiegeData.BestDaysSurvivedKey),
        endlessSiege_totalZombiesKilled = Prefs.GetInt(EndlessSiegeData.TotalZombiesKilledKey),
        endlessSiege_zombiesKilled = Prefs.GetInt(EndlessSiegeData.ZombiesKilledKey),
        hasSeenEndlessSiegeIntroBefore = Prefs.GetInt(EndlessIntroKey),
        endlessSiege_unitsSeen = Prefs.GetString(EndlessSiegeData.UnitsSeenKey),
        endlessSiege_difficulty = Prefs.GetInt(EndlessSiegeData.DifficultyKey),
        endlessSiege_gold = Prefs.GetInt(EndlessSiegeData.GoldKey),
        endlessSiege_statueHealthLost = Prefs.GetFloat(EndlessSiegeData.StatueHealthLostKey),
        endlessSiege_hasBarricade = Prefs.GetInt(EndlessSiegeData.HasBarricadeKey),
        endlessSiege_units = Prefs.GetString(EndlessSiegeData.UnitsKey),
        endlessSiege_currentDay = Prefs.GetInt(EndlessSiegeData.CurrentDayKey),
        endlessSiege_lastSavedDateTime = Prefs.GetString(EndlessSiegeData.LastSavedDateTimeKey),
        unlockChestData = Prefs.GetString(LootBoxUnlockData.SaveKey),
        easterEggsCollected = Prefs.GetString(ShakableEasterEgg.CollectedKey),
        tenjinHighestConversionValue = Prefs.GetInt("TenjinHighestConversionValue", -1),
        dailyTributeLastClaimDate = Prefs.GetString(DailyTributeGemEarningInfo.LastClaimDateKey),
    };

    /// <summary>Null if the bytes are not a snapshot.</summary>
    public static CloudSyncData? FromBytes(byte[] bytes)
    {
        try
        {
            return RecordJson.Parse<CloudSyncData>(Encoding.ASCII.GetString(bytes));
        }
        catch (JsonException)
        {
            // CloudSyncManager answers null by overwriting the cloud copy with this device's
            // progress, so null must be kept for bytes that really cannot be parsed. Exceptions of
            // other kinds pass through to the caller.
            return null;
        }
    }

    public string ToJson() => RecordJson.ToText(this);

    /// <summary>
    /// FromBytes must decode with the same encoding, so change the two together.
    /// </summary>
    public byte[] ToBytes() => Encoding.ASCII.GetBytes(ToJson());

    /// <summary>
    /// Compares the whole JSON text, so the order of list items counts. PrepareData lists rewards
    /// in level order, which keeps snapshots of unchanged preferences equal. Comparing with null
    /// gives false, and so CloudSyncManager forces a full sync by forgetting its previous snapshot.
    /// </summary>
    public bool Equals(CloudSyncData? other) => other is not null && ToJson() == other.ToJson();

    public override bool Equals(object? obj) => Equals(obj as CloudSyncData);

    /// <summary>
    /// Built from the same text as Equals, so equal snapshots share a hash. The fields can be
    /// changed, and the hash changes with them, so do not alter a snapshot while it is a key in a
    /// set or dictionary.
    /// </summary>
    public override int GetHashCode() => ToJson().GetHashCode();
}
