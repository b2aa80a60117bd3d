using Velkor.Game.Modes;

namespace Velkor.Dev;

/// <summary>Enters a round of the tournament as the ladder would, against a chosen opponent, and spends the points that the ground grants.</summary>
internal static class TournamentPlayer
{
    private const string Prefix = "Tournament/";

    public static bool IsLevel(string level) => level.StartsWith(Prefix, StringComparison.OrdinalIgnoreCase);

    /// <summary>By its type ("GRANDMA") or its name, in any case; null if there is none.</summary>
    public static Personality? Find(string opponent)
    {
        TournamentData.Load();
        return TournamentData.data.personalities.Values.FirstOrDefault(each =>
            string.Equals(each.type.ToString(), opponent, StringComparison.OrdinalIgnoreCase) ||
            string.Equals(each.name, opponent, StringComparison.OrdinalIgnoreCase));
    }

    /// <summary>The named opponents, weakest first: what <c>--opponent all</c> plays.</summary>
    public static IEnumerable<string> Everyone() =>
        TournamentData.data.personalities.Values.Where(each => !each.IsFiller && each.type != Personality.Type.PLAYER)
            .OrderBy(each => each.rating).Select(each => each.type.ToString());

    public static void Enter(string level, Personality opponent, GameSaveData.DIFFICULTY difficulty)
    {
        TournamentData.Load();
        TournamentData.difficulty = difficulty;
        var ground = Array.Find(TournamentData.data.levels, each => Prefix + each.levelName == level);
        GameSaveData.PrepareSlotForBattle(GameSaveData.TournamentSlot, ground?.upgradePoints ?? 0, difficulty);
        CampaignPlayer.SpendPoints();
        LevelLoader.PersonalityToLoad = opponent;
    }
}
