/*
 * Composes the screen of a lost battle on the frame that WinMenuLayout.AddResultScreen shares
 * between both results, and returns it still hidden.
 */
namespace Velkor.UserInterface.Menus;

internal static class DefeatMenuLayout
{
    public static Node Build(Canvas canvas)
    {
        var lettering = Theme.Display with { Color = Theme.Cream, BottomColor = Theme.Foe };
        var (screen, panel) = canvas.AddResultScreen("DefeatScreen", "Result/DEFEAT", lettering, Theme.Plum);
        panel.AddIcon("buildings/statue-ruin", 150).Sized(height: 120);
        var description = panel.AddLabel("Description", Theme.Body with { Size = 22 }).Shrink(Theme.SmallestText).AtMost(height: 160);
        // Sits on the screen and not the panel, so that showing the screen enables it and writes
        // the text afresh.
        screen.Add(new DefeatMenu(description));
        panel.AddDivider(360);

        var answers = panel.AddBox("Answers").Row(Theme.Gap);
        answers.AddTextButton("Quit", "Result/RETREAT", () => GameController.Instance.Quit(), icon: "exit").PressedByBack();
        answers.AddTextButton("Retry", "Result/RETRY", () => GameController.Instance.Restart(), Tone.Amber, "restart");
        return screen;
    }
}
