/*
 * Turns gem amounts and catalogue prices into a list of weighted rewards, and those weights into
 * drop chances. The first read of items runs GenerateTable, which loads the shop data and has
 * Generate join one query for each listed reward type. The result is kept until GenerateTable runs
 * again or items is set, so changed settings need a new call.
 */
using static Velkor.Store.LootBoxItem;

namespace Velkor.Store;

/// <summary>
/// A drop table. Its entries are generated from the catalogues when they are first needed, so they follow every change of a price;
/// a file may list its own <c>items</c> instead.
/// </summary>
[AssetFolder("chests/tables")]
public sealed class LootTableSpec : DataAsset
{
    public List<int> gemDrops = [];

    /// <summary>The range of prices, both ends included, of the items and skins that the table lists.</summary>
    public int lowerItemBound;

    public int upperItemBound;
    public List<LootType> lootTypes = [LootType.GEM, LootType.ITEM, LootType.SKIN];

    private List<LootBoxItem>? entries;

    public List<LootBoxItem> items
    {
        get
        {
            // After a failed build entries is still null, so the caller gets a throwaway empty
            // list and the next read tries again.
            if (entries is null) GenerateTable();
            return entries ?? [];
        }
        set => entries = value;
    }

    public bool InBounds(int cost) => lowerItemBound <= cost && cost <= upperItemBound;

    public Dictionary<LootBoxItem, float> DropChances()
    {
        // Rarity is a relative weight: 3 and 1 give 0.75 and 0.25. The floor of 1 avoids dividing
        // by zero when all weights are 0.
        var totalWeight = Math.Max(1, items.Sum(entry => entry.rarity));
        return items.ToDictionary(entry => entry, entry => (float)entry.rarity / totalWeight);
    }

    /// <summary>Rebuilds the entries from the settings. If that fails they stay as they were.</summary>
    public void GenerateTable()
    {
        try
        {
            ShopData.Load();
            // The spread runs the lazy queries to their end before the assignment, so an exception
            // in one leaves the old entries in place.
            if (ShopData.Data is { lootBoxesData: { } chests } catalogue) entries = [.. Generate(catalogue, chests)];
            else Log.Warning("Unable to rebuild loot table as shop data or loot box data is missing");
        }
        catch (Exception failure)
        {
            Log.Exception(failure);
        }
    }

    public override IEnumerable<string> Problems()
    {
        if (gemDrops.Any(gems => gems <= 0)) yield return "every gem drop must be above 0";
        if (lowerItemBound > upperItemBound) yield return "lowerItemBound is above upperItemBound";
    }

    private static LootBoxItem ItemEntry(Item item, int cost) => new(LootType.ITEM, 1, GemCostToRarity(cost), cost, item);

    private IEnumerable<LootBoxItem> Generate(ShopData catalogue, LootboxCollection chests)
    {
        // Gem drops and the basic chest skip the price bounds; only items and skins are held to
        // them.
        var gems = gemDrops.Select(amount => new LootBoxItem(LootType.GEM, amount, GemCostToRarity(amount), amount));
        var chest = chests.lootBoxes.Where(spec => spec.boxType == Item.BASIC_LOOT_BOX).Take(1);
        var spells = catalogue.items.Where(record => InBounds(record.cost) && !IsALootBoxType(record));
        return
        [
            .. IfListed(LootType.GEM, gems),
            .. IfListed(LootType.CHEST, chest.Select(spec => ItemEntry(spec.boxType, spec.cost))),
            .. IfListed(LootType.ITEM, spells.Select(record => ItemEntry(record.item, record.cost))),
            .. IfListed(LootType.SKIN, SkinEntries(ofStatues: false)),
            .. IfListed(LootType.STATUE_SKIN, SkinEntries(ofStatues: true)),
        ];
    }

    private IEnumerable<LootBoxItem> IfListed(LootType type, IEnumerable<LootBoxItem> found) => lootTypes.Contains(type) ? found : [];

    /// <summary>
    /// A skin with cost 0 is left out even when the bounds include 0.
    /// </summary>
    private IEnumerable<LootBoxItem> SkinEntries(bool ofStatues) =>
        Enum.GetValues<BaseSkin.SkinableUnit>()
            .SelectMany(unit => SkinShopController.Instance.GetSkins(unit) ?? [])
            .Where(skin => skin is StatueSkin == ofStatues && skin.cost != 0 && InBounds(skin.cost))
            .Select(skin => new LootBoxItem(LootType.SKIN, 1, GemCostToRarity(skin.cost), skin.cost, skin));
}
