namespace Velkor.UserInterface;

/// <summary>Shows rewards arriving: the gem toast, the spray of gems, and the flying item icons.</summary>
public sealed class RewardView : IRewardView
{
    public void ShowGemToast(int amount) => GemNotificationPopup.Show(amount);

    public void FlyGems(Node? origin, int amountBefore, int amountAfter) => GemRewardEffect.Launch(amountBefore, amountAfter, origin);

    public void FlyItem(Item item, float delay, bool isPurchase) => ItemRewardEffect.Launch(item, delay, isPurchase);
}
