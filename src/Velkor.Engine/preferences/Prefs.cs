namespace Velkor.Engine;

public enum PrefKind { Absent, Int, Float, Text }

/// <summary>
/// The player's saved values: whole numbers, floats and texts by key, in the order they were first set. A change is safe once
/// <see cref="Flush"/> has run. A value of another type than the one asked for reads as the default; see <see cref="KindOf"/>.
/// </summary>
public static class Prefs
{
    private static readonly Queue<PrefsNotice> Unheard = [];
    private static PrefsFile? file;
    private static OrderedDictionary<string, object>? values;
    private static Action<PrefsNotice>? listeners;
    private static bool isDirty;
    private static bool isFailing;

    /// <summary>Something that the player should be told. Notices raised while nobody listened go to the first to subscribe.</summary>
    public static event Action<PrefsNotice> Noticed
    {
        add
        {
            listeners += value;
            Load();
            while (Unheard.TryDequeue(out var notice)) Log.Guard(value, notice);
        }
        remove => listeners -= value;
    }

    /// <summary>A copy, so that keys can be deleted while going through it.</summary>
    public static IReadOnlyList<string> Keys => [.. Values.Keys];

    private static OrderedDictionary<string, object> Values => values ?? Load();

    public static bool Has(string key) => Values.ContainsKey(key);

    public static PrefKind KindOf(string key) => Values.GetValueOrDefault(key) switch
    {
        int => PrefKind.Int,
        float => PrefKind.Float,
        string => PrefKind.Text,
        _ => PrefKind.Absent,
    };

    public static int GetInt(string key, int fallback = 0) => Values.GetValueOrDefault(key) is int value ? value : fallback;

    public static float GetFloat(string key, float fallback = 0) => Values.GetValueOrDefault(key) is float value ? value : fallback;

    public static string GetString(string key, string fallback = "") => Values.GetValueOrDefault(key) as string ?? fallback;

    /// <summary>A switch is stored as the whole number 1 or 0.</summary>
    public static bool GetBool(string key, bool fallback = false) => GetInt(key, fallback ? 1 : 0) == 1;

    public static void SetInt(string key, int value) => Set(key, value);

    public static void SetFloat(string key, float value) => Set(key, value);

    public static void SetString(string key, string value) => Set(key, value);

    public static void SetBool(string key, bool value) => Set(key, value ? 1 : 0);

    public static void Delete(string key) => isDirty |= Values.Remove(key);

    public static void DeleteAll()
    {
        isDirty |= Values.Count > 0;
        Values.Clear();
    }

    /// <summary>Writes the changes, if any. False if that failed: the old file is whole, and the next flush tries again.</summary>
    public static bool Flush()
    {
        if (!isDirty) return true;

        try
        {
            file!.Write(Values);
            isDirty = isFailing = false;
            return true;
        }
        catch (IOException failure)
        {
            // Said once for a run of failures, since a screen may flush every frame.
            var isNews = !isFailing;
            isFailing = true;
            if (isNews) Tell(new PrefsNotice(PrefsTrouble.WriteFailed, file!.Location, failure.Message));
            return false;
        }
    }

    private static void Set<T>(string key, T value) where T : IEquatable<T>
    {
        if (Values.GetValueOrDefault(key) is T old && old.Equals(value)) return;

        Values[key] = value;
        isDirty = true;
    }

    private static OrderedDictionary<string, object> Load()
    {
        if (values is not null) return values;

        file = new PrefsFile(App.Host.Profile);
        values = file.Read(out var notice);
        if (notice is null) return values;

        isDirty = notice.Trouble == PrefsTrouble.RestoredFromBackup;
        Tell(notice);
        return values;
    }

    private static void Tell(PrefsNotice notice)
    {
        Log.Warning($"[Prefs] {notice.Trouble}: {notice.Location}: {notice.Reason}");
        if (listeners is null) Unheard.Enqueue(notice);
        else Log.Guard(listeners, notice);
    }
}
