namespace Velkor.Store.Shop.Data;

/// <summary>A product's price in one country, in US dollars.</summary>
public readonly record struct RegionalPrice(string regionCode, float usdEquivalent);

/// <summary>What a product is worth, country by country. Safe to ask from any thread. A data file lists just its rows.</summary>
public sealed class RegionalPriceLookup : IDataReadable<RegionalPriceLookup>
{
    public List<RegionalPrice> prices = [];

    private readonly Lazy<Dictionary<string, float>> _cache;

    public RegionalPriceLookup() => _cache = new(BuildCache);

    public bool HasData => prices.Count > 0;

    static RegionalPriceLookup IDataReadable<RegionalPriceLookup>.Read(DataNode data) => new() { prices = data.As<List<RegionalPrice>>() };

    public float GetUsdValue(string? regionCode, float fallbackUsd) =>
        string.IsNullOrEmpty(regionCode) ? fallbackUsd : _cache.Value.GetValueOrDefault(regionCode, fallbackUsd);

    private Dictionary<string, float> BuildCache()
    {
        var byRegion = new Dictionary<string, float>(prices.Count, StringComparer.OrdinalIgnoreCase);
        foreach (var (regionCode, usdEquivalent) in prices)
        {
            if (!string.IsNullOrEmpty(regionCode)) byRegion[regionCode] = usdEquivalent;
        }
        return byRegion;
    }
}
