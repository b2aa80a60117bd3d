namespace Velkor.Advertisements;

/// <summary>Keeps a rewarded video ready and shows it when the player asks. The game never waits for it, and never forces one.</summary>
public sealed class AdvertisementManager : Component, IAdListener
{
    public const float AdInitDelaySeconds = 1;

    private static bool _hasInit;

    private readonly AdLoader _interstitial = new(AdUnit.Interstitial, "Interstitial");
    private readonly AdLoader _rewarded = new(AdUnit.RewardedVideo, "Rewarded");

    /// <summary>A video has earned its reward. Every subscriber grants its own.</summary>
    public static event Action? OnRewardedAdShowComplete;

    public static AdvertisementManager? Instance { get; private set; }

    /// <summary>When the last advertisement closed, in real seconds since the start.</summary>
    public static float LastAdShowTime { get; private set; } = float.MinValue;

    public static void Init()
    {
        if (_hasInit) return;

        _hasInit = true;
        Lasting.Create<AdvertisementManager>();
    }

    public static bool IsRewardedReady() => IsLoaded(AdUnit.RewardedVideo);

    public static bool IsReady() => IsLoaded(AdUnit.Interstitial);

    /// <summary>Whether a video was started.</summary>
    public static bool ShowRewarded()
    {
        if (!_hasInit || !EconomySettings.HasAds) return false;
        if (IsRewardedReady()) return Try("show a rewarded ad", service => service.ShowRewardedVideo());

        Logging.LogError("Rewarded ad not available when ShowRewarded() called");
        return false;
    }

    /// <summary>The place for an interstitial. None is ever shown: the action runs at once.</summary>
    public static void Show(Action? actionAfterComplete) => actionAfterComplete?.Invoke();

    public static float TimeSinceLastAdShow() => Time.Real - LastAdShowTime;

    void IAdListener.OnStarted()
    {
        Logging.Log("Ad system initialized successfully");
        _interstitial.Load();
        _rewarded.Load();
    }

    void IAdListener.OnLoaded(AdUnit unit) => LoaderOf(unit).OnLoaded();

    void IAdListener.OnLoadFailed(AdUnit unit, string error) => LoaderOf(unit).OnLoadFailed(error);

    void IAdListener.OnRewarded()
    {
        // One subscriber's failure must not cost the player the others' rewards.
        foreach (var grant in Delegate.EnumerateInvocationList(OnRewardedAdShowComplete)) Log.Guard(grant);
    }

    void IAdListener.OnShowFailed() => Logging.LogError("Rewarded ad failed to show");

    void IAdListener.OnClosed()
    {
        _rewarded.LoadAfresh();
        LastAdShowTime = Time.Real;
    }

    internal static bool IsLoaded(AdUnit unit)
    {
        var isLoaded = false;
        return _hasInit && Try("look for an ad", service => isLoaded = service.IsLoaded(unit)) && isLoaded;
    }

    internal static bool Try(string action, Action<IAdService> call)
    {
        try
        {
            call(GameApp.Services.Ads);
            return true;
        }
        catch (Exception failure)
        {
            Logging.LogError($"Ads: Failed to {action}: {failure.Message}");
            return false;
        }
    }

    protected override void OnStart()
    {
        Instance = this;
        Run(StartService());
    }

    protected override void OnAppPause(bool paused) => Try("pass on the pause", service => service.SetAppPaused(paused));

    private IEnumerator<Wait> StartService()
    {
        yield return Wait.RealSeconds(AdInitDelaySeconds);

        Logging.Log("Initializing ad system");
        Try("start", service =>
        {
            service.PausesGame = true;
            service.ImpressionReported += AnalyticsController.LogAdImpression;
            service.Start(GameApp.Services.Config.AdAppKey, [AdUnit.Interstitial, AdUnit.RewardedVideo], this);
        });
    }

    private AdLoader LoaderOf(AdUnit unit) => unit == AdUnit.Interstitial ? _interstitial : _rewarded;
}
