/*
 * Gives a fixed list of rewards once a video is earned, and can keep the offer hidden for some
 * minutes afterwards. The time of the last reward is stored under the ad id, so panels with the
 * same id share one waiting period.
 */
using System.Globalization;

namespace Velkor.Advertisements;

/// <summary>Offers rewards of the kind that chests hold, if wanted only once in a while.</summary>
public sealed class EarnRewardByWatchingAdPanel : RewardedAdPanel
{
    public bool onlyShowOncePerPeriod;
    public int numMinutesBetweenShows;
    public LootBoxItem?[] rewards = [];
    public string adId = "gemsOnLoss";

    protected override bool IsOnOffer => !DisableBecauseSeenRecently();

    private string LastSeenKey => $"lastTimeSeen:{adId}";

    public override void WatchAd()
    {
        Log.Info($"Show ad {adId}");
        base.WatchAd();
    }

    /// <summary>
    /// With 30 minutes set, the offer is held back at 29.9 minutes and returns at 30. A missing or
    /// unreadable time counts as not seen.
    /// </summary>
    public bool DisableBecauseSeenRecently() =>
        onlyShowOncePerPeriod
        && DateTime.TryParse(Prefs.GetString(LastSeenKey), CultureInfo.InvariantCulture, out var lastSeen)
        && (Time.LocalNow - lastSeen).TotalMinutes < numMinutesBetweenShows;

    /// <summary>
    /// Written with the same culture that the check above parses with, so a change of device
    /// language does not matter.
    /// </summary>
    public void SetSeenAdNow() => Prefs.SetString(LastSeenKey, Time.LocalNow.ToString(CultureInfo.InvariantCulture));

    public void GiveReward()
    {
        foreach (var reward in rewards) reward?.GiveToUser(null, hasAnimation: true);
    }

    protected override void OnRewardEarned()
    {
        Node.SetActive(false);
        SetSeenAdNow();
        GiveReward();
    }
}
