/*
 * Checks rewards that must not be paid twice: campaign gems, the gift hidden in the branches,
 * stars and announced chests. A test triggers the same reward again, often after a Restart, and
 * compares the balance or inventory with the first result. FinishCampaign and Tap wrap the two
 * repeated actions, including the simulated time they need. The popup tests instead step through
 * timed animations, so their waits must match the popups' timing.
 */
namespace Velkor.Tests;

public sealed class OneTimeRewardTests : ShopTest
{
    /// <summary>
    /// The end screen is expected to pay twice the configured amount, so a change to that factor
    /// has to be made here too.
    /// </summary>
    private static int CompletionGems(GameSaveData.DIFFICULTY difficulty) => 2 * EconomySettings.GetGemsForCampaignCompletion(difficulty);

    [Fact]
    public void The_finished_campaign_pays_once_for_each_difficulty_even_when_the_power_fails_right_after()
    {
        Sim.LaunchGame();
        FinishCampaign(GameSaveData.DIFFICULTY.NORMAL);
        var normal = CompletionGems(GameSaveData.DIFFICULTY.NORMAL);
        Assert.Equal(normal, GemController.Gems);

        // Kill comes before any further step could save the game, so the next launch knows of the
        // payment only if it was stored as it was made.
        Sim.Kill();
        Restart();
        Sim.LaunchGame();
        FinishCampaign(GameSaveData.DIFFICULTY.NORMAL);
        Assert.Equal(normal, GemController.Gems);
        // With nothing to pay, the end screen must also hide its gem counter rather than show
        // zero.
        Assert.False(Scenes.Find<EndOfGameGemsReward>()!.gemsCounter.ActiveSelf);

        FinishCampaign(GameSaveData.DIFFICULTY.HARD);
        Assert.Equal(normal + CompletionGems(GameSaveData.DIFFICULTY.HARD), GemController.Gems);
    }

    [Fact]
    public void With_repeats_on_each_finished_campaign_pays_once_until_it_is_started_afresh()
    {
        Sim.LaunchGame();
        EconomySettings.Replace(new EconomyConfig { repeatCampaignCompletionRewards = true });
        var normal = CompletionGems(GameSaveData.DIFFICULTY.NORMAL);
        FinishCampaign(GameSaveData.DIFFICULTY.NORMAL);
        // The setting alone doesn't allow a second payment: this repeat belongs to the same
        // playthrough, and only the Reset below starts a new one.
        FinishCampaign(GameSaveData.DIFFICULTY.NORMAL);
        Assert.Equal(normal, GemController.Gems);

        GameSaveData.Reset();
        FinishCampaign(GameSaveData.DIFFICULTY.NORMAL);
        Assert.Equal(2 * normal, GemController.Gems);
    }

    [Fact]
    public void Five_shakes_within_five_seconds_find_the_gift_once()
    {
        Sim.LaunchGame();
        Sim.RunFor(2);
        // Counted first because a launched game may already hold chests; the later checks are
        // relative to this.
        var chests = Held(Item.BASIC_LOOT_BOX);

        // The first five taps span 5.1 seconds; the sixth makes the last five lie within 3.1.
        foreach (var wait in (double[])[0, 2.1, 0.9, 1, 1.1]) Tap(wait);
        Assert.Equal(chests, Held(Item.BASIC_LOOT_BOX));
        Tap(0.1);
        Assert.Equal(chests + 1, Held(Item.BASIC_LOOT_BOX));

        // Six taps 0.2 seconds apart are well within the window, so it is the record of the gift
        // that holds back another, here and again after the restart.
        for (var shake = 0; shake < 6; shake++) Tap(0.2);
        Restart();
        Sim.LaunchGame();
        Sim.RunFor(2);
        for (var shake = 0; shake < 6; shake++) Tap(0.2);
        Assert.Equal(chests + 1, Held(Item.BASIC_LOOT_BOX));
        Assert.Equal(["christmas2020"], ShakableEasterEgg.CollectedList());
    }

    [Fact]
    public void Stars_fly_onto_the_bar_one_after_another_and_a_second_award_closes_the_popup()
    {
        Sim.LaunchGame();
        AwardStarsPopup.Init(starsBefore: 0, amount: 2, Item.BASIC_LOOT_BOX);
        // The checks fall between landings: none by 1.4 seconds, one by 2.3 and both by 2.9. A
        // change to the flight times moves these windows.
        Sim.RunFor(1.4);
        Assert.True(Sim.Shows("0/4"));
        Sim.RunFor(0.9);
        Assert.True(Sim.Shows("1/4"));
        Sim.RunFor(0.6);
        Assert.True(Sim.Shows("2/4"));

        // Called while the first popup is still open, this must close it without leaving a new one
        // behind.
        AwardStarsPopup.Init(starsBefore: 2, amount: 2, Item.BASIC_LOOT_BOX);
        Sim.Frames(2);
        Assert.Null(Scenes.Find<AwardStarsPopup>());
    }

    [Fact]
    public void Chests_given_while_one_is_announced_are_announced_in_turn_also_over_the_chest_opening_screen()
    {
        Sim.LaunchGame();
        // The queue count is static, so it is set to zero to keep earlier announcements out of the
        // numbers below.
        AwardedChestPopup.chestsInQueue = 0;
        for (var chest = 0; chest < 3; chest++)
        {
            AwardedChestPopup.AwardedChest(wasQueued: false);
            Sim.Frames(1);
        }
        // The first of the three chests is on show and the other two wait, so the pair reads
        // (shown, queued).
        Assert.Equal((1, 2), (Scenes.FindAll<AwardedChestPopup>().Count, AwardedChestPopup.chestsInQueue));

        Sim.RunFor(AwardedChestPopup.Seconds + 0.1);
        Assert.Equal((1, 1), (Scenes.FindAll<AwardedChestPopup>().Count, AwardedChestPopup.chestsInQueue));

        // The announcement gives way to the screen at once, and the last chest is announced over it.
        Sim.Click("OpenChests");
        Sim.Frames(1);
        Assert.True(OpenLootBoxScreen.IsShowing());
        // Long enough for the old popup to go and the next to appear, which takes the last chest
        // off the queue.
        Sim.RunFor(0.6);
        Assert.Equal((1, 0), (Scenes.FindAll<AwardedChestPopup>().Count, AwardedChestPopup.chestsInQueue));

        Sim.RunFor(AwardedChestPopup.Seconds + 0.1);
        Assert.Equal((0, 0), (Scenes.FindAll<AwardedChestPopup>().Count, AwardedChestPopup.chestsInQueue));
        Assert.True(OpenLootBoxScreen.IsShowing());
    }

    /// <summary>
    /// The difficulty is set before the scene loads because the reward depends on it. The two
    /// seconds let the end screen pay before the caller reads the balance.
    /// </summary>
    private void FinishCampaign(GameSaveData.DIFFICULTY difficulty)
    {
        GameSaveData.Difficulty = difficulty;
        Sim.GoToScene(SceneNames.EndOfGame);
        Sim.RunFor(2);
    }

    /// <summary>
    /// The wait comes before the click, so a list of values gives the gaps between taps and not
    /// their times from the start.
    /// </summary>
    private void Tap(double after)
    {
        Sim.RunFor(after);
        Sim.Click("Branches");
    }
}
