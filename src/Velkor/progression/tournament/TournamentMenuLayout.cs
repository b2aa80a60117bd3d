using static Velkor.Game.Modes.GameSaveData;

namespace Velkor.UserInterface.Menus;

/// <summary>
/// Composes the scene "Tournament" on the desert arena: the player's board on the left, the start or resume screen beside it, and
/// the ladder, the end of a run, the avatars and the trophy room over them. The menu shows one at a time.
/// </summary>
public static class TournamentMenuLayout
{
    public const string Music = "tournament";

    private const float BoardWidth = 300, CardWidth = 270, CardHeight = 400, PictureHeight = 220;

    /// <summary>How much taller the difficulty cards and their pictures stand on a 4:3 screen.</summary>
    private const float SquarerCardRise = 150;

    /// <summary>The picture's scale, and the height on its stage of the picture's foot, which the scene stands on.</summary>
    private const float DioramaZoom = 50, PictureFoot = -4.6f;
    private const float PortraitSize = 150;

    public static void Build()
    {
        using var composition = Composition.Begin();
        Kit.CreateBackdrop("desert", viewX: -2);
        var menu = new TournamentMenu();
        menu.tournamentMusic = MenuMusicTrigger.Create(Music, disableMusicOnObjectDisable: true).Node;

        var canvas = Canvas.CreateOverlay(SceneNames.Tournament);
        canvas.Node.Add(menu);
        var screen = canvas.AddScreen("Screen", "Play/TOURNAMENT", menu.BackKey);
        (menu.mainCanvas, menu.backButton, menu.topRightMenu) = (canvas.Node, AddHeader(screen), screen.Corner);
        AddCorner(screen.Corner);

        var middle = screen.Body.AddBox("Middle").Anchor(Align.Center, 0, -6).Row(Theme.Gap, align: Align.Top, stretch: true);
        menu.tournamentBoard = AddBoard(middle, menu);
        menu.startScreen = AddStart(middle, menu);
        menu.resumeScreen = AddResume(middle, menu);
        menu.tournamentScreen = TournamentLadderLayout.Build(screen.Node, menu).Node.Parent!;

        menu.avatarSelection = AvatarSelectLayout.Build(screen, () => ShowAgain(menu.tournamentBoard)).Node;
        menu.trophyRoom = AddTrophyRoom(screen, menu);
        menu.contestantListMenu = ContestantListLayout.Build(screen).Node;
        menu.winLossCanvas = TournamentWinLossLayout.Build(menu);
    }

    /// <summary>The way back and the title, which the ladder hides together: it has its own.</summary>
    private static Node AddHeader(ScreenFrame screen)
    {
        var header = screen.Node.AddBox("Header").Fill();
        screen.BackButton!.Node.SetParent(header, keepWorldPosition: false);
        screen.Title!.Node.Parent!.SetParent(header, keepWorldPosition: false);
        return header;
    }

    /// <summary>Shown afresh, the board shows the avatar just taken.</summary>
    private static void ShowAgain(Node board)
    {
        board.SetActive(false);
        board.SetActive(true);
    }

    private static void AddCorner(Node corner)
    {
        var gems = corner.AddCounter("Gems", "gem");
        gems.SetWording(() => $"{GemController.Gems:N0}");
        corner.AddIconButton("Shop", "shop", TournamentMenu.OpenShop);
        corner.AddIconButton("Achievements", "medal", TournamentMenu.OpenAchievements);
    }

    /// <summary>The player as the ladder knows them: the avatar, the crowns won, and the ways to the avatars and the trophies.</summary>
    private static Node AddBoard(Node middle, TournamentMenu menu)
    {
        var board = middle.AddPanel("Profile").Sized(BoardWidth).Column(Theme.SmallGap, padding: (24, 24, 24, 28), Align.Center).Hidden();
        board.AddLine("Heading", Theme.Heading).SetTerm("Tournament/PROFILE");

        var frame = board.AddImage("Portrait", "ui/card-selected").PassThrough().Square(PortraitSize);
        var picture = frame.AddImage("Picture").PassThrough().Fill(8).KeepAspect();
        frame.Node.Add(new ProfileDisplayPicture { profile = picture, avatars = ProfileDisplayPicture.Pictures() });
        board.AddLine("Avatar", Theme.Caption).SetWording(() => Localization.Localize(TournamentData.avatar));
        board.AddTextButton("Avatars", "Tournament/CHANGE_AVATAR", () => menu.avatarSelection.SetActive(true), icon: "profile").Sized(250);

        board.AddDivider(240);
        var crowns = board.AddBox("Crowns").Row(Theme.SmallGap);
        crowns.AddIcon("crown", Theme.Icon);
        crowns.AddLine("Total", Theme.Number with { Size = 26 }).SetWording(() => CrownsWon(TournamentData.TotalCrowns()))
            .AtMost(width: BoardWidth - 48 - Theme.Icon - Theme.SmallGap);
        board.AddTextButton("Trophies", "Tournament/TROPHY_ROOM", () => menu.trophyRoom.SetActive(true), icon: "trophy").Sized(250);
        board.AddTextButton("Contestants", "Tournament/CONTESTANTS", () => menu.contestantListMenu!.SetActive(true), icon: "book").Sized(250);
        board.PopsIn();
        return board;
    }

    /// <summary>A card for each difficulty. Each draws a bracket and shows it.</summary>
    private static Node AddStart(Node middle, TournamentMenu menu)
    {
        var start = middle.AddBox("Start").Column(Theme.SmallGap).Hidden();
        start.AddRibbon("Choose", "Tournament/CHOOSE_DIFFICULTY").Node.Parent!.SetScale(0.8f);
        var cards = start.AddBox("Difficulties").Row(Theme.Gap);

        AddDifficulty(cards, menu, DIFFICULTY.NORMAL, "crown-bronze", stage =>
        {
            stage.AddActor("vivededuvo", "Vivededuvo-Attack1", -1.1f, -4.2f);
            stage.AddIdler("miner", 1.2f, -4.2f, isEnemy: true);
        });
        AddDifficulty(cards, menu, DIFFICULTY.HARD, "crown-silver", stage =>
        {
            stage.AddActor("dariviva", "Dariviva-Block-Stand", -1.1f, -4.3f);
            stage.AddActor("archer", "Zedovura-Stand", 1.3f, -4, isEnemy: true);
        });
        AddDifficulty(cards, menu, DIFFICULTY.INSANE, "crown", stage =>
        {
            stage.AddActor("rerirari", "Rerirari-Stand", -1.3f, -4.3f);
            stage.AddIdler("giant", 1.2f, -3.8f, isEnemy: true);
        });
        start.PopsIn(0.05f);
        return start;
    }

    private static void AddDifficulty(Node cards, TournamentMenu menu, DIFFICULTY difficulty, string crown, Action<Node> dress)
    {
        var card = cards.AddCard(difficulty.ToString(), () =>
        {
            TournamentMenu.StartTournament((int)difficulty);
            menu.ShowLadderScreen();
        });
        var content = card.Sized(CardWidth, CardHeight).Content().Column(Theme.SmallGap);
        var window = content.AddPictureFrame(CardWidth - 28, PictureHeight);
        window.Add<Mask>();

        // A squarer screen has height to spare, which the cards take rather than leave bare ground below them. The scene keeps its
        // feet at the foot of the picture, so that a taller picture shows more sky.
        card.Node.Add(TallerWhenSquarer(CardHeight));
        window.Parent!.Add(TallerWhenSquarer(PictureHeight));
        var scene = window.AddBox("Scene").Anchor(Align.Bottom, 0, 0, CardWidth - 36, PictureHeight + SquarerCardRise);
        dress(scene.AddDiorama("desert", DioramaZoom, new Vector2(0, PictureFoot)));

        var name = content.AddBox("Name").Row(Theme.SmallGap);
        name.AddIcon(crown, 40);
        name.AddLine("Text", Theme.Heading with { Size = 31 }).SetWording(() => DifficultyToString(difficulty));
        content.AddText($"Tournament/{difficulty}_ABOUT", Theme.Body with { Size = 18 }).Sized(CardWidth - 40);
    }

    private static SetRectHeightBasedOnAspectRatio TallerWhenSquarer(float height) =>
        new() { minAspectRatio = 4 / 3f, maxAspectRatio = 16 / 9f, minHeight = height + SquarerCardRise, maxHeight = height };

    /// <summary>The run under way, for a player who comes from the main menu.</summary>
    private static string CrownsWon(int crowns) => Terms.Format("Tournament/CROWNS_WON", crowns, Terms.Counted("crowns_won", crowns));

    private static Node AddResume(Node middle, TournamentMenu menu)
    {
        var panel = middle.AddPanel("Resume").Sized(520).Column(Theme.Gap, padding: (34, 28, 34, 34), Align.Center).Hidden();
        panel.AddLine("Heading", Theme.Heading with { Size = 32 }).SetTerm("Tournament/UNDER_WAY");

        var crest = panel.AddBox("Crest").Sized(200, 150);
        crest.AddRays(Theme.Gold, 260);
        var gems = crest.Add(new TournamentGemSelector
        {
            normalGem = crest.AddIcon("crown-bronze", 120).Node,
            hardGem = crest.AddIcon("crown-silver", 120).Node,
            insaneGem = crest.AddIcon("crown", 120).Node,
        });
        gems.normalGem.PopsIn();

        var facts = panel.AddBox("Facts").Dock(Edge.Top).Column(Theme.TinyGap);
        panel.Add(new TournamentResumeBoard
        {
            round = facts.AddSetting("Tournament/ROUND", "flag").AddLine("Value", Theme.Number),
            difficulty = facts.AddSetting("End/DIFFICULTY", "shield").AddLine("Value", Theme.Number),
        });
        panel.AddTextButton("ResumeRun", "Tournament/RESUME", menu.ShowLadderScreen, Tone.Amber, "play").Sized(340, 76);
        panel.PopsIn(0.05f);
        return panel;
    }

    private static Node AddTrophyRoom(ScreenFrame screen, TournamentMenu menu)
    {
        Popup popup = null!;
        popup = screen.AddPopup("TrophyRoom", "Tournament/TROPHY_ROOM", () => popup.Close(), width: 860);
        var shelf = popup.Body.AddBox("Shelf").Row(Theme.LargeGap, align: Align.Bottom);
        TournamentData.Load();
        menu.normalCrowns = AddTrophy(shelf, DIFFICULTY.NORMAL, "crown-bronze", 100, TournamentData.crownsNormal);
        menu.insaneCrowns = AddTrophy(shelf, DIFFICULTY.INSANE, "crown", 150, TournamentData.crownsInsane);
        menu.hardCrowns = AddTrophy(shelf, DIFFICULTY.HARD, "crown-silver", 120, TournamentData.crownsHard);
        popup.Body.AddText("Tournament/TROPHY_ROOM_ABOUT", Theme.Note).Sized(700);
        return popup.Node;
    }

    /// <summary>A crown on a plinth, as large as it is hard to win, and grey until it is won. Returns the count under it.</summary>
    private static Label AddTrophy(Node shelf, DIFFICULTY difficulty, string crown, float size, int won)
    {
        var stand = shelf.AddBox(difficulty.ToString()).Column(Theme.SmallGap);
        var seat = stand.AddBox("Seat").Square(size + 40);
        seat.AddRays(Theme.Gold, size * 2).Node.SetActive(won > 0);
        var picture = seat.AddIcon(crown, size).PopsIn(0.1f);
        picture.Greyness = won > 0 ? 0 : 1;
        var plinth = stand.AddImage("Plinth", "ui/plate").PassThrough().Column(padding: (20, 8, 20, 14)).Sized(200);
        plinth.AddLine("Name", Theme.Caption).SetWording(() => DifficultyToString(difficulty));
        return plinth.AddLine("Count", Theme.Number with { Size = 40 }, "0");
    }
}
