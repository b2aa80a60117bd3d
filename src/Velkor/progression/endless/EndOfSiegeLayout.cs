/*
 * Builds the world and the canvas of the scene that follows a lost run. The backdrop, rain and
 * cast stand in the world, while the headline, the result sheet and the leaderboard lie on an
 * overlay canvas. Build creates the EndOfSiegeMenu with its sounds, and AddResult then hands it
 * the labels that its OnStart fills with the nights and gems.
 */
namespace Velkor.UserInterface.Menus;

/// <summary>Composes the scene "EndOfSiege": the dead stand about in the rain, around what is left of the statue.</summary>
public static class EndOfSiegeLayout
{
    public static void Build()
    {
        // Held until the method returns, so that the whole scene is put together within one
        // composition.
        using var composition = Composition.Begin();
        Kit.CreateBackdrop(EndlessScenery.Landscape, viewX: -8);
        EndlessScenery.AddRain();
        MenuMusicTrigger.Create(null);
        AddCast(new Node("Cast"));

        var canvas = Canvas.CreateOverlay(SceneNames.EndOfSiege);
        canvas.Node.Add(new BackHandler(EndOfSiegeMenu.MainMenuButton));
        // The menu joins the canvas before its labels exist. AddResult must assign them before
        // OnStart runs, since that writes to them at once. OnStart also starts the trumpet after
        // one second and the music after three.
        var menu = canvas.Node.Add(new EndOfSiegeMenu
        {
            trumpet = new Node("Trumpet").Add(new AudioSource { Clip = Assets.Get<AudioClip>("Trumpet_1") }),
            music = new Node("Music").Add(new AudioSource { Clip = Assets.Get<MusicClip>(EndlessScenery.Music), Loop = true }),
        });

        canvas.AddImage("Vignette", "ui/vignette").PassThrough().Fill().Alpha = 0.6f;
        var page = canvas.AddBox("Page").Anchor(Align.Center, 0, 110).Column(Theme.SmallGap);
        page.AddText("Endless/FALLEN", Theme.Display with { Size = 68, Color = Theme.Cream, BottomColor = Theme.Bad }).PopsIn();

        var sheets = page.AddBox("Sheets").Row(Theme.Gap);
        AddResult(sheets, menu);
        EndlessSiegeLeaderboard.AddTo(sheets);
    }

    private static void AddResult(Node sheets, EndOfSiegeMenu menu)
    {
        var panel = sheets.AddPanel("Result").Sized(width: 620).Column(12, padding: (36, 30, 36, 36)).PopsIn(0.3f);
        menu.endOfSiegeText = panel.AddLine("Nights", Theme.Caption with { Size = 34, Color = Theme.Gold }).AtMost(width: 540);
        panel.AddDivider(380);
        panel.AddText("Endless/EPITAPH").Sized(width: 500);
        menu.gemsText = panel.AddCounter("Gems", "gem");
        // The menu hides this parent when the run pays no gems, so that the icon disappears
        // together with the number.
        menu.gemsPanel = menu.gemsText.Node.Parent!;
        // The icon is looked up by name inside the counter, which must therefore have a child
        // called Icon.
        menu.gemsPanel.Find("Icon")!.Tag = "gemsLandingPad";
        menu.gemsPanel.Tag = GemNotificationLayout.SpotTag;

        var ways = panel.AddBox("Ways").Row(Theme.Gap, padding: (0, Theme.SmallGap, 0, 0));
        ways.AddTextButton("Leaderboard", "Endless/LEADERBOARD", EndlessSiegeLeaderboard.ShowLeaderboard, icon: "leaderboard");
        ways.AddTextButton("MainMenu", "End/MAIN_MENU", EndOfSiegeMenu.MainMenuButton, Tone.Amber, "home");
    }

    /// <summary>
    /// The statue stands at x = 0. The undead with a negative x are turned and the others are not,
    /// so the two groups face opposite ways on either side of it.
    /// </summary>
    private static void AddCast(Node stage)
    {
        stage.AddProp("buildings/statue-ruin", 0, -3.7f, 1.2f);
        stage.AddUndead("zombie-tank", 6.4f, -3.4f);
        stage.AddUndead("zombie-lich", 4.6f, -4.1f);
        stage.AddUndead("zombie", 2.5f, -4.4f, "Zombie-Attack1");
        stage.AddUndead("zombie-riser-crawler", -2.4f, -4.6f, "Zombie-Crawl-Stand").Turned();
        stage.AddUndead("zombie-thrower", -4.2f, -3.9f).Turned();
        stage.AddUndead("zombie-leader", -5.9f, -4.4f).Turned();
        stage.AddUndead("zombie-riser", -8, -3.6f).Turned();
        stage.AddUndead("zombie-runner", 8.2f, -4.5f);
    }
}
