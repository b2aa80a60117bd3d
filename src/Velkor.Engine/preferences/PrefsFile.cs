/*
 * Loads and stores the preference values as JSON, with a backup one write behind. Read tries the
 * main file, then the backup, and notes unreadable ones in a list that is cleared by renaming
 * them. Write does that renaming first, then stores the last known good bytes as the backup and
 * the new ones as the main file. Read comes before the first Write, since it fills both the list
 * and those bytes.
 */
using System.Buffers;
using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Velkor.Engine;

/// <summary>The preferences on disk. However a write ends, the file holds either all of the old content or all of the new.</summary>
internal sealed class PrefsFile(IFileStore profile)
{
    public const string Name = "preferences.json";
    public const string BackupName = "preferences.backup.json";
    private const string TemporaryName = "preferences.tmp";

    /// <summary>JSON has one kind of number, so a float is written {"float": "0.5"}.</summary>
    private const string FloatField = "float";

    /// <summary>Files that could not be read, and must be moved out of the way before anything is written over them.</summary>
    private readonly List<string> damaged = [];

    /// <summary>What the file holds now, if it is sound: the next backup.</summary>
    private byte[]? saved;

    public string Location => profile.Describe(Name);

    public OrderedDictionary<string, object> Read(out PrefsNotice? notice)
    {
        notice = null;
        var reason = "the file is missing";
        if (TryRead(Name, ref reason) is { } values) return values;

        var backup = TryRead(BackupName, ref reason);
        // Neither file exists, as on a first start: empty values and no notice.
        if (backup is null && damaged.Count == 0) return [];

        notice = new PrefsNotice(backup is null ? PrefsTrouble.Lost : PrefsTrouble.RestoredFromBackup, Location, reason);
        try
        {
            SetDamagedAside();
        }
        catch (IOException failure)
        {
            Log.Warning($"[Prefs] A damaged file stays in place until the next write: {failure.Message}");
        }
        return backup ?? [];
    }

    public void Write(OrderedDictionary<string, object> values)
    {
        // Comes first, so that a failure here ends the write before a damaged file is overwritten.
        SetDamagedAside();
        var content = Encode(values);
        // Null after the main file was missing or unreadable; the backup, perhaps the only good
        // copy, is then left alone.
        if (saved is not null) Replace(BackupName, saved);
        Replace(Name, content);
        saved = content;
    }

    private static byte[] Encode(OrderedDictionary<string, object> values)
    {
        var buffer = new ArrayBufferWriter<byte>();
        // Disposing the writer flushes it, so the block must end before the buffer is read.
        using (var json = new Utf8JsonWriter(buffer, new() { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
        {
            json.WriteStartObject();
            foreach (var (key, value) in values)
            {
                json.WritePropertyName(key);
                WriteValue(json, value);
            }
            json.WriteEndObject();
        }
        return buffer.WrittenSpan.ToArray();
    }

    private static void WriteValue(Utf8JsonWriter json, object value)
    {
        switch (value)
        {
            case int whole:
                json.WriteNumberValue(whole);
                break;
            case float number:
                json.WriteStartObject();
                // As text, NaN and the infinities can be stored too, which a JSON number cannot
                // hold. The invariant culture keeps the decimal point the same on every machine.
                json.WriteString(FloatField, number.ToString(CultureInfo.InvariantCulture));
                json.WriteEndObject();
                break;
            default:
                json.WriteStringValue(value as string ?? "");
                break;
        }
    }

    private static OrderedDictionary<string, object> Decode(byte[] content)
    {
        using var json = JsonDocument.Parse(new MemoryStream(content));
        var values = new OrderedDictionary<string, object>();
        foreach (var entry in json.RootElement.EnumerateObject())
        {
            // One bad entry fails the whole file: 1.5 as a bare number throws in GetInt32, and
            // true throws in GetProperty. Of duplicate keys the last value wins.
            values[entry.Name] = entry.Value.ValueKind switch
            {
                JsonValueKind.String => entry.Value.GetString()!,
                JsonValueKind.Number => entry.Value.GetInt32(),
                _ => float.Parse(entry.Value.GetProperty(FloatField).GetString() ?? "", CultureInfo.InvariantCulture),
            };
        }
        return values;
    }

    private OrderedDictionary<string, object>? TryRead(string name, ref string reason)
    {
        // A missing file is not damaged, and so leaves the reason and the list as they were.
        if (!profile.Exists(name)) return null;

        try
        {
            var content = profile.Read(name);
            var values = Decode(content);
            // Only the main file's bytes count; the backup's would make the next write replace the
            // backup with itself.
            if (name == Name) saved = content;
            return values;
        }
        catch (Exception failure)
            when (failure is IOException or JsonException or InvalidOperationException or FormatException or KeyNotFoundException)
        {
            reason = failure.Message;
            damaged.Add(name);
            return null;
        }
    }

    private void Replace(string name, byte[] content)
    {
        // An interrupted write can spoil only the temporary file. The move must be able to replace
        // an existing file.
        profile.Write(TemporaryName, content);
        profile.Move(TemporaryName, name);
    }

    private void SetDamagedAside()
    {
        while (damaged is [var name, ..])
        {
            var number = 1;
            while (profile.Exists($"{name}.damaged-{number}")) number++;
            if (profile.Exists(name)) profile.Move(name, $"{name}.damaged-{number}");
            // Dropped only after the move, so that a name whose move threw is tried again at the
            // next call.
            damaged.RemoveAt(0);
        }
    }
}
