namespace Velkor.Social;

public enum SignInStatus { Success, Canceled, InternalError }

/// <summary>Sign-in, achievements and leaderboards. Answers come on a later frame; null means that a request failed.</summary>
public interface IGamesService
{
    bool IsAuthenticated { get; }

    VelkorSocial.UserProfile? LocalUser { get; }

    void Authenticate(Action<SignInStatus> answer);

    void ReportProgress(string achievementId, double percent, Action<bool> answer);

    /// <summary>Every achievement that the service knows, begun or not.</summary>
    void LoadAchievements(Action<VelkorSocial.SocialAchievement[]?> answer);

    void ReportScore(long score, string leaderboardId, Action<bool> answer);

    void LoadScores(ScoreQuery query, Action<VelkorSocial.Score[]?> answer);

    void LoadUsers(string[] userIds, Action<VelkorSocial.UserProfile[]?> answer);

    void ShowAchievements();

    /// <summary>Opens on one leaderboard, or on the first if none is named.</summary>
    void ShowLeaderboards(string? leaderboardId, LeaderboardTimeSpan timeSpan);
}
