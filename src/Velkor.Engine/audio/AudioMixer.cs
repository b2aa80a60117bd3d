namespace Velkor.Engine;

/// <summary>A tree of groups that sounds play through, and named snapshots of their levels. See assets/mixers/main.yaml.</summary>
[AssetFolder("mixers")]
public sealed class AudioMixer : DataAsset
{
    public const string MainKey = "main";

    private static Lazy<AudioMixer?> main = new(() => Assets.Find<AudioMixer>(MainKey));

    private readonly Dictionary<string, AudioGroup> groups = [];
    private readonly Dictionary<string, Dictionary<AudioGroup, float>> snapshots = [];
    private AudioGroup? musicGroup;
    private AudioGroup? soundGroup;

    /// <summary>The mixer of sources that name no group.</summary>
    public static AudioMixer? Main => main.Value;

    /// <summary>The snapshot last asked for. With none, every group is at its own level.</summary>
    public string? Snapshot { get; private set; }

    public AudioGroup this[string group] => groups.GetValueOrDefault(group) ?? throw new AssetException($"{Path}: there is no group '{group}'");

    public bool HasSnapshot(string name) => snapshots.ContainsKey(name);

    /// <summary>Fades to a snapshot over some real time, from wherever the levels are now.</summary>
    public void TransitionTo(string snapshot, float seconds)
    {
        var gains = snapshots.GetValueOrDefault(snapshot) ?? throw new AssetException($"{Path}: there is no snapshot '{snapshot}'");
        Snapshot = snapshot;
        foreach (var group in groups.Values) group.FadeTo(gains.GetValueOrDefault(group, 1), seconds);
    }

    internal AudioGroup? DefaultGroupFor(AudioClip clip) => clip is MusicClip ? musicGroup : soundGroup;

    internal AudioGroup Named(DataNode name) => groups.GetValueOrDefault(name.Text) ?? throw name.Error($"there is no group '{name.Text}'");

    protected override void Read(DataNode data)
    {
        data.AllowOnly("groups", "defaultForMusic", "defaultForSounds", "snapshots");
        foreach (var (name, group) in data["groups"].Entries) groups[name] = ReadGroup(name, group);
        musicGroup = Named(data["defaultForMusic"]);
        soundGroup = Named(data["defaultForSounds"]);
        foreach (var (name, levels) in data["snapshots"].Entries) snapshots[name] = ReadSnapshot(levels);
    }

    /// <summary>Decibels, or "off".</summary>
    private static float GainOf(DataNode? level) => level is null ? 1 : level.Text == "off" ? 0 : MathF.Pow(10, level.As<float>() / 20);

    /// <summary>A group can name only those above it in the file, which rules out circles.</summary>
    private AudioGroup ReadGroup(string name, DataNode data)
    {
        data.AllowOnly("parent", "level", "duckedBy", "duck");
        var parent = data.Find("parent") is { } parentName ? Named(parentName) : null;
        var triggers = data.Find("duckedBy")?.Items.Select(trigger => Named(trigger).Ducker) ?? [];
        return new AudioGroup(name, parent, GainOf(data.Find("level")), new Ducker(parent?.Ducker, [.. triggers], GainOf(data.Find("duck"))));
    }

    private Dictionary<AudioGroup, float> ReadSnapshot(DataNode levels)
    {
        levels.AllowOnly([.. groups.Keys]);
        return groups.Values.ToDictionary(group => group, group => GainOf(levels.Find(group.Name)));
    }
}
