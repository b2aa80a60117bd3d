namespace Velkor.Advertisements;

/// <summary>
/// An offer of a reward for a video. It hides itself unless one is ready. Hidden or not, it listens for the reward for as long as it
/// exists, whoever started the video.
/// </summary>
public abstract class RewardedAdPanel : Component
{
    protected virtual bool IsOnOffer => true;

    public virtual void WatchAd()
    {
        AdvertisementManager.ShowRewarded();
        Node.SetActive(false);
    }

    protected abstract void OnRewardEarned();

    protected override void OnStart()
    {
        AdvertisementManager.OnRewardedAdShowComplete += OnRewardEarned;
        Node.SetActive(EconomySettings.HasAds && IsOnOffer && AdvertisementManager.IsRewardedReady());
    }

    protected override void OnDestroyed() => AdvertisementManager.OnRewardedAdShowComplete -= OnRewardEarned;
}
