using System.Text.Json;
using System.Text.Json.Nodes;

namespace Velkor;

/// <summary>
/// Reads a record member by member, so that one bad member costs only itself. An absent member reads as null, and one of the wrong
/// kind as its kind's default.
/// </summary>
public sealed class RecordReader(JsonObject? record)
{
    /// <summary>Whether something that was read had to be dropped.</summary>
    public bool IsDamaged { get; private set; }

    /// <summary>A text that is no JSON object has no members.</summary>
    public static RecordReader Of(string? text)
    {
        try
        {
            return new RecordReader(RecordJson.Parse<JsonObject>(text ?? ""));
        }
        catch (JsonException)
        {
            return new RecordReader(null);
        }
    }

    /// <summary>Reads the record under a preference key, and backs it up if <paramref name="read"/> had to drop something.</summary>
    public static T Read<T>(string key, Func<RecordReader, T> read)
    {
        var reader = new RecordReader(SavedRecord.ReadObject(key));
        var result = read(reader);
        if (reader.IsDamaged) SavedRecord.KeepBackup(key, "some members could not be read");
        return result;
    }

    public int? Int(string name) => Has(name) ? AsInt(record![name]) : null;

    public float? Float(string name) => Has(name) ? AsFloat(record![name]) : null;

    public bool? Bool(string name) => Has(name) ? AsBool(record![name]) : null;

    public string? Text(string name) => Has(name) ? AsText(record![name]) : null;

    public JsonObject? Object(string name) => Has(name) ? As<JsonObject>(record![name]) : null;

    public JsonArray? Array(string name) => Has(name) ? As<JsonArray>(record![name]) : null;

    public int AsInt(JsonNode? node) => Expect(RecordJson.IsNumber(node)) ? RecordJson.ToInt(node) : 0;

    public float AsFloat(JsonNode? node) => Expect(RecordJson.IsNumber(node)) ? RecordJson.ToFloat(node) : 0;

    public bool AsBool(JsonNode? node) => Expect(node?.GetValueKind() is JsonValueKind.True or JsonValueKind.False) && (bool)node!;

    public string AsText(JsonNode? node) => Expect(node?.GetValueKind() == JsonValueKind.String) ? (string)node! : "";

    public T? As<T>(JsonNode? node) where T : JsonNode => Expect(node is T) ? (T)node! : null;

    /// <summary>Passes a condition through, and notes the damage if it fails.</summary>
    public bool Expect(bool isSound)
    {
        IsDamaged |= !isSound;
        return isSound;
    }

    private bool Has(string name) => record?.ContainsKey(name) == true;
}
