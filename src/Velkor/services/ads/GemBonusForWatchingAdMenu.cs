namespace Velkor.Advertisements;

/// <summary>On a battle's result screen: offers the gems just won a second time.</summary>
public sealed class GemBonusForWatchingAdMenu : RewardedAdPanel
{
    protected override void OnRewardEarned()
    {
        if (!Level.Instance.Exists()) return;

        Log.Info("Ad finished so double our gem reward");
        Node.SetActive(false);
        GemController.GiveGemsAsRewardForWatchingAd();
    }
}
