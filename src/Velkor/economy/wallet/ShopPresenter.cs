namespace Velkor.Store.Shop;

/// <summary>The counts on screen, which lag behind the real ones while rewards are in flight and catch up at every scene change.</summary>
public static class ShopPresenter
{
    private static readonly Dictionary<string, int> Displayed = [];

    /// <summary>A displayed item count has risen.</summary>
    public static event Action? inventoryCountsChanged;

    /// <summary>A flying item has landed; the battle's spell panel refreshes on it.</summary>
    public static event Action? ItemLanded;

    public static int GemsToDisplay { get; private set; }

    public static IReadOnlyDictionary<string, int> InventoryToDisplay => Displayed;

    public static int GetNumberOfItemInInventoryToDisplay(Item item) => Displayed.GetValueOrDefault(item.ToString());

    public static int GetNumberOfChestsInInventoryToDisplay()
    {
        var chests = 0;
        foreach (var type in LootBox.LootBoxTypes) chests += GetNumberOfItemInInventoryToDisplay(type);
        return chests;
    }

    public static void SyncGems() => GemsToDisplay = GemController.Gems;

    public static void SyncItem(Item item) => SyncItem(item.ToString());

    public static void SyncItem(string name) => Displayed[name] = InventoryController.GetNumberOfItemInInventory(name);

    public static void SyncAllInventoryDisplayNumbers()
    {
        SyncGems();
        foreach (var name in InventoryController.Inventory.Keys) SyncItem(name);
    }

    internal static void Forget()
    {
        Displayed.Clear();
        GemsToDisplay = 0;
    }

    public static void IncrementGemsToDisplay(int amount) => GemsToDisplay += amount;

    /// <summary>Adds one landing gem's share of a reward. The fraction is dropped until the next <see cref="SyncGems"/>.</summary>
    public static void IncrementGemsToDisplay(float increment) => GemsToDisplay = (int)(GemsToDisplay + increment);

    public static void IncrementItemToDisplay(Item item, int count)
    {
        Displayed[item.ToString()] = GetNumberOfItemInInventoryToDisplay(item) + count;
        inventoryCountsChanged?.Invoke();
    }

    /// <summary>For each flying item to call as it lands.</summary>
    public static void DisplayInventoryIncrement(Item item)
    {
        IncrementItemToDisplay(item, 1);
        ItemLanded?.Invoke();
    }
}
