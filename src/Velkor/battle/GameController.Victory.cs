/*
 * DelayedWin resets the optional panels, fills in the time and hands the menu to the method for
 * the current game type. That method settles progress and rewards, and calls ShowResult to clear
 * the stage, open the win screen and give the match's gems. The two ShouldDisable checks decide
 * whether items and stars are handed out at all.
 */
namespace Velkor.Game;

// What a victory is worth in each mode.
public sealed partial class GameController
{
    private const int UpgradePointsPerNight = 2;

    public static bool ShouldDisableItemRewards() => PlatformDetector.IsPortal();

    /// <summary>
    /// A portal gives no stars even where the economy has them.
    /// </summary>
    public static bool ShouldDisableStarRewards() => !EconomySettings.HasChestsAndStars || PlatformDetector.IsPortal();

    public void DelayedWin()
    {
        // A level with an ending of its own comes straight here.
        WinningTeam ??= FriendlyTeam;
        GameLifeCycleAnalytics.WinAnalytics();
        // ShowResult opens the win screen only later, so the search has to include inactive nodes.
        var menu = Hud.winScreen.GetInChildren<WinMenu>(includeInactive: true)!;
        Hud.personalityMessage.Node.SetActive(false);
        Hud.levelRewardPanel.Node.SetActive(false);
        Hud.lockedChestRewardPanel.Node.SetActive(false);
        menu.timePanel.SetActive(GameType != Level.GAME_TYPE.ENDLESS_SIEGE);
        // Part seconds are dropped: 75.9 seconds shows as 01:15.
        menu.timeText.Text = FormatTime(Maths.FloorToInt(Time.SinceSceneLoad));
        menu.tournamentModeProfiles.Node.SetActive(false);

        switch (GameType)
        {
            case Level.GAME_TYPE.SAGA: WinMission(menu); break;
            case Level.GAME_TYPE.CAMPAIGN: WinCampaignLevel(menu); break;
            case Level.GAME_TYPE.TOURNAMENT: WinTournamentRound(menu); break;
            case Level.GAME_TYPE.ENDLESS_SIEGE: WinNight(menu); break;
        }
        // Covers whatever a mode's method changed after its own save, or without one.
        GameSaveData.Save();
    }

    private static void FadeOut() => FadeOutIn.Find()?.StartFadeOut();

    private void WinMission(WinMenu menu)
    {
        var earned = MissionsController.Instance!.LevelCompleted();
        if (earned.ShouldGiveLevelReward) ShowLevelReward(Level.Instance.rewards.FirstOrDefault());
        // The mission's result awards these stars itself rather than through GiveStars, so the
        // check is repeated here.
        if (!ShouldDisableStarRewards()) earned.AwardStars(lootBoxData);

        ShowResult(menu);
        menu.winMessageText.Text = Localization.Localize("Complete!");
    }

    private void WinCampaignLevel(WinMenu menu)
    {
        menu.titleText.Node.SetActive(true);
        // Read before NextLevel advances the campaign, so that the last level still counts its
        // time and reaches the ending.
        var wasFinished = GameSaveData.IsCampaignFinished;
        if (!wasFinished) GameLifeCycleAnalytics.CampaignLevelFinishedAnalytics();

        // False means that no level follows, which on an unfinished campaign leads to
        // FinishCampaign.
        var goesOn = GameSaveData.NextLevel(ShouldDisableItemRewards() ? null : ShowLevelReward);
        if (!wasFinished)
        {
            // A win adds to both totals, while CountLostTime adds to TotalTime alone. A 60-second
            // loss and then a 90-second win add 90 to Time and 150 to TotalTime.
            GameSaveData.Time += Time.SinceSceneLoad;
            GameSaveData.TotalTime += Time.SinceSceneLoad;
            GameSaveData.Save();
        }
        ShowResult(menu);
        GameSaveData.IncrementLevelPlayCount(GameSaveData.CampaignMapLevelSelected);

        if (!wasFinished && !goesOn)
        {
            // ShowResult has already run and given the match's gems; FinishCampaign hides its
            // screen again and awards the completion stars in place of the level's.
            FinishCampaign();
            return;
        }
        GiveStars(LootBoxData.StarsForCampaignLevel);
        menu.winMessageText.Text = Localization.Localize(Level.Instance.winMessage);
        FadeOut();
    }

    /// <summary>
    /// WinMission may pass null when the level lists no rewards, and then the panel stays hidden.
    /// </summary>
    private void ShowLevelReward(LootBoxItem? reward)
    {
        if (reward is not null && !ShouldDisableItemRewards()) Hud.levelRewardPanel.Setup(reward);
    }

    private void FinishCampaign()
    {
        Hud.winScreen.SetActive(false);
        GiveStars(LootBoxData.StarsForCompletingCampaign);
        GameSaveData.ReportCampaignCompleteAnalyticsAndLeaderboards();
        SceneLoader.LoadScene(SceneNames.EndOfGame);
    }

    private void WinTournamentRound(WinMenu menu)
    {
        var opponent = Level.Instance.personality;
        opponent?.GetIconTransparent(icon => ShowPortrait(menu.tournamentModeProfiles, icon));

        // The round must be advanced before asking whether the tournament is won, as the answer
        // depends on it.
        TournamentData.ProgressToNextRound();
        var isChampion = TournamentData.HasWonTournament();
        GiveStars(isChampion ? LootBoxData.StarsForWinningTournament : LootBoxData.StarsForTournamentLevel);
        ShowResult(menu);
        // These come on top of the match's gems that ShowResult has just given.
        if (isChampion) GemController.GiveGemsForTournamentWin(TournamentData.difficulty, giveGemsOrigin);

        menu.titleText.Node.SetActive(false);
        // An opponent without losing lines leaves the message text as it was.
        if (opponent is { aiLost.Length: > 0 }) menu.winMessageText.Text = opponent.GetLocalizedAiLostSaying();
        FadeOut();

        static void ShowPortrait(Image frame, Sprite? icon)
        {
            // The icon arrives through a callback, by which time the menu may be gone.
            if (!frame.Exists() || icon is null) return;

            frame.Sprite = icon;
            frame.Node.SetActive(true);
        }
    }

    private void WinNight(WinMenu menu)
    {
        GiveStars(LootBoxData.StarsForEndlessSiegeLevel);
        GameSaveData.UpgradePoints += UpgradePointsPerNight;
        GameSaveData.Save();
        ShowResult(menu);

        // The night's count is the running total less the total before it: 120 killed with 80
        // before gives 40 tonight.
        var (killed, tonight) = (EndlessSiegeData.ZombiesKilled, EndlessSiegeData.ZombiesKilled - EndlessSiege.zombiesKilledBefore);
        menu.winMessageText.Text =
            $"{tonight} {Terms.Counted("undead_killed_this_night", tonight)}\n{killed} {Terms.Counted("undead_killed_total", killed)}";
        menu.titleText.Node.SetActive(false);
        FadeOut();
    }

    /// <summary>
    /// Gives gems on each call, so a mode's method must call it just once.
    /// </summary>
    private void ShowResult(WinMenu menu)
    {
        ClearTheStage();
        Hud.winScreen.SetActive(true);
        menu.SetupPanels();
        GemController.GiveGemsForEndOfMatch(giveGemsOrigin);
    }

    private void GiveStars(int amount)
    {
        if (!ShouldDisableStarRewards()) lootBoxData.AwardStars(amount);
    }
}
