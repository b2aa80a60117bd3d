namespace Velkor.UserInterface.Menus;

/// <summary>What a champion is told: the run's difficulty, the avatar that won it and the crowns on the shelf.</summary>
public sealed class TournamentWinInfo : Component
{
    public Label difficulty = null!, avatar = null!;
    public Label? crownsTotal;
    public Label crownsNormal = null!, crownsHard = null!, crownsInsane = null!;

    protected override void OnEnabled()
    {
        difficulty.Text = GameSaveData.DifficultyToString(TournamentData.difficulty);
        avatar.Text = Localization.LocalizeWithFallback(TournamentData.avatar, TournamentData.avatar, warnOnMissing: false);
        if (crownsTotal is not null) crownsTotal.Text = $"{TournamentData.TotalCrowns()}";
        crownsNormal.Text = $"{TournamentData.crownsNormal}";
        crownsHard.Text = $"{TournamentData.crownsHard}";
        crownsInsane.Text = $"{TournamentData.crownsInsane}";
    }
}
