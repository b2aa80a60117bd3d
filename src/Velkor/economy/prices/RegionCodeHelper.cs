namespace Velkor.Store.Shop.Data;

/// <summary>The player's country, read once a run. Safe to ask from any thread.</summary>
public static class RegionCodeHelper
{
    public const string DefaultRegion = "US";

    private static readonly Lazy<string> _cachedRegionCode = new(GetDeviceRegionCode);

    /// <summary>Always two upper-case characters.</summary>
    public static string GetRegionCode() => _cachedRegionCode.Value;

    public static string GetDeviceRegionCode()
    {
        try
        {
            var country = GameApp.Services.Locale.Country;
            return country is { Length: 2 } && country.All(char.IsAsciiLetter) ? country.ToUpperInvariant() : DefaultRegion;
        }
        catch (Exception failure)
        {
            Log.Warning($"RegionCodeHelper: Failed to get device locale: {failure.Message}");
            return DefaultRegion;
        }
    }
}
