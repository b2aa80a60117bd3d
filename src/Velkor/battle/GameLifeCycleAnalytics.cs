/*
 * Reads the current level and the save data when a battle starts or is decided, and sends them as
 * analytics events. Level.Instance must therefore be set before a start or a result is reported. A
 * start sends a general event and then one for its game type.
 */
using static Velkor.Analytics.VelkorAnalytics;

namespace Velkor.Game;

/// <summary>Reports how battles begin and end.</summary>
public static class GameLifeCycleAnalytics
{
    private static string CampaignLevel => $"{GameSaveData.CampaignMapLevelSelected}";

    public static void StartGameAnalytics()
    {
        ReportEvent(Event.GameStart);
        // Saga has no case here, so its battles send only the general event.
        switch (Level.Instance.GetGameType())
        {
            case Level.GAME_TYPE.CAMPAIGN: FunnelEvent.ReportFunnelEvent(Event.GameStartCampaign, CampaignLevel); break;
            case Level.GAME_TYPE.ENDLESS_SIEGE: ReportEvent(Event.GameStartEndlessSiege); break;
            case Level.GAME_TYPE.TOURNAMENT: ReportEvent(Event.GameStartTournament); break;
        }
    }

    public static void CampaignLevelFinishedAnalytics() => FunnelEvent.ReportFunnelEvent(Event.CampaignLevelFinish, CampaignLevel);

    /// <summary>
    /// ReportResult is passed rather than called, so that its reads of the level also happen inside
    /// the guard.
    /// </summary>
    public static void WinAnalytics() => Log.Guard(ReportResult, Event.GameWin);

    public static void LoseAnalytics() => Log.Guard(ReportResult, Event.GameLose);

    private static void ReportResult(Event result) => ReportEvent(result, new()
    {
        ["gameType"] = Level.Instance.GetGameType().ToString(),
        ["difficulty"] = (int)GameSaveData.Difficulty,
        ["time"] = Time.SinceSceneLoad,
    });
}
