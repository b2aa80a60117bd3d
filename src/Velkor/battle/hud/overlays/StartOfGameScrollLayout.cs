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
        scroll.endlessSiegeSurvivorsDisplay = sheet.AddBox("Survivors").Row(Theme.SmallGap).Hidden();

        var goal = sheet.AddBox("Goal").Row(Theme.SmallGap, padding: (0, 4));
        goal.AddIcon("target", 34);
        scroll.objective = goal.AddLabel("Objective", Theme.ParchmentHeading with { Size = 25 }).AtMost(width: 540);

        sheet.AddTextButton("Begin", "Hud/BEGIN", scroll.Close, Tone.Amber, "attack").AtLeast(width: 260);
        return scroll;
    }
}
