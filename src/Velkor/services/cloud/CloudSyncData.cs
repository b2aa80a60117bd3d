using System.Text;
using System.Text.Json;

namespace Velkor.CloudSync;

/// <summary>
/// A snapshot of the saved progress, as it travels between devices. The names and order of the fields are its JSON form. Whole saved
/// records are carried as their stored texts, and an empty text stands for an absent one.
/// </summary>
public sealed partial class CloudSyncData : IEquatable<CloudSyncData>
{
    private const int EndlessSlot = 11;
    private const int LastRewardLevel = 18;
    private const string AppOpensKey = "NumberTimesOpenedApp";
    private const string EndlessIntroKey = "hasSeenEndlessSiegeIntroBefore";
    private const string EndlessStampKey = "endlessSiege_lastSavedDateTime";
    private const string EasterEggsKey = "easterEggsCollected";
    private const string DailyTributeKey = "DailyTributeLastClaimDate";

    public string items = "";
    public string skinData = "";
    public string lootBoxSaveData = "";
    public string campaign0 = "";
    public string campaign1 = "";
    public string campaign2 = "";
    public List<string> campaignBonusRewardsReceived = [];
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
    public int endlessSiege_hasBarricade;
    public string endlessSiege_units = "";
    public int endlessSiege_currentDay;
    public string endlessSiege_lastSavedDateTime = "";
    public string unlockChestData = "";
    public string easterEggsCollected = "";
    public int tenjinHighestConversionValue = -1;
    public string dailyTributeLastClaimDate = "";

    /// <summary>The only preferences that a snapshot's list of rewards may name.</summary>
    private static IEnumerable<string> RewardKeys =>
        Enumerable.Range(0, LastRewardLevel + 1).Select(GameSaveData.CampaignRewardReceivedForLevelKey);

    /// <summary>A snapshot of the preferences as they are now.</summary>
    public static CloudSyncData PrepareData() => new()
    {
        items = Prefs.GetString("items"),
        skinData = Prefs.GetString("skinData"),
        lootBoxSaveData = Prefs.GetString("lootBoxSaveData"),
        campaign0 = Prefs.GetString(CampaignKey(0)),
        campaign1 = Prefs.GetString(CampaignKey(1)),
        campaign2 = Prefs.GetString(CampaignKey(2)),
        campaignBonusRewardsReceived = [.. RewardKeys.Where(key => Prefs.GetInt(key) == 1)],
        numberTimesOpenedApp = Prefs.GetInt(AppOpensKey),
        endlessSiegeCampaignSave = Prefs.GetString(CampaignKey(EndlessSlot)),
        sagaSaveData = Prefs.GetString("sagaSaveData"),
        tournament = Prefs.GetString("tournament"),
        endlessSiege_bestDaysSurvived = Prefs.GetInt("endlessSiege_bestDaysSurvived"),
        endlessSiege_totalZombiesKilled = Prefs.GetInt("endlessSiege_totalZombiesKilled"),
        endlessSiege_zombiesKilled = Prefs.GetInt("endlessSiege_zombiesKilled"),
        hasSeenEndlessSiegeIntroBefore = Prefs.GetInt(EndlessIntroKey),
        endlessSiege_unitsSeen = Prefs.GetString("endlessSiege_unitsSeen"),
        endlessSiege_difficulty = Prefs.GetInt("endlessSiege_difficulty"),
        endlessSiege_gold = Prefs.GetInt("endlessSiege_gold"),
        endlessSiege_statueHealthLost = Prefs.GetFloat("endlessSiege_statueHealthLost"),
        endlessSiege_hasBarricade = Prefs.GetInt("endlessSiege_hasBarricade"),
        endlessSiege_units = Prefs.GetString("endlessSiege_units"),
        endlessSiege_currentDay = Prefs.GetInt("endlessSiege_currentDay"),
        endlessSiege_lastSavedDateTime = Prefs.GetString(EndlessStampKey),
        unlockChestData = Prefs.GetString("LootBoxUnlockData"),
        easterEggsCollected = Prefs.GetString(EasterEggsKey),
        tenjinHighestConversionValue = Prefs.GetInt("TenjinHighestConversionValue", -1),
        dailyTributeLastClaimDate = Prefs.GetString(DailyTributeKey),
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
            return null;
        }
    }

    public string ToJson() => RecordJson.ToText(this);

    public byte[] ToBytes() => Encoding.ASCII.GetBytes(ToJson());

    public bool Equals(CloudSyncData? other) => other is not null && ToJson() == other.ToJson();

    public override bool Equals(object? obj) => Equals(obj as CloudSyncData);

    public override int GetHashCode() => ToJson().GetHashCode();

    private static string CampaignKey(int slot) => "campaign" + slot;
}
