/*
 * Holds the chest specs in one shared asset, finds them by item type and reports each known chest
 * type without a spec.
 */
namespace Velkor.Store;

/// <summary>Every kind of chest.</summary>
[AssetFolder("chests/collection")]
public sealed class LootboxCollection : DataAsset
{
    public const string AssetKey = "main";

    public List<LootBoxSpec> lootBoxes = [];

    public static LootboxCollection Instance => Assets.Get<LootboxCollection>(AssetKey);

    /// <summary>
    /// Returns the first match, or null when no spec has the type.
    /// </summary>
    public LootBoxSpec? GetOfType(Item type) => lootBoxes.Find(chest => chest.boxType == type);

    public override IEnumerable<string> Problems() =>
        LootBox.LootBoxTypes.Where(type => GetOfType(type) is null).Select(type => $"{type} is missing");
}
