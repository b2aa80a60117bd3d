/*
 * Opening the panel hides its old contents and fills it again for the current mode: a saga
 * mission, a tournament round or the endless survivors. The campaign has no such description, so
 * its info button is hidden and the panel closes if it is opened anyway.
 */
namespace Velkor.UserInterface.Menus;

/// <summary>Reminds the player what the coming battle is, while they decide what to buy for it.</summary>
public sealed class LevelInfoInArmory : Component
{
    public Popup panel = null!;
    public Node infoButton = null!, endlessSiegePanel = null!;
    public EndlessSiegeSurvivorsDisplay survivors = null!;
    public Label genericText = null!, titleText = null!;

    /// <summary>Opens the panel, or closes it if it is open.</summary>
    public void Show()
    {
        panel.Node.SetActive(!panel.IsOpen);
        // IsOpen is read again after the switch, so the contents are prepared on opening and not
        // on closing.
        if (panel.IsOpen) Setup();
    }

    protected override void OnStart() => infoButton.SetActive(!GameSaveData.IsInCampaignMode());

    private void Setup()
    {
        endlessSiegePanel.SetActive(GameSaveData.IsInEndlessSiegeMode());
        // Both labels start hidden and only Write shows them, so text from an earlier opening
        // cannot linger in endless mode or when no mission is found.
        titleText.Node.SetActive(false);
        genericText.Node.SetActive(false);

        if (GameSaveData.IsInSagaMode()) DescribeMission();
        else if (GameSaveData.IsInTournamentMode()) DescribeRound();
        else if (GameSaveData.IsInEndlessSiegeMode()) survivors.SetupWithUnitList(EndlessSiegeData.Units.units);
        else panel.Close();
    }

    private void DescribeMission()
    {
        // With no last mission, the panel stays open but both labels stay hidden.
        if (Assets.Get<MissionsData>(MissionsData.AssetKey).LastLevelPlayed is not { } mission) return;

        var lines = MissionsStartPanel.PrepareDescriptionText(mission, localize: true);
        Write($"{Localization.Localize("Mission")} {mission.index}", string.Join('\n', lines));
    }

    private void DescribeRound()
    {
        var level = TournamentLadder.GetLevelToLoad();
        var text = Localization.Localize(level.levelDescription);
        // A round without an opponent keeps just the level's description.
        if (TournamentData.GetOpponent() is { } opponent) text += $"\n\n{Localization.Localize("Opponent")}: {opponent.LocalizedName}";
        Write(Localization.Localize(level.levelTitle), text);
    }

    private void Write(string title, string text)
    {
        (titleText.Text, genericText.Text) = (title, text);
        titleText.Node.SetActive(true);
        genericText.Node.SetActive(true);
    }
}
