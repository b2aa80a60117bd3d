/*
 * Works out how many gems a win pays in the current mode and passes the amount to GiveGems. The
 * Get methods calculate without paying, and the Give methods pay what they return. For a match,
 * GetGemsForEndOfMatch rules out the unpaid cases and multiplies what ConfiguredGemsForMatch
 * finds. GiveGemsForEndOfMatch also stores that amount in lastGemsGivenAmount, so it has to run
 * before GiveGemsAsRewardForWatchingAd can repeat it.
 */
namespace Velkor.Store.Shop;

// What a win pays in each mode.
public static partial class GemController
{
    /// <summary>A won match and a won tournament pay this many times their configured amount.</summary>
    private const int RewardFactor = 2;

    private const int TutorialLevel = 1;
    private const int MatchRewardDelayMs = 500;

    /// <summary>What the last won match paid, which watching an advertisement pays again.</summary>
    private static int lastGemsGivenAmount;

    /// <summary>
    /// All three must hold: the same level number outside the campaign is paid as usual.
    /// </summary>
    private static bool IsUnpaidTutorial =>
        GameSaveData.IsInCampaignMode()
        && GameSaveData.CampaignMapLevelSelected == TutorialLevel
        && !EconomySettings.CampaignTutorialHasReward;

    /// <summary>
    /// Where the economy configures 5 gems for the match, this gives 10. The multiplication happens
    /// here only, so ConfiguredGemsForMatch must return the plain amount.
    /// </summary>
    public static int GetGemsForEndOfMatch()
    {
        if (ShouldDisableGemSystem() || IsUnpaidTutorial || IsRepeatLevelWithBlockedGems()) return 0;

        return RewardFactor * ConfiguredGemsForMatch();
    }

    /// <summary>
    /// With the setting off, replays count as payable. With it on, only campaign and saga can be
    /// blocked, and a saga without a MissionsController instance is not.
    /// </summary>
    public static bool IsRepeatLevelWithBlockedGems()
    {
        if (!EconomySettings.NoRepeatGemRewards) return false;
        if (GameSaveData.IsInCampaignMode()) return GameSaveData.WasLastCampaignLevelARepeat;

        return GameSaveData.IsInSagaMode() && MissionsController.Instance is { WasLastCompletionARepeat: true };
    }

    /// <summary>Whether the result screen has a place for gems.</summary>
    public static bool LevelHasGemReward()
    {
        // Replays are not looked at here, so a blocked one still returns true although
        // GetGemsForEndOfMatch gives 0.
        if (ShouldDisableGemSystem() || IsUnpaidTutorial) return false;
        if (GameSaveData.IsInEndlessSiegeMode() && EconomySettings.HasAggregateEndlessSiegeReward) return false;
        if (!GameSaveData.IsInTournamentMode()) return true;

        // A tournament already won is judged by its final prize at the tournament's own
        // difficulty, an unfinished one by the prize for the level.
        return TournamentData.HasWonTournament()
            ? GetGemsForTournamentWin(TournamentData.difficulty) > 0
            : EconomySettings.GetGemsForTournamentLevel(GameSaveData.Difficulty) > 0;
    }

    public static void GiveGemsForEndOfMatch(Node? origin = null)
    {
        // Stored even when it is 0, so that an advertisement after an unpaid match does not repeat
        // an older reward.
        lastGemsGivenAmount = GetGemsForEndOfMatch();
        GiveGems(lastGemsGivenAmount, origin: origin, initialDelayMs: MatchRewardDelayMs);
    }

    public static void GiveGemsAsRewardForWatchingAd() => GiveGems(lastGemsGivenAmount);

    public static int GetGemsForTournamentWin(GameSaveData.DIFFICULTY difficulty) =>
        ShouldDisableGemSystem() ? 0 : RewardFactor * EconomySettings.GetGemsForTournamentWin(difficulty);

    public static void GiveGemsForTournamentWin(GameSaveData.DIFFICULTY difficulty, Node? origin = null) =>
        GiveGems(GetGemsForTournamentWin(difficulty), origin: origin);

    /// <summary>What a whole endless run pays, where the economy pays at its end and not night by night.</summary>
    public static int GetAggregateGemsForEndlessSiegeRun(int nightsSurvived)
    {
        if (ShouldDisableGemSystem() || !EconomySettings.HasAggregateEndlessSiegeReward) return 0;

        var sum = 0;
        // Nights count from 1 and include the last: 3 survived nights add up nights 1, 2 and 3,
        // and 0 nights give 0. RewardFactor is not applied to this sum.
        for (var night = 1; night <= nightsSurvived; night++) sum += EconomySettings.GetGemsForEndlessSiegeNight(night);
        return sum;
    }

    public static void GiveAggregateGemsForEndlessSiegeRun(int nightsSurvived, Node? origin = null) =>
        GiveGems(GetAggregateGemsForEndlessSiegeRun(nightsSurvived), analyticsEventName: "EndlessSiegeAggregate", origin: origin);

    /// <summary>
    /// The modes are tested in turn, and whatever is not tournament, endless siege or saga is paid
    /// as a campaign level.
    /// </summary>
    private static int ConfiguredGemsForMatch()
    {
        var difficulty = GameSaveData.Difficulty;
        if (GameSaveData.IsInTournamentMode()) return EconomySettings.GetGemsForTournamentLevel(difficulty);

        if (GameSaveData.IsInEndlessSiegeMode())
        {
            // Zero here keeps the nights from being paid twice when
            // GiveAggregateGemsForEndlessSiegeRun pays for the run.
            var isPaidLater = EconomySettings.HasAggregateEndlessSiegeReward;
            return isPaidLater ? 0 : EconomySettings.GetGemsForEndlessSiegeNight(EndlessSiegeData.CurrentDay);
        }

        if (GameSaveData.IsInSagaMode())
        {
            // Needs the difficulty held before this win, since only steps above it are summed.
            // With 0 before and a win at the step numbered 2, steps 1 and 2 are paid; a win no
            // higher than before gives 0. Without the setting or the controller, only the current
            // difficulty pays.
            return EconomySettings.NoRepeatGemRewards && MissionsController.Instance is { } missions
                ? GetAggregateGemsForMission(difficulty, missions.PreviousDifficultyBeforeCompletion)
                : EconomySettings.GetGemsForMission(difficulty);
        }

        // The play count goes in because a campaign level's reward depends on it as well as on the
        // difficulty.
        var playCount = GameSaveData.GetLevelPlayCount(GameSaveData.CampaignMapLevelSelected);
        return EconomySettings.GetGemsForCampaignLevelWithDiminishing(difficulty, playCount);
    }

    /// <summary>Where replays pay nothing, a win also pays for each easier difficulty that was skipped.</summary>
    private static int GetAggregateGemsForMission(GameSaveData.DIFFICULTY currentDifficulty, int previousHighestDifficulty) =>
        Enum.GetValues<GameSaveData.DIFFICULTY>()
            .Where(step => (int)step > previousHighestDifficulty && step <= currentDifficulty)
            .Sum(EconomySettings.GetGemsForMission);
}
