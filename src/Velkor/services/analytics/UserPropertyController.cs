/*
 * Works out user properties from the saves, the inventory and the game's records, and sets them
 * through AnalyticsController. UpdateAllProperties is the entry point; it hands over calculations,
 * not results, so that they run inside the guard of their own step. Most amounts become text
 * ranges through Bucket or the gem tiers, while campaign progress and the count of finished
 * campaigns go out unbucketed. No result is kept between calls: each run reads the game's state
 * again.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Velkor.Analytics;

/// <summary>Describes the player's progress and holdings to the analytics service, in coarse buckets, once per launch.</summary>
public static class UserPropertyController
{
    private const int CampaignSlots = 3;

    /// <summary>By the stored number of the difficulty.</summary>
    private static readonly string[] DifficultyNames = ["normal", "hard", "insane"];
    private static readonly Item[] LootBoxItems = [Item.BASIC_LOOT_BOX, Item.LOOT_BOX_2, Item.LOOT_BOX_3, Item.LOOT_BOX_4];
    /// <summary>
    /// Must stay below LootBoxItems: static fields are initialised in the order written, and Except
    /// throws on a null list. A new Item lands here unless it is added to the loot boxes.
    /// </summary>
    private static readonly Item[] SpellItems = [.. Enum.GetValues<Item>().Except(LootBoxItems)];

    private static IEnumerable<int> FinishedSlots => Enumerable.Range(0, CampaignSlots).Where(GameSaveData.GetSaveSlotIsFinished);

    /// <summary>One that fails is logged, and the rest are still set.</summary>
    public static void UpdateAllProperties()
    {
        Update("gem_balance_tier", () => CalculateGemBalanceTier(GemController.Gems));
        Update("campaign_progress", () => $"{GameSaveData.BestCampaignProgressOverSaveFiles()}");
        Update("highest_difficulty", CalculateHighestDifficulty);
        Update("campaigns_completed", () => $"{FinishedSlots.Count()}");
        Update("tournament_wins", () => Bucket(TournamentData.TotalCrowns(), 5, 20));
        Update("endless_best_night", () => Bucket(EndlessSiegeData.BestDaysSurvived, 10, 20));
        Update("skins_owned", () => Bucket(CalculateSkinsOwned(), 3, 10));
        Update("missions_completed", () => Bucket(MissionsController.Instance?.CompletedMissionsCount ?? 0, 10, 20));
        UpdateHoldings("items owned", SpellItems, "items_owned_count", "items_owned_value");
        UpdateHoldings("chests owned", LootBoxItems, "chests_balance", "chests_owned_value");
    }

    /// <summary>
    /// Each bound belongs to the lower tier: 50 is "broke" and 51 "low", 1000 is "medium" and 1001
    /// "rich".
    /// </summary>
    public static string CalculateGemBalanceTier(int gems) => gems switch
    {
        <= 50 => "broke",
        <= 200 => "low",
        <= 1000 => "medium",
        _ => "rich",
    };

    /// <summary>With bounds of 5 and 20: "0", "1-5", "6-20" or "21+".</summary>
    public static string Bucket(int amount, int firstBound, int secondBound)
    {
        if (amount == 0) return "0";
        if (amount <= firstBound) return $"1-{firstBound}";
        return amount <= secondBound ? $"{firstBound + 1}-{secondBound}" : $"{secondBound + 1}+";
    }

    /// <summary>The hardest difficulty on which a campaign was finished.</summary>
    public static string CalculateHighestDifficulty() =>
        Enumerable.Range(0, CampaignSlots).Max(FinishedDifficulty) is { } highest ? DifficultyNames[highest] : "none";

    /// <summary>
    /// Null leaves the slot out, because Max over nullable numbers skips nulls and gives null only
    /// when there is nothing else. Slots of 0, null and 2 give 2, so "insane".
    /// </summary>
    private static int? FinishedDifficulty(int slot)
    {
        try
        {
            if (!GameSaveData.GetSaveSlotIsFinished(slot)) return null;

            var record = RecordJson.Parse<JsonObject>(Prefs.GetString($"campaign{slot}"));
            // A finished campaign with no stored difficulty counts as 0, "normal".
            if (!record.TryGetPropertyValue("difficulty", out var stored)) return 0;

            // A slot whose difficulty is no number cannot say how hard its campaign was.
            if (!RecordJson.IsNumber(stored)) return null;

            var difficulty = RecordJson.ToInt(stored);
            // Keeps the result a valid index into DifficultyNames: a stored 3 is ignored rather
            // than read past the end.
            return difficulty >= 0 && difficulty < DifficultyNames.Length ? difficulty : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static int CalculateSkinsOwned() => SkinShopController.Instance.SkinSaveData.PurchasedSkins.Values.Sum(skins => skins.Count);

    private static void Update(string property, Func<string> calculate) =>
        AnalyticsController.Try($"update {property}", () => AnalyticsController.SetUserProperty(property, calculate()));

    /// <summary>
    /// Both properties share one guard, so an error while reading any item leaves both unset.
    /// </summary>
    private static void UpdateHoldings(string group, Item[] items, string countProperty, string valueProperty) =>
        AnalyticsController.Try($"update {group}", () =>
        {
            var held = items.Select(Holding).ToList();
            AnalyticsController.SetUserProperty(countProperty, Bucket(held.Sum(item => item.Count), 5, 20));
            AnalyticsController.SetUserProperty(valueProperty, Bucket(held.Sum(item => item.Value), 500, 2000));
        });

    /// <summary>An item that the shop does not list counts, but is worth nothing.</summary>
    private static (int Count, int Value) Holding(Item item)
    {
        var count = InventoryController.GetNumberOfItemInInventory(item);
        // Holding 3 of an item that costs 200 gives (3, 600), which alone would be reported as
        // "1-5" and "501-2000".
        return count > 0 ? (count, count * (InventoryController.GetItemData(item)?.cost ?? 0)) : (0, 0);
    }
}
