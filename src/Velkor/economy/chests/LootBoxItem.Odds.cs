namespace Velkor.Store;

// Drawing from a table, and the chances that follow.
public sealed partial class LootBoxItem
{
    /// <summary>One draw by weight, leaving out what is already <paramref name="taken"/>. Null if nothing is left.</summary>
    public static LootBoxItem? GenerateItem(LootTableSpec table, IReadOnlyCollection<LootBoxItem>? taken = null)
    {
        // The same odds as drawing again until something new turns up, but sure to end.
        var candidates = table.items.Where(entry => entry.rarity > 0).Except(taken ?? []).ToList();
        var roll = Rng.Range(0, candidates.Sum(entry => entry.rarity));
        foreach (var entry in candidates)
        {
            roll -= entry.rarity;
            if (roll < 0) return entry;
        }
        return null;
    }

    /// <summary>Each distinct reward's chances summed over the chest's tables, so one may exceed 1. Null for an unknown chest.</summary>
    public static Dictionary<LootBoxItem, float>? GetLootBoxDropChances(Item boxType)
    {
        ShopData.Load();
        if (ShopData.Data?.lootBoxesData?.GetOfType(boxType) is not { } chest) return null;

        var chances = new Dictionary<LootBoxItem, float>(new LootBoxItemComparer());
        foreach (var (entry, chance) in chest.drops.SelectMany(table => table.DropChances()))
        {
            chances[entry] = chances.GetValueOrDefault(entry) + chance;
        }
        return chances;
    }

    /// <summary>Equality by what an entry gives, for the odds.</summary>
    public sealed class LootBoxItemComparer : IEqualityComparer<LootBoxItem>
    {
        public bool Equals(LootBoxItem? a, LootBoxItem? b) => a is not null && a.lootType == b?.lootType && a.lootType switch
        {
            LootType.GEM => a.amount == b.amount,
            LootType.ITEM => a.itemType == b.itemType,
            LootType.SKIN => ReferenceEquals(a.skin, b.skin),
            _ => false,
        };

        public int GetHashCode(LootBoxItem entry) => entry.lootType switch
        {
            LootType.GEM => entry.amount,
            LootType.ITEM => (int)entry.itemType,
            LootType.SKIN => entry.skin?.GetHashCode() ?? 0,
            _ => 0,
        };
    }
}
