/*
 * Checks the daily chest's rules directly on DailyChestData, without opening the shop. Each test
 * launches the game first, then builds or loads a chest record and reads its state, which follows
 * from stored times measured against Time.UtcNow. The tests cover the wait between chests, the
 * stored form of the time and the price of hurrying.
 */
namespace Velkor.Tests;

public sealed class DailyChestTests : GameTest
{
    private static DailyChest.DailyChestData.DAILY_CHEST_STATE StateAfter(TimeSpan sinceLastChest)
    {
        // Both readings of Time.UtcNow must agree to the tick, as the test below tells exactly
        // twelve hours from one tick more.
        var chest = new DailyChest.DailyChestData { timeOfLastUnlock = Time.UtcNow - sinceLastChest };
        return chest.GetCurrentState();
    }

    [Fact]
    public void The_next_chest_comes_only_once_twelve_hours_have_passed()
    {
        Sim.LaunchGame();
        Assert.Equal(DailyChest.DailyChestData.DAILY_CHEST_STATE.WAITING, StateAfter(DailyChest.TIME_UNTIL_NEXT));
        Assert.Equal(DailyChest.DailyChestData.DAILY_CHEST_STATE.READY, StateAfter(DailyChest.TIME_UNTIL_NEXT + TimeSpan.FromTicks(1)));
    }

    [Fact]
    public void Times_are_kept_with_their_kind_and_a_damaged_one_is_reported_and_replaced()
    {
        Sim.LaunchGame();
        var collected = new DateTime(2026, 6, 15, 11, 0, 0, DateTimeKind.Utc);
        new DailyChest.DailyChestData { timeOfLastUnlock = collected }.Save();
        // The stored number is the ticks with the UTC kind in the top two bits, as
        // DateTime.ToBinary writes it.
        Assert.Equal((collected.Ticks + (1L << 62)).ToString(), Prefs.GetString(DailyChest.DailyChestData.TimeOfLastUnlockKey));
        Assert.Equal(collected, DailyChest.DailyChestData.Load().timeOfLastUnlock);

        Prefs.SetString(DailyChest.DailyChestData.TimeOfLastUnlockKey, "yesterday");
        Prefs.SetString(DailyChest.DailyChestData.CurrentStateKey, "OPENED");
        var damaged = DailyChest.DailyChestData.Load();
        ExpectError("DailyChest: Failed to parse timeOfLastUnlock");
        // READY, although OPENED was stored, shows that the replacement time counts as long past,
        // so damage can't leave the player waiting.
        Assert.Equal(DailyChest.DailyChestData.DAILY_CHEST_STATE.READY, damaged.GetCurrentState());
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(3 * 3600, 1080)]
    [InlineData(6 * 3600, 2160)]
    [InlineData(-20, 0)]
    public void Hurrying_costs_a_tenth_of_a_gem_for_each_second_left(int secondsLeft, int cost)
    {
        Sim.LaunchGame();
        var chest = new DailyChest.DailyChestData
        {
            timeStartedUnlocking = Time.UtcNow - DailyChest.TIME_TO_UNLOCK + TimeSpan.FromSeconds(secondsLeft),
            currentState = DailyChest.DailyChestData.DAILY_CHEST_STATE.UNLOCKING,
        };
        // One second left is 0.1 gem and costs 1, so fractions round up; past the end the raw cost
        // may be negative, hence the clamp.
        Assert.Equal(cost, Math.Max(0, chest.GetGemCostToSkip()));

        // With no gems, only a chest whose time has run out can be hurried, and that costs nothing, nor pays anything.
        chest.SkipUnlocking();
        Assert.Equal(cost == 0, chest.GetCurrentState() == DailyChest.DailyChestData.DAILY_CHEST_STATE.COLLECT);
        Assert.Equal(0, GemController.Gems);
    }
}
