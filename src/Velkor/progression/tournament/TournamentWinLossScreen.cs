namespace Velkor.UserInterface.Menus;

/// <summary>The end of a run. A champion taps anywhere to go on; a loser may buy the lost match again, or give the run up.</summary>
public sealed class TournamentWinLossScreen : Component
{
    public Node winScreen = null!, lossScreen = null!;
    public TournamentMenu tournamentMenu = null!;
    public Label gemsToContinueText = null!;

    /// <summary>The music is silenced for the end of a run, so that the crown's fanfare rings alone.</summary>
    private const string CrownSound = "win-crown-missions";

    private bool hasLeft;

    private static int ContinuePrice => PriceRegistry.Instance.GetTournamentContinueCost();

    public void GiveUp()
    {
        SceneLoader.LoadScene(SceneNames.Tournament);
        VelkorAnalytics.ReportEvent(VelkorAnalytics.Event.TournamentGiveUp);
        Dismiss();
    }

    public void ContinueAfterLosing()
    {
        var price = ContinuePrice;
        if (GemController.Gems < price)
        {
            // The run stays ended, so that the loss screen is there again on the way back.
            Shop.shouldOpenGemShop = true;
            MenuMusicTrigger.Withdraw();
            SceneLoader.LoadScene(SceneNames.Shop);
            return;
        }

        GemController.SpendGems(price);
        VelkorAnalytics.ReportEvent(VelkorAnalytics.Event.TournamentContinue);
        ShopSaveData.Save();
        TournamentData.ContinueTournament();
        SceneLoader.LoadScene(SceneNames.Tournament);
    }

    protected override void OnEnabled()
    {
        hasLeft = false;
        var isWon = TournamentData.HasWonTournament();
        winScreen.SetActive(isWon);
        lossScreen.SetActive(!isWon);
        gemsToContinueText.Text = $"{ContinuePrice}";
        if (isWon) SoundManager.PlaySoundUserInterface(CrownSound);
    }

    protected override void OnFrame()
    {
        if (hasLeft || !winScreen.ActiveSelf || !IsTapped()) return;

        hasLeft = true;
        Dismiss();
        SceneLoader.LoadScene(SceneNames.Tournament);
    }

    /// <summary>The win and loss screens are dismissed without a stamp: only the run's own changes count in a merge.</summary>
    private static void Dismiss()
    {
        TournamentData.shouldShowWinLoss = false;
        TournamentData.Save(true);
    }

    private static bool IsTapped()
    {
        if (Input.WasPressed(MouseButton.Left)) return true;

        foreach (var touch in Input.Touches)
        {
            if (touch.Phase == TouchPhase.Began) return true;
        }
        return false;
    }
}
