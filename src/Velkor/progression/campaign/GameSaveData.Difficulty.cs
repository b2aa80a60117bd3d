namespace Velkor.Game.Modes;

public static partial class GameSaveData
{
    /// <summary>The difficulty of every mode. Both the numbers and the names are in saved records.</summary>
    public enum DIFFICULTY { NORMAL, HARD, INSANE }

    public static DIFFICULTY Difficulty { get; set; }

    public static void SetDifficulty(DIFFICULTY d) => Difficulty = d;

    public static string DifficultyToString(DIFFICULTY d) => d switch
    {
        DIFFICULTY.NORMAL => Terms.Get("Normal"),
        DIFFICULTY.HARD => Terms.Get("Hard"),
        DIFFICULTY.INSANE => Terms.Get("Insane"),
        _ => "",
    };

    public static DifficultyData GetDifficultyData()
    {
        if (!_isLoaded) Load();
        return Assets.Get<DifficultyData>(DifficultyData.AssetKey);
    }

    public static DifficultyModifiers GetDifficultyModifier()
    {
        var data = GetDifficultyData();
        var isTournament = IsInTournamentMode();
        return Difficulty switch
        {
            DIFFICULTY.NORMAL => isTournament ? data.normalTournamentModifiers : data.normalModifiers,
            DIFFICULTY.HARD => isTournament ? data.hardTournamentModifiers : data.hardModifiers,
            _ => isTournament ? data.insaneTournamentModifiers : data.insaneModifiers,
        };
    }

    /// <summary>How a difficulty favours the enemy.</summary>
    public sealed class DifficultyModifiers
    {
        /// <summary>Multiplies the health of enemy units.</summary>
        public float health = 1;

        /// <summary>Multiplies the damage that the player's units take.</summary>
        public float damage = 1;

        /// <summary>Multiplies what the enemy pays for a unit.</summary>
        public float unitCost = 1;

        /// <summary>Added to the enemy's starting miners on a standard level.</summary>
        public int extraMiners;
    }
}
