/*
 * Holds the catalogue asset and keeps the loaded copy in a static property for the whole game. The
 * product lookups and BuildCatalog go through Products, which calls Load first, so they work
 * without any earlier set-up. LoadAsync fills the same state without blocking, and once it has set
 * the flag, Load does nothing. Either way the chests are loaded as a second asset and the price
 * registry is initialized.
 */
namespace Velkor.Store.Shop.Data;

/// <summary>All that the game sells: spells and chests for gems, and the store's products.</summary>
[AssetFolder("shop")]
public sealed class ShopData : DataAsset
{
    public const string AssetKey = "ShopData";

    private static bool _isLoaded;

    public InAppPurchaseItem[] inAppPurchaseItems = [];
    public ItemData[] items = [];

    /// <summary>Null until a load has succeeded.</summary>
    public static ShopData? Data { get; set; }

    public LootboxCollection? lootBoxesData { get; private set; }

    /// <summary>Loads the catalogue and the chests, and fixes the prices. It is tried only once.</summary>
    public static new void Load()
    {
        if (_isLoaded) return;

        // Set before the work, so a load that throws is not repeated, and a call to Load from
        // within it returns at once.
        _isLoaded = true;
        Data = Assets.Get<ShopData>(AssetKey);
        Data.EnsureLootBoxDataLoaded();
        PriceRegistry.Instance.Initialize();
    }

    public static async Task LoadAsync()
    {
        if (!Assets.Exists<ShopData>(AssetKey)) return;

        Data = await Assets.LoadAsync<ShopData>(AssetKey);
        // Set only once the asset has arrived, so a call to Load during the wait still loads the
        // catalogue itself.
        _isLoaded = true;
        var chests = Data.EnsureLootBoxDataLoadedAsync();
        PriceRegistry.Instance.Initialize();
        await chests;
    }

    /// <summary>Lists every product for the store.</summary>
    public static void BuildCatalog(ICollection<ProductDefinition> builder)
    {
        foreach (var product in Products()) builder.Add(new ProductDefinition(product.sku, product.productType));
    }

    /// <summary>
    /// Gives the first match, so of two products with the same sku the later cannot be reached
    /// here. Null if none matches.
    /// </summary>
    public static InAppPurchaseItem? GetPurchaseDataBySku(string? sku) => Array.Find(Products(), product => product.sku == sku);

    public static InAppPurchaseItem? GetPurchaseItemBySku(string? sku) => GetPurchaseDataBySku(sku);

    public static InAppPurchaseItem? GetPurchaseForSkinBundle(SkinBundle bundle) =>
        Array.Find(Products(), product => product.skinBundle == bundle);

    public void EnsureLootBoxDataLoaded() => lootBoxesData ??= Assets.Find<LootboxCollection>(LootboxCollection.AssetKey);

    public async Task EnsureLootBoxDataLoadedAsync()
    {
        // Unlike the blocking version, it asks first whether the asset exists, and leaves the
        // property null if not.
        if (lootBoxesData is not null || !Assets.Exists<LootboxCollection>(LootboxCollection.AssetKey)) return;

        lootBoxesData = await Assets.LoadAsync<LootboxCollection>(LootboxCollection.AssetKey);
    }

    public override IEnumerable<string> Problems()
    {
        foreach (var item in Enum.GetValues<Item>())
        {
            // Catches a missing entry as well as a repeated one, so each new Item value needs an
            // entry here.
            if (items.Count(entry => entry.item == item) != 1) yield return $"{item} must be listed exactly once";
        }
        foreach (var product in inAppPurchaseItems)
        {
            // Counts the product itself, hence more than 1. Two products that share a sku are each
            // reported, which gives two messages.
            if (inAppPurchaseItems.Count(other => other.sku == product.sku) > 1) yield return $"two products are called '{product.sku}'";
            if (product.itemPackData.Any(pack => pack.count <= 0)) yield return $"'{product.sku}' holds less than one of an item";
        }
    }

    private static InAppPurchaseItem[] Products()
    {
        Load();
        // An empty array stands in for a catalogue that did not load, so lookups find nothing
        // instead of throwing.
        return Data?.inAppPurchaseItems ?? [];
    }
}
