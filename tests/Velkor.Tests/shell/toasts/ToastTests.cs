/*
 * Checks the messages laid over the game: info messages, stacked notifications and the purchase
 * waiting screen. The first kind keeps counting while Time.Scale is 0 and the second does not, so
 * the tests set the scale and then step the simulated clock. The waiting screen is driven through
 * shows and hides within one frame, a failed load and a scene change.
 */
namespace Velkor.Tests;

public sealed class ToastTests : GameTest
{
    [Fact]
    public void Each_message_stays_for_its_own_ten_seconds_also_over_a_held_game()
    {
        // As over a battle's result, where the picture of its best moment is shared.
        Time.Scale = 0;
        InfoMessage.Show("first");
        Sim.RunFor(1);
        InfoMessage.Show("second");
        Sim.RunFor(8.5);
        // The first is now 9.5 seconds old and the second 8.5; one second later the first has
        // passed ten and the second has not.
        Assert.Equal(["first", "second"], Sim.VisibleTexts());

        Sim.RunFor(1);
        Assert.Equal(["second"], Sim.VisibleTexts());
    }

    [Fact]
    public void Notifications_stack_and_fade_only_while_the_game_runs()
    {
        Time.Scale = 0;
        NotificationPopup.Show("older");
        NotificationPopup.Show("newer,\nand taller");
        Sim.RunFor(4);

        var toasts = Sim.VisibleLabels().ConvertAll(label => label.Node.Parent!.Box.ScreenRect);
        // The gap is taken between facing edges, so the taller toast must not eat into it.
        Assert.Equal(3, toasts[0].Min.Y - toasts[1].Max.Y, 0.1f);

        Time.Scale = 1;
        Sim.RunFor(3.1);
        Assert.Empty(Sim.VisibleTexts());
        Sim.RunFor(7);
        Assert.Empty(NotificationPopup.ActiveNotifications);
    }

    /// <param name="steps">s shows, h hides, and a dot lets some frames pass.</param>
    [Theory]
    [InlineData("s", 1)]
    [InlineData("ss.s", 1)]
    [InlineData("sh", 0)]
    [InlineData("s.h", 0)]
    [InlineData("shs", 1)]
    [InlineData("s.hs", 1)]
    [InlineData("s.hs.h", 0)]
    public void There_is_one_waiting_screen_for_as_long_as_a_purchase_is_pending(string steps, int screens)
    {
        // The added dot lets frames pass after the last step, so that in "sh" the hiding takes
        // effect on a screen asked for in the same frame before the count is taken.
        foreach (var step in steps + '.')
        {
            if (step == 's') WaitingForPurchaseScreen.Show();
            else if (step == 'h') WaitingForPurchaseScreen.OnHidePurchaseWaitingScreenStatic(wasSuccessful: false);
            else Sim.Frames(5);
        }

        Assert.Equal(screens, Scenes.FindAll<WaitingForPurchaseScreen>().Count);
        Assert.Equal(screens > 0, WaitingForPurchaseScreen.IsShowing);
    }

    [Fact]
    public void A_waiting_screen_that_failed_or_went_with_its_scene_does_not_hold_back_the_next()
    {
        // No asset loads, so this showing fails and must leave nothing pending.
        Assets.Faults.Fails = _ => true;
        WaitingForPurchaseScreen.Show();
        Sim.Frames(5);
        ExpectError(WaitingForPurchaseScreen.TemplateKey);

        Assets.Faults.Fails = null;
        WaitingForPurchaseScreen.Show();
        Sim.RunUntil(() => Sim.Shows("Waiting for the store"));

        Scenes.Register("Camp", () => { });
        Sim.Finish(Scenes.Load("Camp").Task);
        Assert.False(WaitingForPurchaseScreen.IsShowing);
    }
}
