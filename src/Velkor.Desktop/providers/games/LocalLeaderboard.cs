using System.Globalization;

namespace Velkor.Desktop;

/// <summary>One of the local games service's leaderboards. With only one player, its rows are that player's best runs.</summary>
public sealed record LocalLeaderboard(string Id, bool IsTimed, GameSaveData.DIFFICULTY Difficulty)
{
    /// <summary>How many runs each time span remembers.</summary>
    public const int Rows = 10;

    public static IReadOnlyList<GameSaveData.DIFFICULTY> Difficulties { get; } =
        [GameSaveData.DIFFICULTY.NORMAL, GameSaveData.DIFFICULTY.HARD, GameSaveData.DIFFICULTY.INSANE];

    public static IReadOnlyList<LocalLeaderboard> All { get; } =
    [
        .. Difficulties.Select(difficulty => new LocalLeaderboard(Leaderboards.CampaignTime(difficulty), IsTimed: true, difficulty)),
        .. Difficulties.Select(difficulty => new LocalLeaderboard(Leaderboards.EndlessNights(difficulty), IsTimed: false, difficulty)),
    ];

    public static LocalLeaderboard? Find(string? id) => All.FirstOrDefault(board => board.Id == id);

    /// <summary>The best runs of a time span, best first. Of equal ones the earlier leads.</summary>
    public List<GamesRecord.Run> Rank(IEnumerable<GamesRecord.Run> runs, LeaderboardTimeSpan span) =>
    [
        .. runs.Where(run => run.Leaderboard == Id && IsWithin(run.Date, span))
            .OrderBy(run => IsTimed ? run.Score : -run.Score)
            .ThenBy(run => run.Date)
            .Take(Rows),
    ];

    public string Format(long score)
    {
        if (!IsTimed) return score.ToString("N0", CultureInfo.InvariantCulture);

        var (hours, rest) = Math.DivRem(score, TimeSpan.MillisecondsPerHour);
        return FormattableString.Invariant($"{hours}:{TimeSpan.FromMilliseconds(rest):mm\\:ss\\.f}");
    }

    /// <summary>Days begin at the player's midnight, and weeks on Monday.</summary>
    private static bool IsWithin(DateTime utc, LeaderboardTimeSpan span)
    {
        const int daysInWeek = 7;
        var today = Time.LocalNow.Date;
        var daysSinceMonday = (today.DayOfWeek - DayOfWeek.Monday + daysInWeek) % daysInWeek;
        return span switch
        {
            LeaderboardTimeSpan.Daily => Time.ToLocal(utc) >= today,
            LeaderboardTimeSpan.Weekly => Time.ToLocal(utc) >= today.AddDays(-daysSinceMonday),
            _ => true,
        };
    }
}
