/*
 * Works out the number by which a shop card is sorted. A card's own override, found by its sku,
 * goes first, then the remote value for its kind, then the default in DefaultSortValues. The
 * overrides arrive as one remote string, and the parsed dictionary is kept until that string
 * changes.
 */
using System.Globalization;

namespace Velkor.Store.Shop;

/// <summary>The order of the gem shop's cards, which the remote configuration can change by kind or by product.</summary>
public static class ShopSortConfig
{
    public const int NoOverride = -1;

    private const int Last = 999;
    private const string OverridesKey = "shop_sort_overrides";

    private static Dictionary<string, int> _skuOverrides = [];
    private static string? _lastOverridesJson;

    public static IReadOnlyDictionary<ShopCardType, int> DefaultSortValues { get; } = new Dictionary<ShopCardType, int>
    {
        [ShopCardType.Gems] = 100,
        [ShopCardType.Lootboxes] = 200,
        [ShopCardType.Premium] = 300,
        [ShopCardType.Packs] = 400,
        [ShopCardType.SkinBundles] = 500,
        [ShopCardType.WatchAd] = 600,
    };

    public static string GetRemoteConfigKey(ShopCardType type) => type switch
    {
        ShopCardType.WatchAd => "shop_sort_watch_ad",
        ShopCardType.Lootboxes => "shop_sort_lootboxes",
        ShopCardType.Gems => "shop_sort_gems",
        ShopCardType.Premium => "shop_sort_premium",
        ShopCardType.Packs => "shop_sort_packs",
        ShopCardType.SkinBundles => "shop_sort_skin_bundles",
        _ => "shop_sort_unknown",
    };

    /// <summary>
    /// A kind without a default gets 999, which puts it behind the listed ones.
    /// </summary>
    public static int GetSortValue(ShopCardType type) =>
        RemoteConfigManager.GetInt(GetRemoteConfigKey(type), DefaultSortValues.GetValueOrDefault(type, Last));

    public static int GetSortValue(ISortableShopCard? card)
    {
        if (card is null) return Last;

        var own = GetSkuOverride(card.Sku);
        // Only zero and up count as an override. A product set to 0 comes before gems at 100,
        // while one set to -5 falls back to its kind, just as NoOverride does.
        return own >= 0 ? own : GetSortValue(card.CardType);
    }

    public static int GetSkuOverride(string? sku)
    {
        if (string.IsNullOrEmpty(sku)) return NoOverride;

        RefreshSkuOverridesIfNeeded();
        return _skuOverrides.GetValueOrDefault(sku, NoOverride);
    }

    public static void RefreshSkuOverridesIfNeeded()
    {
        var json = RemoteConfigManager.GetString(OverridesKey, "{}");
        // Lookups happen for each card, so the text is parsed again only when it differs from the
        // last one seen.
        if (json == _lastOverridesJson) return;

        _lastOverridesJson = json;
        _skuOverrides = ParseSkuOverrides(json);
    }

    /// <summary>Reads a flat object of whole numbers. It is typed by hand, so a bad entry is skipped and the rest are kept.</summary>
    public static Dictionary<string, int> ParseSkuOverrides(string? json)
    {
        var body = json?.Trim() ?? "";
        if (body.StartsWith('{')) body = body[1..];
        if (body.EndsWith('}')) body = body[..^1];

        var overrides = new Dictionary<string, int>();
        // Splitting on commas and colons is enough for a flat object, but a sku that contains
        // either character cannot be read.
        foreach (var piece in body.Split(','))
        {
            // Needs exactly two parts and a bare whole number: {"a": 5, "b": x, "c": 7} gives a =
            // 5 and c = 7. A number in quotes is skipped too, and an empty body yields one piece
            // without a colon, so nothing.
            if (piece.Split(':') is [var sku, var text] && int.TryParse(text, CultureInfo.InvariantCulture, out var value))
            {
                // Strips the spaces and then the quotes around the sku. If a sku is repeated, the
                // last entry wins.
                overrides[sku.Trim().Trim('"')] = value;
            }
        }
        return overrides;
    }
}
