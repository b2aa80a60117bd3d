/*
 * Starts the reporting services in two stages and passes events on to them. Init starts the online
 * services at once and leaves the rest to InitDeferredAnalytics, which runs when the main menu is
 * ready or a scene other than the loading scene has loaded, whichever comes first. ReportEvent
 * gives each event to the online services and, once it is initialised, to AnalyticsController.
 * Each destination is called inside its own catch, so an error in one does not keep the event from
 * the other. Static flags let each stage run once.
 */
namespace Velkor.Analytics;

/// <summary>
/// The one way to report an event, a user property or a purchase. Each event goes to the online services and, once the main menu is
/// up, to the analytics service. No failure of either reaches the caller.
/// </summary>
public static partial class VelkorAnalytics
{
    public const string Environment = "production";

    private const string DetailKey = "detail";

    /// <summary>
    /// One buffer reused by each event: it is cleared before use and copied into a new array for
    /// the call, so the receiver never holds the list itself. It relies on events being sent one at
    /// a time.
    /// </summary>
    private static readonly List<EventParameter> _parameters = [];
    private static bool _hasInit;
    private static bool _deferredAnalyticsInitialized;

    public static bool DisableAnalytics { get; set; }

    /// <summary>The start of the online services goes on in the background: nothing waits for it.</summary>
    public static void Init()
    {
        if (_hasInit) return;

        _hasInit = true;
        MainMenu.OnMainMenuReady += InitDeferredAnalytics;
        Scenes.Loaded += OnSceneLoadedFallback;
        StartOnlineServices().Forget();
    }

    /// <summary>Starts the services that can wait until the loading screen has gone.</summary>
    public static void InitDeferredAnalytics()
    {
        if (_deferredAnalyticsInitialized) return;

        _deferredAnalyticsInitialized = true;
        MainMenu.OnMainMenuReady -= InitDeferredAnalytics;
        Scenes.Loaded -= OnSceneLoadedFallback;
        AnalyticsController.Init();
        AttributionManager.Instance.Initialize();
    }

    public static void ReportEvent(Event gameEvent, Dictionary<string, object>? map = null) => ReportEvent(gameEvent.ToString(), map);

    public static void ReportEvent(string name, Dictionary<string, object>? map = null)
    {
        if (DisableAnalytics) return;

        Send(SendToOnlineServices, name, map);
        // Events reported before that stage are not queued here, so AnalyticsController does not
        // get them later.
        if (AnalyticsController.IsInitialized()) Send(SendToAnalyticsService, name, map);
    }

    public static void ReportEventWithDetail(Event gameEvent, string detail) =>
        ReportEvent(gameEvent, SimpleSingleVariableMapping(DetailKey, detail));

    public static void ReportEventWithDetail(Event gameEvent, int detail) =>
        ReportEvent(gameEvent, SimpleSingleVariableMapping(DetailKey, detail));

    public static Dictionary<string, object> SimpleSingleVariableMapping(string key, object value) => new() { [key] = value };

    /// <summary>
    /// TutorialStep with "first_wave" gives "TutorialStep_FirstWave". FunnelEvent stores these
    /// names to report each one once, so a change of format would make old milestones count as new.
    /// </summary>
    public static string CombineEventWithDetail(Event gameEvent, string? detail) =>
        string.IsNullOrEmpty(detail) ? gameEvent.ToString() : $"{gameEvent}_{ConvertToCamelCase(detail)}";

    /// <summary>"tutorial_start" becomes "TutorialStart", on every device alike.</summary>
    public static string ConvertToCamelCase(string detail) => string.Concat(detail.Split('_').Select(Capitalise));

    /// <summary>Dropped if the analytics service is not ready.</summary>
    public static void TrackUserProperty(UserProperty property, string value) =>
        IgnoreFailure(() => AnalyticsController.SetUserProperty(property.ToString(), value));

    public static void IdentifyUser()
    {
        if (AnalyticsController.IsInitialized()) IgnoreFailure(() => AnalyticsController.SetUserId(DeviceId.GetDeviceId()));
    }

    /// <summary>
    /// The order matters: if InitializeAsync fails, the await throws, and data collection, the
    /// property subscriptions and the user id are all skipped.
    /// </summary>
    private static async Task StartOnlineServices()
    {
        var online = GameApp.Services.Online;
        await online.InitializeAsync(Environment);
        online.StartDataCollection();
        UserPropertyTracker.Subscribe();
        IdentifyUser();
    }

    private static void OnSceneLoadedFallback(Scene scene, SceneMode mode)
    {
        if (scene.Name != SceneNames.Loading) InitDeferredAnalytics();
    }

    /// <summary>
    /// A word of one character or none is returned unchanged, so the empty piece in "a__b" never
    /// reaches word[0].
    /// </summary>
    private static string Capitalise(string word) =>
        word.Length > 1 ? char.ToUpperInvariant(word[0]) + word[1..].ToLowerInvariant() : word;

    private static void Send(Action<string, Dictionary<string, object>?> sink, string name, Dictionary<string, object>? map)
    {
        try
        {
            sink(name, map);
        }
        catch (Exception failure)
        {
            Logging.LogError($"Analytics error: {failure}");
        }
    }

    private static void SendToOnlineServices(string name, Dictionary<string, object>? map)
    {
        if (!GameApp.Services.Online.RecordEvent(name, map)) Logging.LogVerbose($"Analytics event {name} was not recorded");
    }

    private static void SendToAnalyticsService(string name, Dictionary<string, object>? map)
    {
        _parameters.Clear();
        foreach (var (key, value) in map ?? [])
        {
            // A value that From cannot convert is left out and the event still goes with the
            // others: a map of an int 3 and an enumeration sends only the 3, as a 64-bit integer.
            if (EventParameter.From(key, value) is { } parameter) _parameters.Add(parameter);
        }
        AnalyticsController.LogEvent(name, [.. _parameters]);
    }

    private static void IgnoreFailure(Action call)
    {
        try
        {
            call();
        }
        catch (Exception failure)
        {
            Logging.LogVerbose($"Analytics error: {failure.Message}");
        }
    }
}
