/*
 * Builds the pause popup with its switches, one row of exits for each kind of battle, and two
 * smaller popups on top. Some nodes go to the Hud and the rest to PauseMenu, which picks the row
 * by game type and closes the smaller popups whenever it is enabled. Those fields must therefore
 * be filled before the popup is first switched on, for PauseMenu does not check them.
 */
namespace Velkor.UserInterface.Menus;

internal static class PauseMenuLayout
{
    /// <summary>
    /// Looked up anew at each press, since the buttons call it from lambdas. Nothing here needs the
    /// controller while the menu is being built.
    /// </summary>
    private static GameController Battle => GameController.Instance;

    public static void Build(Hud hud, Canvas canvas)
    {
        var popup = canvas.AddPopup("PauseMenu", "Pause/TITLE", width: 600);
        popup.Node.Require<Image>().Color = Theme.Shade.WithAlpha(0.4f);
        var menu = popup.Node.Add<PauseMenu>();
        hud.pauseMenu = popup.Node;

        var switches = popup.Body.AddBox("Switches").Dock(Edge.Top).Column(Theme.TinyGap);
        // PauseMenu sets the switches silently on opening, so these callbacks are meant for the
        // player's own changes.
        menu.toggleMusic = switches.AddSetting("Settings/MUSIC", "music").AddSwitch("Music", onChange: menu.MusicToggle);
        menu.toggleSound = switches.AddSetting("Settings/SOUND", "sound").AddSwitch("Sound", onChange: menu.SoundToggle);
        menu.toggleUI = switches.AddSetting("Pause/SMALL_CONTROLS", "hand").AddSwitch("SmallControls", onChange: menu.UISizeToggle);

        menu.areyouSure = AddConfirmation(popup.Node);
        hud.endlessSiegeCanNotSaveAndQuit = AddTooLateNotice(popup.Node);

        // Campaign and saga battles share this row. They can be left at once, with no question
        // asked.
        menu.campaignMenu = AddWaysOut(popup, "Campaign");
        hud.restartButton = menu.campaignMenu.AddTextButton("Restart", "Pause/RESTART", () => Battle.Restart(), icon: "restart").Grow();
        menu.campaignMenu.AddTextButton("Quit", "Pause/QUIT", () => Battle.Quit(), Tone.Crimson, "exit").Grow();

        menu.tournamentMenu = AddWaysOut(popup, "Tournament");
        // Only opens the question. The battle is quit by the "Leave" button in AddConfirmation,
        // which the endless row's "GiveUp" reaches too.
        menu.tournamentMenu.AddTextButton("Forfeit", "Pause/FORFEIT", menu.areyouSure.Open, Tone.Crimson, "flag").Grow();

        menu.endlessSiegeMenu = AddWaysOut(popup, "Endless");
        menu.endlessSiegeMenu.AddTextButton("SaveAndQuit", "Pause/SAVE_AND_QUIT", () => Battle.SaveAndQuitForEndlessSiege()).Grow();
        menu.endlessSiegeMenu.AddTextButton("GiveUp", "Pause/GIVE_UP", menu.areyouSure.Open, Tone.Crimson, "flag").Grow();

        popup.Body.AddTextButton("Resume", "Pause/RESUME", menu.Resume, Tone.Amber, "play").Sized(300, 72);
    }

    private static Node AddWaysOut(Popup popup, string mode) => popup.Body.AddBox(mode).Dock(Edge.Top).Row(Theme.SmallGap);

    private static Popup AddConfirmation(Node parent)
    {
        // The lambda below captures the variable before AddPopup has returned. It reads it only
        // when called, and by then it holds the popup.
        Popup popup = null!;
        popup = parent.AddPopup("AreYouSure", "Pause/ARE_YOU_SURE", () => popup.Close(), tone: Tone.Crimson);
        popup.Body.AddIcon("flag", 88);
        popup.Body.AddText("Pause/COUNTS_AS_DEFEAT");

        var answers = popup.Body.AddBox("Answers").Row(Theme.Gap);
        answers.AddTextButton("Leave", "Pause/GIVE_UP", () => Battle.Quit(), Tone.Crimson);
        answers.AddTextButton("Stay", "Pause/FIGHT_ON", popup.Close, Tone.Amber);
        return popup;
    }

    private static Node AddTooLateNotice(Node parent)
    {
        Popup popup = null!;
        popup = parent.AddPopup("CannotSave", "Pause/TOO_LATE", () => popup.Close());
        popup.Body.AddIcon("moon", 88);
        popup.Body.AddText("Pause/TOO_LATE_TEXT");
        popup.Body.AddTextButton("Stay", "Pause/FIGHT_ON", popup.Close, Tone.Amber);
        // Returns the node, because the Hud's field is switched with SetActive and not through the
        // popup.
        return popup.Node;
    }
}
