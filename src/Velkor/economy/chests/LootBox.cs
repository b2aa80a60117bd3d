namespace Velkor.Store;

/// <summary>The contents of one opened chest. Rolling it grants nothing: each reward is given as it is shown.</summary>
public sealed class LootBox
{
    public static readonly Item[] LootBoxTypes = [Item.BASIC_LOOT_BOX, Item.LOOT_BOX_2, Item.LOOT_BOX_3, Item.LOOT_BOX_4];

    public readonly Item boxType;

    public LootBox(Item boxType)
        : this(LootboxCollection.Instance.GetOfType(boxType) ?? throw new ArgumentException($"{boxType} is no chest", nameof(boxType)))
    {
    }

    public LootBox(LootBoxSpec kind)
    {
        boxType = kind.boxType;
        Items = GenerateContents(kind);
        Logging.Log($"{Items.Count}\nLoot Box Contains\n{string.Join('\n', Items)}");
    }

    /// <summary>The rewards, in the order they are shown.</summary>
    public List<LootBoxItem> Items { get; }

    public static bool IsChest(Item item) => LootBoxTypes.Contains(item);

    private static List<LootBoxItem> GenerateContents(LootBoxSpec kind)
    {
        var chosen = new List<LootBoxItem>();
        foreach (var table in kind.drops)
        {
            if (LootBoxItem.GenerateItem(table, chosen) is { } entry) chosen.Add(entry);
        }
        return [.. chosen.OrderBy(_ => Rng.Value)];
    }
}
