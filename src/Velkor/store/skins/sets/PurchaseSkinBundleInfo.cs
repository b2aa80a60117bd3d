/*
 * Fills a panel with a bundle's skins, the gems it gives back and the store's price, and starts
 * the purchase. Setup must come before BuyShown, since it keeps the bundle to be bought.
 * FindProduct decides both whether the button shows and whether Buy goes ahead, so a product
 * withdrawn while the panel is open is not bought.
 */
namespace Velkor.Store.Skins;

/// <summary>A bundle's six skins on their wearers, with what it pays back for those that are owned, and its price.</summary>
public sealed class PurchaseSkinBundleInfo : Component
{
    internal Node discountPanel = null!;
    internal Label discountText = null!, titleText = null!, priceText = null!;
    internal Button buyButton = null!;

    private SkinBundle _bundle = null!;

    /// <summary>Null unless the store sells the bundle just now.</summary>
    public static StoreProduct? FindProduct(SkinBundle bundle) =>
        InAppBilling.GetProduct(ShopData.GetPurchaseForSkinBundle(bundle)?.sku) is { IsAvailable: true } product ? product : null;

    public static void Buy(SkinBundle bundle)
    {
        if (FindProduct(bundle) is { } product) InAppBilling.Purchase(product.Id, "Purchase Skin Bundle");
    }

    public void Setup(SkinBundle bundle, SkinBundlePurchaseData bundlePurchaseData)
    {
        Node.SetActive(EconomySettings.HasIAP);
        // Without in-app purchases the line above has just hidden the panel, so there is nothing
        // to fill in.
        if (!Node.ActiveSelf) return;

        _bundle = bundle;
        titleText.Text = Localization.Localize(bundle.bundleName);
        foreach (var card in Node.GetAllInChildren<UnitSkinDisplay>())
        {
            // The cards are fixed by the layout, and each picks its skin by unit. First throws if
            // the bundle has none for that unit.
            var skin = bundle.skins.First(each => each.unit == card.unitType);
            card.Setup(skin, forceReload: true);
            card.Node.GetInChildren<AlreadyOwnedSkinView>(includeInactive: true)!.Setup(skin, SkinShopController.Instance.IsPurchased(skin));
        }

        discountPanel.SetActive(bundlePurchaseData.gemsRefunded != 0);
        discountText.Text = $"+{bundlePurchaseData.gemsRefunded}";

        var product = FindProduct(bundle);
        buyButton.Node.SetActive(product is not null);
        priceText.Text = product?.PriceText ?? "";
    }

    internal void BuyShown()
    {
        Close();
        Buy(_bundle);
    }

    internal void Close() => Node.SetActive(false);
}
