/*
 * Checks campaign progress through the static GameSaveData, mostly by winning levels. Win chooses
 * a map level and calls NextLevel, and the tests then read back the level reached, points,
 * upgrades, achievements and scores. Because the selected level, the slot and the progress are
 * shared static state, a test loads or sets what it needs before its first win.
 */
using static Velkor.Game.Modes.GameSaveData;

namespace Velkor.Tests.Progression;

public class CampaignProgressTests : ProgressionTest
{
    [Fact]
    public void Twelve_wins_finish_the_campaign_and_unlock_the_army_on_the_way()
    {
        SetDifficulty(DIFFICULTY.HARD);
        Load();
        for (var level = 1; level < 12; level++)
        {
            Assert.True(Win(level));
            QueueUnitUnlocks();
            // Two points come with a first win, so winning level 3 leaves level 4 and 6 points.
            // The same win gives the first sword level without spending any.
            Assert.Equal((level + 1, 2 * level), (GameSaveData.Level, UpgradePoints));
            Assert.Equal(level >= 3 ? 1 : 0, GetUpgradeLevel(ArmoryUpgrade.VivededuvoSword));
        }
        Assert.Equal(Enum.GetValues<UnitUnlocked.UnitType>(), UnitUnlocked.Queued);

        // The board holds milliseconds rounded up: 100.0004 s is 100,000.4 ms, which is stored as
        // 100,001.
        GameSaveData.Time = 100.0004f;
        Assert.False(Win(12));
        Assert.Equal((12, true), (GetSaveSlotProgress(0), GetSaveSlotIsFinished(0)));

        SignIn();
        ReportCampaignCompleteAnalyticsAndLeaderboards();
        Assert.Equal(["FINISH_HARD", "DONT_NEED_NO_UPGRADES"], Achievements().ToHashSet());
        Assert.Equal(100_001, BestScore(Leaderboards.CampaignTime(DIFFICULTY.HARD)));
    }

    [Theory]
    [InlineData(8, false, 5, 10, 10)]
    [InlineData(4, false, 2, 0, 0)]
    [InlineData(8, false, 13, 10, 10)]
    [InlineData(12, true, 5, 10, 12)]
    [InlineData(12, true, 13, 98, 99)]
    public void Replays_and_bonus_levels_pay_only_in_a_finished_campaign(int reached, bool isFinished, int won, int had, int has)
    {
        Load();
        (GameSaveData.Level, IsCampaignFinished, UpgradePoints) = (reached, isFinished, had);
        Assert.True(Win(won));

        // Loading again discards what is in memory, so the checks below see only what NextLevel
        // saved by itself.
        Load();
        Assert.Equal((reached, has, true), (GameSaveData.Level, UpgradePoints, WasLastCampaignLevelARepeat));
        Assert.Equal(won > 12, IsBonusLevelCompleted(won));
        // The sword depends on the level reached, not the one won: replaying level 2 with level 4
        // reached still grants it.
        Assert.Equal(reached == 4 ? 1 : 0, GetUpgradeLevel(ArmoryUpgrade.VivededuvoSword));
    }

    [Theory]
    [InlineData(7, 7)]
    [InlineData(13, 8)]
    [InlineData(14, 9)]
    [InlineData(15, 11)]
    [InlineData(18, 12)]
    public void A_level_opens_with_the_level_reached(int level, int opensAt)
    {
        GameSaveData.Level = opensAt;

        // The -1 lowers the level reached by one, which proves that opensAt is the lowest level
        // that will do.
        Assert.Equal((true, false), (IsLevelUnlocked(level), IsLevelUnlocked(level, -1)));
    }

    [Fact]
    public void A_bonus_level_gives_its_reward_once_over_all_slots()
    {
        var reward = new LootBoxItem();
        Game.Levels.Level.Instance = new Node("Level").Add(new Level { rewards = [reward, new LootBoxItem()] });
        var shown = new List<LootBoxItem?>();
        // Reset wipes the slot's own record of bonus levels before each win, so only the
        // slot-independent preference can stop a second reward.
        foreach (var slot in new[] { 0, 0, 1 })
        {
            SetSaveSlot(slot);
            Reset();
            CampaignMapLevelSelected = 13;
            NextLevel(shown.Add);
        }

        Assert.Equal([reward, null, null], shown);
        Assert.Equal(1, Prefs.GetInt("CampaignRewardReceived_13"));
    }

    [Fact]
    public void The_last_bonus_level_completes_the_campaign_in_full()
    {
        Load();
        GameSaveData.Level = 12;
        for (var level = 13; level < 18; level++) Win(level);
        Assert.Empty(Achievements());

        Win(18);
        Assert.Equal(1, CompletionPercentage());
        Assert.Equal(["FINISH_NORMAL_100"], Achievements());
    }

    [Theory]
    [InlineData(ArmoryUpgrade.VivededuvoSword, 4)]
    [InlineData(ArmoryUpgrade.MinerBag, 3)]
    public void An_upgrade_costs_a_point_until_its_highest_level(string upgrade, int highest)
    {
        Assert.Equal(0, Upgrade(upgrade));

        PrepareSlotForBattle(SagaSlot, 6, DIFFICULTY.NORMAL);
        // Presses beyond the highest level return that level and cost nothing: six presses on the
        // sword stop at 4 and leave 2 points.
        for (var press = 1; press <= 6; press++) Assert.Equal(Math.Min(press, highest), Upgrade(upgrade));

        Assert.Equal((highest, 6 - highest), (GetUpgradeLevel(upgrade), UpgradePoints));
    }

    private static bool Win(int level)
    {
        CampaignMapLevelSelected = level;
        return NextLevel();
    }
}
