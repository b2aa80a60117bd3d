/*
 * Builds the scroll as a hidden tree: a shade over the whole canvas carries the StartOfGameScroll,
 * and a sheet on it holds the words, the notes, the goal and the button. Build stores the labels
 * in the component's fields, which Load writes to, so it must have run before Load is called.
 */
namespace Velkor.Game;

internal static class StartOfGameScrollLayout
{
    public static StartOfGameScroll Build(Canvas canvas)
    {
        var shade = canvas.AddImage("StartScroll", "ui/vignette").Fill().Hidden();
        var scroll = shade.Node.Add<StartOfGameScroll>();
        var sheet = shade.AddScroll("Sheet").Sized(width: 760).Column(14, padding: (84, 62, 84, 64)).PopsIn();

        scroll.title = sheet.AddLine("Title", Theme.ParchmentHeading with { Size = 42 });
        sheet.AddDivider(420);
        scroll.description = sheet.AddLabel("Description", Theme.ParchmentBody).Shrink(Theme.SmallestText).AtMost(height: 200);
        scroll.endlessSiegeSurvivorsDisplay = EndlessSiegeSurvivorsDisplay.AddTo(sheet).Node.Hidden();
        AddNote(sheet, "Endless/FIRST_NIGHT_TIP", "sun").Add(new EndlessSiegeConditionalShow { levelToShowAt = 1 });
        AddNote(sheet, "Endless/LATER_NIGHT_TIP", "heart").Add(new EndlessSiegeConditionalShow { levelToShowAt = 2, showForAllAbove = true });
        AddNote(sheet, "Hud/KING_FIGHTS", "crown").Add<ShowIfKingWasInLoadout>();

        // The objective label must stay a direct child of this row, because Load hides the label's
        // parent when there is no goal.
        var goal = sheet.AddBox("Goal").Row(Theme.SmallGap, padding: (0, 4));
        goal.AddIcon("target", 34);
        scroll.objective = goal.AddLabel("Objective", Theme.ParchmentHeading with { Size = 25 }).AtMost(width: 540);

        sheet.AddTextButton("Begin", "Hud/BEGIN", scroll.Close, Tone.Amber, "attack").AtLeast(width: 260);
        return scroll;
    }

    /// <summary>
    /// Returns the whole row, so that a condition added to it governs icon and words together.
    /// </summary>
    private static Node AddNote(Node sheet, string term, string icon)
    {
        var note = sheet.AddBox(term).Row(Theme.SmallGap);
        note.AddIcon(icon, Theme.SmallIcon);
        note.AddText(term, Theme.ParchmentBody with { Size = 18 }).AtMost(width: 560);
        return note;
    }
}
