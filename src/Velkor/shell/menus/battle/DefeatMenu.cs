namespace Velkor.UserInterface.Menus;

/// <summary>The screen of a lost battle, with a word of advice or the winner's boast.</summary>
public sealed class DefeatMenu(Label description) : Component
{
    public void SetDefeatText()
    {
        var level = Level.Instance;
        var text = !GameSaveData.IsInTournamentMode() ? Localization.Localize("", level.tip)
            : level.personality is { aiWon.Length: > 0 } opponent ? opponent.GetLocalizedAiWonSaying()
            : "";
        description.Text = string.IsNullOrEmpty(text) ? Localization.Localize("Better luck next time!") : text;
    }

    protected override void OnEnabled()
    {
        if (Level.Instance is not null) SetDefeatText();
    }
}
