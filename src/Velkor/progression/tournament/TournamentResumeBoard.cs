namespace Velkor.UserInterface.Menus;

/// <summary>The run under way: its difficulty and the round it has reached. Hidden while there is none.</summary>
public sealed class TournamentResumeBoard : Component
{
    public Label difficulty = null!, round = null!;

    protected override void OnEnabled()
    {
        if (TournamentData.GetTournamentState() != TournamentData.STATE.IN_PROGRESS)
        {
            Node.SetActive(false);
            return;
        }

        round.Text = TournamentData.GetTournamentRound();
        difficulty.Text = GameSaveData.DifficultyToString(TournamentData.difficulty);
    }
}
