/*
 * Stores damaged values under the economy's keys, plays a short round of everything that reads and
 * writes them, and checks that no damaged value was lost. Damage picks the value for each key,
 * Restart makes the game load it, and PlayAWhile runs twice with a restart between, so a value
 * that survives the first save must also survive the second. IsDamaged then leaves out what its
 * key can rightly hold.
 */
using System.Globalization;

namespace Velkor.Tests;

public sealed class DamagedEconomyTests : EconomyTest
{
    /// <summary>Each key, with text of its own shape in which one member is of the wrong type.</summary>
    private static readonly Dictionary<string, string> Records = new()
    {
        ["items"] = """{"gems":40,"distributedGems":{"me":"forty"}}""",
        ["skinData"] = """{"currentSkins":{"MINER":["minerFur"]}}""",
        ["lootBoxSaveData"] = """{"lootBoxUnlockWithStars":"two"}""",
        ["LootBoxUnlockData"] = """{"slots":{"state":1}}""",
        ["currentDeal"] = """{"sku":["sku_10_chests_deal"]}""",
        ["currentDealCreated"] = """{"date":"06/15/2026 11:00:00"}""",
        ["currentDealExpired"] = """{"date":"06/15/2026 12:00:00"}""",
        ["dateToCooldownFromDealsTill"] = "tomorrow",
    };

    /// <summary>
    /// Keys that hold plain numbers. An int under them is valid data and may be changed by play, so
    /// a new counter belongs here and not in Records.
    /// </summary>
    private static readonly string[] Counts =
    [
        "CampaignRewardReceived_13", "NumberTimesOpenedApp", "HasUnlockedMissions", "endlessSiege_gold", "endlessSiege_difficulty",
        "endlessSiege_bestDaysSurvived", "endlessSiege_hasBarricade", "endlessSiege_zombiesKilled", "endlessSiege_totalZombiesKilled",
    ];

    [Theory]
    [InlineData("")]
    [InlineData("""{"gems":350,"inventoryDistributed":{"HEAL":{"me""")]
    [InlineData("[]")]
    [InlineData("wrong members")]
    [InlineData(7)]
    [InlineData(7.5f)]
    public void Damaged_text_under_any_key_of_the_economy_is_played_over_but_never_lost(object damage)
    {
        var stored = Records.Keys.Append("DeviceIdUniquePerInstall").Concat(Counts).ToDictionary(key => key, key => Damage(key, damage));
        foreach (var (key, value) in stored)
        {
            if (value is string text) Prefs.SetString(key, text);
            else if (value is int number) Prefs.SetInt(key, number);
            else Prefs.SetFloat(key, (float)value);
        }
        Restart();

        PlayAWhile();
        Restart();
        PlayAWhile();

        // Two rounds give five gems each, so play must have been able to earn and save on top of
        // the damage.
        Assert.True(GemController.Gems >= 10);
        foreach (var (key, value) in stored.Where(entry => IsDamaged(entry.Key, entry.Value)))
        {
            // Untouched under its own key, or copied as text to a backup key.
            var isKept = Equals(Held(key), value)
                || Prefs.Keys.Any(copy => copy.StartsWith(SavedRecord.BackupKey(key), StringComparison.Ordinal)
                    && Prefs.GetString(copy) == Convert.ToString(value, CultureInfo.InvariantCulture));
            Assert.True(isKept, $"{key} lost {value}");
        }
    }

    /// <summary>
    /// Text is a legitimate device id whatever it says, so that key gets an empty one for any text.
    /// With "wrong members", keys in Records get their own malformed record, and the counters get
    /// those two words as text where a number belongs.
    /// </summary>
    private static object Damage(string key, object damage) => (key, damage) switch
    {
        (_, "wrong members") when Records.TryGetValue(key, out var record) => record,
        ("DeviceIdUniquePerInstall", string) => "",
        _ => damage,
    };

    /// <summary>
    /// Reads by the stored kind, so Equals compares type as well as value: an int 7 that was
    /// rewritten as text or as a float does not count as untouched.
    /// </summary>
    private static object Held(string key) => Prefs.KindOf(key) switch
    {
        PrefKind.Int => Prefs.GetInt(key),
        PrefKind.Float => Prefs.GetFloat(key),
        _ => Prefs.GetString(key),
    };

    private static bool IsDamaged(string key, object value) => value switch
    {
        "" => false,
        string => !key.StartsWith("DeviceId", StringComparison.Ordinal),
        int => !Counts.Contains(key),
        _ => true,
    };

    /// <summary>
    /// Touches the records through the game's own calls. The star must be awarded before slot 0 is
    /// started, as it can put a chest there, and the siege values reach Prefs with the final Save.
    /// </summary>
    private static void PlayAWhile()
    {
        ShopLoader.Load();
        GemController.GiveGems(5);
        InventoryController.GiveItem(Item.HEAL);
        InventoryController.ConsumeItem(Item.HEAL);
        SkinShopController.Instance.GetCurrentSkin(Unit.Type.MINER);
        new LootBoxData().AwardStars(1);
        LootBoxUnlockData.Instance.StartUnlockingLootBox(0);
        DealData.GetCurrentDeal();
        if (!GameSaveData.HasBonusLevelRewardReceived(13)) GameSaveData.RegisterBonusLevelRewardReceived(13);
        MissionsController.IsLocked();
        EndlessSiegeController.StartNewEndlessSiegeCampaign(EndlessSiegeData.Difficulty);
        EndlessSiegeData.TotalZombiesKilled++;
        EndlessSiegeData.Gold += EndlessSiegeData.HasBarricade ? 0 : 100;
        EndlessSiegeData.Save(true);
    }
}
