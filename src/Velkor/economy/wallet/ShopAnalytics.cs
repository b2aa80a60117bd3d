namespace Velkor.Store.Shop;

/// <summary>The economy's analytics events.</summary>
public static class ShopAnalytics
{
    /// <summary>Gems from a chest have no source.</summary>
    public static void GiveGemsAnalytics(int amount, string? analyticsEventName)
    {
        var parameters = new Dictionary<string, object>();
        if (analyticsEventName is not null) parameters["gemSource"] = analyticsEventName;
        parameters["amount"] = amount;
        VelkorAnalytics.ReportEvent(VelkorAnalytics.Event.GiveGems, parameters);
    }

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
