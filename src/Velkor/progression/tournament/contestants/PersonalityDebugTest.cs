using Velkor.Game.Modes;

namespace Velkor.Game;

/// <summary>For developers: plays any tournament ground against the contestant shown, on a chosen difficulty, outside a run.</summary>
public sealed class PersonalityDebugTest : Component
{
    public Personality? personality;
    public GameSaveData.DIFFICULTY difficulty;

    /// <summary>Says which difficulty will be played.</summary>
    public Label difficultyText = null!;

    public void Setup(Personality personality)
    {
        this.personality = personality;
        ShowDifficulty();
    }

    /// <summary>The difficulty toggle: normal, hard, insane and round again.</summary>
    public void NextDifficulty()
    {
        difficulty = (GameSaveData.DIFFICULTY)(((int)difficulty + 1) % Enum.GetValues<GameSaveData.DIFFICULTY>().Length);
        ShowDifficulty();
    }

    public void Play(TournamentData.LevelData level)
    {
        if (personality is null) return;

        TournamentData.difficulty = difficulty;
        LevelLoader.SetLevelToLoad("Tournament/" + level.levelName, personality);
        GameSaveData.PrepareSlotForBattle(GameSaveData.TournamentSlot, level.upgradePoints, difficulty);
        SceneLoader.LoadScene(level.upgradePoints < 1 ? SceneNames.Game : SceneNames.Armory, showMinerLoadingForLongerLoadTimes: level.upgradePoints < 1);
    }

    private void ShowDifficulty() => difficultyText.Text = GameSaveData.DifficultyToString(difficulty);
}
