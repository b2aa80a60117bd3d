/*
 * Builds the victory screen around a hidden frame and hands its pieces to WinMenu and the Hud,
 * which fill and show them later. Build runs the helpers in the order in which the panel's
 * contents are to stand: crowns, opponent, words, tally, gem bonus, button. AddResultScreen makes
 * the frame and is used for defeat as well, so a change there alters both screens.
 */
namespace Velkor.UserInterface.Menus;

/// <summary>The result in the middle, the battle's best moment to its left, and the prizes to its right.</summary>
internal static class WinMenuLayout
{
    /// <summary>
    /// Distance of the side columns from the centre. The prizes, 250 wide, begin at 458 - 125 =
    /// 333, which leaves 53 beside the middle panel, whose half width is 280.
    /// </summary>
    private const float SideX = 458;
    private const float PrizeWidth = 250;
    private const float CrownSize = 64;

    // The star bar is drawn across the top of the screen over a win: the headline stands a little lower to stay clear of it.
    private const float BelowTheStarBar = 30;

    public static void Build(Hud hud, Canvas canvas)
    {
        var (screen, panel) = canvas.AddResultScreen("WinScreen", "Result/VICTORY", Theme.Display, Theme.Gold);
        // Added before its fields are filled, which must be done before the screen is first shown:
        // WinMenu writes to gemsText as soon as it is enabled.
        var menu = screen.Add<WinMenu>();
        hud.winScreen = screen;
        hud.giveGemsOrigin = panel;

        AddCrowns(panel);
        // Stays hidden until a battle with an opponent to show switches it on.
        menu.tournamentModeProfiles = panel.AddImage("Opponent").PassThrough().KeepAspect().Square(130).Hidden();
        menu.titleText = panel.AddText("Result/BATTLE_WON", Theme.Heading);
        menu.winMessageText = panel.AddLabel("Message", Theme.Body with { Size = 22 }, Terms.Get("Result/WELL_FOUGHT"));
        menu.winMessageText.Shrink(Theme.SmallestText).AtMost(height: 130);
        panel.AddDivider(360);
        AddTally(menu, panel);
        menu.gemBonusPanel = panel.AddGemBonusPanel().Node;

        panel.AddTextButton("Continue", "Result/CONTINUE", () => GameController.Instance.ShowUnlockOrQuit(), Tone.Amber).Sized(280, 70)
            .PressedByBack();

        AddPrizes(hud, screen);
        AddConfetti(screen, -330);
        AddConfetti(screen, 330);
        // Mirrors the prizes: the same distance to the left, and the same 40 below the centre.
        ShowBestMomentLayout.Build(screen, new Vector2(-SideX, -40));
    }

    /// <summary>A shade, a great word in rays of light, and the panel under it. The screen starts switched off.</summary>
    public static (Node Screen, Node Panel) AddResultScreen(this Canvas canvas, string name, string term, TextStyle style, Color light)
    {
        var screen = canvas.AddImage(name).Tinted(Theme.Shade).Fill().Hidden().Node;
        var middle = screen.AddBox("Middle").Anchor(Align.Center, 0, -BelowTheStarBar).Column(Theme.TinyGap);

        var headline = middle.AddBox("Headline").Row();
        headline.AddRays(light, 720);
        // Keeps the caller's font and colours but overrides the size, so both results are lettered
        // equally large.
        headline.AddText(term, style with { Size = 96 }).PopsIn();

        var panel = middle.AddImage("Panel", "ui/popup").Sized(width: 560).Column(12, padding: (48, 40, 48, 44)).PopsIn(0.2f);
        return (screen, panel.Node);
    }

    private static void AddCrowns(Node panel)
    {
        var crowns = panel.AddBox("Crowns").Row();
        // The component sits on the row it may hide, so a battle that is no mission loses all
        // three crowns at once. The icons are made first, as the component may need them the
        // moment it is enabled.
        crowns.Add(new MissionModeVictoryMenu
        {
            normalCrown = crowns.AddIcon("crown-bronze", CrownSize),
            hardCrown = crowns.AddIcon("crown-silver", CrownSize),
            insaneCrown = crowns.AddIcon("crown", CrownSize),
        });
        crowns.PopsIn(0.5f);
    }

    private static void AddTally(WinMenu menu, Node panel)
    {
        var tally = panel.AddBox("Tally").Row(Theme.Gap);
        tally.Tag = GemNotificationLayout.SpotTag;
        menu.timeText = tally.AddCounter("Time", "clock");
        // A counter's label lies inside a node with its icon. The parent is kept so that hiding it
        // takes both away.
        menu.timePanel = menu.timeText.Node.Parent!;
        menu.gemsText = tally.AddCounter("Gems", "gem");
        menu.gemsPanel = menu.gemsText.Node.Parent!;
        // Relies on AddCounter naming its icon "Icon". Under another name, Find would yield
        // nothing and building the screen would fail here.
        menu.gemsPanel.Find("Icon")!.Tag = "gemsLandingPad";
        menu.repeatPanel = panel.AddText("Result/REPEAT", Theme.Note).Node;
    }

    private static void AddPrizes(Hud hud, Node screen)
    {
        var prizes = screen.AddBox("Prizes").Anchor(Align.Center, SideX, -40).Column(Theme.SmallGap);

        // Both prize panels start hidden and are handed to the Hud, so a win without prizes leaves
        // the column empty.
        var reward = prizes.AddPanel("LevelReward").Sized(width: PrizeWidth).Hidden().PopsIn(0.6f);
        reward.AddText("Result/REWARD", Theme.Heading);
        hud.levelRewardPanel = reward.Add(new LevelRewardPanel(ChestItemCardLayout.Build(reward)));

        var chest = prizes.AddPanel("LockedChest").Sized(width: PrizeWidth).Hidden().PopsIn();
        chest.Column(Theme.TinyGap, padding: (22, 24, 22, 30));
        hud.lockedChestRewardPanel = chest.Add(new LockedChestRewardPanel
        {
            title = chest.AddLine("Title", Theme.Heading with { Size = 21 }),
            chestImage = chest.AddIcon("chest", 96),
            chestSlotFullPanel = chest.AddText("Result/SLOTS_FULL", Theme.Note).Node,
        });
    }

    private static void AddConfetti(Node screen, float x)
    {
        var cannon = screen.AddChild("Confetti").At(x, 60);
        cannon.SetScale(80);
        // Runs on unscaled time, so the confetti still falls if Time.Scale is 0.
        cannon.Add(new Particles("confetti") { Unscaled = true });
    }
}
