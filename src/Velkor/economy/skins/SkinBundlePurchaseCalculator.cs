namespace Velkor.Store.Skins;

/// <summary>A bundle grants the skins that the player lacks, and pays back in gems for the rest.</summary>
public static class SkinBundlePurchaseCalculator
{
    public static SkinBundlePurchaseData? CalculatePurchaseData(SkinBundle? bundle) =>
        CalculatePurchaseData(bundle, SkinShopController.Instance.SkinSaveData);

    public static SkinBundlePurchaseData? CalculatePurchaseData(SkinBundle? bundle, ISkinSaveData? skinSaveData)
    {
        if (bundle is null)
        {
            Log.Error("Cannot calculate purchase data for null bundle");
            return null;
        }

        var byOwnership = bundle.Skins.ToLookup(skin => IsSkinOwned(skin, skinSaveData));
        var ownedValue = Total(byOwnership[true].Select(skin => PriceRegistry.Instance.GetSkinPrice(skin)));
        return new SkinBundlePurchaseData(bundle, [.. byOwnership[true]], [.. byOwnership[false]], ownedValue);
    }

    /// <summary>Only what was bought or won counts here: a free skin does not.</summary>
    public static bool IsSkinOwned(Skin? skin, ISkinSaveData? skinSaveData) =>
        skin is not null && skinSaveData is not null
        && skinSaveData.PurchasedSkins.TryGetValue(Skin.GetTypeFromSkinnableUnit(skin.unit), out var owned) && owned.Contains(skin.name);

    /// <summary>Grants the missing skins. The refund is left to the caller.</summary>
    public static bool ProcessBundlePurchase(SkinBundlePurchaseData? purchaseData, ISkinSaveData? skinSaveData)
    {
        if (purchaseData is null || skinSaveData is null)
        {
            Log.Error("Cannot process bundle purchase with null data");
            return false;
        }

        try
        {
            foreach (var skin in purchaseData.unownedSkins) SkinShopController.Instance.GrantSkinFromBundle(skin);
            CloudSyncManager.Instance.Sync();
            Logging.Log(
                $"Bundle purchase completed: {purchaseData.unownedSkinsCount} skins granted, {purchaseData.gemsRefunded} gems refunded");
            return true;
        }
        catch (Exception failure)
        {
            Log.Error($"Bundle purchase failed: {failure.Message}");
            return false;
        }
    }

    /// <summary>A sum of prices that neither overflows nor is lowered by a negative one.</summary>
    internal static int Total(IEnumerable<int> prices) => int.CreateSaturating(prices.Sum(price => Math.Max(0L, price)));
}
