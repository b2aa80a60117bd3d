namespace Velkor.UserInterface.Menus;

/// <summary>The victory screen. The battle fills in its words, its time and the beaten opponent.</summary>
public sealed class WinMenu : Component
{
    public Label titleText = null!, winMessageText = null!, timeText = null!, gemsText = null!;
    public Node gemsPanel = null!, timePanel = null!, gemBonusPanel = null!;

    /// <summary>Explains why a level that was won before pays no gems.</summary>
    public Node repeatPanel = null!;

    public Image tournamentModeProfiles = null!;

    public void SetupPanels()
    {
        gemsPanel.SetActive(GemController.LevelHasGemReward());
        if (!gemsPanel.ActiveSelf) gemBonusPanel.SetActive(false);
        repeatPanel.SetActive(GemController.IsRepeatLevelWithBlockedGems());
    }

    protected override void OnEnabled() => ShowGems();

    protected override void OnFrame() => ShowGems();

    private void ShowGems() => gemsText.SetNumber(ShopPresenter.GemsToDisplay);
}
