/*
 * Guards access to the analytics service behind one flag. Init creates a lasting component, whose
 * start checks the service's dependencies; only if they are available is the flag set, collection
 * enabled, and remote configuration and user properties started. Until then the logging methods
 * and Try return without doing anything.
 */
namespace Velkor.Analytics;

/// <summary>Starts the analytics service, once and without retrying. Whatever is sent before it is ready is dropped.</summary>
public sealed partial class AnalyticsController : Component
{
    public const string Unknown = "unknown";
    public const string UsDollars = "USD";

    private static bool _isInitialized;
    private static bool _initializationAttempted;

    private static IAnalyticsService Service => GameApp.Services.Analytics;

    public static void Init()
    {
        if (_initializationAttempted) return;

        // Set before the attempt and not cleared on failure, so later calls to Init do nothing.
        _initializationAttempted = true;
        Lasting.Create<AnalyticsController>();
    }

    public static bool IsInitialized() => _isInitialized;

    public static void LogEvent(string name, params EventParameter[] parameters)
    {
        // An exception from the service passes to the caller here; callers that must not fail wrap
        // the call in Try.
        if (_isInitialized) Service.LogEvent(name, parameters);
    }

    public static void SetUserId(string id)
    {
        if (_isInitialized) Service.SetUserId(id);
    }

    public static void SetUserProperty(string name, string value)
    {
        if (_isInitialized) Service.SetUserProperty(name, value);
    }

    /// <summary>Runs a step if the service is ready, and logs its failure in place of raising it.</summary>
    internal static void Try(string action, Action step)
    {
        // The step is skipped whole, including any work in it besides sending.
        if (!_isInitialized) return;

        try
        {
            step();
        }
        catch (Exception failure)
        {
            Logging.LogError($"Analytics: Failed to {action}: {failure.Message}");
        }
    }

    /// <summary>
    /// Nothing awaits the start, so StartService handles the failures of the dependency check
    /// itself.
    /// </summary>
    protected override void OnStart() => StartService().Forget();

    private static async Task StartService()
    {
        try
        {
            var status = await Service.CheckDependenciesAsync();
            if (status != DependencyStatus.Available)
            {
                Logging.LogError($"Could not resolve analytics dependencies: {status}");
                return;
            }
        }
        catch (Exception failure)
        {
            Logging.LogError($"Analytics initialization error: {failure}");
            return;
        }

        // Must come before the lines below: Try and SetUserProperty do nothing while this is
        // false, so collection would not be enabled.
        _isInitialized = true;
        // A failure in here is only logged; the flag stays set and the two steps below still run.
        Try("start collecting", StartCollecting);
        RemoteConfigManager.Init();
        UserPropertyController.UpdateAllProperties();
    }

    private static void StartCollecting()
    {
        Service.EnableCollection();
        Logging.Log($"Analytics initialized successfully. App ID: {Service.AppId}");
        if (!DevModeAccessMenu.IsInLimitedMode) return;

        SetUserProperty("tester", "true");
        Logging.Log("Analytics: Set tester=true for Limited Mode user");
    }
}
