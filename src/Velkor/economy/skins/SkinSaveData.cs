/*
 * Holds the worn and the purchased skins in two maps and stores them in the preferences as one
 * JSON object. Load fills the maps through ReadMap, with a separate reader for each member, and
 * Save writes them through WriteMap. Entries that cannot be used are skipped while the rest are
 * kept, and the loss is passed up as false so that Load can ask for a backup.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Velkor.Store.Skins;

/// <summary>The skins' saved record. An empty map or list is stored as null.</summary>
public sealed class SkinSaveData : ISkinSaveData
{
    public const string PrefsKey = "skinData";

    private const string CurrentMember = "currentSkins";
    private const string PurchasedMember = "purchasedSkins";

    public OrderedDictionary<Unit.Type, string?> CurrentSkinForEachUnit { get; } = [];

    public OrderedDictionary<Unit.Type, List<string>> PurchasedSkins { get; } = [];

    public void Load()
    {
        // With no record yet, the maps are written as they stand. Damage calls for a backup
        // because the next Save writes only what was understood.
        if (!Prefs.Has(PrefsKey)) Save();
        else if (SavedRecord.ReadObject(PrefsKey) is { } record && !Read(record)) SavedRecord.KeepBackup(PrefsKey, "odd entries");
    }

    /// <summary>
    /// Distinct drops repeated names here, since AppendToSaveData does not check for them.
    /// </summary>
    public void Save() => SavedRecord.Write(PrefsKey, new JsonObject
    {
        [CurrentMember] = WriteMap(CurrentSkinForEachUnit, name => name),
        [PurchasedMember] = WriteMap(PurchasedSkins, names => names.Count == 0 ? null : new JsonArray([.. names.Distinct()])),
    });

    private static JsonObject? WriteMap<T>(OrderedDictionary<Unit.Type, T> map, Func<T, JsonNode?> write) =>
        map.Count == 0 ? null : new JsonObject(map.Select(entry => KeyValuePair.Create(entry.Key.ToString(), write(entry.Value))));

    private static bool ReadMap<T>(
        JsonObject record, string member, OrderedDictionary<Unit.Type, T> map, Func<Unit.Type, JsonNode?, bool> read)
    {
        // A missing member leaves the map as it was; a null one empties it, being how WriteMap
        // stores an empty map.
        if (!record.TryGetPropertyValue(member, out var node)) return true;

        map.Clear();
        if (node is not JsonObject entries) return node is null;

        var isIntact = true;
        foreach (var (key, value) in entries)
        {
            // The &= still evaluates its right side after a bad entry, so later ones are read.
            // IsDefined must come first, because Parse throws on an unknown name.
            isIntact &= Enum.IsDefined(typeof(Unit.Type), key) && read(Enum.Parse<Unit.Type>(key), value);
        }
        return isIntact;
    }

    private static string? NameIn(JsonNode? node) => node?.GetValueKind() == JsonValueKind.String ? node.GetValue<string>() : null;

    /// <summary>False if any of the record had to be skipped.</summary>
    private bool Read(JsonObject record) =>
        ReadMap(record, CurrentMember, CurrentSkinForEachUnit, ReadCurrent)
        & ReadMap(record, PurchasedMember, PurchasedSkins, ReadPurchases);

    private bool ReadCurrent(Unit.Type unit, JsonNode? value)
    {
        CurrentSkinForEachUnit[unit] = NameIn(value);
        return value is null || CurrentSkinForEachUnit[unit] is not null;
    }

    private bool ReadPurchases(Unit.Type unit, JsonNode? value)
    {
        PurchasedSkins[unit] = [];
        if (value is not JsonArray names) return value is null;

        PurchasedSkins[unit].AddRange(names.Select(NameIn).OfType<string>());
        // Names that are not strings were left out: of ["a", 5] one of two remains, which gives
        // false.
        return PurchasedSkins[unit].Count == names.Count;
    }
}
