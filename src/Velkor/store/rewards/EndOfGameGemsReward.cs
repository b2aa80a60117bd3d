namespace Velkor.UserInterface;

/// <summary>Pays for the finished campaign a moment after its last page opens: once a difficulty, or once a campaign.</summary>
public sealed class EndOfGameGemsReward : Component
{
    public const string PaidKeyPrefix = "FinishedCampaignGemReward";

    private const float Delay = 1.5f;

    /// <summary>As for a won battle, the configured amount is paid twice over.</summary>
    private const int RewardFactor = 2;

    public Node gemsCounter = null!;

    public static bool IsDue() => EconomySettings.RepeatCampaignCompletionRewards
        ? !GameSaveData.HasClaimedCompletionReward
        : Prefs.GetInt(PaidKey) == 0;

    public void DelayedGemReward()
    {
        var amount = RewardFactor * EconomySettings.GetGemsForCampaignCompletion(GameSaveData.Difficulty);
        ShopLoader.Load();
        GemController.GiveGems(amount, origin: gemsCounter);

        if (EconomySettings.RepeatCampaignCompletionRewards)
        {
            GameSaveData.HasClaimedCompletionReward = true;
            GameSaveData.Save();
        }
        else
        {
            Prefs.SetInt(PaidKey, 1);
            // Flushed here as well: the gems are already saved, and a second payment must not follow a crash.
            Prefs.Flush();
        }
    }

    private static string PaidKey => PaidKeyPrefix + GameSaveData.Difficulty;

    protected override void OnStart()
    {
        if (IsDue()) After(Delay, DelayedGemReward);
        else gemsCounter.SetActive(false);
    }
}
