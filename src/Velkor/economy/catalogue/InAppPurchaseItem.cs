namespace Velkor.Store.Shop.Data;

/// <summary>A product of the store, and what buying it grants.</summary>
public sealed class InAppPurchaseItem : IShared
{
    public string sku = "";

    // Each a term, or plain text.
    public string displayName = "";
    public string description = "";

    public Sprite? icon;

    /// <summary>Listed in the gem shop.</summary>
    public bool showInStore;

    public IAPCategory category;
    public double usdValue;
    public RegionalPriceLookup regionalPrices = new();
    public int gems;

    // The names of these four do not tell which chests they grant: ChestGrants does.
    public int chests;
    public int basicChests;
    public int premiumChests;
    public int silverChests;

    public ItemPackData[] itemPackData = [];
    public ProductType productType;
    public SkinBundle? skinBundle;

    public string DisplayName => Localization.Localize(displayName);

    public string? Description => HasDescription ? Localization.Localize(description) : null;

    public bool HasDescription => description != "";

    public double UsdPrice =>
        regionalPrices.HasData ? regionalPrices.GetUsdValue(RegionCodeHelper.DefaultRegion, (float)usdValue) : usdValue;

    public static InAppPurchaseItem? GetPurchaseItem(string? sku)
    {
        ShopLoader.Load();
        return ShopData.GetPurchaseDataBySku(sku);
    }

    /// <summary>The kinds of chest that it holds, from the plainest up.</summary>
    public IEnumerable<ItemPackData> ChestGrants()
    {
        ItemPackData[] kinds =
        [
            new(Item.BASIC_LOOT_BOX, chests),
            new(Item.LOOT_BOX_2, basicChests),
            new(Item.LOOT_BOX_3, premiumChests),
            new(Item.LOOT_BOX_4, silverChests),
        ];
        return kinds.Where(kind => kind.count > 0);
    }

    public double GetRegionalUsdValue(string? regionCode) =>
        regionalPrices.HasData ? regionalPrices.GetUsdValue(regionCode, (float)UsdPrice) : UsdPrice;

    /// <summary>What it is worth in US dollars in the player's country.</summary>
    public double GetAnalyticsUsdValue() => GetRegionalUsdValue(RegionCodeHelper.GetRegionCode());

    public ShopCardType GetShopCardType() => Enum.IsDefined(category) ? (ShopCardType)(category + 1) : ShopCardType.Packs;

    public InAppPurchaseData ToInAppPurchaseData() =>
        new(sku, DisplayName, UsdPrice, gems, chests, basicChests, premiumChests, silverChests, [.. itemPackData], productType);

    public readonly record struct ItemPackData(Item item, int count);
}
