/*
 * Opens a session with the attribution service and passes advertising impressions and purchases
 * through it. Initialize must succeed first: it stores the session, subscribes to impression
 * reports and connects, and each later return to the foreground connects again. Until then the
 * session is null, and that null is what turns the calls into no-ops. Calls on the open session go
 * through Try and then Guard, which logs an exception and answers false rather than let it reach
 * the game.
 */
namespace Velkor.Analytics;

/// <summary>Tells the attribution service of installs, advertising revenue and purchases. Inert until it is initialised.</summary>
public sealed partial class AttributionManager : Component
{
    private const string DeepLinkKey = "deferred_deeplink_url";

    private static AttributionManager? _instance;

    private IAttributionSession? _session;

    public static AttributionManager Instance => _instance.Exists() ? _instance : _instance = Lasting.Create<AttributionManager>();

    public bool IsInitialized() => _session is not null;

    public void Initialize()
    {
        // A second call must stop here, since it would subscribe ForwardImpression again and
        // report each impression twice. After a failed opening the session is still null, so a
        // later call tries afresh.
        if (VelkorAnalytics.DisableAnalytics || IsInitialized()) return;

        var services = GameApp.Services;
        var config = services.Config;
        if (!Guard("initialize", () => _session = services.Attribution.Open(config.AttributionKey, config.StoreType))) return;
        if (_session is null)
        {
            Logging.LogError("Attribution: Failed to initialize - the service gave no session");
            return;
        }

        // Here and not with each connection, or every resume would count an impression once more.
        Guard("follow impressions", () => services.Ads.ImpressionReported += ForwardImpression);
        Connect();
    }

    /// <summary>Whether the service took the purchase.</summary>
    public bool TrackPurchase(AttributedPurchase purchase) => Try("track purchase", session => session.ReportTransaction(purchase));

    protected override void OnAppPause(bool paused)
    {
        if (!paused) Connect();
    }

    private static void OnDeepLink(IReadOnlyDictionary<string, string>? answer)
    {
        if (answer?.GetValueOrDefault(DeepLinkKey) is { } link) Logging.Log($"Attribution: Received deferred deeplink: {link}");
    }

    private static bool Guard(string action, Action call)
    {
        try
        {
            call();
            return true;
        }
        catch (Exception failure)
        {
            Logging.LogError($"Attribution: Failed to {action}: {failure.Message}");
            return false;
        }
    }

    private void Connect() => Try("connect", session =>
    {
        session.Connect();
        session.RequestDeferredDeepLink(OnDeepLink);
    });

    private void ForwardImpression(AdImpression? impression)
    {
        if (impression is null || impression == new AdImpression()) return;

        Try("report impression", session => session.ReportImpression(RecordJson.ToText(impression)));
    }

    /// <summary>
    /// False has two causes, no session or a call that threw, and only the second is logged. True
    /// means only that the call returned.
    /// </summary>
    private bool Try(string action, Action<IAttributionSession> call) => _session is { } session && Guard(action, () => call(session));

    private T? Ask<T>(string action, Func<IAttributionSession, T> question)
    {
        T? answer = default;
        Try(action, session => answer = question(session));
        return answer;
    }
}
