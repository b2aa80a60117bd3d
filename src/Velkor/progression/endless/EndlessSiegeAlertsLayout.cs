/*
 * Builds the alert column on the HUD canvas and the card on the menus canvas, and joins them
 * through the EndlessSiegeAlertManager. The manager fills a hidden slot when a new kind appears,
 * and a click on it frees the slot and opens the card for that kind.
 */
namespace Velkor.UserInterface;

/// <summary>The endless mode's part of the battle HUD: alerts down the right edge, and the card that they open.</summary>
internal static class EndlessSiegeAlertsLayout
{
    /// <summary>
    /// With three alerts waiting, a fourth new kind is not announced until one of them has been
    /// clicked.
    /// </summary>
    private const int Slots = 3;

    /// <summary>Clear of the stances, and of the button that lets a steered unit go.</summary>
    private const float AlertsTop = 168;

    private const float WordsWidth = 400;

    public static void Build(Canvas hud, Canvas menus)
    {
        var column = hud.AddBox("Alerts").Anchor(Align.TopRight, -Theme.Margin, -AlertsTop).Column(Theme.Gap);
        for (var slot = 0; slot < Slots; slot++) AddAlert(column);
        // The manager searches its own node for the slots, so it has to sit on the column that
        // holds them. In other modes it switches that node off, and the alerts with it.
        column.Add(new EndlessSiegeAlertManager { newUnitMenu = AddCard(menus) });
    }

    private static void AddAlert(Node column)
    {
        // Hidden means free to the manager. The figure is drawn at 56 canvas units to a world
        // unit, so a button of 84 spans at most 1.5 world units, enough for a face.
        var button = column.AddCard("Alert").Square(84).Hidden();
        var glow = button.AddImage("Light", "ui/glow").PassThrough().OutsideLayout().Tinted(Theme.Good.WithAlpha(0.6f)).Fill(4);
        var portrait = glow.AddBox("Portrait").Fill((5, 4, 5, 7));
        portrait.Add<Mask>();

        var badge = button.AddBadge().Node.Parent!;
        badge.Plays(new Motion(0.9f, loops: true).Pulse(badge, 1.25f));
        button.PopsIn().Node.Add(new EndlessSiegeAlert(button, portrait));
    }

    private static EndlessSiegeNewUnitMenu AddCard(Canvas menus)
    {
        // Created before the popup, which needs its Hide as the way to close. The labels and the
        // picture frame are handed over below, for Show to use when an alert is clicked.
        var menu = new EndlessSiegeNewUnitMenu();
        var popup = menus.AddPopup("NewUnit", "Endless/NEW_ENEMY", menu.Hide, width: 880, Tone.Crimson);
        popup.Node.Add(menu);

        var halves = popup.Body.AddBox("Halves").Row(Theme.LargeGap);
        menu.preview = halves.AddPictureFrame(350, 370);

        var words = halves.AddBox("Words").Sized(width: WordsWidth).Column(12);
        menu.title = words.AddLine("Name", Theme.Heading with { Size = 42 }).AtMost(WordsWidth);
        menu.description = words.AddLabel("Description", Theme.Body).Shrink(Theme.SmallestText).AtMost(height: 140);
        words.AddDivider(320);
        var well = words.AddWell("Advice").Sized(width: WordsWidth).Column(padding: (20, 14), stretch: true);
        menu.points = well.AddLabel("Points", Theme.BodyLeft with { Size = 19, Color = Theme.Good, LineSpacing = 1.2f });
        menu.points.Shrink(Theme.SmallestText).AtMost(height: 130);

        popup.Body.AddTextButton("FightOn", "Pause/FIGHT_ON", menu.Hide, Tone.Amber, "attack").AtLeast(width: 260);
        return menu;
    }
}
