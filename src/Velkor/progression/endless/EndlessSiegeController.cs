namespace Velkor.Game.Modes;

/// <summary>Opens, advances and closes an endless run. The run is in <see cref="EndlessSiegeData"/>, its upgrades in a save slot.</summary>
public static class EndlessSiegeController
{
    /// <summary>The night being played counts, so a run lost at once has one.</summary>
    private static int NightsReached => EndlessSiegeData.CurrentDay + 1;

    public static void SwitchToEndlessSiegeMode()
    {
        Log.Info("Switch to Durodiv Ezezo Mode");
        LoadSlot();
        GameSaveData.Level = GameSaveData.StandardLevelCount;
    }

    /// <summary>Closes the previous run and opens a new one.</summary>
    public static void StartNewEndlessSiegeCampaign(GameSaveData.DIFFICULTY difficulty)
    {
        LoadSlot();
        SaveDaysSurvivedInLastRun();
        CleanUpDataFromLastRun();
        EndlessSiegeAlertManager.ForgetDiscoveries();

        // The nights scale by the run's own difficulty, so the slot's must not add to it.
        EndlessSiegeData.Difficulty = difficulty;
        GameSaveData.Difficulty = GameSaveData.DIFFICULTY.NORMAL;
        EndlessSiegeData.Save(true);

        GameSaveData.ResetSlot(GameSaveData.EndlessSiegeSlot);
        GameSaveData.Level = GameSaveData.StandardLevelCount;
        GameSaveData.Save();
    }

    public static void SaveDaysSurvivedInLastRun()
    {
        EndlessSiegeData.DaysSurvivedInLastRun = NightsReached;
        if (NightsReached > EndlessSiegeData.BestDaysSurvived) EndlessSiegeData.BestDaysSurvived = NightsReached;
    }

    public static void CleanUpDataFromLastRun() => EndlessSiegeData.DeleteRun();

    public static void ProgressToNextDay()
    {
        EndlessSiegeData.CurrentDay++;
        Log.Info($"New day: {EndlessSiegeData.CurrentDay}");
        EndlessSiegeData.Save(true);
    }

    public static void SeenUnit(Unit.Type type)
    {
        var seen = EndlessSiegeData.UnitsSeen.units;
        if (seen.Contains(type)) return;

        Log.Info($"Seen unit: {type}");
        EndlessSiegeData.UnitsSeen = new UnitsSeen { units = [.. seen, type] };
    }

    /// <summary>Reports a lost run. It stays as it is until a new one is started.</summary>
    public static void Finish()
    {
        ReportHighScores();
        ReportAnalyticsForNightsSurvivedInThisRun();
        EndlessSiegeData.Save(true);
    }

    public static void ReportHighScores()
    {
        if (!VelkorSocial.IsAuthenticated) return;

        VelkorSocial.ReportScore(
            NightsReached,
            LeaderboardId(),
            success => Log.Info(success ? "Reported endless siege days survived" : "Failed to report endless siege days survived"));
    }

    public static void ReportAnalyticsForNightsSurvivedInThisRun() =>
        VelkorAnalytics.ReportEvent(
            VelkorAnalytics.Event.EndlessSiegeNightsSurvived,
            VelkorAnalytics.SimpleSingleVariableMapping("nights", NightsReached));

    /// <summary>The leaderboard of the run's difficulty.</summary>
    public static string LeaderboardId() => Leaderboards.EndlessNights(EndlessSiegeData.Difficulty);

    private static void LoadSlot()
    {
        GameSaveData.SetSaveSlot(GameSaveData.EndlessSiegeSlot);
        GameSaveData.Load();
    }

    /// <summary>The survivors of a night: each one's type and, at the same index, the health it had lost.</summary>
    public sealed class Units
    {
        public Unit.Type[] units = [];
        public float[] healthLoss = [];
    }

    /// <summary>The enemy types met in this run, in the order of their first coming.</summary>
    public sealed class UnitsSeen
    {
        public Unit.Type[] units = [];
    }
}
