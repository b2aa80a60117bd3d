namespace Velkor.Store.Shop;

/// <summary>Times the flight of rewards, on real time, and hands them to the <see cref="View"/>.</summary>
public static class ShopAnimations
{
    private const float ToastLead = 0.4f;
    private const float MinItemDelay = 0.4f;
    private const float MaxItemDelay = 0.8f;

    /// <summary>With none, nothing flies and the displayed counts rise at once.</summary>
    public static IRewardView? View { get; set; }

    /// <summary>Shows the toast after the delay, and launches the gems a moment later.</summary>
    public static void AnnounceGems(Node? origin, int amountBefore, int amountAfter, int initialDelayMs)
    {
        if (View is { } view) ToastThenFly(view, origin, amountBefore, amountAfter, initialDelayMs).Forget();
        else GiveGemsAnimation(origin, amountBefore, amountAfter);
    }

    public static void GiveGemsAnimation(Node? origin, int amountBefore, int amountAfter)
    {
        if (View is { } view) Log.Guard(() => view.FlyGems(origin, amountBefore, amountAfter));
        else ShopPresenter.IncrementGemsToDisplay(amountAfter - amountBefore);
    }

    public static void GiveItemAnimation(Item item, int count)
    {
        for (var icon = 0; icon < count; icon++) Fly(item, Rng.Cosmetic.Range(MinItemDelay, MaxItemDelay), isPurchase: false);
    }

    public static void BuyItemAnimation(Item item) => Fly(item, 0, isPurchase: true);

    // Guarded, because the caller has yet to save the item.
    private static void Fly(Item item, float delay, bool isPurchase)
    {
        if (View is { } view) Log.Guard(() => view.FlyItem(item, delay, isPurchase));
        else ShopPresenter.DisplayInventoryIncrement(item);
    }

    private static async Task ToastThenFly(IRewardView view, Node? origin, int amountBefore, int amountAfter, int initialDelayMs)
    {
        if (initialDelayMs > 0) await Wait.RealSeconds(initialDelayMs / 1000f);
        view.ShowGemToast(amountAfter - amountBefore);
        await Wait.RealSeconds(ToastLead);
        GiveGemsAnimation(origin, amountBefore, amountAfter);
    }
}
