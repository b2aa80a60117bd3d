/*
 * Builds the play menu screen: a row of mode cards, a link to the multiplayer game, and the
 * question put to newcomers. AddMode makes each card from a name, an action and a callback that
 * places the figures in its picture. Build then adds the extras that single cards need, registers
 * the nodes that PlayMenu.Setup switches, and puts the sliding animator on the screen's node,
 * where MainMenuLayout looks for it.
 */
namespace Velkor.UserInterface;

public static class PlayMenuLayout
{
    private const float CardWidth = 290, CardHeight = 490;
    /// <summary>
    /// Of a card's height of 490 the picture takes 320 and the description 84, which leaves 86 for
    /// the name, the gaps and the padding. Raising one means lowering another.
    /// </summary>
    private const float PictureHeight = 320;

    /// <summary>What is left of a card under its picture and name: four lines, and a longer language's words shrink into it.</summary>
    private const float AboutHeight = 84, AboutMinSize = 15;
    private const float Zoom = 52;

    public static PlayMenu Build(SceneObject parent, Action onBack)
    {
        var screen = parent.AddScreen("Play Menu", "Play/TITLE", onBack);
        var menu = screen.Node.Add(new PlayMenu());
        var cards = screen.Body.AddBox("Modes").Anchor(Align.Center, 0, 14).Row(Theme.Gap);

        // The campaign enters directly through a static handler. The other three use the menu's
        // instance handlers, which may ask the newcomer's question first.
        var campaign = AddMode(cards, "Campaign", PlayMenu.PlayButton, "meadow", stage =>
        {
            stage.AddProp("buildings/statue-owl", -1.2f, -3, 0.85f);
            stage.AddIdler("archer", 1.6f, -3.6f);
            stage.AddActor("vivededuvo", "Cheering", 0.3f, -4.4f);
        });
        var missions = AddMode(cards, "Missions", menu.SagaButton, "coast", stage =>
        {
            stage.AddProp("chests/golden", 1.3f, -3.9f, 1.3f);
            stage.AddIdler("rerirari", -1.5f, -3.6f);
            stage.AddIdler("miner", -0.4f, -4.4f);
        });
        AddMode(cards, "Endless", menu.EndlessSiegeButton, "night", stage =>
        {
            stage.AddActor("zombie-tank", "Zombie-Stand", 1.6f, -3, isEnemy: true);
            stage.AddActor("zombie", "Zombie-Attack1", 0.9f, -4.4f, isEnemy: true);
            stage.AddActor("dariviva", "Dariviva-Block-Stand", -1.3f, -4.4f);
        });
        AddMode(cards, "Tournament", menu.PlayTournamentButton, "desert", stage =>
        {
            stage.AddProp("icons/trophy", 0, -0.6f, 2.4f);
            stage.AddActor("vivededuvo", "Vivededuvo-Attack1", -1.1f, -4.3f);
            stage.AddActor("dariviva", "Dariviva-Block-Stand", 1.1f, -4.3f, isEnemy: true);
        });

        // The padlock starts hidden and is handed to SagaModeLock as what to show when locked. It
        // is kept outside the layout so that it does not push the card's content about.
        var padlock = missions.AddIcon("lock", Theme.LargeIcon).OutsideLayout().Hidden();
        missions.Node.Add(new SagaModeLock { stuffToShowWhenLocked = [padlock.Node] });
        missions.Node.Add(new MissionsToPlayAttention(missions.AddBadge()));

        // The ribbon's parent is what gets placed, scaled and registered, so that the ribbon is
        // switched on and off as a whole.
        var startHere = campaign.AddRibbon("Start Here", "Play/START_HERE", Tone.Amber).Node.Parent!
            .OutsideLayout().Anchor(Align.Top, 0, 46);
        startHere.SetScale(0.66f);
        menu.stuffToEnableIfTheyShouldPlayClassicCampaign.Add(startHere);

        var more = screen.Body.AddBox("More").Anchor(Align.Bottom);
        more.AddSmallButton("Multiplayer", "Play/MULTIPLAYER", PlayMenu.MultiplayerButton, icon: "link").Anchor(Align.Bottom).Node
            .Add(new VelkorAdView());
        menu.stuffToDisableIfTheyShouldPlayClassicCampaign.Add(more);

        menu.areYouSurePlayCampaignFirst = AddQuestion(screen);
        // The cards are offset by 160 downwards and the title's middle by 120 upwards, so the two
        // screens move apart. This one starts hidden until MainMenu fires AnimateIn.
        screen.Node.SlidesOn(MainMenu.AnimateIn, MainMenu.AnimateOut, cards, new Vector2(0, -160), startsShown: false);
        return menu;
    }

    /// <summary>
    /// The name also forms the localisation terms: "Missions" gives Play/MISSIONS for the heading
    /// and Play/MISSIONS_ABOUT for the description, so a new mode needs both.
    /// </summary>
    private static Button AddMode(Node cards, string name, Action onPress, string landscape, Action<Node> dress)
    {
        var card = cards.AddCard(name, onPress).Sized(CardWidth, CardHeight);
        var content = card.Content().Column(Theme.SmallGap);
        dress(content.AddPictureFrame(CardWidth - 28, PictureHeight).AddDiorama(landscape, Zoom, new Vector2(0, -1.95f)));

        var term = $"Play/{name.ToUpperInvariant()}";
        content.AddLine("Name", Theme.Heading with { Size = 32 }).SetTerm(term).AtMost(CardWidth - 40);
        content.AddText($"{term}_ABOUT", Theme.Body with { Size = 19 }).Sized(CardWidth - 48, AboutHeight).Shrink(AboutMinSize);
        return card;
    }

    private static AreYouSurePlayCampaignFirst AddQuestion(ScreenFrame screen)
    {
        Popup popup = null!;
        popup = screen.AddPopup("Are You Sure", "Play/SURE_TITLE", () => popup.Close(), width: 660);
        popup.Body.AddIcon("map", Theme.LargeIcon * 1.5f);
        popup.Body.AddText("Play/SURE_TEXT");

        var answers = popup.Body.AddBox("Answers").Row(Theme.Gap);
        // Continue gets no action here, because ShowAreYouSureMenu binds the chosen mode each time
        // it opens. That method adds the click sound as well, so the button's own is silenced to
        // keep it from playing twice.
        var onward = answers.AddTextButton("Continue", "Play/SURE_CONTINUE");
        onward.IsSilent = true;
        answers.AddTextButton("To Campaign", "Play/SURE_CAMPAIGN", PlayMenu.PlayButton, Tone.Amber, "flag");
        return popup.Node.Add(new AreYouSurePlayCampaignFirst(onward));
    }
}
