/*
 * Follows a chest from the stars that earn it, through its slot and unlock timer, to the claim.
 * LootBoxData counts stars and puts chests into the four slots of LootBoxUnlockData, which starts,
 * hurries and claims them and saves its state in Prefs. Pass moves the simulated clock, and
 * Restart makes the next reads come from the saved records. Several tests compare the saved text
 * itself, so renaming a member or changing a format breaks them.
 */
namespace Velkor.Tests;

public sealed class ChestSlotTests : EconomyTest
{
    private const Item ThreeHourChest = Item.LOOT_BOX_2;
    private const string EmptySlot =
        """{"state":0,"lootBoxType":9,"dateStartedUnlocking":"0001-01-01T00:00:00","dateUnlockingEnds":"0001-01-01T00:00:00","id":null}""";

    private static LootBoxUnlockData Slots => LootBoxUnlockData.Instance;

    [Fact]
    public void Stars_fill_the_slots_in_order_and_an_award_with_nowhere_to_go_is_refused()
    {
        EconomySettings.Initialize(new EconomyConfig { starsToUnlockChest = 3 });
        var earned = new List<Item?>();
        var refusals = 0;
        LootBoxData.AwardSettled += earned.Add;
        LootBoxData.SlotsFull += () => refusals++;

        for (var win = 0; win < 10; win++) new LootBoxData().AwardStars(1);
        Restart();

        const Item wooden = Item.BASIC_LOOT_BOX;
        // Every second win brings a chest: wins 2, 4, 6 and 8 fill the four slots and win 9
        // settles with none. Win 10 is due a fifth chest and is refused, which leaves nine settled
        // awards, one refusal and a count of two stars.
        Assert.Equal([null, wooden, null, wooden, null, Item.LOOT_BOX_2, null, wooden, null], earned);
        Assert.Equal((1, 2, 4), (refusals, LootBoxData.GetCurrentStars(), Slots.SlotsUsed()));
        Assert.Equal("""{"lootBoxUnlockWithStars":2,"lootBoxesToCollect":0,"lootBoxUnlockIndex":4}""", Prefs.GetString("lootBoxSaveData"));
    }

    [Fact]
    public void Chests_left_waiting_by_an_older_version_are_paid_out_once()
    {
        RestartWith("lootBoxSaveData", """{"lootBoxesToCollect":3}""");

        LootBoxData.CollectStarChests();
        Restart();
        // The second call, after a restart, must add nothing: the waiting count has to be cleared
        // in the saved record and not just in memory.
        LootBoxData.CollectStarChests();

        Assert.Equal(3, Held(Item.BASIC_LOOT_BOX));
    }

    [Fact]
    public void The_slots_are_saved_in_their_exact_form()
    {
        Slots.AddLootBox(ThreeHourChest);

        // A chest that was only added already carries dates: now, and now plus its three hours.
        var dates = """ "dateStartedUnlocking":"2026-06-15T12:00:00Z","dateUnlockingEnds":"2026-06-15T15:00:00Z" """.Trim();
        var chest = $$"""{"state":1,"lootBoxType":19,{{dates}},"id":"{{Guid.Parse(Slots.State[0].id!)}}"}""";
        Assert.Equal(
            $$"""{"slots":[{{chest}},{{EmptySlot}},{{EmptySlot}},{{EmptySlot}}],"previouslyUnlocked":[]}""",
            Prefs.GetString("LootBoxUnlockData"));
    }

    [Fact]
    public void One_chest_unlocks_at_a_time_across_a_restart_and_is_claimed_once()
    {
        Slots.AddLootBox(ThreeHourChest);
        Slots.AddLootBox(ThreeHourChest);
        // Time before the start must not count towards the three hours, or the claim at 2.9 hours
        // would succeed.
        Pass(hours: 5);
        Assert.True(Slots.StartUnlockingLootBox(0));
        Pass(hours: 2.9);
        Assert.Equal((false, true), (Slots.Claim(0, false).success, Slots.Claim(0, false).wasServerValidated));
        Assert.Equal(ThreeHourChest, Slots.SlotUnlockingInfo()!.lootboxSpec!.boxType);

        Restart();
        Pass(hours: 0.2);
        // By now 3.1 hours have passed, so nothing is counting down, yet the finished chest still
        // blocks the next one until it is claimed.
        Assert.False(Slots.StartUnlockingLootBox(1));
        Assert.Null(Slots.SlotUnlockingInfo());
        Assert.Equal(new(true, ThreeHourChest, true), Slots.Claim(0, false));
        // Slot 0 is already claimed, slot 1 is still locked, and -1 and 4 lie just outside the
        // four slots. None of them may pay out or throw.
        Assert.All(new[] { 0, 1, -1, 4 }, slot => Assert.False(Slots.Claim(slot, false).success));
        Assert.Equal(1, Held(ThreeHourChest));
        Assert.True(Slots.StartUnlockingLootBox(1));
    }

    [Fact]
    public void Gems_hurry_a_chest_by_the_minute_and_a_shortfall_changes_nothing()
    {
        var shortfalls = 0;
        GemController.FellShort += () => shortfalls++;
        Slots.AddLootBox(ThreeHourChest);
        Slots.AddLootBox(ThreeHourChest);
        Slots.StartUnlockingLootBox(0);
        Pass(hours: 2.825);
        // After 2.825 of 3 hours, 10.5 minutes remain. At one gem for two minutes that is 5.25,
        // rounded up to 6, and the full 180 minutes cost 90. A cost of -1 marks a slot the
        // operation does not apply to: skipping needs a running timer, instant unlocking a locked
        // chest.
        Assert.Equal((6, -1), (Slots.GemCostToSkip(0), Slots.GemCostToSkip(1)));
        Assert.Equal((-1, 90), (Slots.GemCostToInstantUnlock(0), Slots.GemCostToInstantUnlock(1)));

        GemController.GiveGems(95);
        Assert.True(Slots.SkipUnlockTimer(0));
        Assert.False(Slots.SkipUnlockTimer(0));
        Assert.False(Slots.InstantUnlock(1));
        // 95 - 6 leaves 89, one short of 90. The refused second skip is not counted as a
        // shortfall, since its timer had already ended.
        Assert.Equal((89, 1, SlotState.Locked), (GemController.Gems, shortfalls, Slots.State[1].state));

        GemController.GiveGems(1);
        Assert.True(Slots.InstantUnlock(1));
        Assert.True(Slots.Claim(0, false).success && Slots.Claim(1, false).success);
    }

    [Fact]
    public void Without_a_trusted_clock_a_chest_can_be_paid_for_but_neither_started_nor_claimed()
    {
        ServerTimeManager.Instance.ForceInvalidForTesting();
        GemController.GiveGems(90);
        Slots.AddLootBox(ThreeHourChest);

        Assert.False(Slots.StartUnlockingLootBox(0));
        Assert.True(Slots.InstantUnlock(0));
        // The default result has wasServerValidated false, unlike a claim that is merely too
        // early, where it is true.
        Assert.Equal(default, Slots.Claim(0, false));

        Sim.RunFor(0.5);
        Assert.True(Sim.Shows("Please connect to the internet to start unlocking chests."));
        Assert.True(Sim.Shows("Please connect to the internet to open chests."));
    }

    [Fact]
    public void The_last_ten_claims_are_remembered()
    {
        GemController.GiveGems(1000);
        var ids = new List<string>();
        for (var claim = 0; claim < 11; claim++)
        {
            Slots.AddLootBox(ThreeHourChest);
            // The id is read before the claim empties the slot. Each new chest lands in slot 0
            // again, and eleven unlocks at 90 gems use 990 of the 1000.
            ids.Add(Slots.State[0].id!);
            Slots.InstantUnlock(0);
            Slots.Claim(0, false);
        }

        Assert.Equal(ids[1..], SavedRecord.Read<LootBoxUnlockState>("LootBoxUnlockData")!.previouslyUnlocked);
    }

    // A letter is a chest's id and "-" an empty slot; after the colon come the ids that were claimed.
    [Theory]
    [InlineData("-A--:", "B---:", "BA--")]
    [InlineData("-A--:", "CB--:", "CA--")]
    [InlineData("-A--:B", "B---:", "-A--")]
    [InlineData("BA--:", "----:A", "B---")]
    public void The_cloud_fills_empty_slots_and_takes_away_claimed_chests_once_a_run(string local, string cloud, string merged)
    {
        RestartWith("LootBoxUnlockData", Record(local));

        // The blank record must not use up the run's one merge, and the last record must come too
        // late: its Z is in none of the results. In the second case C fills the empty slot 0,
        // while B is dropped because A holds its slot. Ids claimed on either side are kept out of
        // the slots.
        Slots.MergeInFromCloud(Record("----:"));
        Slots.MergeInFromCloud(Record(cloud));
        Slots.MergeInFromCloud(Record("---Z:"));
        Restart();

        Assert.Equal(merged, string.Concat(Slots.State.Select(slot => slot.id ?? "-")));
    }

    [Theory]
    [InlineData("LootBoxUnlockData", """{"slots":[{"state":1,"lootB""")]
    [InlineData("LootBoxUnlockData", """{"slots":[null]}""")]
    [InlineData("LootBoxUnlockData", """{"slots":[{"state":1,"lootBoxType":99}]}""")]
    [InlineData("LootBoxUnlockData", """{"slots":[{"dateUnlockingEnds":"soon"}]}""")]
    [InlineData("lootBoxSaveData", "")]
    [InlineData("lootBoxSaveData", """{"lootBoxUnlockIndex":-1}""")]
    public void A_damaged_record_is_kept_and_play_goes_on(string key, string text)
    {
        // Each record is cut off or holds a value that play cannot use. The game must then begin
        // afresh with four slots and earn a chest, with the damaged text kept word for word under
        // the backup key.
        RestartWith(key, text);

        new LootBoxData().AwardStars(1);

        Assert.Equal((1, 4), (Slots.SlotsUsed(), Slots.State.Count));
        Assert.Equal(text, Prefs.GetString(SavedRecord.BackupKey(key), "lost"));
    }

    /// <summary>
    /// Zero hours are left out, and so is a small remainder: 3.05 hours is 3 hours and 3 minutes
    /// but reads 3h.
    /// </summary>
    [Theory]
    [InlineData(0.5f, "30m")]
    [InlineData(3.05f, "3h")]
    [InlineData(2.5f, "2h 30m")]
    public void An_unlock_time_reads_in_hours_and_minutes(float hours, string text) =>
        Assert.Equal(text, new LootBoxUnlockLootBoxData { hoursToUnlock = hours }.TimeToUnlockString());

    private static string Record(string sketch)
    {
        var parts = sketch.Split(':');
        return RecordJson.ToText(new LootBoxUnlockState
        {
            slots = [.. parts[0].Select(id => id == '-' ? new() : Locked(id))],
            previouslyUnlocked = [.. parts[1].Select(id => $"{id}")],
        });

        static LootBoxUnlockSlotState Locked(char id) => new() { state = SlotState.Locked, lootBoxType = ThreeHourChest, id = $"{id}" };
    }

    private void Pass(double hours) => Sim.Clock.UtcNow += TimeSpan.FromHours(hours);
}
