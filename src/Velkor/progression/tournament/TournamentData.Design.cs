namespace Velkor.Game.Modes;

// What the designer gives: the avatars, the pool of levels and, from their own folder, the opponents.
[AssetFolder("tournament")]
public sealed partial class TournamentData : DataAsset
{
    private const string AssetKey = "setup";
    private const string PersonalitiesFolder = "personalities/";

    /// <summary>In display order.</summary>
    public AvatarData[] avatars = [];

    public LevelData[] levels = [];

    /// <summary>The battle boosts the player's units of the avatar's kind.</summary>
    public enum AvatarType { NONE, MINER, VIVEDEDUVO, ZEDOVURA, DARIVIVA, RERIRARI, GIANT }

    public static TournamentData data => Assets.Get<TournamentData>(AssetKey);

    /// <summary>The templates of all opponents: to be read or copied, never changed.</summary>
    public Dictionary<Personality.Type, Personality> personalities => field ??= LoadPersonalities();

    public override IEnumerable<string> Problems()
    {
        // Without levels the mode is closed, and needs no opponents either.
        if (levels.Length == 0) yield break;
        if (levels.Length < NUM_ROUNDS) yield return $"a run needs at least {NUM_ROUNDS} levels";

        foreach (var level in levels.Where(level => !Assets.Exists<Template>("Levels/Tournament/" + level.levelName)))
        {
            yield return $"there is no tournament level '{level.levelName}'";
        }
        foreach (var each in Enum.GetValues<GameSaveData.DIFFICULTY>())
        {
            if (TournamentBracket.Shortage(personalities.Values, each) is { } shortage) yield return shortage;
        }

        // Fillers may look alike; the faces the player meets may not.
        var faces = personalities.Values.Where(ContestantListMenu.IsContestant).Where(contestant => contestant.icon is not null).GroupBy(contestant => contestant.icon!.Key);
        foreach (var shared in faces.Where(face => face.Count() > 1))
        {
            yield return $"{string.Join(" and ", shared.Select(contestant => contestant.type))} share the portrait '{shared.Key}'";
        }
    }

    private static Dictionary<Personality.Type, Personality> LoadPersonalities()
    {
        var table = new Dictionary<Personality.Type, Personality>();
        foreach (var key in Assets.Keys<Template>(PersonalitiesFolder))
        {
            var personality = Assets.Get<Template>(key).Require<Personality>();
            table[personality.type] = personality;
        }
        return table;
    }

    public sealed class AvatarData
    {
        public AvatarType avatarType;

        /// <summary>Over all difficulties.</summary>
        public int crownsRequired;

        /// <summary>A term, and what the saved record calls the avatar.</summary>
        public string name = "";

        /// <summary>A term.</summary>
        public string description = "";

        public AssetReference<Sprite>? icon;
    }

    public sealed class LevelData
    {
        /// <summary>A term.</summary>
        public string levelTitle = "";

        /// <summary>The level's name after "Tournament/".</summary>
        public string levelName = "";

        /// <summary>With none, the battle starts without the armory.</summary>
        public int upgradePoints;

        /// <summary>A term.</summary>
        public string levelDescription = "";
    }
}
