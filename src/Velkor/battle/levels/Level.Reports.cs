namespace Velkor.Game.Levels;

// How the battle is described to the outside.
public partial class Level
{
    /// <summary>Says in which battle something, such as a purchase, happened.</summary>
    public void AddCurrentLevelAnalytics(Dictionary<string, object> data)
    {
        data["gameType"] = GetGameType().ToString();
        data["time"] = Time.SinceSceneLoad;
        switch (GetGameType())
        {
            case GAME_TYPE.ENDLESS_SIEGE:
                data["day"] = EndlessSiegeData.CurrentDay + 1;
                break;
            case GAME_TYPE.SAGA when MissionsController.Instance is { } missions:
                (data["level"], data["difficulty"]) = (missions.GetCurrentLevel(), missions.GetCurrentDifficulty());
                break;
            case GAME_TYPE.TOURNAMENT when LevelLoader.PersonalityToLoad is { } personality:
                (data["personality"], data["difficulty"]) = (personality.name, TournamentData.difficulty);
                break;
            case GAME_TYPE.CAMPAIGN:
                (data["difficulty"], data["level"]) = (GameSaveData.Difficulty, GameSaveData.Level);
                break;
            default:
                Log.Warning("Failed to add analytics");
                break;
        }
    }
}
