namespace Velkor.Store;

/// <summary>One reward: an entry of a drop table, or the prize of a level. Entries are told apart by identity, not by content.</summary>
public sealed partial class LootBoxItem
{
    /// <summary>The share of its price that a skin pays in gems when the player owns it already.</summary>
    public const float GemBecauseAlreadyOwnFraction = 0.25f;

    /// <summary>Weight times gem value is about this for every generated entry, so cheaper rewards are that much likelier.</summary>
    private const float WeightTimesValue = 5000;

    public LootType lootType;

    /// <summary>The number of gems. An item or a skin always comes singly.</summary>
    public int amount;

    public Item itemType;
    public BaseSkin? skin;

    /// <summary>The entry's weight in its table: the higher, the commoner.</summary>
    public int rarity = 1;

    /// <summary>What the reward is worth in gems.</summary>
    public int cost;

    public LootBoxItem() { }

    public LootBoxItem(LootType type, int amount, int rarity, int gemCost) =>
        (lootType, this.amount, this.rarity, cost) = (type, amount, rarity, gemCost);

    public LootBoxItem(LootType type, int amount, int rarity, int gemCost, Item itemType) : this(type, amount, rarity, gemCost) =>
        this.itemType = itemType;

    public LootBoxItem(LootType type, int amount, int rarity, int gemCost, BaseSkin skin) : this(type, amount, rarity, gemCost) =>
        this.skin = skin;

    /// <summary>A reward is gems, an item or a skin. The other values only tell a drop table what to list.</summary>
    public enum LootType { GEM, ITEM, SKIN, STAR, CHEST, STATUE_SKIN }

    public static bool IsALootBoxType(ItemData itemData) => LootBox.IsChest(itemData.item);

    public static int GemCostToRarity(int gemCost) => gemCost > 0 ? Maths.RoundToInt(WeightTimesValue / gemCost) : 0;

    public static int GemsForOwnedSkin(BaseSkin skin) =>
        Maths.RoundToInt(PriceRegistry.Instance.GetSkinPrice(skin) * GemBecauseAlreadyOwnFraction);

    /// <summary>Grants the reward. False only if it was a skin that the player owned, and gems were given in its place.</summary>
    public bool GiveToUser(Node? origin, bool hasAnimation)
    {
        Logging.Log($"Give reward to user: {amount} {lootType}");
        switch (lootType)
        {
            case LootType.ITEM:
                InventoryController.GiveItem(itemType, 1, hasAnimation);
                return true;
            case LootType.GEM:
                GemController.GiveGems(amount, hasAnimation, analyticsEventName: null, origin);
                return true;
            case LootType.SKIN when skin is not null:
                if (!SkinShopController.Instance.IsPurchased(skin)) return SkinShopController.Instance.GrantSkinFromLootBox(skin);

                GemController.GiveGems(GemsForOwnedSkin(skin), hasAnimation, analyticsEventName: null, origin);
                return false;
            default:
                return true;
        }
    }

    public string GetName() => lootType switch
    {
        LootType.GEM => Terms.Format("{0} Gems", amount),
        LootType.ITEM => Localization.Localize(InventoryController.GetItemData(itemType)?.title),
        LootType.SKIN when skin is not null =>
            $"{Localization.LocalizeWithFallback("Skins/" + skin.unit, skin.unit.ToString())} {Localization.Localize(skin.title)}",
        _ => "",
    };

    public override string ToString() => lootType switch
    {
        LootType.GEM => $"{rarity} - Gems: {amount}",
        LootType.ITEM => $"{rarity} - Item: {itemType}",
        LootType.SKIN => $"{rarity} - Skin: {skin?.name}",
        _ => "",
    };
}
