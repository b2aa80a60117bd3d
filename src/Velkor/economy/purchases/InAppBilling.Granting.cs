/*
 * Turns a purchase that the store reports into goods in the player's inventory. ProcessPurchase
 * reads the receipt, closes the waiting screen and answers Pending until the receipt shows
 * payment. Grant then looks up the product, hands over its contents, records the transaction id
 * and reports the sale. A recorded id is answered with Complete and no second grant.
 */
using System.Text.Json;

namespace Velkor.IAP;

// Handing over what has been bought.
public sealed partial class InAppBilling
{
    public static void GiveItemsForPurchase(InAppPurchaseItem? data)
    {
        if (data is null)
        {
            Log.Error("IAP Purchase failed: data is null");
            return;
        }

        foreach (var (item, count) in data.itemPackData)
        {
            Logging.Log($"Granting {count}x {item}");
            InventoryController.GiveItem(item, count);
        }

        // The rest has been paid for too, whatever becomes of the skins.
        if (data.skinBundle is { } bundle) Log.Guard(() => GiveSkinBundle(bundle));

        foreach (var (chest, count) in data.ChestGrants()) InventoryController.GiveItem(chest, count);
        if (data.gems > 0) GemController.GiveGems(data.gems, analyticsEventName: "Purchase Gems");
        RefreshSkinShops();
    }

    public PurchaseProcessingResult ProcessPurchase(StorePurchase purchase)
    {
        var isPending = IsPending(purchase);
        HidePurchaseWaitingScreen?.Invoke(isPending is not null);

        // Left open, so that the store can come back with a receipt that makes sense.
        if (isPending is null) return PurchaseProcessingResult.Pending;

        if (isPending.Value)
        {
            VelkorAnalytics.ReportEvent(VelkorAnalytics.Event.TransactionPending);
            return PurchaseProcessingResult.Pending;
        }

        if (!GrantedTransactions.Contains(purchase.TransactionId)) Grant(purchase);
        return PurchaseProcessingResult.Complete;
    }

    /// <summary>Null if the receipt is malformed.</summary>
    private static bool? IsPending(StorePurchase purchase)
    {
        // FromJson and IsPending both signal a bad layout with a JsonException, so one catch
        // covers them. Null keeps an unreadable receipt apart from an unpaid one: the waiting
        // screen is told false for the first and true for the second.
        try
        {
            return StoreReceipt.FromJson(purchase.Receipt).IsPending();
        }
        catch (JsonException failure)
        {
            Log.Error($"IAP Purchase failed: the receipt for {purchase.Product.Id} is malformed: {failure.Message}");
            return null;
        }
    }

    private static void Grant(StorePurchase purchase)
    {
        var sold = purchase.Product;
        if (InAppPurchaseData.GetPurchaseData(sold.Id) is not { } product)
        {
            Log.Error($"Unknown purchase type: {sold.Id}");
            return;
        }

        GiveItemsForPurchase(product);
        // Recorded only after the goods are given. If GiveItemsForPurchase throws, the id stays
        // unrecorded and the store gets no Complete, so a later report can still grant it.
        GrantedTransactions.Add(purchase.TransactionId);
        VelkorAnalytics.ReportTransaction(
            purchase.TransactionId, product.GetAnalyticsUsdValue(), (double)sold.Price, sold.CurrencyCode,
            product.sku, product.DisplayName, product.category.ToString().ToLowerInvariant(), purchase.Receipt);
    }

    private static void GiveSkinBundle(SkinBundle bundle)
    {
        var split = SkinBundlePurchaseCalculator.CalculatePurchaseData(bundle);
        // The refund below depends on this succeeding, so no gems are paid back for a bundle that
        // was not processed.
        if (!SkinBundlePurchaseCalculator.ProcessBundlePurchase(split, SkinShopController.Instance.SkinSaveData))
        {
            Log.Error("Failed to process skin bundle purchase");
        }
        else if (split is { gemsRefunded: > 0 })
        {
            GemController.GiveGems(split.gemsRefunded, analyticsEventName: "Skin Bundle Gems");
        }
    }

    private static void RefreshSkinShops()
    {
        // Caught here because this runs before Grant records the id. An exception that escaped
        // would leave the goods handed over but unrecorded, and a repeated report would grant them
        // again.
        try
        {
            SkinShop.RaiseRefreshSkins();
        }
        catch (Exception failure)
        {
            Log.Error($"Error refreshing skins: {failure.Message}");
        }
    }
}
