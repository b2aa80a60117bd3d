namespace Velkor.Menu;

/// <summary>
/// What can be done with one slot: start its chest, hurry it with gems, or open it at once with gems. Its texts are written when it
/// opens, and every button closes it.
/// </summary>
public sealed class LootBoxUnlockSlotPopupView : Component
{
    /// <summary>Between the window and its slot, where the slot's pointer shows.</summary>
    private const float GapAboveSlot = 22;

    /// <summary>What the window keeps clear of the screen's edges.</summary>
    private const float ScreenMargin = 12;

    public LootBoxUnlockData lootBoxUnlockData = null!;
    public LootboxCollection lootboxCollection = null!;
    public Node emptyPanel = null!, chestTitleInfoPanel = null!, unlockingPanel = null!, lockedPanel = null!, contentPanel = null!;
    public LootBoxUnlockSlotsView lootBoxUnlockSlotsView = null!;
    public Node unlockButton = null!, unlockingAnotherChest = null!;
    public Image chestImage = null!;
    public Label chestTitle = null!, startUnlockingTime = null!, unlockingTimeLeft = null!;
    public Label costToSkipUnlocking = null!, costToSkipUnlockAndOpenLootBox = null!;

    /// <summary>The frame, held by its bottom edge above the slot.</summary>
    public Node window = null!;

    private int _slotIndex;
    private Box? _slot;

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

    /// <summary>Stands the window over the slot that opened it, as far as the screen allows.</summary>
    public void StandOver(Box slot)
    {
        _slot = slot;
        StayOverSlot();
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

    protected override void OnFrame()
    {
        if (_slot is { Node.IsActive: false } || IsPressedAside())
        {
            lootBoxUnlockSlotsView.CloseAll();
            return;
        }
        StayOverSlot();
    }

    protected override void OnDisabled() => _slot = null;

    /// <summary>A press anywhere but on the window or the slots closes it; the slots open, move or close it themselves.</summary>
    private bool IsPressedAside()
    {
        if (Input.WasPressed(MouseButton.Left) && IsAside(Pointers.Over())) return true;

        foreach (var touch in Input.Touches)
        {
            if (touch.Phase == TouchPhase.Began && IsAside(Pointers.Over(touch.Finger))) return true;
        }
        return false;

        bool IsAside(Node? over) => over?.IsWithin(window) != true && over?.IsWithin(lootBoxUnlockSlotsView.Node) != true;
    }

    private void StayOverSlot()
    {
        if (_slot is null) return;

        var screen = Node.Box;
        var (corner, opposite) = (screen.FromScreen(_slot.ScreenRect.Min), screen.FromScreen(_slot.ScreenRect.Max));
        var bounds = screen.Rect;
        var half = window.Box.Width / 2;
        var x = Math.Clamp((corner.X + opposite.X) / 2, bounds.Left + half + ScreenMargin, bounds.Right - half - ScreenMargin);
        // Over the star bar too, rather than across its words.
        var shelf = lootBoxUnlockSlotsView.Node.Parent?.Box.ScreenRect ?? _slot.ScreenRect;
        var top = MathF.Max(MathF.Max(corner.Y, opposite.Y), MathF.Max(screen.FromScreen(shelf.Min).Y, screen.FromScreen(shelf.Max).Y));
        var y = MathF.Min(top + GapAboveSlot, bounds.Top - window.Box.Height - ScreenMargin);
        window.Box.Offset += new Vector2(x, y) - screen.FromScreen(window.Box.ToScreen(Vector2.Zero));
    }

    private void Finish()
    {
        Node.SetActive(false);
        lootBoxUnlockSlotsView.CloseAll();
    }
}
