/*
 * Reports purchases, refunds, checkouts and ad revenue as analytics events, and keeps a running
 * total of what the player has spent. Each report goes through Try, so before the service is ready
 * nothing is sent or counted, and a failure is logged without reaching the caller. A purchase also
 * updates the stored total and count, from which the user properties are set.
 */
using System.Globalization;

namespace Velkor.Analytics;

public sealed partial class AnalyticsController
{
    /// <summary>
    /// Both totals live in the preferences under these keys; renaming one would start its count
    /// again from zero.
    /// </summary>
    public const string LtvPrefKey = "firebase_user_ltv";
    public const string PurchaseCountPrefKey = "firebase_purchase_count";

    private const string AdPlatform = "velkor_house";

    /// <summary>
    /// The value is in dollars, while the price the player saw travels beside it in its own
    /// currency. Missing texts are replaced: the name by the product id, the others by "unknown" or
    /// dollars.
    /// </summary>
    public static void LogPurchase(
        string? transactionId,
        string productId,
        string? productName,
        string? productCategory,
        double usdValue,
        double localizedPrice,
        string? currencyCode) => Try("log purchase", () =>
    {
        LogEvent(
            "purchase",
            new("value", usdValue),
            new("currency", UsDollars),
            new("transaction_id", transactionId ?? Unknown),
            new("item_id", productId),
            new("item_name", productName ?? productId),
            new("item_category", productCategory ?? Unknown),
            new("quantity", 1L),
            new("local_price", localizedPrice),
            new("local_currency", currencyCode ?? UsDollars));
        // Runs only if the event did not throw. It has its own Try, so a failure in there is
        // logged under its own name.
        UpdateUserLifetimeValue(usdValue);
    });

    public static void UpdateUserLifetimeValue(double purchaseAmount) => Try("update user LTV", () =>
    {
        var total = Prefs.GetFloat(LtvPrefKey) + (float)purchaseAmount;
        var count = Prefs.GetInt(PurchaseCountPrefKey) + 1;
        Prefs.SetFloat(LtvPrefKey, total);
        Prefs.SetInt(PurchaseCountPrefKey, count);
        // Flushed before the properties are sent, so a failure in sending them does not lose the
        // new total.
        Prefs.Flush();

        SetUserProperty("user_ltv", total.ToString("F2", CultureInfo.CurrentCulture));
        SetUserProperty("purchase_count", $"{count}");
        // The tier follows the new total: 45 dollars spent before and 10 now make 55, which is
        // "dolphin".
        SetUserProperty("spender_tier", GetSpenderTier(total));
    });

    /// <param name="ltv">All that the player has spent, in US dollars.</param>
    public static string GetSpenderTier(float ltv) => ltv switch
    {
        >= 100 => "whale",
        >= 50 => "dolphin",
        >= 10 => "minnow",
        > 0 => "payer",
        _ => "free",
    };

    public static void LogBeginCheckout(string productId, string? productName, double usdValue) =>
        Try("log begin_checkout", () => LogEvent(
            "begin_checkout",
            new("value", usdValue),
            new("currency", UsDollars),
            new("item_id", productId),
            new("item_name", productName ?? productId)));

    /// <summary>
    /// Unlike a purchase, the amount goes out in the currency given, with dollars assumed only when
    /// there is none.
    /// </summary>
    public static void LogRefund(string? transactionId, string productId, double refundAmount, string? currencyCode) =>
        Try("log refund", () => LogEvent(
            "refund",
            new("value", refundAmount),
            new("currency", currencyCode ?? UsDollars),
            new("transaction_id", transactionId ?? Unknown),
            new("item_id", productId)));

    public static void LogAdImpression(AdImpression? impression)
    {
        // An impression that is null or has no revenue is not reported; a revenue of zero is.
        if (impression?.Revenue is not { } revenue) return;

        Try("log ad impression", () => LogEvent(
            "ad_impression",
            new("ad_platform", AdPlatform),
            new("value", revenue),
            new("currency", UsDollars),
            new("ad_source", impression.Network ?? Unknown),
            new("ad_format", impression.Unit ?? Unknown),
            new("ad_unit_name", impression.InstanceName ?? Unknown),
            new("placement", impression.Placement ?? Unknown),
            new("precision", impression.Precision ?? Unknown),
            new("country", impression.Country ?? Unknown)));
    }
}
