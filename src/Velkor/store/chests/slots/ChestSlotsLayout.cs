/*
 * Builds the star bar, the row of chest slots and the one popup that all the slots share. AddTo
 * works in the order that the references need: the slots view first, then the popup that points to
 * it, then the slot cards that point to the popup. The panels for the different states are only
 * built here and stored in the fields of LootBoxUnlockSlotItem and LootBoxUnlockSlotPopupView. The
 * caller gets the slots view back.
 */
namespace Velkor.Menu;

/// <summary>The star bar over the row of chest slots, and the popup that a slot opens.</summary>
internal static class ChestSlotsLayout
{
    private const float SlotWidth = 136, SlotHeight = 184, ChestSize = 60;

    /// <summary>A chest's name may take two lines of the smallest lettering, where a language names it at length.</summary>
    private const float NameHeight = 30;
    private const float PopupWidth = 440, ShowcaseSize = 120;

    /// <summary>On a menu, the slots keep low, out of the way of the scene behind them.</summary>
    private const float CompactScale = 0.74f;

    /// <param name="parent">A column, at least 600 wide and 230 high; or, compact, 520 by 200.</param>
    /// <param name="popups">Where the slot popup goes: in front of the whole screen.</param>
    public static LootBoxUnlockSlotsView AddTo(Node parent, Node popups, bool compact = false)
    {
        var shelf = parent.AddBox("ChestSlots").Column(Theme.SmallGap);
        // Scaling the shelf shrinks the star bar and the slots together. The popup hangs under
        // another node and keeps its size.
        if (compact) shelf.SetScale(CompactScale);
        AddStars(shelf);

        var row = shelf.AddBox("Slots").Row(Theme.SmallGap);
        var slots = row.Add(new LootBoxUnlockSlotsView { lootBoxUnlockData = LootBoxUnlockData.Instance });
        var popup = AddPopup(popups, slots);
        // Slots are named from 1, so four slots are "Slot 1" to "Slot 4". The number goes into the
        // name only and is not handed to the item.
        for (var slot = 1; slot <= LootBoxUnlockData.Instance.numberOfSlots; slot++) AddSlot(row, $"Slot {slot}", popup);

        // With chests switched off, the star bar goes with the row.
        shelf.ShownWith(ShowBasedOnEconomySetting.EconomyFeature.HasChestsAndStars);
        return slots;
    }

    private static void AddStars(Node shelf)
    {
        var plate = shelf.AddPlate("Stars");
        plate.AddIcon("star", Theme.Icon);
        var bar = plate.AddBar("Bar", Tone.Amber).Sized(300, 28);
        // The count is written on the bar's own label, so the panel needs no separate line for it.
        plate.Add(new StarsPanel { currentStarsBar = bar, currentStars = bar.Label });
        plate.AddText("Chests/STARS_NOTE", Theme.Note).Sized(width: 220);
    }

    private static void AddSlot(Node row, string name, LootBoxUnlockSlotPopupView popup)
    {
        // The item is made before its card because the card takes HitButton as its press action.
        // It joins the card's node right afterwards.
        var item = new LootBoxUnlockSlotItem
        {
            lootBoxesData = LootboxCollection.Instance,
            lootBoxUnlockData = LootBoxUnlockData.Instance,
            lootBoxUnlockSlotPopupView = popup,
        };
        var card = row.AddCard(name, item.HitButton).Sized(SlotWidth, SlotHeight);
        card.Node.Add(item);
        var content = card.Content().Column(Theme.TinyGap, padding: (6, 8, 6, 14));
        // A long name first shrinks to the smallest lettering, and the height limit keeps it from
        // pushing the panels below it down.
        item.chestNameText = content.AddLabel("Name", Theme.SmallCaption with { Size = 15 }).Shrink(Theme.SmallestText).AtMost(height: NameHeight);

        // This panel and the three after it each grow into the space that the name leaves, so the
        // layout suits one of them at a time; two shown together would have to share the height.
        item.emptyPanel = content.AddBox("Empty").Grow().Column(Theme.TinyGap);
        item.emptyPanel.AddIcon("chest", ChestSize).Tinted(Theme.Ink.WithAlpha(0.45f));
        item.emptyPanel.AddText("Chests/EMPTY_SLOT", Theme.Note);

        item.startUnlockingPanel = content.AddBox("Waiting").Grow().Column(Theme.TinyGap);
        var waitingChest = item.startUnlockingPanel.AddIcon("chest", ChestSize);
        item.timeToUnlockText = item.startUnlockingPanel.AddAmount("Time", "clock");
        // One line, so that the card holds the chest, its time and the hint in every language; a mouse clicks where a finger taps.
        var hintTerm = PlatformDetector.Platform == PlatformKind.Phone ? "Chests/TAP_TO_UNLOCK" : "Chests/CLICK_TO_UNLOCK";
        var hint = item.startUnlockingPanel.AddLine("Hint", Theme.Note with { Color = Theme.Gold }).SetTerm(hintTerm);
        item.tapToStartUnlockingPanelAnimation = hint.Node;
        // Rises from 1 to 1.08 at 0.6 and returns to 1 at 1.2. It ends on the value it began with,
        // so a repeat shows no jump.
        var beckon = new Curve(new(0, 1, Ease.InOutQuad), new(0.6f, 1.08f, Ease.InOutQuad), new(1.2f, 1));
        item.tapToStartUnlockingPanelAnimation.Add(new AnimateWithCurve { curve = beckon });
        // The lock is a child of the waiting chest, so it disappears with that panel. Outside the
        // layout, it sits on the chest's corner without pushing the time or the hint aside.
        item.lockedPanel = waitingChest.AddIcon("lock", Theme.Icon).OutsideLayout().Anchor(Align.BottomRight, 4, -4).Node;

        item.unlockingPanel = content.AddBox("Unlocking").Grow().Column(Theme.TinyGap);
        var unlockingChest = item.unlockingPanel.AddIcon("chest", ChestSize);
        item.timeRemainingText = item.unlockingPanel.AddAmount("Time", "hourglass");
        item.gemPriceToInstantOpenText = item.unlockingPanel.AddAmount("Skip", "gem");

        item.openPanel = content.AddBox("Ready").Grow().Column(Theme.TinyGap);
        // The chest that is ready is drawn at 68 instead of 60, in a box of 76. The rays, at 150,
        // reach well beyond the box.
        var ready = item.openPanel.AddBox("Chest").Square(ChestSize + 16);
        ready.AddRays(Theme.Gold, 150);
        var readyChest = ready.AddIcon("chest", ChestSize + 8);
        item.openPanel.AddText("Chests/OPEN", Theme.Caption with { Size = 22, Color = Theme.Gold });

        // One picture for each panel that holds a chest, so that the item can give them all the
        // same sprite. The faded chest of the empty panel is left out and keeps its general icon.
        item.chestImages = [waitingChest, unlockingChest, readyChest];
        // The arrow hangs on the card and not in its column, so it depends on none of the panels.
        // It starts hidden and lets presses through to the card.
        item.arrowPanel = card.Node.AddIcon("arrow-down", Theme.Icon).PassThrough().OutsideLayout().Anchor(Align.Top, 0, 34).Hidden().Node;
    }

    private static LootBoxUnlockSlotPopupView AddPopup(Node parent, LootBoxUnlockSlotsView slots)
    {
        LootBoxUnlockSlotPopupView view = null!;
        // Closing goes through the slots view instead of closing the popup directly. There is no
        // title here because the empty panel and the content panel each bring their own.
        var popup = parent.AddPopup("SlotPopup", null, () => slots.CloseAll(), PopupWidth);

        // It stands over its slot, with no shade, so that the other slots can still be tapped.
        popup.Node.Require<Image>().Tinted(Color.Clear).PassThrough();
        // With the pivot at the bottom, the window grows upward from the point where it is placed,
        // so taller content does not cover the slot below it.
        popup.Window.Pivot(Align.Bottom);
        var body = popup.Body;
        // The view is added before its panels because the buttons below bind to its methods.
        view = popup.Node.Add(new LootBoxUnlockSlotPopupView
        {
            lootBoxUnlockData = LootBoxUnlockData.Instance,
            lootboxCollection = LootboxCollection.Instance,
            lootBoxUnlockSlotsView = slots,
            window = popup.Window,
        });

        view.emptyPanel = body.AddBox("Empty").Column(Theme.Gap);
        view.emptyPanel.AddText("Chests/EMPTY_SLOT_TITLE", Theme.Title);
        view.emptyPanel.AddIcon("chest", 120).Tinted(Theme.Ink.WithAlpha(0.45f));
        view.emptyPanel.AddText("Chests/EMPTY_SLOT_TEXT");

        view.contentPanel = body.AddBox("Content").Column(Theme.Gap);
        // The chest's title and picture stand above both the locked and the unlocking panel, so
        // they are built once and serve either.
        view.chestTitleInfoPanel = view.contentPanel.AddBox("Chest").Column(Theme.SmallGap);
        view.chestTitle = view.chestTitleInfoPanel.AddLine("Title", Theme.Title);
        var showcase = view.chestTitleInfoPanel.AddBox("Showcase").Square(ShowcaseSize);
        showcase.AddRays(Theme.Gold, 2 * ShowcaseSize);
        view.chestImage = showcase.AddIcon("chest", ShowcaseSize);

        view.lockedPanel = view.contentPanel.AddBox("Locked").Column(Theme.Gap);
        var time = view.lockedPanel.AddBox("Time").Row(Theme.SmallGap);
        time.AddText("Chests/UNLOCK_TIME", Theme.Body);
        view.startUnlockingTime = time.AddAmount("Hours", "clock");
        var start = view.lockedPanel.AddTextButton("StartUnlocking", "Chests/START_UNLOCKING", view.StartUnlockingButton, Tone.Teal, "key");
        // The start button and the note about another chest are kept as separate nodes, so each
        // can be shown without the other.
        view.unlockButton = start.Node;
        view.unlockingAnotherChest = view.lockedPanel.AddText("Chests/ANOTHER_UNLOCKING", Theme.Note).Node;
        // This button and the one in the unlocking panel look alike but call different methods:
        // this one opens a chest whose unlocking has not begun, the other skips the time that is
        // left.
        view.costToSkipUnlockAndOpenLootBox = AddPayButton(view.lockedPanel, "OpenNow", view.InstantOpenButton);

        view.unlockingPanel = view.contentPanel.AddBox("Unlocking").Column(Theme.Gap);
        var left = view.unlockingPanel.AddBox("Left").Row(Theme.SmallGap);
        left.AddText("Chests/TIME_LEFT", Theme.Body);
        view.unlockingTimeLeft = left.AddAmount("Hours", "hourglass");
        view.costToSkipUnlocking = AddPayButton(view.unlockingPanel, "Skip", view.SkipTimeButton);
        return view;
    }

    /// <summary>"Open now" with its price in gems on the button.</summary>
    private static Label AddPayButton(Node panel, string name, Action onPress)
    {
        var button = panel.AddTextButton(name, "Chests/OPEN_NOW", onPress, Tone.Amber).AtLeast(280);
        // Only the price label is returned, since the press action is already bound and the price
        // is what changes later.
        return button.Content().AddAmount("Price", "gem");
    }
}
