namespace Velkor.Advertisements;

/// <summary>The offers that result screens show, each a plate with a button. They are placed like any part of the kit.</summary>
public static class AdPanelLayout
{
    /// <summary>Set the period and id on the result before its first frame.</summary>
    public static EarnRewardByWatchingAdPanel AddGemsForAdPanel(this SceneObject parent, int gems)
    {
        var reward = new LootBoxItem { lootType = LootBoxItem.LootType.GEM, amount = gems };
        return AddOffer(parent, "AdReward", new EarnRewardByWatchingAdPanel { rewards = [reward] }, "Ads/FREE_GEMS", $"+{gems}");
    }

    public static GemBonusForWatchingAdMenu AddGemBonusPanel(this SceneObject parent) =>
        AddOffer(parent, "GemBonus", new GemBonusForWatchingAdMenu(), "Ads/DOUBLE_GEMS", "×2");

    private static T AddOffer<T>(SceneObject parent, string name, T offer, string term, string amount) where T : RewardedAdPanel
    {
        var plate = parent.AddPlate(name).Row(Theme.Gap, padding: (22, 10, 12, 10));
        plate.AddText(term, Theme.SmallCaption);
        plate.AddAmount("Reward", "gem", amount);
        plate.AddSmallButton("WatchAd", "Ads/WATCH", offer.WatchAd, icon: "video");
        return plate.Add(offer);
    }
}
