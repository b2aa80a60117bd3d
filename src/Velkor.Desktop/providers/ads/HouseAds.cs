/*
 * Stands in for an ad network by playing a local reel. Start must come first, since the loads and
 * showings after it report to the listener that it stores. Load marks a unit after a quarter of a
 * real second, ShowRewardedVideo spends that mark and opens the reel, and OnReelClosed gives time
 * back and reports the outcome.
 */
namespace Velkor.Desktop;

/// <summary>Advertising without a network: the only video is the game's own <see cref="HouseReel"/>, which earns nothing.</summary>
public sealed class HouseAds : IAdService
{
    private const float LoadSeconds = 0.25f;

    private readonly HashSet<AdUnit> loaded = [];
    private IAdListener? listener;
    private HouseReel? reel;
    private float timeScaleBefore;

    public event Action<AdImpression?>? ImpressionReported;

    public bool PausesGame { get; set; }

    public void Start(string? appKey, IReadOnlyList<AdUnit> units, IAdListener listener)
    {
        this.listener = listener;
        Later.Run(listener.OnStarted);
    }

    public void Load(AdUnit unit) => Later.Run(Wait.RealSeconds(LoadSeconds), () =>
    {
        loaded.Add(unit);
        listener?.OnLoaded(unit);
    });

    public bool IsLoaded(AdUnit unit) => loaded.Contains(unit);

    public void ShowRewardedVideo()
    {
        // Remove both tests the mark and spends it, so one load is good for one showing. While a
        // reel is up the mark is left alone.
        if (reel is not null || !loaded.Remove(AdUnit.RewardedVideo))
        {
            Later.Run(() => listener?.OnShowFailed());
            return;
        }

        reel = HouseReel.Show(OnReelClosed);
        timeScaleBefore = Time.Scale;
        if (PausesGame) Time.Scale = 0;
        var impression = new AdImpression(0, "house", "rewarded_video", "house-reel", Scenes.Active.Name, "exact");
        Later.Run(() => ImpressionReported?.Invoke(impression));
    }

    public void SetAppPaused(bool paused) => reel?.IsHeld = paused;

    private void OnReelClosed(bool wasWatched)
    {
        // Cleared before the listener hears anything, so that it may ask for another video from
        // within its callback.
        reel = null;
        // If something else has set time going meanwhile, its choice is the newer one.
        if (PausesGame && Time.Scale == 0) Time.Scale = timeScaleBefore;
        if (wasWatched) listener?.OnRewarded();
        listener?.OnClosed();
    }
}
