/*
 * Describes a leaderboard request as one value, which VelkorSocial.LoadLeaderboardEntries builds
 * and LoadScores hands to the games service.
 */
namespace Velkor.Social;

public enum LeaderboardTimeSpan { Daily, Weekly, AllTime }

public enum LeaderboardStart { TopScores, PlayerCentered }

public enum LeaderboardCollection { Public, Social }

/// <summary>Which rows of a leaderboard are wanted.</summary>
public sealed record ScoreQuery(
    string LeaderboardId, LeaderboardStart Start, int RowCount, LeaderboardCollection Collection, LeaderboardTimeSpan TimeSpan);
