namespace Velkor.UserInterface;

/// <summary>Shows a hint while there is a wooden chest to open.</summary>
public sealed class HideOrShowOpenChest(Node contentToShow) : Component
{
    protected override void OnFrame() =>
        contentToShow.SetActive(ShopPresenter.GetNumberOfItemInInventoryToDisplay(Item.BASIC_LOOT_BOX) > 0);
}

/// <summary>How many chests of all kinds wait to be opened, shown only when there are any.</summary>
public sealed class ChestInventoryCount(Node partToHide, Label inventory) : Component
{
    public static void AddTo(Button button)
    {
        var count = button.AddBadge();
        button.Node.Add(new ChestInventoryCount(count.Node.Parent!.Hidden(), count));
    }

    protected override void OnFrame()
    {
        var chests = ShopPresenter.GetNumberOfChestsInInventoryToDisplay();
        partToHide.SetActive(chests > 0);
        inventory.SetNumber(chests);
    }
}

/// <summary>One kind of chest in the chest tab's selector.</summary>
public sealed class ChestSelectionItem(Button button, Image image, Label text) : Component
{
    public Item lootBoxType;

    public Button Button => button;

    public Image Image => image;

    protected override void OnFrame() => text.SetNumber(ShopPresenter.GetNumberOfItemInInventoryToDisplay(lootBoxType));
}
