namespace Velkor.UserInterface;

/// <summary>Tells a newcomer that the campaign teaches the game, and lets them go on all the same.</summary>
public sealed class AreYouSurePlayCampaignFirst(Button continueButton) : Component
{
    public Button ContinueButton { get; } = continueButton;

    public void ShowAreYouSureMenu(Action playFunction)
    {
        VelkorAnalytics.ReportEvent(VelkorAnalytics.Event.GameModeAreYouSureNotCampaignOpen);
        ContinueButton.ClearClicked();
        ContinueButton.Clicked += playFunction;
        ContinueButton.Clicked += static () => SoundManager.PlaySoundUserInterface(SoundManager.ClickSound);
        Node.SetActive(true);
    }
}
