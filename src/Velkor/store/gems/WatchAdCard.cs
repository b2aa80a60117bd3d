/*
 * Offers gems for a rewarded video and polls, frame by frame, whether the cooldown has run out and
 * a video is ready, switching between the watch button and a waiting text. WatchAd only starts the
 * video. Payment arrives through the advertisement event, whose handler restarts the cooldown and
 * gives the gems, and the next update then shows the countdown.
 */
namespace Velkor.UserInterface;

/// <summary>Gems for a video, once in a quarter of an hour. While the card exists it pays for every video, whoever started it.</summary>
public sealed class WatchAdCard : Component, ISortableShopCard
{
    public const int AdCooldownSeconds = 900;
    public const string LastWatchKey = "LastAdWatchTime";

    public Label descriptionText = null!;
    public IAPEarnedItem earnedItem = null!;
    public Node watchButtonPanel = null!, watchedStatePanel = null!;

    /// <summary>
    /// The value the text was last written for: seconds since the last video, or -1 for the loading
    /// text. Null until the first write, so the first update always writes.
    /// </summary>
    private int? describedSeconds;

    public ShopCardType CardType => ShopCardType.WatchAd;

    public string? Sku => null;

    /// <summary>
    /// Negative covers the -1 that stands for no recorded video. The upper bound is strict: at 900
    /// seconds the card still waits, at 901 it is ready.
    /// </summary>
    private static bool IsCooledDown => GetSecondsSinceLastAd() is < 0 or > AdCooldownSeconds;

    public static int GetSecondsSinceLastAd() => Cooldown.SecondsSince(LastWatchKey) ?? -1;

    public int GetSortValue() => ShopSortConfig.GetSortValue(CardType);

    public float GetSecondarySortValue() => 0;

    public void WatchAd()
    {
        if (!IsCooledDown) return;

        if (AdvertisementManager.IsRewardedReady())
        {
            AdvertisementManager.ShowRewarded();
            return;
        }

        Node.SetActive(false);
        NotificationPopup.Show(Terms.Find("Ad not available") ?? "Ad not available. Please try again later.");
    }

    public void UpdateCardState()
    {
        Node.SetActive(EconomySettings.HasAds);
        if (!EconomySettings.HasAds) return;

        var isReady = IsCooledDown && AdvertisementManager.IsRewardedReady();
        earnedItem.Node.SetActive(isReady);
        watchButtonPanel.SetActive(isReady);
        descriptionText.Node.SetActive(!isReady);
        watchedStatePanel.SetActive(!isReady);
        earnedItem.Show(IAPEarnedItem.gemIcon, EconomySettings.GemsPerAdWatch);

        // OnFrame comes here many times a second, so the text is rebuilt only when this number
        // changes. With 300 seconds gone it shows 900 - 300 = 600 left.
        var since = IsCooledDown ? -1 : GetSecondsSinceLastAd();
        if (since == describedSeconds) return;

        describedSeconds = since;
        if (IsCooledDown) descriptionText.SetTerm("Loading ad...");
        else descriptionText.Text = $"{Terms.Get("Next ad available in")} {FormatTime(AdCooldownSeconds - since)}";
    }

    /// <summary>Where the language lacks the words, the terms stand for themselves.</summary>
    public static string FormatTime(int seconds) => Cooldown.FormatTime(seconds);

    protected override void OnCreated()
    {
        // Each subscription pays once per finished video. Both are removed in OnDestroyed, since
        // these events would otherwise keep calling into a destroyed card.
        AdvertisementManager.OnRewardedAdShowComplete += OnRewardedAdShowComplete;
        // UpdateCardState switches the node off when ads are disabled, and this event lets a later
        // config switch it on again.
        EconomySettings.OnConfigChanged += UpdateCardState;
    }

    protected override void OnEnabled() => UpdateCardState();

    protected override void OnFrame() => UpdateCardState();

    protected override void OnDestroyed()
    {
        AdvertisementManager.OnRewardedAdShowComplete -= OnRewardedAdShowComplete;
        EconomySettings.OnConfigChanged -= UpdateCardState;
    }

    private static void OnRewardedAdShowComplete()
    {
        Logging.Log("Watch ad completed, giving gems");
        Cooldown.Start(LastWatchKey);
        GemController.GiveGems(EconomySettings.GemsPerAdWatch);
    }
}
