/*
 * Progress is worked out from the level reached and the bonus levels won in whichever slot is
 * loaded, so asking about another slot loads that slot first. Finishing the campaign unlocks
 * achievements by difficulty and then reports the time and the analytics. Bonus rewards are marked
 * outside the slots, under a key for each level.
 */
using Achievement = Velkor.Social.AchievementsData.AchievementType;

namespace Velkor.Game.Modes;

// How far a campaign has come, and what finishing it or its bonus levels earns.
public static partial class GameSaveData
{
    // The level reached never passes the last standard one, so that one is not counted.
    private const float CountedLevels = StandardLevelCount - 1 + BonusLevelCount;
    private const float MillisecondsPerSecond = 1000;

    /// <summary>
    /// An entry stored as false is a level not yet won, so the values are counted and not the
    /// entries.
    /// </summary>
    private static int BonusLevelsWon => BonusLevelsComplete.Values.Count(isComplete => isComplete);

    /// <summary>
    /// A fraction from 0 to 1, not a number out of 100. Level 1 with no bonus wins gives 0; the
    /// last standard level with every bonus level won gives exactly 1.
    /// </summary>
    public static float CompletionPercentage() => (Level - 1 + BonusLevelsWon) / CountedLevels;

    public static float CompletionPercentageCampaign() => (Level - 1) / (float)StandardLevelCount;

    public static float CompletionPercentageBonus() => BonusLevelsWon / (float)BonusLevelCount;

    /// <summary>Leaves that slot selected and loaded.</summary>
    public static float CompletionPercentageCampaign(int saveIndex)
    {
        LoadSlot(saveIndex);
        return CompletionPercentageCampaign();
    }

    /// <summary>Leaves that slot selected and loaded.</summary>
    public static float CompletionPercentageBonus(int saveIndex)
    {
        LoadSlot(saveIndex);
        return CompletionPercentageBonus();
    }

    /// <summary>Uses up the reward for the first win of a bonus level, which all slots share. Null if none is due.</summary>
    public static LootBoxItem? GetRewardWon(int levelCompleted)
    {
        if (levelCompleted <= StandardLevelCount) return null;
        // Call this before the win is recorded, since a bonus level already marked complete earns
        // nothing. The received mark then stops a second slot from earning the same reward.
        if (IsBonusLevelCompleted(levelCompleted) || HasBonusLevelRewardReceived(levelCompleted)) return null;

        RegisterBonusLevelRewardReceived(levelCompleted);
        return Levels.Level.Instance.rewards.FirstOrDefault();
    }

    public static bool HasBonusLevelRewardReceived(int levelCompleted) =>
        SavedRecord.ReadInt(CampaignRewardReceivedForLevelKey(levelCompleted)) == 1;

    public static void RegisterBonusLevelRewardReceived(int levelCompleted)
    {
        Prefs.SetBool(CampaignRewardReceivedForLevelKey(levelCompleted), true);
        Prefs.Flush();
        Log.Info($"Register bonus level received: {levelCompleted}");
    }

    /// <summary>
    /// The key holds the level but no slot number, which is what makes the slots share it: level 14
    /// gives CampaignRewardReceived_14. Changing the format would make rewards already given count
    /// as not received.
    /// </summary>
    public static string CampaignRewardReceivedForLevelKey(int levelCompleted) => $"CampaignRewardReceived_{levelCompleted}";

    public static void CampaignCompleteAchievements() =>
        UnlockByDifficulty(Achievement.FINISH_NORMAL, Achievement.FINISH_HARD, Achievement.FINISH_INSANE);

    public static void ReportCampaignCompleteAnalyticsAndLeaderboards()
    {
        CampaignCompleteAchievements();
        // The points match this product when the standard wins' points are all still unspent.
        if (UpgradePoints == StandardLevelCount * PointsForAWin) AchievementsData.Unlock(Achievement.DONT_NEED_NO_UPGRADES);
        // The achievements above are unlocked first, so they depend on neither analytics nor being
        // signed in. The score and the events below need both.
        if (VelkorAnalytics.DisableAnalytics || !VelkorSocial.IsAuthenticated) return;

        VelkorSocial.ReportScore(
            Maths.CeilToInt(Time * MillisecondsPerSecond),
            Leaderboards.CampaignTime(Difficulty),
            success => Log.Info(success ? "Reported score successfully" : "Failed to report score"));

        const VelkorAnalytics.Event finish = VelkorAnalytics.Event.CampaignFinish;
        VelkorAnalytics.ReportEvent(finish, VelkorAnalytics.SimpleSingleVariableMapping("difficulty", (int)Difficulty));
        FunnelEvent.ReportFunnelEvent(finish, Difficulty.ToString());
    }

    private static void FullCompletionAchievements() =>
        UnlockByDifficulty(Achievement.FINISH_NORMAL_100, Achievement.FINISH_HARD_100, Achievement.FINISH_INSANE_100);

    /// <summary>
    /// The difficulty's number is the index into the arguments, so they must be passed in the order
    /// of the enum's values. A stored difficulty outside the enum unlocks nothing instead of
    /// indexing past the end.
    /// </summary>
    private static void UnlockByDifficulty(params Achievement[] fromNormalToInsane)
    {
        if (Enum.IsDefined(Difficulty)) AchievementsData.Unlock(fromNormalToInsane[(int)Difficulty]);
    }

    private static void LoadSlot(int slot)
    {
        // The slot is selected before Load runs, so that the loading happens with the new slot as
        // the current one.
        SaveSlotIndex = slot;
        Load();
    }
}
