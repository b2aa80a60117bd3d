namespace Velkor.Store.Skins;

/// <summary>Which skins the player has and wears, by name.</summary>
public interface ISkinSaveData
{
    OrderedDictionary<Unit.Type, string?> CurrentSkinForEachUnit { get; }

    /// <summary>Those bought or won. Free skins are never listed.</summary>
    OrderedDictionary<Unit.Type, List<string>> PurchasedSkins { get; }

    void Load();

    void Save();
}
