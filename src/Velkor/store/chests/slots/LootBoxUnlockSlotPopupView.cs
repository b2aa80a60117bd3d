namespace Velkor.Menu;

/// <summary>
/// What can be done with one slot: start its chest, hurry it with gems, or open it at once with gems. Its texts are written when it
/// opens, and every button closes it.
/// </summary>
public sealed class LootBoxUnlockSlotPopupView : Component
{
    public LootBoxUnlockData lootBoxUnlockData = null!;
    public LootboxCollection lootboxCollection = null!;
    public Node emptyPanel = null!, chestTitleInfoPanel = null!, unlockingPanel = null!, lockedPanel = null!, contentPanel = null!;
    public LootBoxUnlockSlotsView lootBoxUnlockSlotsView = null!;
    public Node unlockButton = null!, unlockingAnotherChest = null!;
    public Image chestImage = null!;
    public Label chestTitle = null!, startUnlockingTime = null!, unlockingTimeLeft = null!;
    public Label costToSkipUnlocking = null!, costToSkipUnlockAndOpenLootBox = null!;

    private int _slotIndex;

    public void Show(LootBoxUnlockSlotState state, int slotIndex)
    {
        _slotIndex = slotIndex;
        foreach (var panel in (Node[])[emptyPanel, chestTitleInfoPanel, unlockingPanel, lockedPanel]) panel.SetActive(false);

        switch (state.state)
        {
            case SlotState.Unlocking:
                contentPanel.SetActive(true);
                SetupUnlocking(state);
                SetupChestInfo(state);
                break;
            case SlotState.Locked:
                contentPanel.SetActive(true);
                SetupChestInfo(state);
                SetupLocked(state);
                break;
            default:
                emptyPanel.SetActive(true);
                contentPanel.SetActive(false);
                break;
        }
        Node.SetActive(true);
    }

    public void SetupChestInfo(LootBoxUnlockSlotState state)
    {
        if (lootboxCollection.GetOfType(state.lootBoxType) is { } kind)
        {
            chestImage.Sprite = kind.icon;
            chestTitle.Text = Localization.Localize(kind.title);
        }
        chestTitleInfoPanel.SetActive(true);
    }

    public void SetupLocked(LootBoxUnlockSlotState state)
    {
        costToSkipUnlockAndOpenLootBox.SetNumber(lootBoxUnlockData.GemCostToInstantUnlock(_slotIndex));
        lockedPanel.SetActive(true);
        startUnlockingTime.Text = lootBoxUnlockData.UnlockTimeOf(state.lootBoxType)?.TimeToUnlockString() ?? "";

        var another = lootBoxUnlockData.IsUnlockingAnyLootBox();
        unlockButton.SetActive(!another);
        unlockingAnotherChest.SetActive(another);
    }

    public void SetupUnlocking(LootBoxUnlockSlotState state)
    {
        unlockingPanel.SetActive(true);
        costToSkipUnlocking.SetNumber(lootBoxUnlockData.GemCostToSkip(_slotIndex));
        unlockingTimeLeft.Text =
            LootBoxUnlockSlotItem.TimeDifferenceFormattedMoreDetails(lootBoxUnlockData.GetTimeDifference(state.dateUnlockingEnds));
    }

    public void StartUnlockingButton()
    {
        Logging.Log("Start Unlocking Button");
        lootBoxUnlockData.StartUnlockingLootBox(_slotIndex);
        Finish();
    }

    public void InstantOpenButton()
    {
        Logging.Log("Instant open button");
        PayAndOpen(lootBoxUnlockData.InstantUnlock);
    }

    public void SkipTimeButton() => PayAndOpen(lootBoxUnlockData.SkipUnlockTimer);

    public void DebugAddRandomChest()
    {
        lootBoxUnlockData.AddRandomLootBoxDebug();
        Finish();
    }

    /// <summary>The unlock refuses by itself when the gems are short, and opens the not-enough-gems popup.</summary>
    private void PayAndOpen(Func<int, bool> unlock)
    {
        if (unlock(_slotIndex) && lootBoxUnlockData.Claim(_slotIndex, hasAnimation: false) is { success: true } claim)
        {
            LootBoxData.OpenLootBox(claim.item);
        }
        Finish();
    }

    private void Finish()
    {
        Node.SetActive(false);
        lootBoxUnlockSlotsView.CloseAll();
    }
}
