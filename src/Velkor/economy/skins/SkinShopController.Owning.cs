/*
 * Decides whether a skin is owned and adds skins to the player's record, for gems or for free.
 * Purchase and the grant methods ask IsPurchased first, so an owned skin is neither charged nor
 * recorded twice. They then go through Acquire, which changes the record in memory and saves it.
 */
namespace Velkor.Store.Skins;

// Buying skins, and being given them.
public sealed partial class SkinShopController
{
    public static void ReportAnalytics(string skinName, int trustedPrice)
    {
        // A skin that cost nothing is not reported as a purchase.
        if (trustedPrice <= 0) return;

        VelkorAnalytics.ReportEvent(VelkorAnalytics.Event.SkinPurchase, new() { ["skin"] = skinName, ["cost"] = trustedPrice });
    }

    /// <summary>A name that the catalogue lacks stands for <see cref="None"/>, which is free, and so counts as owned.</summary>
    public bool IsPurchased(Unit.Type unitType, string? skinName)
    {
        var skin = GetSkinFromName(GetSkins(unitType), skinName);
        return skin.cost == 0 || (SkinSaveData.PurchasedSkins.TryGetValue(unitType, out var owned) && owned.Contains(skin.name));
    }

    public bool IsPurchased(BaseSkin? skin) => skin is not null && IsPurchased(Skin.GetTypeFromSkinnableUnit(skin.unit), skin.name);

    /// <summary>Buys a skin for gems, without putting it on. False if the player cannot afford it.</summary>
    public bool Purchase(Unit.Type unit, string skinName)
    {
        // Also true for free skins and for names that the catalogue lacks, so those never reach
        // the price or the record.
        if (IsPurchased(unit, skinName)) return true;

        // The registry's price is what gets checked, spent and reported; the skin's own cost only
        // decides whether it is free.
        var price = PriceRegistry.Instance.GetSkinPrice(GetSkinFromName(GetSkins(unit), skinName));
        if (GemController.Gems < price) return false;

        GemController.SpendGems(price);
        Acquire(unit, skinName);
        ReportAnalytics(skinName, price);
        return true;
    }

    public bool GrantSkinFromLootBox(BaseSkin skin) =>
        GrantSkinFreeInternal(Skin.GetTypeFromSkinnableUnit(skin.unit), skin.name, "lootbox");

    public bool GrantSkinFromBundle(BaseSkin skin) =>
        GrantSkinFreeInternal(Skin.GetTypeFromSkinnableUnit(skin.unit), skin.name, "bundle");

    public bool RestoreSkinFromCloudSync(Unit.Type unit, string skinName) => GrantSkinFreeInternal(unit, skinName, "cloudsync");

    /// <summary>
    /// Returns true whether the skin was new or already owned. The source goes only into the log.
    /// </summary>
    public bool GrantSkinFreeInternal(Unit.Type unit, string skinName, string source)
    {
        if (IsPurchased(unit, skinName)) return true;

        Acquire(unit, skinName);
        Logging.LogVerbose($"[SkinShop] Granted skin '{skinName}' for free via {source}");
        return true;
    }

    /// <summary>
    /// Changes memory only; Acquire does the saving. TryAdd leaves an existing list in place, so
    /// earlier purchases stay.
    /// </summary>
    public void AppendToSaveData(Unit.Type unit, string skinName)
    {
        SkinSaveData.PurchasedSkins.TryAdd(unit, []);
        SkinSaveData.PurchasedSkins[unit].Add(skinName);
    }

    private void Acquire(Unit.Type unit, string skinName)
    {
        AppendToSaveData(unit, skinName);
        ShopSaveData.Save();
        SkinSaveData.Save();
    }
}
