/*
 * Builds the endless menu's scene in layers: landscape, storm and rain, then the figures, then a
 * half-transparent screen with the run panel, leaderboard and popups. Build creates the
 * EndlessSiegeMenu first, and the helpers either store their labels and buttons in it or return
 * popups for Build to store. All of these must be in place before the menu's OnStart reads them.
 * Buttons call the menu's methods, and each difficulty card starts a run of its own difficulty.
 */
using static Velkor.Game.Modes.GameSaveData;

namespace Velkor.UserInterface.Menus;

/// <summary>Composes the scene "EndlessSiegePlay": the watch on the left, the dead on the right, and the run between them.</summary>
public static class EndlessSiegeMenuLayout
{
    private const float PanelWidth = 440, ButtonWidth = 320;
    private const float CardWidth = 270;

    public static void Build()
    {
        using var composition = Composition.Begin();
        Camera.CreateMain(Theme.DeepPlum);
        MenuMusicTrigger.Create(EndlessScenery.Music);

        var menu = new EndlessSiegeMenu { storm = EndlessScenery.AddStorm(EndlessScenery.Build(viewX: 4)) };
        EndlessScenery.AddRain();
        AddCast(new Node("Cast"));

        var screen = Canvas.CreateOverlay(SceneNames.EndlessSiegePlay).AddScreen("Screen", "Play/ENDLESS", EndlessSiegeMenu.MainMenuButton);
        // Half transparent, so that the landscape and the cast show through the screen.
        screen.Node.Require<Image>().Alpha = 0.5f;
        screen.Node.Add(menu);
        // Fills the body to catch the taps that call the lightning, and is added ahead of the
        // panel and the leaderboard.
        screen.Body.AddBox("Sky").Fill().Add<PointerArea>().Pressed += menu.LightningTouch;
        screen.Corner.AddIconButton("Leaderboard", "leaderboard", EndlessSiegeLeaderboard.ShowLeaderboard);

        AddRun(screen.Body, menu);
        EndlessSiegeLeaderboard.AddTo(screen.Body).Anchor(Align.TopRight);
        menu.areYouSure = AddWarning(screen, menu);
        menu.difficultySelectMenu = AddDifficulties(screen);
    }

    private static void AddCast(Node stage)
    {
        // The owl and the watch stand at x -6.3 and -4, the undead from 2.4 to 9.4, which leaves
        // the middle to the run panel.
        stage.AddProp("buildings/statue-owl", -6.3f, -2.9f);
        stage.AddWatch(-4);
        stage.AddUndead("zombie-tank", 7.3f, -3.5f);
        stage.AddUndead("zombie-lich", 9.4f, -3.9f);
        stage.AddUndead("zombie", 4.2f, -3.9f);
        stage.AddUndead("zombie-runner", 5.3f, -4.6f);
        stage.AddUndead("zombie-thrower", 6.3f, -4.2f);
        stage.AddUndead("zombie-riser-crawler", 2.4f, -4.6f, "Zombie-Crawl-Stand");
    }

    private static void AddRun(Node body, EndlessSiegeMenu menu)
    {
        var panel = body.AddPanel("Run").Sized(width: PanelWidth).Anchor(Align.Center, 0, 44).Column(12, padding: (34, 26, 34, 36));
        var night = panel.AddBox("Night").Row(12);
        night.AddIcon("moon", 58);
        // The panel's 440 less 34 of padding on either side leaves 372; the icon's 58 and the gap
        // of 12 leave 302 for the text.
        menu.currentDayText = night.AddLine("Text", Theme.Display with { Font = "lato-black", Size = 58 }).AtMost(width: 300);

        var records = panel.AddBox("Records").Dock(Edge.Top).Column(Theme.TinyGap);
        menu.currentDifficultyText = AddRecord(records, "End/DIFFICULTY", "shield");
        menu.bestDaysSurvived = AddRecord(records, "Endless/BEST", "trophy");
        menu.totalZombiesKilled = AddRecord(records, "Endless/KILLS", "skull");

        // Always built; the menu's OnStart hides it when no run is under way.
        menu.continueButton = panel.AddTextButton("Continue", "Result/CONTINUE", EndlessSiegeMenu.ContinueButton, Tone.Amber, "play")
            .Sized(ButtonWidth, 72).Node;
        // Amber marks the main choice. With no run to continue, that is the new one.
        var tone = EndlessSiegeMenu.IsRunUnderWay ? Tone.Plum : Tone.Amber;
        panel.AddTextButton("NewGame", "Endless/NEW_RUN", menu.NewGameButton, tone, "flag").Sized(width: ButtonWidth);
        panel.PopsIn();
    }

    /// <summary>
    /// Returns the empty value label, which the menu's OnStart fills.
    /// </summary>
    private static Label AddRecord(Node records, string term, string icon) => records.AddSetting(term, icon).AddLine("Value", Theme.Number);

    private static Popup AddWarning(ScreenFrame screen, EndlessSiegeMenu menu)
    {
        // The lambda looks up menu.areYouSure when it is called, by which time Build has stored
        // the popup there.
        var popup = screen.AddPopup("AreYouSure", "Pause/ARE_YOU_SURE", () => menu.areYouSure.Close(), tone: Tone.Crimson);
        popup.Body.AddIcon("moon", 88);
        popup.Body.AddText("Endless/NEW_RUN_WARNING");

        var answers = popup.Body.AddBox("Answers").Row(Theme.Gap);
        // Nothing is lost yet: this opens the choice of difficulty, and the new run starts only
        // when a card is picked.
        answers.AddTextButton("StartOver", "Endless/START_OVER", menu.SureNewGameButton, Tone.Crimson);
        answers.AddTextButton("Keep", "Endless/KEEP_RUN", popup.Close, Tone.Amber);
        return popup;
    }

    private static Popup AddDifficulties(ScreenFrame screen)
    {
        // A lambda can't capture an unassigned variable, so it gets a null first. The lambda reads
        // it when the popup is closed, long after AddPopup has returned.
        Popup popup = null!;
        popup = screen.AddPopup("Difficulties", "Campaign/PICK_DIFFICULTY", () => popup.Close(), width: 940);
        var cards = popup.Body.AddBox("Cards").Row(Theme.Gap);

        AddDifficulty(cards, DIFFICULTY.NORMAL, "crown-bronze", viewX: -3).AddUndead("zombie", -3, -4);

        // The undead stand around the card's viewX, or they would be out of its picture: here at
        // 4.6 and 3.2 around 4.
        var hard = AddDifficulty(cards, DIFFICULTY.HARD, "crown-silver", viewX: 4);
        hard.AddUndead("zombie-tank", 4.6f, -3.7f);
        hard.AddUndead("zombie-runner", 3.2f, -4.2f);

        var insane = AddDifficulty(cards, DIFFICULTY.INSANE, "crown", viewX: 9);
        insane.AddUndead("zombie-tank-leader", 9.5f, -3.6f);
        insane.AddUndead("zombie-lich", 7.8f, -4.1f);
        insane.AddUndead("zombie-leader", 10.6f, -4.3f);
        return popup;
    }

    /// <summary>Returns the stage of the card's picture.</summary>
    private static Node AddDifficulty(Node cards, DIFFICULTY difficulty, string crown, float viewX)
    {
        var card = cards.AddCard(difficulty.ToString(), () => EndlessSiegeMenu.StartNewGame(difficulty));
        var content = card.Sized(CardWidth, 400).Content().Column(Theme.SmallGap);
        // All cards show the same landscape, each from its own viewX, in a frame 242 wide.
        var stage = content.AddPictureFrame(CardWidth - 28, 240).AddDiorama(EndlessScenery.Landscape, zoom: 52, new Vector2(viewX, -2.3f));

        var name = content.AddBox("Name").Row(Theme.SmallGap);
        name.AddIcon(crown, 40);
        name.AddLine("Text", Theme.Heading with { Size = 31 }).SetWording(() => DifficultyToString(difficulty));
        // The term is built from the enum's name, as in "Endless/HARD_ABOUT", so a renamed or
        // added difficulty needs a matching term.
        content.AddText($"Endless/{difficulty}_ABOUT", Theme.Body with { Size = 18 }).Sized(CardWidth - 48);
        return stage;
    }
}
