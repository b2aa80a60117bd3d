/*
 * Quit stops time and sound, lets the game type name the next scene, and passes that to
 * RequestSceneChangeAfterAdShow, which blacks out the screen and loads it. Naming the scene also
 * settles progress: an endless night or tournament round that was not won ends its run there.
 */
namespace Velkor.Game;

public sealed partial class GameController
{
    /// <summary>An endless night can be put off only this early, so that a lost one cannot be walked away from.</summary>
    private const float SaveAndQuitSeconds = 30;

    /// <summary>
    /// Gems must exceed this, so exactly 100 still leads to the armory.
    /// </summary>
    private const int GemsWorthAShopVisit = 100;

    /// <summary>
    /// Makes a second Quit do nothing. OnAppQuit reads it too: once it is set, closing the app no
    /// longer forfeits an endless run.
    /// </summary>
    private bool isLeaving;

    private static Level.GAME_TYPE GameType => Level.Instance.GetGameType();

    /// <summary>A newly unlocked unit is shown first; its screen quits when it closes.</summary>
    public void ShowUnlockOrQuit()
    {
        if (!Hud.ShowUnitUnlocks()) Quit();
    }

    public void Restart()
    {
        Time.Scale = 1;
        Music.PlayAudioClip(null);
        Level.Instance.Restart();
    }

    public void Quit()
    {
        if (isLeaving) return;

        Time.Scale = 0;
        Music.Enabled = false;
        foreach (var source in Node.Scene!.Roots.SelectMany(root => root.GetAllInChildren<AudioSource>())) source.Stop();

        // Two of these arms change progress as well as naming a scene, so they must run only once
        // per battle.
        RequestSceneChangeAfterAdShow(GameType switch
        {
            Level.GAME_TYPE.ENDLESS_SIEGE => LeaveEndlessNight(),
            Level.GAME_TYPE.TOURNAMENT => LeaveTournamentRound(),
            Level.GAME_TYPE.SAGA => SceneNames.SagaMenu,
            _ => PlayerWon && !GameSaveData.IsCampaignFinished && GameSaveData.UpgradePoints > 0 ? SceneNames.Armory : SceneNames.Map,
        });
    }

    /// <summary>
    /// This goes around Quit, so LeaveEndlessNight does not run and the night is not counted as
    /// lost.
    /// </summary>
    public void SaveAndQuitForEndlessSiege()
    {
        if (Time.SinceSceneLoad < SaveAndQuitSeconds) RequestSceneChangeAfterAdShow(SceneNames.EndlessSiegePlay);
        else Hud.endlessSiegeCanNotSaveAndQuit.SetActive(true);
    }

    public void RequestSceneChangeAfterAdShow(string sceneName)
    {
        isLeaving = true;
        Canvas.CreateOverlay("Cover", BattleScene.CoverOrder).AddImage("Black").Tinted(Color.Black).Fill();
        VelkorAnalytics.ReportEvent(VelkorAnalytics.Event.AdOpportunity);
        SceneLoader.LoadScene(sceneName);
    }

    /// <summary>
    /// The new run starts at normal difficulty, whatever the old one had.
    /// </summary>
    private static void LoseEndlessRun()
    {
        EndlessSiegeController.Finish();
        EndlessSiegeController.StartNewEndlessSiegeCampaign(GameSaveData.DIFFICULTY.NORMAL);
    }

    private string LeaveEndlessNight()
    {
        // An undecided battle lands here too, because PlayerWon needs a recorded friendly win.
        if (!PlayerWon)
        {
            LoseEndlessRun();
            return SceneNames.EndOfSiege;
        }

        // Every fourth night, a player with gems to spend passes the shop on the way.
        if (GemController.Gems <= GemsWorthAShopVisit || EndlessSiegeData.CurrentDay % 4 != 2) return SceneNames.Armory;

        // Reached with 101 gems or more on days 2, 6, 10 and so on.
        Shop.IsReadyButtonRedirectingToArmoryForEndlessSiege = true;
        return SceneNames.Shop;
    }

    private string LeaveTournamentRound()
    {
        if (!PlayerWon) TournamentData.FinishTournament();
        return SceneNames.Tournament;
    }
}
