/*
 * Binds one store product to a card and starts its purchase. Init stores the item, fills in name
 * and picture, has SetupIAPEarnedDetails list the chests and gems, and then asks billing for the
 * price, hiding the card when billing has no such product. Purchase, ShowOdds and the sort values
 * all read the stored purchaseItem, so it has to be set, directly or through Init, before they
 * mean anything.
 */
namespace Velkor.UserInterface;

/// <summary>The offer of one of the store's products. A banner has no list of contents and no odds button.</summary>
public sealed class PurchaseIAPCard : Component, ISortableShopCard
{
    /// <summary>
    /// Sort value for a card with no item bound: it ranks as if it cost 999.
    /// </summary>
    private const float UnknownPrice = 999;

    public InAppPurchaseItem? purchaseItem;
    public string analyticsEventSuffix = "";
    public Label price = null!, transactionName = null!, descriptionText = null!;
    public Image itemImage = null!;
    public Node? earnedItemsContainer;
    public Button? lootBoxInfoButton;

    public string Sku => purchaseItem?.sku ?? "";

    public ShopCardType CardType => purchaseItem?.GetShopCardType() ?? ShopCardType.Packs;

    public static bool ShouldShowInStore() => EconomySettings.HasIAP;

    public bool DoesHaveProductDetails() => InAppBilling.GetProduct(Sku) is not null;

    public int GetSortValue() => ShopSortConfig.GetSortValue(this);

    public float GetSecondarySortValue() => (float?)purchaseItem?.UsdPrice ?? UnknownPrice;

    public void Init() => Init(purchaseItem);

    /// <summary>A product that the store does not know has no price, and its card hides.</summary>
    public void Init(InAppPurchaseItem? item)
    {
        purchaseItem = item;
        if (item is not null)
        {
            Node.Name = item.sku;
            itemImage.Sprite = item.icon ?? itemImage.Sprite;
            transactionName.Text = item.DisplayName;
            SetupIAPEarnedDetails(item);
        }

        // Looked up through Sku, so purchaseItem must already hold the new item. Only the failing
        // branch touches the node's active state; a product that is found leaves it as it was.
        if (InAppBilling.GetProduct(Sku) is { } product)
        {
            Logging.Log($"Product: {product.Title}");
            price.Text = product.PriceText;
        }
        else
        {
            price.SetTerm("Shop/NO_PRICE");
            Node.SetActive(false);
        }
    }

    public void Purchase()
    {
        // With sku "pack" and suffix "sale" the second argument is "pack_sale"; without a suffix
        // it is just "pack".
        InAppBilling.Purchase(Sku, analyticsEventSuffix == "" ? Sku : $"{Sku}_{analyticsEventSuffix}");
        Pointers.Selected = null;
        GemShop.CloseAll();
    }

    /// <summary>The odds are those of the richest chest in the offer.</summary>
    public void ShowOdds() => LootBoxOddsPanel.ShowOddsForBoxType(purchaseItem!.ChestGrants().Last().item);

    private void SetupIAPEarnedDetails(InAppPurchaseItem item)
    {
        var contents = item.ChestGrants().Select(grant => (LootboxCollection.Instance.GetOfType(grant.item)?.icon, grant.count)).ToList();
        // Gems are appended after the chests, so their row comes last. Two chest grants and 500
        // gems make three rows; with 0 gems there are two.
        if (item.gems > 0) contents.Add((IAPEarnedItem.gemIcon, item.gems));

        var isListed = earnedItemsContainer is not null && contents.Count > 0;
        earnedItemsContainer?.SetActive(isListed);
        if (isListed)
        {
            var rows = TransformHelpers.CardifyList<IAPEarnedItem, (Sprite?, int)>(earnedItemsContainer!, contents);
            foreach (var (row, (picture, count)) in rows) row.Show(picture, count);
        }

        // The list and the description exclude each other: the text appears only when no rows are
        // shown and the item has one.
        descriptionText.Node.SetActive(!isListed && item.HasDescription);
        descriptionText.Text = item.Description ?? "";
        // ShowOdds takes the last chest grant, and Last() throws on an empty sequence, so the
        // button is offered only when there is a chest.
        lootBoxInfoButton?.Node.SetActive(item.ChestGrants().Any());
    }
}
