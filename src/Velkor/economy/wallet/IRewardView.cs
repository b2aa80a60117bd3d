namespace Velkor.Store.Shop;

/// <summary>Shows gems and items arriving. The rewards are already the player's: a view only raises the displayed counts.</summary>
public interface IRewardView
{
    /// <summary>The "+N" toast that comes before the gems fly.</summary>
    void ShowGemToast(int amount);

    /// <summary>Each gem calls <see cref="ShopPresenter.IncrementGemsToDisplay(float)"/> with its share as it lands.</summary>
    void FlyGems(Node? origin, int amountBefore, int amountAfter);

    /// <summary>One icon, which calls <see cref="ShopPresenter.DisplayInventoryIncrement"/> as it lands.</summary>
    void FlyItem(Item item, float delay, bool isPurchase);
}
