/*
 * Checks rewarded videos from both ends: what a player gets for watching one, and how loading is
 * retried when none is available. The first tests use the built-in reel, which Offer's panels
 * start and whose reward reaches them through AdvertisementManager. The last ones replace the ad
 * service with ScriptedAds, which refuses each rewarded load and notes its time, so the delays
 * between retries can be measured.
 */
using Velkor.Desktop;

namespace Velkor.Tests;

public sealed class AdvertisingTests : OutsideServiceTest
{
    [Fact]
    public void A_reel_watched_to_its_end_pays_every_subscriber_while_the_game_stands_still()
    {
        StartSystems();
        // Subscribed ahead of the offers: in a plain event call its exception would keep the later
        // subscribers from being paid.
        AdvertisementManager.OnRewardedAdShowComplete += () => throw new InvalidOperationException("a broken subscriber");
        var gems = GemController.Gems;
        var offer = Offer(gems: 10);
        Offer(gems: 5).Node.SetActive(false);

        offer.WatchAd();
        Sim.RunFor(HouseReel.Seconds - 0.2);
        Assert.Equal((0, gems), (Time.Scale, GemController.Gems));
        Assert.True(Sim.Shows("HOUSE REEL"));
        Sim.RunFor(1);

        ExpectError("a broken subscriber");
        // 10 from the watched offer plus 5 from the hidden one: an inactive panel stays subscribed
        // and is paid too.
        Assert.Equal((1, gems + 15), (Time.Scale, GemController.Gems));
        Assert.True(AdvertisementManager.IsRewardedReady());
        Assert.InRange(AdvertisementManager.TimeSinceLastAdShow(), 0, 1);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_reel_closed_early_pays_nothing_and_leaves_a_paused_game_paused(bool byKey)
    {
        StartSystems();
        var gems = GemController.Gems;
        // Stopped before the reel starts, so that closing it has to restore 0 rather than simply
        // set 1.
        Time.Scale = 0;
        Offer(gems: 10).WatchAd();
        Sim.RunFor(2);
        App.SetPaused(true);
        // A whole reel's length passes while the app is paused. It must not count, or the reel
        // would have ended and paid before it is closed.
        Sim.RunFor(HouseReel.Seconds);
        App.SetPaused(false);

        if (byKey) Sim.Press(Key.Escape);
        else Sim.Click("CloseReel");
        Sim.RunFor(HouseReel.Seconds);

        Assert.Equal((0, gems), (Time.Scale, GemController.Gems));
        Assert.False(Sim.Shows("HOUSE REEL"));
    }

    [Fact]
    public void A_periodic_offer_stays_away_until_its_period_is_over()
    {
        StartSystems();
        // Each step builds a new panel, so the time noted here has to be shared between panels. At
        // 29 minutes the offer is hidden, at 31 it shows.
        Offer(gems: 1, periodMinutes: 30).SetSeenAdNow();

        Sim.Clock.UtcNow += TimeSpan.FromMinutes(29);
        Assert.False(Offer(gems: 1, periodMinutes: 30).Node.ActiveSelf);
        Sim.Clock.UtcNow += TimeSpan.FromMinutes(2);
        Assert.True(Offer(gems: 1, periodMinutes: 30).Node.ActiveSelf);
    }

    [Fact]
    public void Failed_loads_back_off_in_real_time_then_wait_for_the_next_close()
    {
        var ads = StartScriptedAds();
        // With game time stopped, retries can only come if the delays run on real time.
        Time.Scale = 0;
        Sim.RunFor(300);

        // Pairs each load with the next: six loads give five gaps that double from 5 to 80. They
        // end after 155 of the 300 seconds, so the rest proves that retrying stops.
        Assert.Equal([5, 10, 20, 40, 80], ads.Loads.Zip(ads.Loads.Skip(1), (before, after) => Maths.RoundToInt(after - before)));
        ExpectError("Rewarded ad load failed after 5 attempts");

        ads.Listener.OnClosed();
        Sim.RunFor(6);
        // Closing starts a new round with the short delay: one load at once and one after 5
        // seconds make 6 + 2 = 8.
        Assert.Equal(8, ads.Loads.Count);
        ExpectError("Rewarded ad load failed");
    }

    [Fact]
    public void A_load_that_succeeds_cancels_the_pending_retry()
    {
        var ads = StartScriptedAds();
        ads.Listener.OnLoaded(AdUnit.RewardedVideo);
        Sim.RunFor(20);

        // The first retry was due after 5 seconds, so a single load after 20 shows that it was
        // cancelled.
        Assert.Single(ads.Loads);
        ExpectError("Rewarded ad load failed (attempt 1): no fill");
    }

    private ScriptedAds StartScriptedAds()
    {
        var ads = new ScriptedAds();
        // The service must be swapped before Init, which hands it the listener; the wait then ends
        // at the first load.
        Services.Ads = ads;
        AdvertisementManager.Init();
        Sim.RunUntil(() => ads.Loads.Count > 0);
        return ads;
    }

    private EarnRewardByWatchingAdPanel Offer(int gems, int periodMinutes = 0)
    {
        var offer = Canvas.CreateOverlay("Results").AddGemsForAdPanel(gems);
        (offer.onlyShowOncePerPeriod, offer.numMinutesBetweenShows) = (periodMinutes > 0, periodMinutes);
        // The panel decides in this frame whether to show, so its period is set beforehand.
        Sim.Frame();
        return offer;
    }

    /// <summary>Never finds a video, and notes when it was asked for one.</summary>
    private sealed class ScriptedAds : IAdService
    {
        public event Action<AdImpression?>? ImpressionReported { add { } remove { } }

        public List<float> Loads { get; } = [];

        public IAdListener Listener { get; private set; } = null!;

        public bool PausesGame { get; set; }

        /// <summary>
        /// Stores the listener, then reports the start from within the same call.
        /// </summary>
        public void Start(string? appKey, IReadOnlyList<AdUnit> units, IAdListener listener) => (Listener = listener).OnStarted();

        public void Load(AdUnit unit)
        {
            if (unit != AdUnit.RewardedVideo) return;

            Loads.Add(Time.Real);
            // The failure arrives before Load returns, so the caller must cope with being called
            // back inside its own request.
            Listener.OnLoadFailed(unit, "no fill");
        }

        public bool IsLoaded(AdUnit unit) => false;

        public void ShowRewardedVideo() => Listener.OnShowFailed();

        public void SetAppPaused(bool paused) { }
    }
}
