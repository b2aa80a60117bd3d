namespace Velkor.Store.Shop;

/// <summary>The economy's analytics events.</summary>
public static class ShopAnalytics
{
    public static void GiveGemsAnalytics(int amount, string? analyticsEventName) =>
        VelkorAnalytics.ReportEvent(VelkorAnalytics.Event.GiveGems, new() { ["gemSource"] = analyticsEventName, ["amount"] = amount });

    /// <summary>Reports chests only.</summary>
    public static void TrackLootBoxAnalytics(Item item, int count)
    {
        if (LootBox.IsChest(item)) VelkorAnalytics.ReportEvent(VelkorAnalytics.Event.ChestReceive, new() { ["chests"] = count });
    }

    /// <summary>Despite its name, the event marks an item being used.</summary>
    public static void BuyItemAnalytics(Item item)
    {
        var cost = InventoryController.GetItemData(item)?.cost ?? 0;
        VelkorAnalytics.ReportEvent(VelkorAnalytics.Event.ItemBuy, new() { ["item"] = item.ToString(), ["cost"] = cost });
    }
}
