namespace Velkor.Game.Levels;

public partial class Level
{
    /// <summary>The mode that a battle belongs to. SAGA is the weekly missions.</summary>
    public enum GAME_TYPE { CAMPAIGN, TOURNAMENT, ENDLESS_SIEGE, SAGA }

    /// <summary>Which statues stand, and how the battle is won.</summary>
    public enum LEVEL_TYPE { STANDARD, DEFENCE, ATTACK, ARENA, LAST_MAN_STANDING, SANDBOX }

    /// <summary>How the mines are laid out.</summary>
    public enum GOLD_DISTRIBUTION_TYPE { STANDARD, NONE, GOLD_RUSH, LIMITED, BASE_BARRICADES, STANDARD_PLUS }
}
