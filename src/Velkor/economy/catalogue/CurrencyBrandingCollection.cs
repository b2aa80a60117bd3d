/*
 * Holds two sets of currency name, icon and colour in one asset, and hands out the free-to-play
 * set as the active one.
 */
namespace Velkor.Store.Shop;

/// <summary>What the shop's currency is called, and how it looks.</summary>
[AssetFolder("shop/currency")]
public sealed class CurrencyBrandingCollection : DataAsset
{
    public const string AssetKey = "CurrencyBranding";

    public CurrencyBrandingData free2PlayCurrencyData = new();
    public CurrencyBrandingData premiumCurrencyData = new();

    /// <summary>
    /// Does not choose between the two: edits to the premium set do not show through this method.
    /// </summary>
    public CurrencyBrandingData GetActiveCurrencyData() => free2PlayCurrencyData;
}

public sealed class CurrencyBrandingData : IShared
{
    public Sprite? icon;
    public string title = "";
    public string titlePlural = "";
    public Color backingColor;
}
