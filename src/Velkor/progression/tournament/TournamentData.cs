using Achievement = Velkor.Social.AchievementsData.AchievementType;

namespace Velkor.Game.Modes;

/// <summary>The sixteen-seat knockout: its design as an asset, and the player's run and crowns as static state.</summary>
public sealed partial class TournamentData
{
    /// <summary>The levels of the ladder, counting the champion's own.</summary>
    public const int NUM_ROUNDS = 5;

    private const int FirstRound = NUM_ROUNDS - 1;

    public static int crownsNormal;
    public static int crownsHard;
    public static int crownsInsane;

    /// <summary>The ladder level of the player's next match: 4 is the first round, 1 the final, and at 0 the run is won.</summary>
    public static int tier = NUM_ROUNDS;

    public static bool hasStarted;

    /// <summary>A run has ended, and its screen has not been dismissed.</summary>
    public static bool shouldShowWinLoss;

    /// <summary>In Unix seconds.</summary>
    public static long lastTournamentFinishTime;

    public static GameSaveData.DIFFICULTY difficulty;

    /// <summary>The seats of each ladder level, the champion's first; see <see cref="TournamentBracket"/>.</summary>
    public static List<List<Personality.Type>> tournamentTree = [];

    /// <summary>The name of the level that is played at each tier.</summary>
    public static List<string> roundLevels = [];

    public enum STATE { READY_TO_START = 1, IN_PROGRESS, WIN_LOSS }

    public static STATE GetTournamentState() => shouldShowWinLoss ? STATE.WIN_LOSS : hasStarted ? STATE.IN_PROGRESS : STATE.READY_TO_START;

    public static bool HasWonTournament() => tier <= 0;

    public static int TotalCrowns() => crownsNormal + crownsHard + crownsInsane;

    public static long UnixTimeNow() => (long)(Time.UtcNow - DateTime.UnixEpoch).TotalSeconds;

    public static string GetTournamentRound() => tier switch
    {
        0 => Terms.Get("Finished"),
        1 => Terms.Get("Finals"),
        2 => Terms.Get("Semi Finals"),
        3 => Terms.Get("Quater Finals"),
        FirstRound => Terms.Get("First Round"),
        _ => "",
    };

    /// <summary>The opponent of the next match, or with an offset of 1 of the match just won. Null if there is no such match.</summary>
    public static Personality? GetOpponent(int offset = 0)
    {
        var round = tier + offset;
        if (round <= 0 || round >= tournamentTree.Count) return null;

        var seats = tournamentTree[round];
        var seat = seats.IndexOf(Personality.Type.PLAYER);
        if (seat < 0) return null;

        var opposite = seat % 2 == 0 ? seat + 1 : seat - 1;
        return opposite < seats.Count ? data.personalities.GetValueOrDefault(seats[opposite]) : null;
    }

    public static void StartTournament(GameSaveData.DIFFICULTY d)
    {
        Load();
        hasStarted = true;
        difficulty = d;
        Reset();
    }

    /// <summary>Draws a new ladder and goes back to its first round.</summary>
    public static void Reset()
    {
        Load();
        GenerateTournament();
        StampAndSave();
    }

    /// <summary>Takes up a lost run again, at the match that was lost.</summary>
    public static void ContinueTournament()
    {
        Load();
        hasStarted = true;
        shouldShowWinLoss = false;
        StampAndSave();
    }

    public static void ProgressToNextRound()
    {
        Load();
        Logging.LogVerbose($"Tournament progressing to round {tier}");
        tier = Math.Max(tier - 1, -1);
        StampAndSave();
    }

    /// <summary>Ends the run, and pays its crown if it was won. The ladder stays, so that a lost run can be continued.</summary>
    public static void FinishTournament()
    {
        Load();
        Logging.Log("Tournament finished");
        if (hasStarted)
        {
            if (HasWonTournament()) AwardCrown();
            lastTournamentFinishTime = UnixTimeNow();
            shouldShowWinLoss = true;
        }

        hasStarted = false;
        StampAndSave();
    }

    private static void GenerateTournament()
    {
        tier = FirstRound;
        roundLevels = [.. TournamentBracket.Shuffled(data.levels.Select(level => level.levelName)).Take(NUM_ROUNDS)];

        // The linter refuses such a pool. Here it costs only the ladder, so that the crowns still load and sync.
        var shortage = TournamentBracket.Shortage(data.personalities.Values, difficulty);
        if (shortage is not null) Log.Warning($"[Tournament] No ladder can be drawn: {shortage}");
        tournamentTree = shortage is null ? TournamentBracket.Draw(data.personalities.Values, difficulty) : [];
    }

    private static void AwardCrown()
    {
        switch (difficulty)
        {
            case GameSaveData.DIFFICULTY.NORMAL:
                crownsNormal++;
                AchievementsData.Unlock(Achievement.WIN_NORMAL_CROWN);
                break;
            case GameSaveData.DIFFICULTY.HARD:
                crownsHard++;
                AchievementsData.Unlock(Achievement.WIN_HARD_CROWN);
                break;
            case GameSaveData.DIFFICULTY.INSANE:
                crownsInsane++;
                AchievementsData.Unlock(Achievement.WIN_INSANE_CROWN);
                break;
        }

        Report(VelkorAnalytics.Event.TournamentWin, "difficulty", (int)difficulty);
        ReportUnlockedAvatars();
    }

    private static void Report(VelkorAnalytics.Event happening, string parameter, object value) =>
        VelkorAnalytics.ReportEvent(happening, VelkorAnalytics.SimpleSingleVariableMapping(parameter, value));
}
