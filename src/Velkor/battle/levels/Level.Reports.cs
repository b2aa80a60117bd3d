/*
 * Turns the state of the running battle into words for a victory caption and into fields for an
 * analytics event. Both methods branch on the game type and take their details from the store that
 * belongs to that mode: the siege data, the missions controller, the tournament data or the
 * campaign save. The caption can be asked for with no level loaded and is then empty, while the
 * analytics method writes into a dictionary that its caller supplies.
 */
using static Velkor.Localization;

namespace Velkor.Game.Levels;

// How the battle is described to the outside.
public partial class Level
{
    /// <summary>The caption of the best-moment picture.</summary>
    public static string GetScreenShotOverlayVictoryText() => Instance?.GetGameType() switch
    {
        GAME_TYPE.ENDLESS_SIEGE => Terms.Format("Survived night {0}!", EndlessSiegeData.CurrentDay),
        GAME_TYPE.SAGA when MissionsController.Instance is { } missions => Terms.Format("Beat mission {0}{1}!", missions.GetCurrentLevel(), On(missions.GetCurrentDifficulty())),
        GAME_TYPE.TOURNAMENT when Instance.personality is { } opponent => Terms.Format("Beat {0}{1}!", opponent.LocalizedName, On(TournamentData.difficulty)),
        GAME_TYPE.CAMPAIGN => Terms.Format("Beat {0}{1}!", Localize(Instance.title), On(GameSaveData.Difficulty)),
        _ => "",
    };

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
            case GAME_TYPE.TOURNAMENT when personality is not null:
                (data["personality"], data["difficulty"]) = (personality.name, TournamentData.difficulty);
                break;
            case GAME_TYPE.CAMPAIGN:
                (data["difficulty"], data["level"]) = (GameSaveData.Difficulty, GameSaveData.Level);
                break;
            default:
                // Also reached by a saga battle without a missions controller and by a tournament
                // without a personality, because their guards fail. The game type and time are
                // already in the dictionary by then.
                Log.Warning("Failed to add analytics");
                break;
        }
    }

    /// <summary>
    /// Normal difficulty adds nothing, so a caption ends right after the name. Otherwise the term
    /// brings its own leading space, which is why the callers write {0}{1} without one.
    /// </summary>
    private static string On(GameSaveData.DIFFICULTY difficulty) =>
        difficulty == GameSaveData.DIFFICULTY.NORMAL ? "" : Terms.Format(" on {0}", GameSaveData.DifficultyToString(difficulty));
}
