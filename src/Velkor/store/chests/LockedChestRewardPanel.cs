namespace Velkor.Store;

/// <summary>On the victory screen: the chest that the stars have earned, or the news that there is no slot for one.</summary>
public sealed class LockedChestRewardPanel : Component
{
    public Image chestImage = null!;
    public Label title = null!;
    public Node chestSlotFullPanel = null!;

    private bool _hasChestSetup;

    /// <summary>Takes the outcome of a star award: the chest that it earned, if any.</summary>
    public void ShowAward(Item? chest)
    {
        if (chest is { } type) Setup(type);
        else Node.SetActive(false);
    }

    /// <summary>Prepares the chest, which stays hidden until <see cref="StarsArrived"/>.</summary>
    public void Setup(Item lootBoxToAdd)
    {
        chestSlotFullPanel.SetActive(false);
        Node.SetActive(false);
        if (LootboxCollection.Instance.GetOfType(lootBoxToAdd) is not { } chest) return;

        chestImage.Sprite = chest.icon ?? chestImage.Sprite;
        title.Text = Localization.Localize(chest.title).ToUpperInvariant();
        _hasChestSetup = true;
    }

    public void StarsArrived()
    {
        if (_hasChestSetup) Node.SetActive(true);
    }

    public void SetupSlotsFull()
    {
        title.Text = Localization.Localize("Chest Slots Full").ToUpperInvariant();
        chestSlotFullPanel.SetActive(true);
        Node.SetActive(true);
    }
}
