namespace Velkor.Game.Levels;

// What the modes around the battle ask of a level.
public partial class Level
{
    /// <summary>A term.</summary>
    public string title = "";

    /// <summary>A term; a mission's has one point a line.</summary>
    public string description = "";

    /// <summary>Only the first is ever given.</summary>
    public LootBoxItem[] rewards = [];

    /// <summary>The level of the running battle. It is left set when the battle is over, so ask <c>Exists()</c>.</summary>
    public static Level Instance { get; set; } = null!;

    public virtual GAME_TYPE GetGameType() => GAME_TYPE.CAMPAIGN;

    public virtual bool CanActivateAchievements() => true;
}
