/*
 * Handles the presses on the mode cards and decides whether a newcomer is steered to the campaign.
 * The instance handlers go through AskFirstIfNew, which either enters the mode or hands the same
 * action to the question's Continue button; the static Transition methods do the entering. Enter
 * reports the choice and loads the scene. Setup applies the same newcomer test to the nodes shown
 * or hidden on the menu.
 */
namespace Velkor.UserInterface;

/// <summary>The choice of a mode. A newcomer who picks any but the campaign is first asked whether they are sure.</summary>
public sealed class PlayMenu : Component
{
    private const int LastGuidedLaunch = 3;

    public AreYouSurePlayCampaignFirst areYouSurePlayCampaignFirst = null!;
    public List<Node> stuffToEnableIfTheyShouldPlayClassicCampaign = [], stuffToDisableIfTheyShouldPlayClassicCampaign = [];

    /// <summary>
    /// Both conditions must hold: at 3 launches without a campaign save the player is still guided,
    /// at 4 launches or with a save they are not.
    /// </summary>
    public static bool ShouldGuideUsersToTheClassicCampaign() =>
        RateMenu.NumberTimesOpenedApp <= LastGuidedLaunch && !GameSaveData.DoesACampaignSaveExist();

    public static void PlayButton() => Enter(SceneNames.CampaignMenu, VelkorAnalytics.Event.PlayMenuCampaignButton);

    public static void TransitionToSaga() => Enter(SceneNames.SagaMenu, VelkorAnalytics.Event.PlayMenuSagaButton);

    public static void TransitionToEndlessSiege()
    {
        // Read once, so that the preparation below and the choice of scene at the end rest on the
        // same answer.
        var hasSeenIntro = EndlessSiegeIntro.HasBeenSeen;
        if (!hasSeenIntro)
        {
            EndlessSiegeController.SwitchToEndlessSiegeMode();
            // An intro that was left early is not marked as seen, but the run that it opened may be well under way.
            if (EndlessSiegeData.CurrentDay == 0) EndlessSiegeController.StartNewEndlessSiegeCampaign(GameSaveData.DIFFICULTY.NORMAL);
        }
        Enter(hasSeenIntro ? SceneNames.EndlessSiegePlay : SceneNames.EndlessSiegeIntro, VelkorAnalytics.Event.PlayMenuEndlessSiegeButton);
    }

    public static void TransitionToTournament()
    {
        MenuMusicTrigger.Withdraw();
        Enter(SceneNames.Tournament, VelkorAnalytics.Event.PlayMenuTournamentButton);
    }

    public static void MultiplayerButton() => OpenUrl.OpenURL(Links.Find(Links.SiblingGame));

    public void SagaButton()
    {
        // The first query records that the missions have been opened.
        MissionsController.IsLocked();
        AskFirstIfNew(TransitionToSaga);
    }

    public void EndlessSiegeButton() => AskFirstIfNew(TransitionToEndlessSiege);

    public void PlayTournamentButton() => AskFirstIfNew(TransitionToTournament);

    public void Setup()
    {
        var guide = ShouldGuideUsersToTheClassicCampaign();
        foreach (var node in stuffToEnableIfTheyShouldPlayClassicCampaign) node.SetActive(guide);
        foreach (var node in stuffToDisableIfTheyShouldPlayClassicCampaign) node.SetActive(!guide);
    }

    protected override void OnStart()
    {
        Setup();
        // A merge can bring in a campaign save and so change the answer, hence the second Setup.
        // The event is static and would keep a destroyed menu reachable, so OnDestroyed must
        // unsubscribe.
        CloudSyncManager.OnMergeComplete += Setup;
    }

    protected override void OnDestroyed() => CloudSyncManager.OnMergeComplete -= Setup;

    private static void Enter(string scene, VelkorAnalytics.Event report)
    {
        VelkorAnalytics.ReportEvent(report);
        SceneLoader.LoadScene(scene);
    }

    /// <summary>
    /// The test is made afresh on each press, so it does not depend on when Setup last ran.
    /// </summary>
    private void AskFirstIfNew(Action enter)
    {
        if (ShouldGuideUsersToTheClassicCampaign()) areYouSurePlayCampaignFirst.ShowAreYouSureMenu(enter);
        else enter();
    }
}
