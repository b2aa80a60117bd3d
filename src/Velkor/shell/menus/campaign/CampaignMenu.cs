/*
 * Switches between the save slots and the choice of difficulty by sending opposite triggers to two
 * animators, with isDifficultyScreenOpen as the record of which is in front. With no campaign
 * saved, OnStart goes straight to the difficulty. Choosing one resets the current slot, saves it
 * and loads the intro, so the slot must have been set before.
 */
namespace Velkor.UserInterface.Menus;

/// <summary>The three save slots, and the choice of difficulty for a new campaign. <see cref="CampaignMenuLayout"/> composes it.</summary>
public sealed class CampaignMenu : Component
{
    public const string Enter = nameof(Enter), Exit = nameof(Exit);
    public const string HasSelectedGameModeBeforeKey = "HasSelectedAGameModeBefore";

    public Animator saveSlotAnimator = null!, difficultySelectAnimator = null!;

    public static CampaignMenu? instance { get; private set; }

    public bool isDifficultyScreenOpen { get; private set; }

    public static void BackToMainMenuButton()
    {
        // Set before the load, so that the main menu finds it when it starts.
        MainMenu.StartWithPlayMenuOpen = true;
        SceneLoader.LoadScene(SceneNames.MainMenu);
    }

    public static void OpenCredits() => SceneLoader.LoadScene(SceneNames.Credits);

    /// <summary>Begins again in the current slot, whatever it held.</summary>
    public static void StartNewCampaignWithDifficulty(GameSaveData.DIFFICULTY difficulty)
    {
        MenuMusicTrigger.Withdraw();
        TrackFirstGameDifficultySelect(difficulty);

        // The reset comes first, so that it cannot undo the two settings below, and the save last,
        // so that it includes them.
        GameSaveData.Reset();
        GameSaveData.Difficulty = difficulty;
        GameSaveData.IsTrackingTotalPlayTime = true;
        GameSaveData.Save();

        // Read after the reset, so it names the new campaign's level: a Level of 1 gives "Level1".
        LevelLoader.SetLevelToLoad($"Level{GameSaveData.Level}");
        SceneLoader.LoadScene(SceneNames.Intro);
    }

    public static bool HasSelectedAGameModeBefore() => Prefs.Has(HasSelectedGameModeBeforeKey);

    public static void TrackFirstGameDifficultySelect(GameSaveData.DIFFICULTY difficulty)
    {
        if (!HasSelectedAGameModeBefore()) SendFirstGameDifficultyAnalytics(difficulty);
    }

    /// <summary>
    /// Reports without asking whether it has done so before. TrackFirstGameDifficultySelect makes
    /// that check, and the key written here stops later reports through it.
    /// </summary>
    public static void SendFirstGameDifficultyAnalytics(GameSaveData.DIFFICULTY difficulty)
    {
        FunnelEvent.ReportFunnelEvent(VelkorAnalytics.Event.FirstGameModeDifficultySelected, difficulty.ToString());
        VelkorAnalytics.ReportEventWithDetail(VelkorAnalytics.Event.FirstGameModeDifficultySelected, difficulty.ToString());
        Prefs.SetInt(HasSelectedGameModeBeforeKey, 1);
        Prefs.Flush();
    }

    public void StartNewCampaignButton() => ShowDifficultyScreen(true);

    public void BackButton()
    {
        // Goes back to the slots only if there is a save to choose. Otherwise the difficulty was
        // the first thing shown, and back leaves the menu.
        if (isDifficultyScreenOpen && GameSaveData.DoesACampaignSaveExist()) ShowDifficultyScreen(false);
        else BackToMainMenuButton();
    }

    protected override void OnStart()
    {
        instance = this;
        if (GameSaveData.DoesACampaignSaveExist()) return;

        StartNewCampaignButton();
        GameSaveData.SetSaveSlot(0);
        // Comes after the exit trigger set above, and moves the animator on at once so that the
        // empty slots do not linger.
        saveSlotAnimator.Advance(1);
    }

    protected override void OnDestroyed()
    {
        // A newer menu may already have taken the place, and must not be cleared by the old one.
        if (instance == this) instance = null;
    }

    private void ShowDifficultyScreen(bool open)
    {
        // A repeated request would set the triggers again and replay the change.
        if (open == isDifficultyScreenOpen) return;

        difficultySelectAnimator.SetTrigger(open ? Enter : Exit);
        saveSlotAnimator.SetTrigger(open ? Exit : Enter);
        isDifficultyScreenOpen = open;
    }
}
