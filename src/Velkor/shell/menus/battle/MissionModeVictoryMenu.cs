namespace Velkor;

/// <summary>The crown that a mission was won for. It hides itself after any other battle.</summary>
public sealed class MissionModeVictoryMenu : Component
{
    public Image normalCrown = null!, hardCrown = null!, insaneCrown = null!;

    protected override void OnEnabled()
    {
        if (Level.Instance?.GetGameType() != Level.GAME_TYPE.SAGA || MissionsController.Instance is not { } missions)
        {
            Node.SetActive(false);
            return;
        }

        var difficulty = missions.GetCurrentDifficulty();
        normalCrown.Node.SetActive(difficulty == GameSaveData.DIFFICULTY.NORMAL);
        hardCrown.Node.SetActive(difficulty == GameSaveData.DIFFICULTY.HARD);
        insaneCrown.Node.SetActive(difficulty == GameSaveData.DIFFICULTY.INSANE);
    }
}
