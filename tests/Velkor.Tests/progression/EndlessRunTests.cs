/*
 * Checks the endless run below its menus, through EndlessSiegeController and the preferences that
 * hold EndlessSiegeData. PlayToNight starts a hard run, fills it with recognisable values and
 * advances it to the wanted day. The tests then end, restart or replace the run and look at the
 * stored keys, scores and achievements. RefusingService takes the place of the games service to
 * make a report fail.
 */
using System.Reflection;
using static Velkor.Game.Modes.EndlessSiegeController;

namespace Velkor.Tests.Progression;

public class EndlessRunTests : ProgressionTest
{
    [Fact]
    public void A_run_survives_a_restart_under_its_own_keys()
    {
        // With nothing stored, gold and statue damage both start at 500 and not at zero.
        Assert.Equal((500, 500f), (EndlessSiegeData.Gold, EndlessSiegeData.StatueHealthLost));

        // The clock is set before playing, because the save made during the run is stamped with
        // it.
        Sim.Clock.UtcNow = new DateTime(2026, 7, 4, 18, 5, 9, DateTimeKind.Utc);
        PlayToNight(2);
        Sim.Kill();
        Restart();

        string[] names = ["currentDay", "difficulty", "bestDaysSurvived", "gold", "hasBarricade", "zombiesKilled", "totalZombiesKilled"];
        // Flags and the difficulty are stored as whole numbers, with 1 for true and for HARD. The
        // best run stands at 1 while the current day is 2, as an unfinished night does not count
        // yet.
        Assert.Equal([2, 1, 1, 730, 1, 40, 140], names.Select(name => Prefs.GetInt("endlessSiege_" + name)));
        Assert.Equal(12.5f, Prefs.GetFloat("endlessSiege_statueHealthLost"));
        Assert.Equal("""{"units":[2],"healthLoss":[40]}""", Prefs.GetString("endlessSiege_units"));
        // Types are stored by their enum numbers in the order first seen; the second ZOMBIE_TANK
        // adds nothing.
        Assert.Equal("""{"units":[17,15]}""", Prefs.GetString("endlessSiege_unitsSeen"));
        // The stamp is written month first, so a reader has to use the same fixed format.
        Assert.Equal("07/04/2026 18:05:09", Prefs.GetString("endlessSiege_lastSavedDateTime"));
        Assert.Equal(new DateTime(2026, 7, 4, 18, 5, 9), EndlessSiegeData.lastSavedDateTime);
    }

    [Fact]
    public void A_lost_run_is_reported_and_the_next_keeps_only_the_records()
    {
        PlayToNight(6);
        GameSaveData.UpgradePoints = 5;
        GameSaveData.Save();
        Prefs.SetInt("EndlessSiegeDiscovered_ZOMBIE_TANK", 1);
        // The player must be signed in before Finish, which reports the score and the
        // achievements.
        SignIn();
        Finish();
        StartNewEndlessSiegeCampaign(GameSaveData.DIFFICULTY.INSANE);

        // Day 6 is the seventh night, so 7 is reported, on the board of the difficulty that was
        // played and not of the run started afterwards.
        Assert.Equal(7, BestScore(Leaderboards.EndlessNights(GameSaveData.DIFFICULTY.HARD)));
        Assert.Equal((7, 7), (EndlessSiegeData.DaysSurvivedInLastRun, EndlessSiegeData.BestDaysSurvived));
        Assert.Equal(140, EndlessSiegeData.TotalZombiesKilled);
        Assert.Equal((0, 500, 0), (EndlessSiegeData.CurrentDay, EndlessSiegeData.Gold, EndlessSiegeData.ZombiesKilled));
        // Starting a run leaves these two values as they were.
        Assert.Equal((true, 12.5f), (EndlessSiegeData.HasBarricade, EndlessSiegeData.StatueHealthLost));
        Assert.Empty(EndlessSiegeData.Units.units.Concat(EndlessSiegeData.UnitsSeen.units));
        Assert.Equal(0, Prefs.GetInt("EndlessSiegeDiscovered_ZOMBIE_TANK"));
        Assert.Equal(["ENDLESS_SIEGE_1_DAY", "ENDLESS_SIEGE_5_DAY", "ENDLESS_SIEGE_KILL_100"], Achievements().ToHashSet());

        GameSaveData.Load();
        // The slot behind the run is saved at level 12 with no points and NORMAL; the run's own
        // difficulty is kept in EndlessSiegeData.
        Assert.Equal((12, 0, GameSaveData.DIFFICULTY.NORMAL), (GameSaveData.Level, GameSaveData.UpgradePoints, GameSaveData.Difficulty));
        Assert.Equal(GameSaveData.DIFFICULTY.INSANE, EndlessSiegeData.Difficulty);
    }

    [Fact]
    public void A_refused_score_is_logged_as_a_failure()
    {
        Services.Games = DispatchProxy.Create<IGamesService, RefusingService>();
        ReportHighScores();

        Assert.Equal(["Failed to report endless siege days survived"], Sim.Lines.Select(line => line.Message));
    }

    [Fact]
    public void Healing_clears_the_wounds_and_without_survivors_writes_nothing()
    {
        EndlessSiegeData.HealAllUnits();
        // The date is still the least possible one, which shows that healing no one did not save.
        Assert.Equal(DateTime.MinValue, EndlessSiegeData.lastSavedDateTime);

        Prefs.SetString("endlessSiege_units", """{"units":[2],"healthLoss":[40.0]}""");
        EndlessSiegeData.HealAllUnits();
        Assert.Equal("""{"units":[2],"healthLoss":[0]}""", Prefs.GetString("endlessSiege_units"));
    }

    private static void PlayToNight(int night)
    {
        // Starting comes first, since it would clear the gold, kills and units set below. It also
        // sets the day to 0, from which the loop counts up.
        StartNewEndlessSiegeCampaign(GameSaveData.DIFFICULTY.HARD);
        EndlessSiegeData.Gold = 730;
        EndlessSiegeData.StatueHealthLost = 12.5f;
        EndlessSiegeData.HasBarricade = true;
        EndlessSiegeData.ZombiesKilled = 40;
        EndlessSiegeData.TotalZombiesKilled = 140;
        EndlessSiegeData.Units = new Units { units = [Unit.Type.ARCHER], healthLoss = [40] };
        foreach (var type in new[] { Unit.Type.ZOMBIE_TANK, Unit.Type.ZOMBIE, Unit.Type.ZOMBIE_TANK }) SeenUnit(type);
        while (EndlessSiegeData.CurrentDay < night) ProgressToNextDay();
    }

    /// <summary>Says that the player is signed in, and answers every report with a refusal.</summary>
    public class RefusingService : DispatchProxy
    {
        protected override object? Invoke(MethodInfo? targetMethod, object?[]? args)
        {
            // Matches a call whose last argument is a result callback, whatever comes before it,
            // and reports failure through it.
            if (args is [.., Action<bool> answer]) answer(false);
            // The same answer serves the question whether the player is signed in; without a yes
            // there, no report would be tried.
            return true;
        }
    }
}
