namespace Velkor.Social;

/// <summary>One row of a leaderboard, for its list to fill.</summary>
public sealed class LeaderboardCard : Component
{
    public Label text = null!;
    public Image image = null!;
}
