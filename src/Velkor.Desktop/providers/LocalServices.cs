/*
 * Reads the player's configuration and builds the set of services that the game is started with.
 * Create takes the profile from the running host and hands that one store to the services that
 * keep files, so they work on the same data. Configuration is read first, as several services are
 * built from its values.
 */
using System.Text.Json;

namespace Velkor.Desktop;

/// <summary>The desktop's own provider of each outside service, working in the player's profile.</summary>
public static class LocalServices
{
    public const string ConfigFile = "config.json";

    /// <summary>
    /// Comments and trailing commas are allowed, and the web defaults match property names whatever
    /// their case. An explicit null for a property that is not nullable raises a JsonException,
    /// which makes ReadConfig ignore the file.
    /// </summary>
    private static readonly JsonSerializerOptions ConfigFormat = new(JsonSerializerDefaults.Web)
    {
        AllowTrailingCommas = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        RespectNullableAnnotations = true,
    };

    /// <summary>Call once the engine has started.</summary>
    public static GameServices Create(LaunchOptions options)
    {
        // This is the store that DesktopApp passed to App.Start. In a benchmark it is held in
        // memory, so a config.json in the player's folder is not read then.
        var profile = App.Host.Profile;
        var config = ReadConfig(profile);
        return new GameServices
        {
            Config = config,
            PortalHost = options.Platform == PlatformKind.Portal ? new ScriptedPortalHost(config.PortalAudioFlips) : null,
            Online = new LocalOnlineServices(profile),
            Analytics = new LocalAnalytics(profile),
            Attribution = new LocalAttribution(profile),
            Ads = new HouseAds(),
            Web = new HttpWebClient(),
            Backend = new HttpBackend(profile),
            Notifications = new ToastNotifications(),
            ShareSheet = new FolderShareSheet(profile),
            LinkOpener = new SystemLinkOpener(config),
            Review = new LinkReview(),
            InputMapping = new GuideInputMapping(),
            Games = new LocalGamesService(profile, config.PlayerName),
            SavedGames = FolderSavedGames.Create(profile, config.CloudFolder),
            Updates = new NoAppUpdates(),
            RemoteConfig = new FileRemoteConfig(profile, config.RemoteConfigFile),
            Store = new LocalStore(profile, config.StorePayment),
            Locale = new SystemLocale(),
            Lab = new BenchmarkLab(),
        };
    }

    private static GameConfig ReadConfig(IFileStore profile)
    {
        try
        {
            // A file that holds just the JSON word null deserialises to null, and gets the
            // defaults as a missing file does.
            if (profile.Exists(ConfigFile)) return JsonSerializer.Deserialize<GameConfig>(profile.ReadText(ConfigFile), ConfigFormat) ?? new();
        }
        catch (Exception failure) when (failure is JsonException or IOException)
        {
            // One bad value discards the whole file, not just its own setting, and the game starts
            // on the defaults.
            Log.Error($"[Config] {profile.Describe(ConfigFile)} is ignored: {failure.Message}");
        }
        return new GameConfig();
    }
}
