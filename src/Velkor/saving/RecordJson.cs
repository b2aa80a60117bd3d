using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Velkor;

/// <summary>
/// The JSON form of saved records: compact, with public fields and properties under their exact names, enumerations as numbers and
/// dates in ISO 8601. A missing member keeps its initial value, and so does a null given for one that may not be null.
/// A fraction in a whole-number member is cut off, and anything else in a numeric member reads as 0.
/// </summary>
public static class RecordJson
{
    [ProcessWide]
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        IgnoreReadOnlyProperties = true,
        AllowDuplicateProperties = false,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        Converters = { new TolerantInt(), new TolerantFloat() },
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { IgnoreNullsThatAreNotAllowed } },
    };

    private static bool hasSkippedValue;

    public static string ToText<T>(T record) => JsonSerializer.Serialize(record, Options);

    /// <summary>Reads a record or a <see cref="JsonObject"/>; throws <see cref="JsonException"/> if the text is not one.</summary>
    public static T Parse<T>(string text) where T : class => Parse<T>(text, out _);

    /// <summary>As above; <paramref name="isIntact"/> is false if a numeric member held something else and was read as 0.</summary>
    public static T Parse<T>(string text, out bool isIntact) where T : class
    {
        hasSkippedValue = false;
        try
        {
            var record = JsonSerializer.Deserialize<T>(text, Options) ?? throw new JsonException("The record is null.");
            isIntact = !hasSkippedValue;
            return record;
        }
        catch (Exception failure) when (failure is ArgumentException or InvalidOperationException)
        {
            // How a free-form record reports a repeated member or a broken escape.
            throw new JsonException(failure.Message, failure);
        }
    }

    public static bool IsNumber(JsonNode? node) => node?.GetValueKind() == JsonValueKind.Number;

    /// <summary>A member of a free-form record, cut off to a whole number; 0 if it is missing or no number.</summary>
    public static int ToInt(JsonNode? node) => IsNumber(node) ? node.Deserialize<int>(Options) : 0;

    public static float ToFloat(JsonNode? node) => IsNumber(node) ? node.Deserialize<float>(Options) : 0;

    private static float ReadNumber(ref Utf8JsonReader reader)
    {
        if (reader.TokenType == JsonTokenType.Number && reader.TryGetSingle(out var number) && float.IsFinite(number)) return number;

        hasSkippedValue = true;
        reader.Skip();
        return 0;
    }

    private static void IgnoreNullsThatAreNotAllowed(JsonTypeInfo type)
    {
        foreach (var member in type.Properties)
        {
            if (member.IsSetNullable || member.PropertyType.IsValueType || member.Set is not { } set) continue;

            member.Set = (record, value) =>
            {
                if (value is not null) set(record, value);
            };
        }
    }

    private sealed class TolerantInt : JsonConverter<int>
    {
        public override int Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out var whole) ? whole : (int)ReadNumber(ref reader);

        public override void Write(Utf8JsonWriter writer, int value, JsonSerializerOptions options) => writer.WriteNumberValue(value);
    }

    private sealed class TolerantFloat : JsonConverter<float>
    {
        public override float Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) => ReadNumber(ref reader);

        // JSON has no infinity, and one bad figure must not stop the rest of a record from being saved.
        public override void Write(Utf8JsonWriter writer, float value, JsonSerializerOptions options) =>
            writer.WriteNumberValue(float.IsFinite(value) ? value : 0);
    }
}
