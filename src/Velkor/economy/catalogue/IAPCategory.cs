namespace Velkor.Store.Shop.Data;

/// <summary>What a store product mainly holds.</summary>
public enum IAPCategory { Lootboxes, Gems, Premium, Packs, SkinBundles }

/// <summary>The cards of the gem shop: the advertisement, then one kind for each <see cref="IAPCategory"/>.</summary>
public enum ShopCardType { WatchAd, Lootboxes, Gems, Premium, Packs, SkinBundles }
