namespace Velkor.UserInterface.Menus;

/// <summary>Shows the gem of the run's difficulty, and only that one.</summary>
public sealed class TournamentGemSelector : Component
{
    public Node normalGem = null!, hardGem = null!, insaneGem = null!;

    protected override void OnEnabled()
    {
        normalGem.SetActive(TournamentData.difficulty == GameSaveData.DIFFICULTY.NORMAL);
        hardGem.SetActive(TournamentData.difficulty == GameSaveData.DIFFICULTY.HARD);
        insaneGem.SetActive(TournamentData.difficulty == GameSaveData.DIFFICULTY.INSANE);
    }
}
