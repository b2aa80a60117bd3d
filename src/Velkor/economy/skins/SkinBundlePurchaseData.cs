namespace Velkor.Store.Skins;

/// <summary>A bundle, split by what the player owned when it was worked out.</summary>
public sealed record SkinBundlePurchaseData(SkinBundle bundle, List<Skin> ownedSkins, List<Skin> unownedSkins, int ownedSkinsValue)
{
    public int fullPriceInGems => bundle.fullPrice;

    public int gemsRefunded => ownedSkinsValue;

    public int totalSkinsInBundle => ownedSkinsCount + unownedSkinsCount;

    public int ownedSkinsCount => ownedSkins.Count;

    public int unownedSkinsCount => unownedSkins.Count;
}
