/*
 * Builds the daily chest's panel and returns the DailyChest component that runs it. The picture
 * stands beside a column that holds one box for each of the four states. All four are built here
 * and stored in the component, whose OnFrame shows the one that fits the state and hides the
 * others. The component is added before the buttons because they bind to its methods.
 */
namespace Velkor.UserInterface;

/// <summary>The daily chest on a panel: its picture beside the part for the state it is in.</summary>
internal static class DailyChestLayout
{
    private const float Width = 620, Height = 290;

    public static DailyChest AddTo(Node parent)
    {
        var panel = parent.AddPanel("DailyChest").Sized(Width, Height);
        panel.Row(Theme.Gap, padding: (28, 22, 28, 28));
        panel.ShownWith(ShowBasedOnEconomySetting.EconomyFeature.HasChestsAndStars);
        var chest = panel.Add<DailyChest>();

        var showcase = panel.AddBox("Showcase").Square(200);
        showcase.AddRays(Theme.Gold, 300);
        showcase.AddImage("Picture", "chests/wooden").PassThrough().KeepAspect().Square(180);

        var side = panel.AddBox("Side").Grow().Column(Theme.SmallGap);
        side.AddText("Chests/DAILY_CHEST", Theme.Title);
        side.AddText("Chests/DAILY_CHEST_TEXT", Theme.Note);

        chest.timeUntilNextAvailableChest = side.AddBox("Waiting").Column(Theme.SmallGap);
        chest.timeUntilNextAvailableChest.AddIcon("hourglass", Theme.LargeIcon).Tinted(Theme.Gold.WithAlpha(0.7f));

        chest.startUnlockingChest = side.AddBox("Ready").Column(Theme.SmallGap);
        chest.startUnlockingChest.AddTextButton("StartDailyChest", "Chests/START_UNLOCKING", chest.StartUnlocking, Tone.Teal, "key");

        chest.unlockingChest = side.AddBox("Unlocking").Column(Theme.SmallGap);
        // DailyChest sets the bar to the time left over six hours, so it starts full and runs
        // empty: three hours left make 0.5.
        chest.unlockTimerBar = chest.unlockingChest.AddBar("Timer", Tone.Teal).Sized(300, 28);
        var skip = chest.unlockingChest.AddTextButton("SkipDailyChest", "Chests/OPEN_NOW", chest.SkipUnlocking, Tone.Amber).AtLeast(260);
        // The price sits on the button itself, and DailyChest renews it each frame while the chest
        // unlocks.
        chest.gemCostToSkip = skip.Content().AddAmount("Price", "gem");

        chest.collect = side.AddBox("Collect").Column(Theme.SmallGap);
        chest.collect.AddTextButton("CollectDailyChest", "Chests/COLLECT", chest.Collect, Tone.Amber, "chest-open");

        // The line stands outside the four boxes because waiting and unlocking share it, each with
        // a sentence of its own. DailyChest hides it in the other two states.
        chest.timeLeftToWait = side.AddLine("Time", Theme.Caption with { Size = 20 });
        return chest;
    }
}
