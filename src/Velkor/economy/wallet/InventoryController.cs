using System.Text.Json.Nodes;

namespace Velkor.Store.Shop;

/// <summary>How many of each spell and chest the player owns.</summary>
public static class InventoryController
{
    private static readonly OrderedDictionary<string, DistributedByDeviceIdCounter> Counters = [];

    /// <summary>Raised when items are given, but not when they are bought, granted or used.</summary>
    public static event Action? OnInventoryChanged;

    /// <summary>By the item's name. An item that has been used up keeps its entry.</summary>
    public static IReadOnlyDictionary<string, DistributedByDeviceIdCounter> Inventory => Counters;

    public static int GetNumberOfItemInInventory(Item item) => GetNumberOfItemInInventory(item.ToString());

    public static int GetNumberOfItemInInventory(string name) => Counters.TryGetValue(name, out var counter) ? counter.Count() : 0;

    public static ItemData? GetItemData(Item item)
    {
        ShopLoader.Load();
        if (ShopData.Data is not { } catalogue) return null;

        foreach (var record in catalogue.items)
        {
            if (record.item == item) return record;
        }
        return null;
    }

    public static bool HasAChaosItem() =>
        Enum.GetValues<Item>().Any(item => GetItemData(item)?.raceType == RaceType.CHAOS && GetNumberOfItemInInventory(item) > 0);

    public static void GiveItem(Item item, int count = 1, bool hasAnimation = true)
    {
        ShopLoader.Load();
        EntryOf(item.ToString()).Add(count);
        ShopAnalytics.TrackLootBoxAnalytics(item, count);
        if (hasAnimation) ShopAnimations.GiveItemAnimation(item, count);
        else ShopPresenter.IncrementItemToDisplay(item, count);

        OnInventoryChanged?.Invoke();
        ShopSaveData.SaveAndSync();
    }

    /// <summary>False, with nothing changed, if the player cannot afford it.</summary>
    public static bool BuyItem(Item item)
    {
        ShopLoader.Load();
        var price = PriceRegistry.Instance.GetItemPrice(item);
        if (GemController.Gems < price) return false;

        // Not through SpendGems, which would save the payment before the goods.
        GemController.GemCounter.Subtract(price);
        ShopPresenter.SyncGems();
        EntryOf(item.ToString()).Add(1);
        ShopAnimations.BuyItemAnimation(item);
        ShopSaveData.SaveAndSync();
        return true;
    }

    public static bool GrantItemForTutorial(Item item) => GrantItemFreeInternal(item, "tutorial");

    /// <summary>Adds one without ceremony: no animation, event or report.</summary>
    public static bool GrantItemFreeInternal(Item item, string source)
    {
        ShopLoader.Load();
        var entry = EntryOf(item.ToString());
        Logging.LogVerbose($"[Inventory] Granting item '{item}' for free via {source}");
        entry.Add(1);
        ShopPresenter.SyncItem(item);
        ShopSaveData.SaveAndSync();
        return true;
    }

    /// <summary>Uses one up, if there is one. It happens in battle, so the cloud hears of it only with the next sync.</summary>
    public static bool ConsumeItem(Item item)
    {
        ShopLoader.Load();
        if (GetNumberOfItemInInventory(item) <= 0) return false;

        // Only after the count is known: a try with none left uses nothing, and must not be counted as a use.
        ShopAnalytics.BuyItemAnalytics(item);
        EntryOf(item.ToString()).Subtract(1);
        ShopPresenter.SyncItem(item);
        ShopSaveData.Save();
        return true;
    }

    internal static void WriteInventoryToJson(JsonObject record)
    {
        var totals = new JsonObject();
        var ledgers = new JsonObject();
        foreach (var (name, counter) in Counters)
        {
            totals[name] = counter.Count();
            ledgers[name] = DistributedGemsFactory.BuildDistributedCounterJson(counter);
        }

        var isEmpty = Counters.Count == 0;
        record[ShopSaveData.ItemTotals] = isEmpty ? null : totals;
        record[ShopSaveData.ItemLedgers] = isEmpty ? null : ledgers;
    }

    internal static void Forget() => Counters.Clear();

    internal static void LoadInventoryFromJson(JsonObject record)
    {
        if (record[ShopSaveData.ItemLedgers] is JsonObject ledgers) LoadEach(ledgers, DistributedGemsFactory.Restore);
        else if (record[ShopSaveData.ItemTotals] is JsonObject totals) LoadEach(totals, DistributedGemsFactory.RestoreFromTotal);
    }

    /// <summary>Leaves the displayed counts to the caller, who refreshes them all when the whole snapshot is in.</summary>
    internal static void MergeInDistributedInventory(JsonObject cloudRecord)
    {
        if (cloudRecord[ShopSaveData.ItemLedgers] is not JsonObject ledgers) return;

        foreach (var (name, ledger) in ledgers) DistributedGemsFactory.MergeJsonInto(EntryOf(name), ledger);
    }

    private static void LoadEach(JsonObject members, Func<JsonNode?, DistributedByDeviceIdCounter> restore)
    {
        foreach (var (name, member) in members)
        {
            Counters[name] = restore(member);
            ShopPresenter.SyncItem(name);
        }
    }

    private static DistributedByDeviceIdCounter EntryOf(string name)
    {
        if (Counters.TryGetValue(name, out var counter)) return counter;

        Counters[name] = counter = DistributedGemsFactory.CreateEmptyDistributedGemCounter();
        ShopPresenter.SyncItem(name);
        return counter;
    }
}
