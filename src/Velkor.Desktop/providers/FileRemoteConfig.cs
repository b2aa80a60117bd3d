using System.Text.Json;
using System.Text.Json.Nodes;

namespace Velkor.Desktop;

/// <summary>Remote configuration whose server is a JSON object in a file of the profile. With no such file the defaults serve.</summary>
public sealed class FileRemoteConfig(IFileStore profile, string file) : IRemoteConfigService
{
    /// <summary>Holds what was last activated, for a later run that cannot read the file.</summary>
    public const string CacheFile = "cache/remote-config.json";

    private Dictionary<string, string> defaults = [];
    private Snapshot? fetched;

    public DateTime LastFetchTime => (fetched ?? Active).FetchedAt;

    private Snapshot Active { get => field ??= ReadCache(); set; }

    public async Task SetDefaultsAsync(IReadOnlyDictionary<string, object> values)
    {
        defaults = values.ToDictionary(entry => entry.Key, entry => entry.Value as string ?? RecordJson.ToText(entry.Value));
        await Wait.NextFrame;
    }

    public async Task FetchAsync(TimeSpan maxAge)
    {
        await Wait.NextFrame;

        // An empty answer is not held on to, so a file that has just been put there counts from the next start.
        var age = Time.UtcNow - Active.FetchedAt;
        if (Active.Values.Count > 0 && age >= TimeSpan.Zero && age < maxAge) return;

        var values = profile.Exists(file) ? RecordJson.Parse<JsonObject>(profile.ReadText(file)) : [];
        fetched = new Snapshot { FetchedAt = Time.UtcNow, Values = values.ToDictionary(entry => entry.Key, entry => AsText(entry.Value)) };
    }

    public async Task ActivateAsync()
    {
        await Wait.NextFrame;
        if (fetched is null) return;

        Active = fetched;
        if (fetched.Values.Count == 0) profile.Delete(CacheFile);
        else profile.WriteText(CacheFile, RecordJson.ToText(fetched));
    }

    public string GetValue(string key) => Active.Values.GetValueOrDefault(key) ?? defaults.GetValueOrDefault(key, "");

    private static string? AsText(JsonNode? value) =>
        value?.GetValueKind() == JsonValueKind.String ? value.GetValue<string>() : value?.ToJsonString();

    private Snapshot ReadCache()
    {
        try
        {
            if (profile.Exists(CacheFile)) return RecordJson.Parse<Snapshot>(profile.ReadText(CacheFile));
        }
        catch (Exception failure) when (failure is JsonException or IOException)
        {
            Log.Warning($"[RemoteConfig] {profile.Describe(CacheFile)} is ignored: {failure.Message}");
        }
        return new Snapshot();
    }

    private sealed class Snapshot
    {
        public DateTime FetchedAt { get; init; }

        public Dictionary<string, string?> Values { get; init; } = [];
    }
}
