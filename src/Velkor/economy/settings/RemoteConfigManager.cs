/*
 * Looks up settings by key in a remote service and converts them to bool, string or int, with the
 * caller's default as the fallback. Init starts one background fetch and activation; when that
 * ends, IsInitialized turns true and the getters begin to ask the service. ForceRefresh repeats
 * both steps without touching that flag. OnConfigFetched is raised only after a successful
 * activation, so a listener hears nothing after a failure.
 */
using System.Globalization;

namespace Velkor.RemoteConfig;

/// <summary>Fetches the remote configuration once a run. Until that has ended, well or badly, getters give the caller's default.</summary>
public static partial class RemoteConfigManager
{
    public static readonly TimeSpan CacheExpiration = TimeSpan.FromHours(12);

    private static bool isFetching;

    public static event Action? OnConfigFetched;

    public static bool IsInitialized { get; private set; }

    public static bool AdsEnabled => GetBool("ads_enabled", true);

    private static IRemoteConfigService Service => GameApp.Services.RemoteConfig;

    public static void Init()
    {
        // isFetching covers the time until IsInitialized turns true, so a second call in between
        // starts nothing.
        if (IsInitialized || isFetching) return;

        // Not awaited: the fetch starts without waiting for the defaults to be set, and a failure
        // here is only logged.
        Try(() => Service.SetDefaultsAsync(Defaults), "Remote Config SetDefaults failed").Forget();
        FetchAndActivate().Forget();
    }

    /// <summary>Fetches again whatever the age of the cache, for testers.</summary>
    public static void ForceRefresh() => Refresh().Forget();

    /// <summary>
    /// Case is ignored, so "TRUE" gives true. A null from GetString, or other text such as "yes",
    /// gives the default.
    /// </summary>
    public static bool GetBool(string key, bool defaultValue = false) => GetString(key)?.ToLowerInvariant() switch
    {
        "true" or "1" => true,
        "false" or "0" => false,
        _ => defaultValue,
    };

    [return: System.Diagnostics.CodeAnalysis.NotNullIfNotNull(nameof(defaultValue))]
    public static string? GetString(string key, string? defaultValue = null)
    {
        try
        {
            return IsInitialized ? Service.GetValue(key) : defaultValue;
        }
        catch (Exception)
        {
            return defaultValue;
        }
    }

    /// <summary>
    /// Text that is not a whole number, such as "2.5", gives the default.
    /// </summary>
    public static int GetInt(string key, int defaultValue = 0) =>
        IsInitialized && int.TryParse(Service.GetValue(key), CultureInfo.InvariantCulture, out var value) ? value : defaultValue;

    /// <summary>
    /// Zero and negative values count as unset: with a default of 10, a remote "0" gives 10 and
    /// "25" gives 25.
    /// </summary>
    public static int GetEconomyOverride(string paramName, int defaultValue = 0) =>
        GetInt(EconomySettings.GetRemoteConfigKey(paramName)) is > 0 and var value ? value : defaultValue;

    /// <summary>For the few values that may be set to 0: -1 stands for none.</summary>
    public static int GetEconomyOverrideAllowZero(string paramName) => GetInt(EconomySettings.GetRemoteConfigKey(paramName), -1);

    private static async Task FetchAndActivate()
    {
        // Set before the first await, so it already holds when Init returns.
        isFetching = true;
        var maxAge = GameApp.Options.Dev ? TimeSpan.Zero : CacheExpiration;
        // Activation runs only if the fetch succeeded.
        var isActivated = await Try(() => Service.FetchAsync(maxAge), "Remote Config fetch failed")
            && await Try(Service.ActivateAsync, "Remote Config activate failed");

        // After a failure, what an earlier run activated serves, or else the defaults.
        IsInitialized = true;
        isFetching = false;
        // Comes after IsInitialized is set, so that handlers calling the getters reach the service
        // and not their defaults.
        if (isActivated) Announce(FormattableString.Invariant($"Remote Config fetched and activated. Last fetch: {Service.LastFetchTime}"));
    }

    private static async Task Refresh()
    {
        Logging.Log("[RemoteConfig] Force refresh requested");
        var isActivated = await Try(() => Service.FetchAsync(TimeSpan.Zero), "[RemoteConfig] Force refresh failed")
            && await Try(Service.ActivateAsync, "[RemoteConfig] Force activate failed");
        if (isActivated) Announce("[RemoteConfig] Force refresh completed");
    }

    private static void Announce(string line)
    {
        Logging.Log(line);
        OnConfigFetched?.Invoke();
    }

    /// <summary>
    /// Turns an exception into a logged line and false, which lets callers chain steps with
    /// &amp;&amp; or drop the task. The step is called inside the try, so what it throws before its
    /// first await is caught too.
    /// </summary>
    private static async Task<bool> Try(Func<Task> step, string complaint)
    {
        try
        {
            await step();
            return true;
        }
        catch (Exception failure)
        {
            Logging.LogError($"{complaint}: {failure.Message}");
            return false;
        }
    }
}
