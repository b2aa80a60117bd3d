using System.Text.Json.Nodes;

namespace Velkor.Store.Shop.DistributedCounter;

/// <summary>Makes ledgers, and converts them to and from JSON: an object with one number for each entry.</summary>
public static class DistributedGemsFactory
{
    public static DistributedByDeviceIdCounter CreateEmptyDistributedGemCounter() => new(DeviceId.GetDeviceId());

    public static JsonObject BuildDistributedCounterJson(DistributedByDeviceIdCounter counter)
    {
        var json = new JsonObject();
        foreach (var (key, entry) in counter.DevicesLedger) json[key] = entry.Count();
        return json;
    }

    /// <summary>Copies every entry into the counter, this install's own included, and returns the counter.</summary>
    public static DistributedByDeviceIdCounter BuildDistributedCounterFromJson(JsonNode? json, DistributedByDeviceIdCounter counter)
    {
        if (json is not JsonObject entries) return counter;

        foreach (var (key, value) in entries) counter.SetFromKeyPairDuringMergeOrCreation(key, RecordJson.ToInt(value));
        return counter;
    }

    /// <summary>Reads this install's own saved ledger.</summary>
    public static DistributedByDeviceIdCounter Restore(JsonNode? json) =>
        BuildDistributedCounterFromJson(json, CreateEmptyDistributedGemCounter());

    /// <summary>Makes a ledger of the plain total that older saves hold. No version of the game wrote a negative one.</summary>
    public static DistributedByDeviceIdCounter RestoreFromTotal(JsonNode? total)
    {
        var counter = CreateEmptyDistributedGemCounter();
        counter.Add(Math.Max(0, RecordJson.ToInt(total)));
        return counter;
    }

    public static void MergeJsonInto(DistributedByDeviceIdCounter counter, JsonNode? json) =>
        counter.MergeIn(BuildDistributedCounterFromJson(json, new DistributedByDeviceIdCounter()));
}
