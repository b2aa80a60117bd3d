/*
 * Shows one item and keeps its card current by polling, so no one has to announce a purchase.
 * SetItem binds the item and writes picture and count; OnFrame then refreshes the price and, when
 * the presenter's displayed count differs from the shown one, rewrites it and fires the BoughtItem
 * pulse.
 */
namespace Velkor.UserInterface;

/// <summary>One item on the shop's shelves: its picture, its price and how many the player holds.</summary>
public sealed class ShopItemCard : Component
{
    public const string Appear = "Appear", BoughtItem = "BoughtItem", ItemArrive = "ItemArrive";

    /// <summary>The chest's card has no price.</summary>
    public Label? gems;

    public Label numberInInventory = null!;
    public Image itemImage = null!;
    public Node? selectedImage;
    public Animator boughtItemAnimator = null!;

    /// <summary>
    /// The number last written to the label. SetItemDetails updates both together, so binding
    /// another item does not pass for a purchase.
    /// </summary>
    private int shownCount;

    public Item item { get; private set; } = Item.ZEDOVURA_RAIN;

    public void SetItem(Item shown)
    {
        item = shown;
        itemImage.Sprite = InventoryController.GetItemData(item)?.image;
        SetItemDetails();
    }

    public void SetItemDetails()
    {
        shownCount = ShopPresenter.GetNumberOfItemInInventoryToDisplay(item);
        numberInInventory.SetNumber(shownCount);
    }

    public void SetSelected(bool isSelected) => selectedImage?.SetActive(isSelected);

    protected override void OnStart() => SetItemDetails();

    protected override void OnFrame()
    {
        // Read afresh so that a changed cost shows at once; an item without data shows 0.
        gems?.SetNumber(InventoryController.GetItemData(item)?.cost ?? 0);
        // Any difference counts, so a falling number pulses as well.
        if (shownCount == ShopPresenter.GetNumberOfItemInInventoryToDisplay(item)) return;

        SetItemDetails();
        boughtItemAnimator.SetTrigger(BoughtItem);
    }
}
