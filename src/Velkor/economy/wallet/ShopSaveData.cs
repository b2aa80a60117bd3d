using System.Text.Json.Nodes;

namespace Velkor.Store.Shop.Data;

/// <summary>
/// The saved gems and items. Each count is stored twice: as a ledger, and as the plain total that older versions wrote, which is read
/// only where the ledger is missing. Once loaded, memory is the truth and every change writes the whole record.
/// </summary>
public static class ShopSaveData
{
    public const string Key = "items";

    internal const string GemTotal = "gems";
    internal const string GemLedger = "distributedGems";
    internal const string ItemTotals = "inventory";
    internal const string ItemLedgers = "inventoryDistributed";

    private static bool isLoaded;

    public static bool IsFirstEverLoadOfShopSave() => !Prefs.Has(Key);

    public static void Load()
    {
        if (isLoaded) return;

        isLoaded = true;
        if (SavedRecord.ReadObject(Key) is { } record) LoadFrom(record);
        else GemController.InitDistributedGemsOnFirstLoad();
        Save();
    }

    /// <summary>Does nothing before the load, when it would write emptiness over the player's wallet.</summary>
    public static void Save()
    {
        if (!isLoaded) return;

        var record = new JsonObject();
        GemController.WriteGemsToJson(record);
        InventoryController.WriteInventoryToJson(record);
        SavedRecord.Write(Key, record);
        LogTotals("Save", record);
    }

    /// <summary>Merges the ledgers of the record that the cloud holds. Its plain totals are ignored.</summary>
    public static void MergeInCloudSaveData(string? cloudText)
    {
        ShopLoader.Load();
        try
        {
            Logging.Log("Merging in cloud shop data");
            var cloud = RecordJson.Parse<JsonObject>(cloudText ?? "");
            GemController.MergeInDistributedGems(cloud);
            InventoryController.MergeInDistributedInventory(cloud);
            Save();
        }
        catch (Exception failure)
        {
            Logging.Log($"The cloud's shop data was not merged: {failure.Message}");
        }
    }

    /// <summary>Drops what is in memory, so that the next use reads the preferences again.</summary>
    public static void Forget()
    {
        isLoaded = false;
        GemController.GemCounter = new ObfuscatedCounter();
        InventoryController.Forget();
        ShopPresenter.Forget();
    }

    internal static void SaveAndSync()
    {
        Save();
        CloudSyncManager.Instance.Sync();
    }

    private static void LoadFrom(JsonObject record)
    {
        LogTotals("Load", record);
        if (!IsWellFormed(record)) SavedRecord.KeepBackup(Key, "some counts are not numbers");

        // A profile can be opened as the portal and then as the desktop again, and the portal's save leaves the gems out.
        if (GemController.ShouldDisableGemSystem() && RecordJson.ToInt(record[GemTotal]) != 0)
        {
            SavedRecord.KeepBackup(Key, "it holds gems, which the portal cannot keep");
        }

        GemController.LoadGemsFromJson(record);
        InventoryController.LoadInventoryFromJson(record);
    }

    // The ledgers are left out: they name the player's installs, and logs get passed around.
    private static void LogTotals(string action, JsonObject record) =>
        Logging.Log($"{action}: gems {record[GemTotal]?.ToJsonString()}, items {record[ItemTotals]?.ToJsonString()}");

    private static bool IsWellFormed(JsonObject record) =>
        (record[GemTotal] is null || RecordJson.IsNumber(record[GemTotal]))
        && IsCounts(record[GemLedger])
        && IsCounts(record[ItemTotals])
        && IsMapOf(record[ItemLedgers], IsCounts);

    private static bool IsCounts(JsonNode? node) => IsMapOf(node, RecordJson.IsNumber);

    private static bool IsMapOf(JsonNode? node, Func<JsonNode?, bool> isMember) =>
        node is null || (node is JsonObject map && map.All(member => isMember(member.Value)));
}
