/*
 * Checks the missions controller against a simulated game: recording wins and gifts, merging a
 * cloud save, counting the calendar's open levels, the announcement time and start-up. Wins go in
 * through StartLevel and then LevelCompleted, and the results are read from the controller and
 * from the "sagaSaveData" preference. The tests move the simulated clock, swap level files or make
 * asset loads fail to reach their cases. The controller is a shared static instance that exists
 * only once its Init has succeeded.
 */
using System.Globalization;
using System.Text.Json;
using static Velkor.Game.Modes.GameSaveData.DIFFICULTY;

namespace Velkor.Tests.Progression;

public class MissionsTests : ProgressionTest
{
    private static MissionsController Missions => MissionsController.Instance!;

    [Fact]
    public void Wins_keep_their_highest_difficulty_and_gifts_are_given_once_for_each()
    {
        // Each entry is the difficulty won, the best before it and whether the win counts as a
        // repeat. The first has no earlier win, hence -1. NORMAL after HARD is a repeat and leaves
        // the best at 1, so the third entry sees 1 again. INSANE beats that best and is not a
        // repeat.
        var wins = new[] { (HARD, -1, false), (NORMAL, 1, true), (HARD, 1, true), (INSANE, 1, false) };
        foreach (var (difficulty, previous, isRepeat) in wins)
        {
            Missions.SetHasShownUnlockCrownAnimation();
            Missions.StartLevel(7, difficulty);
            // The gift is kept per level and difficulty: only the second HARD win finds it given,
            // while NORMAL and INSANE are not affected by HARD's mark.
            Assert.Equal(isRepeat && difficulty == HARD, Missions.GetMissionGiftGiven());
            if (difficulty == HARD) Missions.SetMissionGiftGiven();

            Assert.Equal(1, Missions.LevelCompleted().NumStarsToGive);
            Assert.Equal((previous, isRepeat), (Missions.PreviousDifficultyBeforeCompletion, Missions.WasLastCompletionARepeat));
            Assert.Equal(7, Missions.LevelLastCompletedWithAnUnlockedCrown());
        }

        Restart();
        Assert.Equal(new(true, INSANE), Missions.GetMissionCompletion(7));
        Assert.Equal(
            """
            {"sagaLevelsCompleted":[{"levelNumber":7,"highestDifficulty":2}],
            "sagaLevelsGiftsGiven":[{"levelNumber":7,"difficulty":"HARD"}],"sagaLevelsUnlocked":[]}
            """.ReplaceLineEndings(""),
            Prefs.GetString("sagaSaveData"));
    }

    [Fact]
    public void A_merge_pools_both_devices_and_changes_nothing_the_second_time()
    {
        // An omitted highestDifficulty reads as 0. The merge takes the higher of the two: level 3
        // gets 2 from here, level 5 keeps its local 1, and level 8 is added with 0.
        const string remote = """
            {"sagaLevelsCompleted":[{"levelNumber":3,"highestDifficulty":2},{"levelNumber":5},{"levelNumber":8}],
             "sagaLevelsGiftsGiven":[{"levelNumber":3,"difficulty":"NORMAL"},{"levelNumber":3,"difficulty":"HARD"}]}
            """;
        Prefs.SetString("sagaSaveData", """
            {"sagaLevelsCompleted":[{"levelNumber":3},{"levelNumber":5,"highestDifficulty":1}],
             "sagaLevelsGiftsGiven":[{"levelNumber":3,"difficulty":"NORMAL"}],"sagaLevelsUnlocked":[{"levelNumber":9}]}
            """);
        Missions.MergeInFromCloud(remote);
        Missions.MergeInFromCloud(remote);
        // Only the last three lines are compared, which belong to the second merge. Its equal
        // counts, 3 into 3 and 2 into 2, show that the first had already stored everything.
        Assert.Equal(
            ["Merge in levels completed: 3 into 3", "Merge in gifts given: 2 into 2", "No saga levels unlocked to load in"],
            Sim.Lines.Select(line => line.Message).Where(line => line.Contains("saga levels") || line.StartsWith("Merge in")).TakeLast(3));
        // A null entry is rejected with an exception, and the checks after it show that the stored
        // save is still the merged one.
        Assert.ThrowsAny<JsonException>(() => Missions.MergeInFromCloud("""{"sagaLevelsCompleted":[null]}"""));

        var merged = new SagaSaveData();
        Assert.Equal([new(3, 2), new(5, 1), new(8, 0)], merged.SagaLevelsCompleted);
        Assert.Equal([new(3, "NORMAL"), new(3, "HARD")], merged.SagaLevelsGiftsGiven);
        Assert.Equal([new(9)], merged.SagaLevelUnlocks);
    }

    [Fact]
    public void The_calendar_is_the_numbered_levels_and_counts_the_unwon_of_two_local_weeks()
    {
        const string mission = "components: {Level: {title: Ford}, MissionBriefing: {upgradePoints: 3}}";
        // Ten levels are needed to tell number order from text order, in which 10 would come
        // straight after 1.
        ReplaceFolders([.. Enumerable.Range(1, 10).Select(number => ($"levels/saga/{number}.yaml", mission))]);
        var calendar = Missions.MissionsData;
        Assert.Equal(Enumerable.Range(1, 10), calendar.Levels.Select(level => level.index));
        Assert.Equal(("10", "Ford", 3), (calendar.Levels[9].levelName, calendar.Levels[9].title, calendar.Levels[9].upgradePoints));

        Missions.StartLevel(3, NORMAL);
        Missions.LevelCompleted();
        Sim.Clock.Zone = TimeZoneInfo.CreateCustomTimeZone("East", TimeSpan.FromHours(5), "", "");
        // Each entry is days and hours from the start date, then the expected count. The numbers
        // fit two levels a week over the current and previous week: just before day 14 that is
        // levels 1 to 4 less the won level 3, so 3; on day 21 it is 5 to 8, so 4; by day 42 both
        // weeks lie past level 10. One hour after the local start is still four hours before that
        // time in UTC, so a count by UTC would give 0 there.
        foreach (var (days, hours, expected) in new[] { (0, -1, 0), (0, 1, 2), (14, -1, 3), (14, 1, 3), (21, 1, 4), (42, 1, 0) })
        {
            Sim.Clock.UtcNow = Time.ToUtc(calendar.GetStartDate().AddDays(days).AddHours(hours));
            Assert.Equal(expected, Missions.GetNumLevelsHaveNotPlayedButCan());
        }

        LevelLoader.SetLevelToLoad("Saga/10");
        Assert.Equal("levels/saga/10", LevelLoader.LevelPrefabToLoad!.Key);
        // A level without a file clears the level chosen before instead of leaving 10 in place.
        LevelLoader.SetLevelToLoad("Saga/11");
        Assert.Null(LevelLoader.LevelPrefabToLoad);
    }

    /// <summary>
    /// The first date is a Wednesday, so the 19th is next. The second is a Friday morning, before
    /// the 15:00 release hour, and still gives the following Friday.
    /// </summary>
    [Theory]
    [InlineData("2026-06-17 23:00", 19)]
    [InlineData("2026-06-19 09:00", 26)]
    [InlineData("2026-06-20 09:00", 26)]
    [InlineData("2026-06-21 09:00", 26)]
    public void Missions_are_announced_on_the_next_friday(string now, int day)
    {
        Sim.Clock.UtcNow = DateTime.Parse(now, CultureInfo.InvariantCulture);

        Assert.Equal(new DateTime(2026, 6, day, 15, 0, 0), MissionsController.GetTimeWhenMissionsAreReleased());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_controller_is_absent_while_it_starts_and_after_a_failure(bool fails)
    {
        Assets.Faults.Fails = _ => fails;
        var init = MissionsController.Init();
        // Init is still running here, so the instance must be null in both cases; only a
        // successful end sets it.
        Assert.Null(MissionsController.Instance);

        Sim.RunUntil(() => init.IsCompleted);
        Assert.Equal(fails, init.Exception is not null);
        Assert.Equal((fails, fails), (MissionsController.Instance is null, MissionsController.HasInitFailed));
    }
}
