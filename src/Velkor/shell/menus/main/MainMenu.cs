/*
 * Runs the title screen once MainMenuLayout has filled in its fields. OnCreated prepares the
 * language menu, and OnStart schedules the rating menu, tries the free chest, restores the play
 * menu or settings if a static flag asks for it, and finally waits to report that the menu is
 * ready. The title and the play menu have an animator each, and isPlayMenuOpen records which of
 * the two is in view. The static button handlers mostly load another scene.
 */
namespace Velkor.UserInterface.Menus;

/// <summary>The title screen, and the play menu that slides over it. <see cref="MainMenuLayout"/> composes it.</summary>
public sealed partial class MainMenu
{
    /// <summary>
    /// These trigger names are shared with the layouts that register them on the animators, so both
    /// sides must use the constants.
    /// </summary>
    public const string AnimateIn = nameof(AnimateIn), AnimateOut = nameof(AnimateOut), StartClosed = "startClosed";

    private const string FreeChestKey = "HasAttemptedToGiveLongTermUserFreeChest";
    private const int LaunchesOfALongTermUser = 3;
    private const float RateDelay = 1;

    public RateMenu rateMenu = null!;
    public LanguageSelectMenu languageSelectMenu = null!;
    public Animator playMenuAnimator = null!, mainMenuAnimator = null!;
    public MenuController? settingsMenuController;

    /// <summary>Set before loading the menu, to land on the play menu.</summary>
    public static bool StartWithPlayMenuOpen { get; set; }

    public bool isPlayMenuOpen { get; private set; }

    /// <summary>Runs once for an installation, so only those who had played before it was introduced get the chest.</summary>
    public static void GiveLongTermUserFreeChest()
    {
        if (Prefs.Has(FreeChestKey)) return;

        // The key is written before the launches are counted, so the check is spent either way: a
        // player seen here at 2 launches gets nothing and is not looked at again at 3.
        Prefs.SetInt(FreeChestKey, 1);
        if (RateMenu.NumberTimesOpenedApp < LaunchesOfALongTermUser) return;

        InventoryController.GiveItem(Item.BASIC_LOOT_BOX, 1, false);
        Logging.Log("Give longer term users a free chest");
    }

    public static void PlayButton() => SceneLoader.LoadScene(SceneNames.CampaignMenu);

    public static void PlayTournamentButton() => SceneLoader.LoadScene(SceneNames.Tournament);

    public static void EncylopediaButton() => SceneLoader.LoadScene(SceneNames.GameGuide);

    public static void CreditsButton() => SceneLoader.LoadScene(SceneNames.Credits);

    public static void AchievementsButton() => AchievementsData.ShowAchievementsUI();

    public static void LeaderboardsButton()
    {
        if (VelkorSocial.IsAuthenticated) VelkorSocial.ShowLeaderboardUI();
    }

    public static void StoreButton()
    {
        MenuMusicTrigger.Withdraw();
        SceneLoader.LoadScene(SceneNames.Shop);
    }

    public static void PurchaseMenuButton()
    {
        // The flag is set before the load begins, so that it is in place by the time the shop
        // scene starts.
        Shop.shouldOpenGemShop = true;
        StoreButton();
    }

    public static void SkinButton()
    {
        Shop.shouldOpenSkinShop = true;
        StoreButton();
    }

    public static void OpenChestMenu()
    {
        Shop.shouldOpenChestsShop = true;
        StoreButton();
    }

    public void PlayMenuButton()
    {
        // The guard keeps a second press from firing the triggers and reporting the event again.
        if (!isPlayMenuOpen) OpenPlayMenu(AnimateOut, VelkorAnalytics.Event.GameModeMenuOpen);
    }

    public void MainMenuButton()
    {
        if (!isPlayMenuOpen) return;

        playMenuAnimator.SetTrigger(AnimateOut);
        mainMenuAnimator.SetTrigger(AnimateIn);
        isPlayMenuOpen = false;
    }

    /// <summary>
    /// Switching the language menu on here makes it build its cards and hide itself at once. Left
    /// until later, the first press on Language would do that instead and seem to open nothing.
    /// </summary>
    protected override void OnCreated() => languageSelectMenu.Node.SetActive(true);

    protected override void OnStart()
    {
        StartupProfiler.Mark("MainMenu.Start");
        StartupProfiler.Mark("MainMenu.SetupMainMenu.Start");
        After(RateDelay, rateMenu.Init);
        StartupProfiler.Mark("MainMenu.SetupMainMenu.Complete");

        if (DevModeAccessMenu.IsInLimitedMode) RemoteConfigManager.ForceRefresh();
        GiveLongTermUserFreeChest();

        // The flag is static and outlives the scene, so it is cleared after use; otherwise each
        // later visit would land on the play menu too.
        if (StartWithPlayMenuOpen) OpenPlayMenu(StartClosed, VelkorAnalytics.Event.GameModeMenuOpenAfterBackButton);
        StartWithPlayMenuOpen = false;

        if (SettingsPopup.ShouldOpenOnMainMenu && settingsMenuController is not null)
        {
            settingsMenuController.Show();
            SettingsPopup.ShouldOpenOnMainMenu = false;
        }

        // The player who comes back finds the play menu already in its place.
        playMenuAnimator.Advance(1);
        Run(ReportWhenReady());
    }

    /// <summary>
    /// Both ways in bring the play menu on with AnimateIn; only the title's trigger differs,
    /// AnimateOut for a press and StartClosed for a return.
    /// </summary>
    private void OpenPlayMenu(string titleTrigger, VelkorAnalytics.Event report)
    {
        playMenuAnimator.SetTrigger(AnimateIn);
        mainMenuAnimator.SetTrigger(titleTrigger);
        isPlayMenuOpen = true;
        VelkorAnalytics.ReportEvent(report);
    }
}
