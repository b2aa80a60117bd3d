namespace Velkor.Game.Modes;

/// <summary>What each difficulty changes in a battle. The tournament has a set of its own.</summary>
[AssetFolder("difficulty")]
public sealed class DifficultyData : DataAsset
{
    public const string AssetKey = "modifiers";

    public GameSaveData.DifficultyModifiers normalModifiers = new();
    public GameSaveData.DifficultyModifiers hardModifiers = new();
    public GameSaveData.DifficultyModifiers insaneModifiers = new();
    public GameSaveData.DifficultyModifiers normalTournamentModifiers = new();
    public GameSaveData.DifficultyModifiers hardTournamentModifiers = new();
    public GameSaveData.DifficultyModifiers insaneTournamentModifiers = new();
}
