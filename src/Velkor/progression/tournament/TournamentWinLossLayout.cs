/*
 * Builds the canvas for the end of a run: a full shade carrying two pages, one for a win and one
 * for a loss. Build leaves it hidden and returns its node, which the menu switches on when the
 * run's state is WIN_LOSS. Enabling it makes TournamentWinLossScreen choose the page from
 * TournamentData and write the price, while TournamentWinInfo fills in the champion's texts. The
 * labels made here therefore hold no results of their own.
 */
namespace Velkor.UserInterface.Menus;

/// <summary>The end of a run, over the whole menu: the champion's crown, or the knock-out and its two ways on.</summary>
public static class TournamentWinLossLayout
{
    /// <summary>Over the menu's own canvas, under the toasts.</summary>
    private const int Order = 50;

    private const float CrownSize = 150, RaysSize = 440, PanelWidth = 620;

    /// <summary>How far below the middle of the screen the champion's crown and words stand.</summary>
    private const float WinDrop = 100;

    public static Node Build(TournamentMenu menu)
    {
        var canvas = Canvas.CreateOverlay("Win Loss", Order);
        var shade = canvas.AddImage("Shade").Tinted(Theme.Shade).Fill();
        // Made before the pages, because AddLoss binds its buttons to this component and gives it
        // the price label.
        var screen = shade.Node.Add(new TournamentWinLossScreen { tournamentMenu = menu });
        screen.winScreen = AddWin(shade.Node);
        screen.lossScreen = AddLoss(shade.Node, screen);
        canvas.Node.SetActive(false);
        return canvas.Node;
    }

    private static Node AddWin(Node shade)
    {
        var page = shade.AddBox("Won").Fill();

        // The crown stands beside the words, low enough that its rays keep clear of an achievement's banner at the top.
        var middle = page.AddBox("Middle").Anchor(Align.Center, 0, -WinDrop).Row(Theme.LargeGap);
        var crown = middle.AddBox("Crown").Square(CrownSize + 20);
        crown.AddRays(Theme.Gold, RaysSize);
        var gems = crown.Add(new TournamentGemSelector
        {
            normalGem = crown.AddIcon("crown-bronze", CrownSize).Node,
            hardGem = crown.AddIcon("crown-silver", CrownSize).Node,
            insaneGem = crown.AddIcon("crown", CrownSize).Node,
        });
        // The pop is on the box that holds all three crowns, so it doesn't depend on which one the
        // selector shows.
        gems.Node.PopsIn(0.2f);
        var words = middle.AddBox("Words").Column(0);
        words.AddLine("Title", Theme.Display).SetTerm("Tournament/CHAMPION").PopsIn(0.4f);

        var panel = words.AddPanel("Info").Row(Theme.Gap, padding: (28, 20, 34, 26)).Sized(PanelWidth);
        var medallion = panel.AddImage("Avatar").PassThrough().Square(96).KeepAspect();
        panel.Add(new ProfileDisplayPicture { profile = medallion, avatars = ProfileDisplayPicture.Pictures() });
        var plate = panel.AddBox("Facts").Column(Theme.TinyGap).Grow();
        // The optional crownsTotal stays null here, and TournamentWinInfo then skips the total.
        var info = plate.Add(new TournamentWinInfo());
        info.crown = plate.AddLine("Crown", Theme.Caption);
        // TournamentWinInfo wraps the difficulty and the avatar in colour tags, which would be
        // read as plain text without this.
        info.crown.RichText = true;

        var counts = plate.AddBox("Counts").Row(Theme.LargeGap);
        info.crownsNormal = AddCount(counts, "crown-bronze");
        info.crownsHard = AddCount(counts, "crown-silver");
        info.crownsInsane = AddCount(counts, "crown");
        panel.PopsIn(0.6f);

        var tap = page.AddLine("Tap", Theme.Caption with { Size = 28 }).SetTerm("Tournament/TAP_TO_GO_ON");
        tap.Anchor(Align.Bottom, 0, 36);
        // Fades from 1 to 0.35 at one second and back to 1 at two, so the loop restarts without a
        // jump.
        tap.Node.Plays(new Motion(2, loops: true).Keys(alpha => tap.Alpha = alpha, new(0, 1), new(1, 0.35f, Ease.InOutQuad), new(2, 1, Ease.InOutQuad)));
        return page;
    }

    private static Label AddCount(Node counts, string crown)
    {
        var pair = counts.AddBox(crown).Row(Theme.TinyGap);
        pair.AddIcon(crown, Theme.LargeIcon * 0.8f);
        return pair.AddLine("Count", Theme.Number with { Size = 30 }, "0");
    }

    private static Node AddLoss(Node shade, TournamentWinLossScreen screen)
    {
        var panel = shade.AddImage("Lost", "ui/popup").Anchor(Align.Center, 0, -10).Sized(PanelWidth)
            .Column(Theme.Gap, padding: (44, 66, 44, 44)).Node;
        // Taken out of the column, the ribbon holds to the panel's top edge instead of filling a
        // row.
        panel.AddRibbon("Ribbon", "Tournament/KNOCKED_OUT", Tone.Crimson).Node.Parent!.OutsideLayout().Anchor(Align.Top, 0, 28);
        panel.AddIcon("skull", 96).PopsIn(0.1f);
        // 520 wide, within the 532 that the side padding of 44 leaves of 620.
        panel.AddText("Tournament/KNOCKED_OUT_ABOUT").Sized(PanelWidth - 100);

        var answers = panel.AddBox("Answers").Row(Theme.Gap);
        answers.AddTextButton("GiveUp", "Tournament/GIVE_UP", screen.GiveUp, Tone.Crimson, "flag").Sized(230);
        var again = answers.AddTextButton("ContinueRun", "Tournament/FIGHT_AGAIN", screen.ContinueAfterLosing, Tone.Amber).Sized(300);
        var price = again.Content().AddBox("Price").Row(Theme.TinyGap);
        price.AddIcon("gem", Theme.SmallIcon);
        // Written each time the screen is enabled, from the same price that ContinueAfterLosing
        // charges.
        screen.gemsToContinueText = price.AddLine("Amount", Theme.Number);
        return panel;
    }
}
