namespace Velkor.UserInterface.Menus;

/// <summary>
/// The scene "Tournament": it shows the screen that the run's state calls for, and routes the back key. Coming back from a battle or
/// the armory it opens on the ladder. <see cref="TournamentMenuLayout"/> composes it.
/// </summary>
public sealed class TournamentMenu : Component
{
    public Node tournamentBoard = null!, tournamentScreen = null!, resumeScreen = null!, startScreen = null!, mainCanvas = null!;
    public Node winLossCanvas = null!, avatarSelection = null!, backButton = null!, topRightMenu = null!, trophyRoom = null!;
    public Label normalCrowns = null!, hardCrowns = null!, insaneCrowns = null!;
    public Node tournamentMusic = null!;

    /// <summary>The list of everyone a ladder can draw, where the scene has one.</summary>
    public Node? contestantListMenu;

    public static void Back()
    {
        MainMenu.StartWithPlayMenuOpen = true;
        SceneLoader.LoadScene(SceneNames.MainMenu);
    }

    public static void OpenShop()
    {
        Shop.shouldOpenGemShop = true;
        MenuMusicTrigger.Withdraw();
        SceneLoader.LoadScene(SceneNames.Shop);
    }

    public static void OpenAchievements() => AchievementsData.ShowAchievementsUI();

    /// <summary>Draws a new bracket. The buttons that call it choose the screen that follows.</summary>
    public static void StartTournament(int difficulty)
    {
        TournamentData.StartTournament((GameSaveData.DIFFICULTY)difficulty);
        VelkorAnalytics.ReportEvent(VelkorAnalytics.Event.TournamentStart);
    }

    public void ShowRelevantScreen()
    {
        HideScreens();
        mainCanvas.SetActive(true);
        tournamentMusic.SetActive(true);
        switch (TournamentData.GetTournamentState())
        {
            case TournamentData.STATE.READY_TO_START:
                ShowStartScreen();
                break;
            case TournamentData.STATE.IN_PROGRESS when SceneLoader.previousLevel == SceneNames.MainMenu:
                ShowTournamentScreen();
                break;
            case TournamentData.STATE.IN_PROGRESS:
                ShowLadderScreen();
                break;
            case TournamentData.STATE.WIN_LOSS:
                ShowWinLossScreen();
                break;
        }
    }

    public void HideScreens()
    {
        foreach (var screen in (Node[])[winLossCanvas, avatarSelection, tournamentScreen, tournamentBoard, resumeScreen, startScreen])
        {
            screen.SetActive(false);
        }
        backButton.SetActive(true);
        topRightMenu.SetActive(true);
    }

    public void ShowStartScreen()
    {
        HideScreens();
        startScreen.SetActive(true);
        tournamentBoard.SetActive(true);
    }

    public void ShowLadderScreen()
    {
        HideScreens();
        tournamentScreen.SetActive(true);
        backButton.SetActive(false);
        topRightMenu.SetActive(false);
    }

    /// <summary>The resume screen, with the board beside it.</summary>
    public void ShowTournamentScreen()
    {
        HideScreens();
        resumeScreen.SetActive(true);
        tournamentBoard.SetActive(true);
    }

    public void ShowWinLossScreen()
    {
        winLossCanvas.SetActive(true);
        tournamentMusic.SetActive(false);
        MenuMusicPlayer.Instance.SetMusic(null);
    }

    /// <summary>The first that applies: the list of contestants, the trophy room and the ladder close; else the scene is left.</summary>
    public void BackKey()
    {
        if (contestantListMenu is { ActiveSelf: true }) contestantListMenu.SetActive(false);
        else if (trophyRoom.ActiveSelf) trophyRoom.SetActive(false);
        else if (tournamentScreen.ActiveSelf) ShowTournamentScreen();
        else Back();
    }

    protected override void OnStart()
    {
        Time.Scale = 1;
        ShopLoader.Load();
        TournamentData.Load();
        ShowRelevantScreen();
        trophyRoom.SetActive(false);
        normalCrowns.Text = $"{TournamentData.crownsNormal}";
        hardCrowns.Text = $"{TournamentData.crownsHard}";
        insaneCrowns.Text = $"{TournamentData.crownsInsane}";
    }
}
