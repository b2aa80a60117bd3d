/*
 * Draws one chest slot and answers taps on it. Setup stores the slot's state and index, draws at
 * once, then has SetupInner redraw each second, so a countdown moves on and turns into the open
 * panel without a new Setup. SetupInner picks the drawing method by state. HitButton opens a ready
 * chest or stands the popup over this slot, and the active flag of arrowPanel records that the
 * popup is open here. Until Setup has run, _data is null and a tap only closes what is open.
 */
namespace Velkor.Menu;

/// <summary>One chest slot: empty, waiting to be started, counting down, or ready. A tap opens the slot's popup, or the chest.</summary>
public sealed class LootBoxUnlockSlotItem : Component
{
    private const float RefreshSeconds = 1;

    public LootboxCollection lootBoxesData = null!;
    public Node emptyPanel = null!, startUnlockingPanel = null!, unlockingPanel = null!, openPanel = null!;
    public Node tapToStartUnlockingPanelAnimation = null!, lockedPanel = null!, arrowPanel = null!;
    public Label gemPriceToInstantOpenText = null!, chestNameText = null!, timeRemainingText = null!, timeToUnlockText = null!;
    public Image[] chestImages = [];
    public LootBoxUnlockData lootBoxUnlockData = null!;
    public LootBoxUnlockSlotPopupView lootBoxUnlockSlotPopupView = null!;

    private int _slotIndex;
    private LootBoxUnlockSlotState? _data;

    /// <summary>Such as "2H 5M", "2H" or "45M" in English; the last minute shows nothing, since seconds are never shown.</summary>
    public static string TimeDifferenceFormattedMoreDetails(TimeSpan span)
    {
        // Hours come from the whole span, so days roll into them: 1 day, 2 hours and 5 minutes
        // gives "26H 5M". A span below zero passes none of the tests and gives an empty text.
        var (hours, minutes) = ((int)Math.Floor(span.TotalHours), span.Minutes);
        if (hours > 0 && minutes > 0) return Terms.Format("{0}H {1}M", hours, minutes);
        if (hours > 0) return Terms.Format("{0}H", hours);
        return minutes > 0 ? Terms.Format("{0}M", minutes) : "";
    }

    public void Setup(LootBoxUnlockSlotState data, int slotIndex)
    {
        (_data, _slotIndex) = (data, slotIndex);
        SetupInner();
        // Setup runs again for the same item whenever the slots change, so the old repeat is
        // cancelled first; otherwise the redraws would pile up.
        CancelCalls(SetupInner);
        Every(RefreshSeconds, SetupInner, firstAfter: RefreshSeconds);
    }

    public void SetupInner()
    {
        if (_data is null) return;

        var kind = lootBoxesData.GetOfType(_data.lootBoxType);
        // A chest type missing from the collection is drawn as an empty slot, so the other two
        // methods can rely on a kind.
        if (kind is null || _data.state == SlotState.Empty) SetupEmpty();
        else if (_data.state == SlotState.Locked) SetupStartUnlocking(kind);
        else SetupUnlocking(_data, kind);
    }

    public void SetupEmpty()
    {
        unlockingPanel.SetActive(false);
        startUnlockingPanel.SetActive(false);
        openPanel.SetActive(false);
        emptyPanel.SetActive(true);
        chestNameText.Text = "";
    }

    public void SetupStartUnlocking(LootBoxSpec lootBox)
    {
        chestNameText.Text = Localization.Localize(lootBox.title);
        ShowChest(lootBox);
        startUnlockingPanel.SetActive(true);
        emptyPanel.SetActive(false);
        openPanel.SetActive(false);
        unlockingPanel.SetActive(false);
        timeToUnlockText.Text = lootBoxUnlockData.UnlockTimeOf(lootBox.boxType)?.TimeToUnlockString() ?? "";

        // This slot is itself locked, so a chest that is being unlocked must be in another slot;
        // the invitation to tap then gives way to the locked sign.
        var another = lootBoxUnlockData.IsUnlockingAnyLootBox();
        tapToStartUnlockingPanelAnimation.SetActive(!another);
        lockedPanel.SetActive(another);
    }

    public void SetupUnlocking(LootBoxUnlockSlotState data, LootBoxSpec lootBox)
    {
        startUnlockingPanel.SetActive(false);
        emptyPanel.SetActive(false);
        ShowChest(lootBox);

        var ready = data.ReadyToClaim();
        unlockingPanel.SetActive(!ready);
        openPanel.SetActive(ready);
        // A ready chest has no time left to show and nothing to skip, so the countdown and price
        // are left as they were.
        if (ready) return;

        // The countdown is read from the device, the prices from the server; so it may run out a little before the slot is ready.
        timeRemainingText.Text = TimeDifferenceFormattedMoreDetails(data.dateUnlockingEnds - Time.UtcNow);
        gemPriceToInstantOpenText.SetNumber(lootBoxUnlockData.GemCostToSkip(_slotIndex));
    }

    /// <summary>A second tap closes the popup. A chest that is ready opens at once.</summary>
    public void HitButton()
    {
        // Read before CloseAll, which turns every arrow off; read afterwards, it would be false
        // each time and a second tap would reopen the popup.
        var wasOpen = arrowPanel.ActiveSelf;
        CloseAll();
        if (wasOpen || _data is null) return;

        if (_data.ReadyToClaim())
        {
            var claim = lootBoxUnlockData.Claim(_slotIndex, hasAnimation: false);
            if (claim.success) LootBoxData.OpenLootBox(claim.item);
            return;
        }

        // Empty slots get here too, and the popup has a panel for them. It forgets its slot when
        // disabled, so StandOver is needed at each opening.
        lootBoxUnlockSlotPopupView.Show(_data, _slotIndex);
        lootBoxUnlockSlotPopupView.StandOver(Node.Box);
        arrowPanel.SetActive(true);
    }

    public void Close()
    {
        lootBoxUnlockSlotPopupView.Node.SetActive(false);
        arrowPanel.SetActive(false);
    }

    public void CloseAll()
    {
        // Goes through the parent to reach the sibling slots as well, so that an arrow left on
        // another slot goes out when this one is tapped.
        foreach (var item in Node.Parent!.GetAllInChildren<LootBoxUnlockSlotItem>(includeInactive: true)) item.Close();
    }

    protected override void OnStart() => Close();

    private void ShowChest(LootBoxSpec lootBox)
    {
        foreach (var image in chestImages) image.Sprite = lootBox.icon;
    }
}
