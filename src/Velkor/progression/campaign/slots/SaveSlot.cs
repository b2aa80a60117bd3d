using System.Globalization;

namespace Velkor.UserInterface;

/// <summary>The card of one campaign slot: empty, under way or finished. Its place among its siblings is its slot.</summary>
public sealed class SaveSlot : Component
{
    public Button deleteButton = null!;
    public Node confirmDeletion = null!, newCampaignPanel = null!;
    public Label currentLevelProgressText = null!, campaignedFinishedText = null!, continueText = null!;

    /// <summary>Says what the progress line holds, on a slot that has one.</summary>
    public Node progressLegend = null!;

    /// <summary>Each bar has its percentage written across it.</summary>
    public ProgressBar bar = null!, bonusBar = null!;

    /// <summary>One child for each level of the campaign, in order.</summary>
    public Node levelPreviews = null!;

    private int saveIndex;
    private bool isActiveSaveSlot;

    public void OnButtonPress()
    {
        if (!isActiveSaveSlot)
        {
            StartNewCampaign();
            return;
        }

        GameSaveData.SetSaveSlot(saveIndex);
        GameSaveData.Load();
        SceneLoader.LoadScene(SceneNames.Map);
    }

    public void StartNewCampaign()
    {
        GameSaveData.SetSaveSlot(saveIndex);
        CampaignMenu.instance?.StartNewCampaignButton();
    }

    public void DeleteSaveSlot() => AskAboutDeletion(true);

    public void CancelDeletion() => AskAboutDeletion(false);

    public void ConfirmDeletion()
    {
        GameSaveData.DeleteSaveSlot(saveIndex);
        Refresh();
    }

    protected override void OnEnabled() => Refresh();

    private static void ShowCompletion(ProgressBar bar, float share)
    {
        bar.Value = share;
        bar.Label.Text = $"{(share * 100).ToString("##0", CultureInfo.InvariantCulture)}%";
    }

    /// <summary>Asking for a slot's completion selects that slot, so this must not run once the player has chosen one.</summary>
    private void Refresh()
    {
        saveIndex = Node.SiblingIndex;
        var level = GameSaveData.GetSaveSlotProgress(saveIndex);
        var isFinished = GameSaveData.GetSaveSlotIsFinished(saveIndex);
        isActiveSaveSlot = isFinished || level >= 0;
        var isUnderWay = isActiveSaveSlot && !isFinished;

        AskAboutDeletion(false);
        newCampaignPanel.SetActive(!isActiveSaveSlot);
        continueText.Node.SetActive(isUnderWay);
        bar.Node.SetActive(isUnderWay);
        campaignedFinishedText.Node.SetActive(isFinished);
        bonusBar.Node.Parent!.SetActive(isFinished);
        currentLevelProgressText.Text = isActiveSaveSlot ? DifficultyAndTime() : "";
        progressLegend.SetActive(isActiveSaveSlot);

        var shown = isActiveSaveSlot ? Maths.Clamp(level, 1, levelPreviews.Children.Count) - 1 : -1;
        foreach (var (index, preview) in levelPreviews.Children.Index()) preview.SetActive(index == shown);

        if (isFinished) ShowCompletion(bonusBar, GameSaveData.CompletionPercentageBonus(saveIndex));
        if (isUnderWay) ShowCompletion(bar, GameSaveData.CompletionPercentageCampaign(saveIndex));
    }

    private string DifficultyAndTime()
    {
        var difficulty = GameSaveData.DifficultyToString((GameSaveData.DIFFICULTY)GameSaveData.GetSaveSlotDifficulty(saveIndex));
        return $"{difficulty} ({GameController.FormatTime((int)GameSaveData.GetSaveSlotTime(saveIndex))})";
    }

    private void AskAboutDeletion(bool isAsking)
    {
        confirmDeletion.SetActive(isAsking);
        deleteButton.Node.SetActive(isActiveSaveSlot && !isAsking);
    }
}
