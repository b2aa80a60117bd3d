/*
 * Reports the start of a checkout and a completed purchase. ReportTransaction sends the
 * CompletePurchase event with the active scene and any current level, then logs the purchase with
 * its category through AnalyticsController, and lastly hands it with its receipt to the
 * attribution service if that has been initialised. With DisableAnalytics set, both reports do
 * nothing.
 */
namespace Velkor.Analytics;

public static partial class VelkorAnalytics
{
    /// <summary>The first category with a word in a product's id is that product's.</summary>
    private static readonly (string Category, string[] Words)[] ProductCategories =
    [
        ("gems", ["gem", "coin"]),
        ("lootboxes", ["chest", "lootbox", "crate"]),
        ("premium", ["premium"]),
        ("skin_bundles", ["skin", "bundle"]),
    ];

    public static void ReportBeginCheckout(string productIdentifier, string? productName, double usdValue)
    {
        if (!DisableAnalytics) AnalyticsController.LogBeginCheckout(productIdentifier, productName, usdValue);
    }

    /// <summary>Reports a completed store purchase.</summary>
    public static void ReportTransaction(
        string? transactionId,
        double usdAmount,
        double localizedAmount,
        string? currency,
        string productIdentifier,
        string? productName = null,
        string? productCategory = null,
        string? receipt = null)
    {
        if (DisableAnalytics) return;

        var map = SimpleSingleVariableMapping("sku", transactionId ?? "");
        if (Level.Instance.Exists()) Level.Instance.AddCurrentLevelAnalytics(map);
        map["scene"] = Scenes.Active.Name;
        ReportEvent(Event.CompletePurchase, map);

        var category = productCategory ?? GetProductCategory(productIdentifier);
        AnalyticsController.LogPurchase(transactionId, productIdentifier, productName, category, usdAmount, localizedAmount, currency);
        AttributePurchase(transactionId, productIdentifier, usdAmount, receipt);
    }

    public static string GetProductCategory(string? productIdentifier)
    {
        if (string.IsNullOrEmpty(productIdentifier)) return AnalyticsController.Unknown;

        var id = productIdentifier.ToLowerInvariant();
        // Words match anywhere in the id, and the order of the rules decides: "gem_chest" is
        // "gems", not "lootboxes". With no match the default tuple has a null Category, which
        // becomes "packs".
        return ProductCategories.FirstOrDefault(rule => rule.Words.Any(id.Contains)).Category ?? "packs";
    }

    private static void AttributePurchase(string? transactionId, string productId, double usdAmount, string? receipt)
    {
        var attribution = AttributionManager.Instance;
        if (!attribution.IsInitialized()) return;

        // A receipt that is not valid JSON yields an empty proof, not an exception, so the
        // purchase is still reported.
        var proof = PurchaseProof.FromReceipt(receipt);
        // The whole amount goes as the price of a single unit, in dollars and not in the store's
        // local currency.
        var purchase = new AttributedPurchase(productId, AnalyticsController.UsDollars, usdAmount, 1, transactionId, proof);
        if (attribution.TrackPurchase(purchase)) Logging.Log($"Attribution IAP: TrackPurchase called successfully for {productId}");
    }
}
