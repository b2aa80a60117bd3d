namespace Velkor.Game.Modes.Missions;

/// <summary>The mission being played. Not stored.</summary>
public sealed class MissionsSessionState
{
    public const int NoLevel = -1;

    public int CurrentLevel { get; set; } = 1;

    public GameSaveData.DIFFICULTY CurrentDifficulty { get; set; }

    /// <summary>The mission whose crown the map has yet to animate.</summary>
    public int LvlJustUnlockedACrownAt { get; set; } = NoLevel;
}
