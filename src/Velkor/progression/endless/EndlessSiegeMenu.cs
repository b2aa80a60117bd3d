/*
 * Runs the endless mode's menu, whose labels, popups and storm must be set before OnStart fills
 * them in. Continue goes on to the night, while a new run passes through an optional warning, the
 * choice of difficulty and the intro, which itself ends in GoToNight. The menu also drives the
 * storm, frame by frame.
 */
namespace Velkor.UserInterface.Menus;

/// <summary>The endless mode's menu: the run so far and the records, under a storm that answers a double tap.</summary>
public sealed class EndlessSiegeMenu : Component
{
    private const float TimeOfFirstLightningStrike = 3;
    private const float MinTimeBetweenLightning = 1;
    private const float DoubleTapSeconds = 0.5f;

    public Node continueButton = null!;
    public Label currentDayText = null!, currentDifficultyText = null!, totalZombiesKilled = null!, bestDaysSurvived = null!;
    public Popup difficultySelectMenu = null!, areYouSure = null!;
    public Thunderstorm storm = null!;

    private float lastTouchTime = float.NegativeInfinity;

    /// <summary>
    /// Days count from 0, so a run still on its first night is not under way: it gets no Continue
    /// button, and a new game replaces it without a warning.
    /// </summary>
    public static bool IsRunUnderWay => EndlessSiegeData.CurrentDay != 0;

    /// <summary>By way of the armory, if there are points to spend.</summary>
    public static void GoToNight()
    {
        // Set before the branch, as the level is the same whether or not the armory comes first.
        LevelLoader.SetLevelToLoad(EndlessSiege.LevelName);
        if (GameSaveData.UpgradePoints > 0) SceneLoader.LoadScene(SceneNames.Armory);
        else SceneLoader.LoadScene(SceneNames.Game, showMinerLoadingForLongerLoadTimes: true);
    }

    public static void ContinueButton()
    {
        EndlessSiegeController.SwitchToEndlessSiegeMode();
        // OnStart hides the button when no run is under way; a call without one begins a run on
        // normal.
        if (!IsRunUnderWay) EndlessSiegeController.StartNewEndlessSiegeCampaign(GameSaveData.DIFFICULTY.NORMAL);
        GoToNight();
    }

    public static void StartNewGame(GameSaveData.DIFFICULTY difficulty)
    {
        Log.Info($"Hit new game button: {EndlessSiegeData.CurrentDay}");
        EndlessSiegeController.SwitchToEndlessSiegeMode();
        EndlessSiegeController.StartNewEndlessSiegeCampaign(difficulty);
        SceneLoader.LoadScene(SceneNames.EndlessSiegeIntro);
    }

    public static void MainMenuButton()
    {
        MainMenu.StartWithPlayMenuOpen = true;
        SceneLoader.LoadScene(SceneNames.MainMenu);
    }

    public void NewGameButton() => (IsRunUnderWay ? areYouSure : difficultySelectMenu).Open();

    public void SureNewGameButton()
    {
        areYouSure.Close();
        difficultySelectMenu.Open();
    }

    public void LightningTouch(PointerEvent _)
    {
        // The first touch is measured from negative infinity, so it can't count as a double tap.
        // Touches at 10.0 and 10.4 do, but lightning also needs more than a second since the last
        // strike.
        var isDoubleTap = Time.Now - lastTouchTime < DoubleTapSeconds;
        if (isDoubleTap && Time.Now - storm.timeOfLastLightningStrike > MinTimeBetweenLightning) storm.LightningMultipleStrikes();
        lastTouchTime = Time.Now;
    }

    protected override void OnStart()
    {
        continueButton.SetActive(IsRunUnderWay);
        currentDayText.Text = EndlessSiege.NightTitle;
        currentDifficultyText.Text = GameSaveData.DifficultyToString(EndlessSiegeData.Difficulty);
        totalZombiesKilled.Text = $"{EndlessSiegeData.TotalZombiesKilled}";
        var best = EndlessSiegeData.BestDaysSurvived;
        bestDaysSurvived.Text = $"{best} {Terms.Counted("longest_run_nights", best)}";

        // A player who has not seen the story is sent to it at once, and its end leads to the
        // night, not back here.
        if (!EndlessSiegeIntro.HasBeenSeen) SceneLoader.LoadScene(SceneNames.EndlessSiegeIntro);
        storm.nextLightningStrike = Time.Now + TimeOfFirstLightningStrike;
    }

    protected override void OnFrame() => storm.LightningUpdate();
}
