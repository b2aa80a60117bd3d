/*
 * Composes the game guide: a row of tabs above a frame that holds one panel for each topic. Build
 * has AddPanel create a hidden, tagged panel with its tab, then passes the panel to the method
 * that fills it. Most topics use AddSpread, which puts a diorama beside numbered paragraphs and
 * returns the stage for actors and props. A GameGuide component added at the end shows the gold
 * panel first, and the tabs then switch panels through GameGuide.PickPanel.
 */
namespace Velkor.UserInterface;

public static partial class GameGuideLayout
{
    private const float Width = 1160, Height = 540;
    private const float PictureWidth = 500;

    public static void Build()
    {
        using var composition = Composition.Begin();
        MenuMusicTrigger.Create();
        var screen = Kit.CreateScreen(nameof(GameGuide), "Guide/TITLE", GameGuide.BackButton, landscape: "coast");
        screen.Corner.AddSmallButton("Credits", "Settings/CREDITS", GameGuide.OpenCredits, icon: "heart");

        // The negative gap lets the tabs overlap the frame's edge by 6.
        var book = screen.Body.AddBox("Book").Column(-6);
        var tabs = book.AddTabs("Tabs");
        var frame = book.AddImage("Frame", "ui/panel").Sized(Width, Height).Node;

        // This panel is kept in a variable because it is also the guide's default panel below.
        var gold = AddPanel("GOLD", "gold");
        AddGold(gold);
        AddStances(AddPanel("STANCES", "flag"));
        AddSteering(AddPanel("STEERING", "hand"));
        AddUnits(AddPanel("UNITS", "helmet"));
        AddSpells(AddPanel("SPELLS", "potion"));
        if (PlatformDetector.IsDesktopPlatform()) AddControls(AddPanel("CONTROLS", "keyboard"));
        screen.Node.Add(new GameGuide { defaultPanel = gold });

        // Tabs appear in the order of these calls. The topic names the panel and forms the tab's
        // term, as in Guide/GOLD.
        Node AddPanel(string topic, string icon)
        {
            var panel = frame.AddBox(topic).Fill((26, 26, 26, 30)).Hidden();
            // PickPanel finds the panels to hide by this tag; an untagged panel would stay visible
            // beneath the next one.
            panel.Tag = GameGuide.PanelTag;
            panel.Add(new EaseUI { moveFromOffset = new Vector2(0, -10), delay = 0 });
            // Only switching on is handled, since PickPanel itself hides the panel that was open
            // before.
            tabs.AddTab($"Guide/{topic}", isOn => { if (isOn) GameGuide.PickPanel(panel); }, icon);
            return panel;
        }
    }

    /// <summary>A picture beside a sheet of text. Returns the picture's stage.</summary>
    /// <param name="icons">One for each paragraph; their terms are the topic's, numbered from 1.</param>
    private static Node AddSpread(Node panel, string topic, string landscape, string[] icons, float zoom = 66)
    {
        panel.Row(Theme.Gap, stretch: true);
        // The window is 540 - 56 - 8 = 476 high, after the panel's insets and its own, and this is
        // the Height - 64 used for the focus below. Half of it, 238, divided by the zoom is the
        // distance from focus to lower edge in world units: 3.61 at zoom 66, which puts the focus
        // at y -1.34, and 2.05 at zoom 116, which puts it at -2.90. The lower edge is at -4.95
        // both times. Changed insets need a changed 64.
        var window = panel.AddImage("Picture", "ui/well").Sized(PictureWidth).AddBox("Window").Fill(4);
        // The sheet is 592 wide, or 512 inside its padding. An icon of 48 and a text of 446 fill
        // 494 of that and leave 18 for the gap.
        var sheet = panel.AddParchment("Sheet").Sized(Width - PictureWidth - 68)
            .Column(18, padding: (40, 28, 40, 32), Align.Center, stretch: true);
        sheet.AddText($"Guide/{topic}_TITLE", Theme.ParchmentHeading with { Size = 38 });
        foreach (var (index, icon) in icons.Index())
        {
            var paragraph = sheet.AddBox($"Paragraph {index + 1}").Row(Theme.Gap, align: Align.Left);
            paragraph.AddIcon(icon, 48);
            paragraph.AddText($"Guide/{topic}_{index + 1}", Theme.ParchmentBody with { Size = 23, Align = TextAlign.Left }).Sized(446);
        }

        // The bottom of the window stays on the near edge of the road, whatever the zoom.
        return window.AddDiorama(landscape, zoom, new Vector2(0, -4.95f + (Height - 64) / 2 / zoom));
    }

    private static void AddGold(Node panel)
    {
        var stage = AddSpread(panel, "GOLD", "meadow", ["pickaxe", "gold", "population"]);
        stage.AddProp("buildings/statue-owl", -1.9f, -2.8f);
        // The miners stand 1.2 to either side of the mine, at 0.1 and 2.5, and the right one is
        // turned round.
        stage.AddGoldMine(1.3f, -4.1f);
        stage.AddActor("miner", "Miner-Mine", 0.1f, -4.2f);
        stage.AddActor("miner", "Miner-Mine", 2.5f, -4.2f).Turned();
    }

    private static void AddStances(Node panel)
    {
        var stage = AddSpread(panel, "STANCES", "autumn", ["garrison", "defend", "attack"]);
        stage.AddIdler("rerirari", -2.6f, -3);
        stage.AddIdler("archer", -0.8f, -3.1f);
        stage.AddActor("dariviva", "Dariviva-Block-Stand", 1.7f, -3.2f);
        stage.AddIdler("archer", -1.9f, -4.4f);
        stage.AddIdler("vivededuvo", 0.1f, -4.4f);
        stage.AddActor("dariviva", "Dariviva-Block-Stand", 2.3f, -4.5f);
    }

    private static void AddSteering(Node panel)
    {
        var stage = AddSpread(panel, "STEERING", "desert", ["hand", "sword", "exit"], zoom: 90);
        stage.AddActor("dariviva", "Dariviva-Block-Stand", 0.9f, -4.1f, isEnemy: true);
        stage.AddActor("vivededuvo", "Vivededuvo-Attack2", -1, -4.2f);
        // The scale goes from 1 to 1.2 and back to 1, so a repeat joins without a jump.
        var bob = new Curve(new(0, 1, Ease.InOutQuad), new(0.5f, 1.2f, Ease.InOutQuad), new(1, 1));
        stage.AddProp("icons/pointer", -1, -1.3f).Node.Add(new AnimateWithCurve { curve = bob });
    }

    private static void AddUnits(Node panel)
    {
        // InfoPages treats every child of this box as a page, so the footer is added to the panel
        // and not in here.
        var pages = panel.AddBox("Pages").Fill();
        foreach (var (rig, landscape, icon, animation) in new[]
        {
            ("miner", "meadow", "pickaxe", "Miner-Attack1"),
            ("vivededuvo", "autumn", "sword", "Vivededuvo-Jump-Attack"),
            ("archer", "marsh", "bow", "Zedovura-Attack"),
            ("dariviva", "desert", "spear", "Dariviva-Attack1"),
            ("rerirari", "dusk", "flame", "Rerirari-Blast"),
            ("giant", "snow", "bolt", "Giant-Attack"),
        })
        {
            // At zoom 116 the window shows about 4.1 world units of height; at 76 it shows about
            // 6.3, which gives the giant more room.
            var zoom = rig == "giant" ? 76 : 116;
            // The rig's name becomes the topic of its terms, as in Guide/MINER_TITLE. The
            // invariant culture matters: Turkish casing would give the i a dot and miss the term.
            var stage = AddSpread(pages.AddBox(rig).Fill(), rig.ToUpperInvariant(), landscape, [icon, "info"], zoom);
            var stand = $"{Tableau.AnimationPrefix(rig)}-Stand";
            stage.AddActor(rig, animation, -0.2f, -4.2f).Node
                .Add(new SkeletalAnimationRandomator { animations = [new(stand, 1), new(animation, 1)] });
        }

        // The label and both arrows are assigned before the component is added to the box, because
        // opening it calls SetPageActive, which uses all three.
        var leaves = new InfoPages();
        var footer = panel.AddBox("Footer").Anchor(Align.BottomRight, -150, 26, 292, Theme.SmallRoundButtonSize);
        leaves.pageNumber = footer.AddLine("Page", Theme.ParchmentBody with { Font = "lato-black", Size = 19 }).Fill((60, 0));
        leaves.leftArrow = AddArrow(footer, "Previous", "arrow-left", Align.Left, leaves.PreviousPage).Node;
        leaves.rightArrow = AddArrow(footer, "Next", "arrow-right", Align.Right, leaves.NextPage).Node;
        pages.Add(leaves);
    }

    /// <summary>
    /// Without onPress the caller has to drive the button itself, as the spell list does.
    /// </summary>
    private static Button AddArrow(Node parent, string name, string icon, Align side, Action? onPress = null) =>
        parent.AddIconButton(name, icon, onPress, size: Theme.SmallRoundButtonSize).Anchor(side);
}
