namespace Velkor.Store.Shop.Data;

/// <summary>A copy of a product that is detached from the catalogue, with its name translated.</summary>
public sealed record InAppPurchaseData(
    string sku,
    string name,
    double usdValue,
    int gems,
    int chests,
    int basicChests,
    int premiumChests,
    int silverChests,
    InAppPurchaseItem.ItemPackData[] itemPackData,
    ProductType productType)
{
    public static InAppPurchaseItem? GetPurchaseData(string? sku) => InAppPurchaseItem.GetPurchaseItem(sku);
}
