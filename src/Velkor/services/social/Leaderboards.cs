namespace Velkor.Social;

/// <summary>The games service's leaderboards: for each difficulty, the fastest campaign and the longest endless run.</summary>
public static class Leaderboards
{
    /// <summary>Scores are milliseconds, and the lowest wins.</summary>
    public static string CampaignTime(GameSaveData.DIFFICULTY difficulty) => difficulty switch
    {
        GameSaveData.DIFFICULTY.NORMAL => "campaign_time_normal",
        GameSaveData.DIFFICULTY.HARD => "campaign_time_hard",
        _ => "campaign_time_insane",
    };

    /// <summary>Scores are nights reached, and the highest wins.</summary>
    public static string EndlessNights(GameSaveData.DIFFICULTY difficulty = GameSaveData.DIFFICULTY.NORMAL) => difficulty switch
    {
        GameSaveData.DIFFICULTY.HARD => "endless_nights_hard",
        GameSaveData.DIFFICULTY.INSANE => "endless_nights_insane",
        _ => "endless_nights_normal",
    };
}
