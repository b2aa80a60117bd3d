namespace Velkor.Social;

public static partial class VelkorSocial
{
    public sealed record SocialAchievement(string Id, double PercentCompleted, bool Completed, bool Hidden, DateTime LastReportedDate);

    public sealed record UserProfile(string Id, string? UserName, Sprite? Image);

    public sealed record Score(long Value, string UserId, int Rank);

    /// <summary>A score with the player who made it. The name is empty if that player's profile did not load.</summary>
    public sealed record LeaderboardEntry(int Rank, long Score, string UserName, Sprite? Image);
}
