/*
 * Follows rewards through the chest slots, the daily chest, the tribute and the flying gems,
 * mostly by clicking and then reading the stored state. Time passes in two ways: Sim.RunFor plays
 * frames so that animations and views advance, while a change to Sim.Clock jumps over hours of
 * waiting. A jump is followed by some frames before the screen is read. Restart is followed by a
 * new launch, so whatever is checked afterwards must come from saved data.
 */
using System.Runtime.CompilerServices;

namespace Velkor.Tests;

/// <summary>From a won battle to an opened chest, by clicks, across restarts.</summary>
public sealed class RewardRoadTests : ShopTest
{
    /// <summary>
    /// A property and not a field, so each use asks for the current instance, even after a Restart.
    /// </summary>
    private static LootBoxUnlockData Slots => LootBoxUnlockData.Instance;

    [Fact]
    public void Wins_earn_a_chest_that_unlocks_with_the_clock_opens_and_grants_and_all_of_it_survives_restarts()
    {
        Sim.LaunchGame();
        WinAndGoHome();
        var paid = GemController.Gems;
        Assert.True(paid > 0);
        // One win brings two stars. The second win makes four, which fills the bar: the stars go
        // back to 0 and a chest lands in the first slot.
        Assert.Equal(2, LootBoxData.GetCurrentStars());
        Sim.RunUntil(() => ShopPresenter.GemsToDisplay == paid, 20, "the flying gems to land");

        WinAndGoHome();
        Assert.Equal((0, SlotState.Locked), (LootBoxData.GetCurrentStars(), Slots.State[0].state));
        Click("Slot 1", "StartUnlocking");
        Assert.Equal(SlotState.Unlocking, Slots.State[0].state);
        // Kept now because the slot is empty once the chest has been opened, and the type is
        // needed for the inventory check.
        var chest = Slots.State[0].lootBoxType;

        Restart();
        Sim.LaunchGame();
        Sim.RunFor(2);
        Assert.Equal(SlotState.Unlocking, Slots.State[0].state);
        // Taken from the slot's own end time, so the test doesn't depend on how long this type of
        // chest takes.
        Sim.Clock.UtcNow = Slots.State[0].dateUnlockingEnds.AddMinutes(1);
        Sim.RunFor(1.5);
        Assert.True(Sim.Shows("Open!"));

        // The contents are rolled on opening, so the watcher has to be in place before the click.
        var rolled = WatchTheNextOpening();
        var gemsBefore = GemController.Gems;
        Click("Slot 1");
        Sim.RunFor(8);
        Assert.Equal(SlotState.Empty, Slots.State[0].state);
        // The chest is opened straight from the slot and must not also turn up in the inventory.
        Assert.Equal(0, Held(chest));
        var gems = GemsIn(rolled.Value!);
        // Gems can be among the contents, so the expected balance is worked out from what was
        // really rolled; a chest without gems adds 0.
        Assert.Equal(gemsBefore + gems, GemController.Gems);

        Restart();
        Sim.LaunchGame();
        Assert.Equal((gemsBefore + gems, SlotState.Empty), (GemController.Gems, Slots.State[0].state));
    }

    [Theory]
    [InlineData(false, "OpenNow")]
    [InlineData(true, "Skip")]
    public void Gems_open_a_waiting_or_unlocking_chest_at_once_and_a_short_purse_opens_nothing(bool started, string button)
    {
        Sim.LaunchGame();
        Slots.AddLootBox(Item.LOOT_BOX_2);
        if (started) Slots.StartUnlockingLootBox(0);
        // A waiting chest and one already unlocking are priced by different methods, matching the
        // button each case clicks.
        var price = started ? Slots.GemCostToSkip(0) : Slots.GemCostToInstantUnlock(0);
        Assert.True(price > 0);
        // One gem short is the closest a purse can come to the price, so it shows that the limit
        // is exact.
        GemController.GiveGems(price - 1, hasAnimation: false);
        Sim.RunFor(1);

        Click("Slot 1", button);
        Assert.True(Sim.Shows("Not Enough Gems"));
        Assert.False(OpenLootBoxScreen.IsShowing());
        Assert.Equal(price - 1, GemController.Gems);

        Click("Close");
        // The missing gem is added without its animation, and the very same click must now go
        // through.
        GemController.GiveGems(1, hasAnimation: false);
        Click("Slot 1", button);
        Assert.True(OpenLootBoxScreen.IsShowing());
        Assert.Equal(SlotState.Empty, Slots.State[0].state);
    }

    [Fact]
    public void A_slots_popup_stands_over_it_leaves_the_others_in_reach_and_goes_at_a_second_tap_or_a_tap_aside()
    {
        Sim.LaunchGame();
        Slots.AddLootBox(Item.LOOT_BOX_2);
        Sim.RunFor(1);
        // The popup exists from the start but is hidden, so an ordinary search would miss it.
        var popup = Scenes.Find<LootBoxUnlockSlotPopupView>(includeInactive: true)!;
        var slots = Scenes.FindAll<LootBoxUnlockSlotItem>();

        // Only the first slot holds a chest, so the popup is tried over a filled and an empty one.
        // The second click is made while the first popup is open, which shows that it doesn't
        // cover its neighbours.
        foreach (var slot in (int[])[0, 2])
        {
            Click($"Slot {slot + 1}");
            var (window, card) = (popup.window.Box.ScreenRect, slots[slot].Node.Box.ScreenRect);
            Assert.Equal(card.Center.X, window.Center.X, 0.5);
            Assert.False(window.Overlaps(card));
            Assert.False(window.Overlaps(slots[slot].Node.Parent!.Parent!.Find("Stars")!.Box.ScreenRect));
            // Collects the indexes of the slots whose arrow is lit; the list must hold just the
            // chosen one.
            Assert.Equal([slot], slots.FindAll(each => each.arrowPanel.ActiveSelf).ConvertAll(slots.IndexOf));
        }

        // The loop ended with this slot's popup open, so this is the second tap on it.
        Click("Slot 3");
        Assert.False(popup.Node.ActiveSelf);
        // A point near the left edge at half height, away from the slots and the popup.
        var aside = new Vector2(5, Screen.Size.Y / 2);
        // Both kinds of input are tried, each on a freshly opened popup.
        foreach (var press in (Action[])[() => Sim.Click(aside), () => Sim.Tap(aside)])
        {
            Click("Slot 1");
            press();
            Sim.Frame();
            Assert.False(popup.Node.ActiveSelf || slots[0].arrowPanel.ActiveSelf);
        }
    }

    [Theory]
    [InlineData(PlatformKind.Desktop, "English", "Click to unlock")]
    [InlineData(PlatformKind.Phone, "English", "Tap to unlock")]
    [InlineData(PlatformKind.Portal, "English", "Click to unlock")]
    [InlineData(PlatformKind.Desktop, "German", "Aufschließen")]
    [InlineData(PlatformKind.Phone, "Russian", "Отпереть")]
    [InlineData(PlatformKind.Desktop, "Spanish", "Haz clic para abrir")]
    public void A_waiting_chest_keeps_its_name_time_and_hint_inside_its_slot_on_the_title_screen_and_in_the_shop(
        PlatformKind platform, string language, string hint)
    {
        Sim.LaunchGame();
        (PlatformDetector.Platform, Terms.Language) = (platform, language);
        Slots.AddLootBox(Item.LOOT_BOX_2);
        // The scene is entered after platform and language have been set, so its labels are built
        // with the new values.
        Sim.GoToScene(SceneNames.Shop);
        Click("Tabs/Chests");
        Sim.RunFor(1);
        AssertInside();

        Sim.GoToScene(SceneNames.MainMenu);
        Sim.RunFor(1);
        AssertInside();

        void AssertInside()
        {
            var slot = Scenes.FindAll<LootBoxUnlockSlotItem>()[0];
            Assert.True(slot.startUnlockingPanel.IsActive);
            var card = slot.Node.Box.ScreenRect;
            var labels = slot.Node.GetAllInChildren<Label>().Where(label => label.Node.IsActive).ToList();
            // Single both demands that exactly one label shows the hint and returns it, so a
            // missing translation fails here before the overflow is looked at.
            Assert.False(Assert.Single(labels, label => label.Text == hint).Layout.Overflows);
            foreach (var label in labels)
            {
                var text = label.Node.Box.ScreenRect;
                // For upright rectangles it is enough that two opposite corners lie inside the
                // card.
                Assert.True(card.Contains(text.Min) && card.Contains(text.Max), $"{label.Text} at {text} outside {card}");
            }
        }
    }

    [Fact]
    public void The_daily_chest_and_the_tribute_come_once_a_day_and_a_restart_keeps_their_clocks()
    {
        // A fixed evening hour makes the later steps cross midnight: 20:00, then 23:00, then
        // shortly after 02:00 the next day.
        Sim.Clock.UtcNow = new DateTime(2026, 6, 15, 20, 0, 0, DateTimeKind.Utc);
        Sim.LaunchGame();
        Sim.RunFor(2);
        var tribute = EconomySettings.DailyTributeGems;
        Click("ClaimTribute");
        Assert.Equal(tribute, GemController.Gems);
        Sim.RunFor(6);
        Assert.False(Sim.CanClick("ClaimTribute"));

        Sim.GoToScene(SceneNames.Shop);
        Click("Tabs/Chests", "StartDailyChest");
        Sim.Clock.UtcNow += TimeSpan.FromHours(3);
        Sim.RunFor(0.5);
        // Slightly less than three of the six hours remain, so either number is accepted, however
        // the view rounds.
        Assert.True(Sim.Shows("3 Hours until Chest unlocked") || Sim.Shows("2 Hours until Chest unlocked"));

        Restart();
        // The clock moves on while the game is closed. With the three hours before, this passes
        // the six by a second.
        Sim.Clock.UtcNow += TimeSpan.FromHours(3) + TimeSpan.FromSeconds(1);
        EnterShop();
        var chests = Held(Item.BASIC_LOOT_BOX);
        Click("Tabs/Chests", "CollectDailyChest");
        Assert.Equal(chests + 1, Held(Item.BASIC_LOOT_BOX));
        Assert.NotNull(Scenes.Find<AwardedChestPopup>());
        Sim.RunFor(1);
        Assert.False(Sim.CanClick("StartDailyChest") || Sim.CanClick("CollectDailyChest"));
        // The next wait starts on collection, and twelve hours less a second or so is shown as 11.
        Assert.True(Sim.Shows("11 Hours until next Chest available"));

        // The next UTC day brings the tribute back; twelve hours bring the next chest.
        Sim.GoToScene(SceneNames.MainMenu);
        Sim.RunFor(7);
        // It is past 02:00 on the following day, only about six hours after the first claim, so
        // the new date alone must be enough.
        Assert.True(Sim.CanClick("ClaimTribute"));
        Sim.Clock.UtcNow += TimeSpan.FromHours(12);
        Sim.GoToScene(SceneNames.Shop);
        Sim.RunFor(1);
        Click("Tabs/Chests");
        Assert.True(Sim.CanClick("StartDailyChest"));
    }

    [Fact]
    public void Hurrying_the_daily_chest_costs_a_tenth_of_a_gem_a_second_and_a_short_purse_changes_nothing()
    {
        // Half of the six hours is 10,800 seconds, or 1,080 gems, so this purse is one short. The
        // second or so that the clicks take lowers the cost by less than one gem, and rounding up
        // keeps it at 1,080.
        EnterShop(gems: 1079);
        Click("Tabs/Chests", "StartDailyChest");
        Sim.Clock.UtcNow += TimeSpan.FromHours(3);
        Sim.RunFor(0.1);

        Click("SkipDailyChest");
        Assert.Equal(1079, GemController.Gems);
        GemController.GiveGems(1, hasAnimation: false);
        Click("SkipDailyChest");
        Assert.Equal(0, GemController.Gems);
        Assert.True(Sim.CanClick("CollectDailyChest"));
    }

    [Theory]
    [InlineData(2, 5, 0, "2H 5M")]
    [InlineData(2, 0, 40, "2H")]
    [InlineData(26, 0, 0, "26H")]
    [InlineData(0, 45, 0, "45M")]
    [InlineData(0, 0, 40, "")]
    [InlineData(0, -3, 0, "")]
    public void A_slots_time_left_shows_whole_hours_and_minutes_and_never_seconds(int hours, int minutes, int seconds, string shown)
    {
        // Parts that are zero are left out and hours aren't turned into days, so 26 hours stay
        // "26H". Less than a minute, or a time already past, gives an empty text.
        Assert.Equal(shown, LootBoxUnlockSlotItem.TimeDifferenceFormattedMoreDetails(new TimeSpan(hours, minutes, seconds)));
    }

    [Theory]
    [InlineData("Russian", "2\u00a0ч 5\u00a0мин", "3\u00a0ч", "30\u00a0мин")]
    [InlineData("German", "2\u00a0h 5\u00a0min", "3\u00a0h", "30\u00a0min")]
    public void A_slots_times_are_written_in_the_units_of_the_language(string language, string left, string hours, string minutes)
    {
        Terms.Language = language;

        // The expected texts have no-break spaces between number and unit, which keeps them on one
        // line; an ordinary space would fail the comparison.
        Assert.Equal(left, LootBoxUnlockSlotItem.TimeDifferenceFormattedMoreDetails(new TimeSpan(2, 5, 0)));
        Assert.Equal(hours, new LootBoxUnlockLootBoxData { hoursToUnlock = 3 }.TimeToUnlockString());
        Assert.Equal(minutes, new LootBoxUnlockLootBoxData { hoursToUnlock = 0.5f }.TimeToUnlockString());
    }

    [Theory]
    [InlineData(40, 40)]
    [InlineData(100, 32)]
    [InlineData(1234, 52)]
    public void Flying_gems_bring_the_display_to_the_balance_however_the_gain_divides(int gain, int icons)
    {
        EnterShop();
        GemController.GiveGems(gain);
        // 100 gems on 32 icons and 1,234 on 52 don't divide evenly (32 times 3 is 96), so the
        // remainder has to be shared out for the display to end on the exact gain.
        Assert.Equal(icons, GemRewardEffect.IconsFor(gain));
        Assert.True(ShopPresenter.GemsToDisplay < gain);

        // A missing effect alone could also mean that it hasn't appeared yet, so the display must
        // have moved as well.
        Sim.RunUntil(() => Scenes.Find<GemRewardEffect>() is null && ShopPresenter.GemsToDisplay != 0, 20);
        Assert.Equal(gain, ShopPresenter.GemsToDisplay);
    }

    [Fact]
    public void Gems_in_flight_when_a_merge_catches_the_display_up_carry_it_no_further()
    {
        EnterShop(gems: 500);
        GemController.GiveGems(200);
        Sim.RunUntil(() => ShopPresenter.GemsToDisplay > 500, 10);
        // Makes sure some gems are still in the air; otherwise the sync below would have nothing
        // to compete with.
        Assert.True(ShopPresenter.GemsToDisplay < 700);

        // As the first cloud merge of a run does.
        ShopPresenter.SyncGems();
        // The remaining icons land after the display has already reached 700, and none of them may
        // push it higher.
        Sim.RunUntil(() => Scenes.Find<GemRewardEffect>() is null, 20);
        Assert.Equal(700, ShopPresenter.GemsToDisplay);
    }

    /// <summary>
    /// Plays one level to its victory and returns to the title screen. The five seconds after the
    /// Continue button appears let the rewards finish, and the last two let the title screen settle
    /// for the clicks that follow.
    /// </summary>
    private void WinAndGoHome()
    {
        StartBattle("Levels/Level3");
        Battle.Win();
        Sim.RunUntil(() => Sim.CanClick("Panel/Continue"), 20, "the victory");
        Sim.RunFor(5);
        Sim.GoToScene(SceneNames.MainMenu);
        Sim.RunFor(2);
    }

    /// <summary>
    /// Swaps in a view that notes the next opened chest, puts the old view back and then calls it,
    /// so the opening still plays and later ones aren't recorded. The box is returned empty and
    /// filled later, so read it only after the opening. The game must be launched first, or there
    /// is no view to wrap.
    /// </summary>
    private static StrongBox<LootBox> WatchTheNextOpening()
    {
        var rolled = new StrongBox<LootBox>();
        var show = LootBoxData.OpeningView!;
        LootBoxData.OpeningView = chest =>
        {
            rolled.Value = chest;
            LootBoxData.OpeningView = show;
            show(chest);
        };
        return rolled;
    }

    /// <summary>
    /// Adds up the gem rewards alone; a chest may hold several or none, which gives 0.
    /// </summary>
    private static int GemsIn(LootBox chest)
    {
        var gems = 0;
        foreach (var reward in chest.Items) gems += reward.lootType == LootBoxItem.LootType.GEM ? reward.amount : 0;
        return gems;
    }
}
