namespace Velkor.UserInterface.Menus;

/// <summary>What a champion is told: the run's difficulty, the avatar that won it and the crowns on the shelf.</summary>
public sealed class TournamentWinInfo : Component
{
    public Label crown = null!;
    public Label? crownsTotal;
    public Label crownsNormal = null!, crownsHard = null!, crownsInsane = null!;

    protected override void OnEnabled()
    {
        var avatar = Localization.LocalizeWithFallback(TournamentData.avatar, TournamentData.avatar, warnOnMissing: false);
        crown.Text = Terms.Format("Tournament/CROWN_WON_BY", Golden(GameSaveData.DifficultyToString(TournamentData.difficulty)), Golden(avatar));
        if (crownsTotal is not null) crownsTotal.Text = $"{TournamentData.TotalCrowns()}";
        crownsNormal.Text = $"{TournamentData.crownsNormal}";
        crownsHard.Text = $"{TournamentData.crownsHard}";
        crownsInsane.Text = $"{TournamentData.crownsInsane}";
    }

    private static string Golden(string text) => $"<color={Theme.Gold}>{text}</color>";
}
