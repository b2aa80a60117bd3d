namespace Velkor.Store.Shop;

/// <summary>A card in the gem shop's list. Lower values come first.</summary>
public interface ISortableShopCard
{
    ShopCardType CardType { get; }

    string? Sku { get; }

    int GetSortValue();

    float GetSecondarySortValue();
}
