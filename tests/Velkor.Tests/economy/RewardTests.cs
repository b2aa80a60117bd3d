/*
 * Checks how gems and items are granted, shown and reported. A grant changes the real balance at
 * once, while ShopPresenter keeps separate displayed counts that an attached IRewardView is
 * expected to bring up to date as its animations land. The remaining tests set a mode, difficulty
 * and EconomyConfig through Play and check the end-of-match payout. Two private doubles record the
 * view calls and the analytics events in order.
 */
using static Velkor.Game.Modes.GameSaveData.DIFFICULTY;

namespace Velkor.Tests;

public sealed class RewardTests : EconomyTest
{
    [Fact]
    public void With_no_view_the_displayed_counts_settle_at_once()
    {
        // Without a view the 500 ms delay has no effect: the counts are right before a single
        // frame has run.
        GemController.GiveGems(1234, initialDelayMs: 500);
        InventoryController.GiveItem(Item.LOOT_BOX_2, 3);
        InventoryController.GiveItem(Item.HEAL, 2, hasAnimation: false);

        Assert.Equal((1234, 3, 2), (ShopPresenter.GemsToDisplay, ShopPresenter.GetNumberOfChestsInInventoryToDisplay(), Shown(Item.HEAL)));
    }

    [Fact]
    public void With_a_view_the_display_waits_for_the_flight_which_runs_while_the_game_is_paused()
    {
        var view = new RecordingView();
        ShopAnimations.View = view;
        Time.Scale = 0;

        GemController.GiveGems(25, initialDelayMs: 500);
        InventoryController.GiveItem(Item.HEAL, 2);
        // Item flights start first, the gem toast follows after the 500 ms delay, and the gem
        // flight comes later still. Game time is stopped, so these waits cannot depend on it.
        Sim.RunFor(0.4);
        Assert.Equal(["HEAL", "HEAL"], view.Calls);
        Sim.RunFor(0.3);
        Assert.Equal("+25", view.Calls[^1]);
        Sim.RunFor(0.3);
        Assert.Equal("0 to 25", view.Calls[^1]);
        // The recording view never lands its flights, so the displayed counts stay at 0 although
        // the balance holds 25 gems and 2 items.
        Assert.Equal((25, 0, 2, 0), (GemController.Gems, ShopPresenter.GemsToDisplay, Held(Item.HEAL), Shown(Item.HEAL)));

        // Each step drops its fraction: 0 + 12.5 becomes 12, and 12 + 12.5 becomes 24. The sync
        // then restores the true 25.
        ShopPresenter.IncrementGemsToDisplay(12.5f);
        ShopPresenter.IncrementGemsToDisplay(12.5f);
        Assert.Equal(24, ShopPresenter.GemsToDisplay);
        ShopPresenter.SyncAllInventoryDisplayNumbers();
        Assert.Equal((25, 2), (ShopPresenter.GemsToDisplay, Shown(Item.HEAL)));
    }

    [Fact]
    public void An_item_is_bought_only_when_the_balance_covers_it()
    {
        var price = PriceRegistry.Instance.GetItemPrice(Item.SUMMON_LICH);
        GemController.GiveGems(price - 1);
        Assert.False(InventoryController.BuyItem(Item.SUMMON_LICH));

        // The balance now equals the price exactly, which is enough.
        GemController.GiveGems(1);
        Assert.True(InventoryController.BuyItem(Item.SUMMON_LICH));
        Assert.Equal((0, 0, 1), (GemController.Gems, ShopPresenter.GemsToDisplay, Shown(Item.SUMMON_LICH)));
        Assert.True(InventoryController.HasAChaosItem());

        InventoryController.ConsumeItem(Item.SUMMON_LICH);
        Assert.False(InventoryController.HasAChaosItem());
    }

    [Fact]
    public void Only_what_really_happened_is_reported()
    {
        var online = new EventSpy();
        Services.Online = online;

        // A grant of 0 gems, a granted item that is not a chest, and a failed consume leave no
        // event. ItemBuy comes from the successful consume, at the item's listed cost.
        GemController.GiveGems(0);
        GemController.GiveGems(7);
        InventoryController.GiveItem(Item.HEAL);
        InventoryController.GiveItem(Item.LOOT_BOX_3, 2);
        Assert.True(InventoryController.ConsumeItem(Item.HEAL));
        Assert.False(InventoryController.ConsumeItem(Item.HEAL));

        var cost = InventoryController.GetItemData(Item.HEAL)!.cost;
        Assert.Equal(["GiveGems gemSource=Gems amount=7", "ChestReceive chests=2", $"ItemBuy item=HEAL cost={cost}"], online.Events);
    }

    /// <summary>
    /// The campaign row is (30 - 2 * 5) * 2 = 40 after two earlier plays, the endless row 20 * 2
    /// for night 12, and the saga row 50 * 2. The tournament row pays nothing.
    /// </summary>
    [Theory]
    [InlineData(0, HARD, 40)]
    [InlineData(GameSaveData.TournamentSlot, INSANE, 0)]
    [InlineData(GameSaveData.EndlessSiegeSlot, INSANE, 40)]
    [InlineData(GameSaveData.SagaSlot, INSANE, 100)]
    public void A_win_pays_twice_what_its_mode_is_set_to(int slot, GameSaveData.DIFFICULTY difficulty, int gems)
    {
        Play(new EconomyConfig(), slot, difficulty);
        GameSaveData.CampaignMapLevelSelected = 3;
        GameSaveData.LevelPlayCounts[3] = 2;
        EndlessSiegeData.CurrentDay = 12;

        GemController.GiveGemsForEndOfMatch();

        Assert.Equal(gems, GemController.Gems);
    }

    [Fact]
    public void The_advertisement_pays_the_last_match_again_and_nothing_after_one_that_paid_nothing()
    {
        Play(new EconomyConfig { noRepeatGemRewards = true }, 0, NORMAL);
        GemController.GiveGemsForEndOfMatch();
        GemController.GiveGemsAsRewardForWatchingAd();
        // The match pays 20 * 2 = 40 and the advertisement repeats it.
        Assert.Equal(80, GemController.Gems);

        GameSaveData.WasLastCampaignLevelARepeat = true;
        GemController.GiveGemsForEndOfMatch();
        // The match that paid nothing must replace the remembered amount, or the advertisement
        // would pay 40 again.
        GemController.GiveGemsAsRewardForWatchingAd();
        Assert.Equal(80, GemController.Gems);
    }

    [Fact]
    public void Where_replays_pay_nothing_a_mission_pays_each_difficulty_once()
    {
        Play(new EconomyConfig { noRepeatGemRewards = true }, GameSaveData.SagaSlot, NORMAL);

        // Finishing first at Hard also collects the unpaid Normal reward, 20 + 30 before doubling.
        // Hard again pays 0, and Insane then adds just its own 50. The order of the three runs
        // matters, since each depends on what was completed before.
        Assert.Equal([(20 + 30) * 2, 0, 50 * 2], new[] { HARD, HARD, INSANE }.Select(difficulty =>
        {
            GameSaveData.Difficulty = difficulty;
            MissionsController.Instance!.StartLevel(1, difficulty);
            MissionsController.Instance.LevelCompleted();
            return GemController.GetGemsForEndOfMatch();
        }).ToArray());
    }

    [Fact]
    public void An_endless_run_that_is_paid_at_its_end_pays_nothing_by_the_night()
    {
        Play(new EconomyConfig { hasAggregateEndlessSiegeReward = true }, GameSaveData.EndlessSiegeSlot, HARD);

        GemController.GiveGemsForEndOfMatch();
        GemController.GiveAggregateGemsForEndlessSiegeRun(7);

        Assert.False(GemController.LevelHasGemReward());
        // Seven nights give five at 5 and two at 15, so 55 gems. Neither the Hard difficulty nor
        // the doubling of a normal win applies here.
        Assert.Equal(5 * 5 + 2 * 15, GemController.Gems);
    }

    private static void Play(EconomyConfig economy, int slot, GameSaveData.DIFFICULTY difficulty)
    {
        // The settings are replaced first, so the payouts that follow come from this test's
        // config.
        EconomySettings.Initialize(economy);
        GameSaveData.SetSaveSlot(slot);
        GameSaveData.Difficulty = difficulty;
    }

    private sealed class RecordingView : IRewardView
    {
        public List<string> Calls { get; } = [];

        public void ShowGemToast(int amount) => Calls.Add($"+{amount}");

        public void FlyGems(Node? origin, int amountBefore, int amountAfter) => Calls.Add($"{amountBefore} to {amountAfter}");

        public void FlyItem(Item item, float delay, bool isPurchase) => Calls.Add($"{item}");
    }

    private sealed class EventSpy : IOnlineServices
    {
        public List<string> Events { get; } = [];

        public bool IsInitialized => true;

        public string DeviceId => "spy";

        public Task InitializeAsync(string environment) => Task.CompletedTask;

        public void StartDataCollection() { }

        public bool RecordEvent(string name, IReadOnlyDictionary<string, object>? map)
        {
            // Flattens an event to its name followed by key=value pairs, so a test can compare
            // whole events as text; without a map the name stands alone.
            Events.Add(name + string.Concat(map?.Select(entry => $" {entry.Key}={entry.Value}") ?? []));
            return true;
        }
    }
}
