using System.Text.Json;
using System.Text.Json.Nodes;

namespace Velkor;

/// <summary>
/// Reads and writes the records kept as JSON in <see cref="Prefs"/>. A stored value that cannot be used reads as absent, and is first
/// copied to a backup key, so that the next save does not destroy the only copy.
/// </summary>
public static class SavedRecord
{
    /// <summary>Where a damaged value is kept. Later, different ones go to the same key followed by 2, 3 and so on.</summary>
    public static string BackupKey(string key) => key + ".unreadable";

    /// <summary>The record, or null if there is none, it cannot be read, or <paramref name="isUsable"/> rejects it.</summary>
    public static T? Read<T>(string key, Func<T, bool>? isUsable = null) where T : class
    {
        if (ReadText(key) is not { } text) return null;

        try
        {
            var record = RecordJson.Parse<T>(text, out var isIntact);
            if (isUsable?.Invoke(record) == false) throw new JsonException("its contents make no sense");
            if (!isIntact) KeepBackup(key, "some members are of the wrong type");
            return record;
        }
        catch (JsonException failure)
        {
            KeepBackup(key, failure.Message);
            return null;
        }
    }

    /// <summary>For a record without a fixed shape. Call <see cref="KeepBackup"/> if something in it has to be dropped.</summary>
    public static JsonObject? ReadObject(string key) => Read<JsonObject>(key);

    /// <summary>Stores the record, which may be a <see cref="JsonObject"/>, and flushes the preferences.</summary>
    public static void Write<T>(string key, T record)
    {
        Prefs.SetString(key, RecordJson.ToText(record));
        Prefs.Flush();
    }

    /// <summary>A plain text, or null if there is none or a number stands in its place.</summary>
    public static string? ReadText(string key) => Holds(key, PrefKind.Text) ? Prefs.GetString(key) : null;

    public static int ReadInt(string key, int fallback = 0) => Holds(key, PrefKind.Int) ? Prefs.GetInt(key) : fallback;

    public static float ReadFloat(string key, float fallback = 0) => Holds(key, PrefKind.Float) ? Prefs.GetFloat(key) : fallback;

    /// <summary>Logs that the value under a key is damaged and copies it to a backup key, once however often it is read.</summary>
    public static void KeepBackup(string key, string reason)
    {
        if (!Prefs.Has(key)) return;

        var text = AsText(key);
        var backup = BackupKey(key);
        for (var copy = 2; Prefs.Has(backup); copy++)
        {
            if (Prefs.GetString(backup) == text) return;
            backup = BackupKey(key) + copy;
        }

        Log.Warning($"[Save] \"{key}\" is damaged ({reason}); its value is kept under \"{backup}\"");
        Prefs.SetString(backup, text);
        Prefs.Flush();
    }

    private static bool Holds(string key, PrefKind wanted)
    {
        var kind = Prefs.KindOf(key);
        if (kind != wanted && kind != PrefKind.Absent) KeepBackup(key, $"{kind} in place of {wanted}");
        return kind == wanted;
    }

    private static string AsText(string key) => Prefs.KindOf(key) switch
    {
        PrefKind.Int => FormattableString.Invariant($"{Prefs.GetInt(key)}"),
        PrefKind.Float => FormattableString.Invariant($"{Prefs.GetFloat(key)}"),
        _ => Prefs.GetString(key),
    };
}
