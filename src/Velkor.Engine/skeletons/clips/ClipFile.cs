using System.Globalization;

namespace Velkor.Engine;

/// <summary>Named poses, and the clips made of them. Rigs with bodies alike share these files.</summary>
[AssetFolder("clips")]
public sealed partial class ClipFile : DataAsset
{
    /// <summary>As a pose, the empty one; as a picture, the slot's own.</summary>
    private const string Setup = "setup";

    private readonly Dictionary<string, DataNode> poses = [];
    private readonly Dictionary<string, string> partners = [];

    /// <summary>Each clip as written, also those of the files used, for a clip that starts from one of them.</summary>
    private readonly Dictionary<string, DataNode> written = [];

    internal OrderedDictionary<string, Clip> Clips { get; } = [];

    protected override void Read(DataNode data)
    {
        data.AllowOnly("use", "pairs", "poses", "clips");
        foreach (var used in data.Get<ClipFile[]>("use", []))
        {
            foreach (var (name, pose) in used.poses) poses[name] = pose;
            foreach (var (name, partner) in used.partners) partners[name] = partner;
            foreach (var (name, clip) in used.written) written[name] = clip;
        }
        foreach (var (one, other) in data.Get<Dictionary<string, string>>("pairs", []))
        {
            partners[one] = other;
            partners[other] = one;
        }
        foreach (var (name, pose) in data.EntriesOf("poses")) poses[name] = pose;

        // Read even if no clip names them, so that a mistake in one shows now.
        foreach (var (name, pose) in data.EntriesOf("poses")) ReadStance(pose, previous: null, within: [name]);
        foreach (var (name, clip) in data.EntriesOf("clips"))
        {
            written[name] = StartedFrom(clip);
            Clips[name] = ReadClip(written[name]);
        }
    }

    /// <summary>
    /// A clip that says <c>from</c> is that clip with its own settings and keys laid over it: a key at a time the other has changes
    /// it, one at another time is added. So one kind can keep its gear out of the ground without copying the whole clip.
    /// </summary>
    private DataNode StartedFrom(DataNode clip)
    {
        if (clip.Find("from") is not { } from) return clip;
        if (!written.TryGetValue(from.Text, out var basis)) throw from.Error($"there is no clip '{from.Text}' here or in the files used");

        var own = clip.Without("from");
        var keys = new SortedDictionary<float, KeyValuePair<string, DataNode>>();
        foreach (var (time, key) in basis["keys"].Entries) keys[TimeOf(time, key)] = new(time, key);
        foreach (var (time, key) in own.EntriesOf("keys"))
        {
            var at = TimeOf(time, key);
            keys[at] = keys.TryGetValue(at, out var under) ? new(under.Key, key.Over(under.Value)) : new(time, key);
        }
        var settings = own.Without("keys").Over(basis.Without("keys"));
        return settings.WithEntries([.. settings.Entries, new("keys", basis["keys"].WithEntries(keys.Values))]);
    }

    private static float TimeOf(string text, DataNode key) =>
        TryParseNumber(text, out var time) && time >= 0 ? time : throw key.Error($"'{text}' is not a time in seconds");

    private Clip ReadClip(DataNode data)
    {
        data.AllowOnly("keys", "loop", "ease", "lag", "only", "additive");
        var keys = new List<ClipKey>();
        foreach (var (time, key) in data["keys"].Entries) keys.Add(ReadKey(time, key, keys.LastOrDefault(), data.Get<Ease?>("ease", null)));
        if (keys.Count == 0) throw data["keys"].Error("a clip needs at least one key");

        var loop = data.Find("loop");
        var duration = loop?.As<float>() ?? keys[^1].Time;
        if (loop is not null && (duration <= 0 || duration < keys[^1].Time)) throw loop.Error("the loop ends before its last key");

        var lags = data.Get<Dictionary<string, float>>("lag", []);
        if (lags.Values.Any(lag => lag < 0)) throw data["lag"].Error("a bone cannot run ahead of the keys");

        return new Clip([.. keys], duration, loop is not null, data.Get("additive", false), data.Get<string[]>("only", []), lags);
    }

    private ClipKey ReadKey(string timeText, DataNode data, ClipKey? previous, Ease? ease)
    {
        if (!TryParseNumber(timeText, out var time) || time < 0) throw data.Error($"'{timeText}' is not a time in seconds");
        if (time <= previous?.Time) throw data.Error("keys must be in order of time");
        if (!data.IsMap) return new ClipKey(time, ReadStance(data, previous?.Stance, within: []), !data.IsEmpty, ease, []);

        var pose = data.Without("ease", "event");
        var movesBones = pose.Without("show", "color").Entries.Count > 0;
        SkeletonEvent[] events = data.Find("event") is { } written ? [.. OneOrMany(written).Select(one => ReadEvent(time, one))] : [];
        return new ClipKey(time, ReadStance(pose, previous?.Stance, within: []), movesBones, data.Get("ease", ease), events);
    }

    /// <param name="within">The named poses that are being read, which this one must not lead back to.</param>
    private Stance ReadStance(DataNode data, Stance? previous, string[] within)
    {
        var stance = new Stance();
        var named = data.IsMap ? data.Find("pose") : data;
        if (named is { IsEmpty: false })
        {
            foreach (var name in OneOrMany(named)) stance.Include(ReadNamedPose(name, within));
        }
        else if (previous is not null)
        {
            foreach (var (property, value) in previous.Motion) stance.Motion[property] = value;
        }
        if (!data.IsMap) return stance;

        if (data.Get("swap", false)) stance.Swap(partners);
        if (data.Find("ik") is { } weights) stance.ReadWeights(weights);
        foreach (var (slot, picture) in data.EntriesOf("show")) stance.Pictures[slot] = picture.Text == Setup ? null : picture.Text;
        foreach (var (slot, color) in data.EntriesOf("color")) stance.Colors[slot] = color.As<Color>();
        foreach (var (bone, value) in data.Without("pose", "swap", "ik", "show", "color").Entries) stance.ReadBone(bone, value);
        return stance;
    }

    private Stance ReadNamedPose(DataNode name, string[] within)
    {
        if (name.Text == Setup) return new Stance();
        if (within.Contains(name.Text)) throw name.Error($"the pose '{name.Text}' is made from itself");

        return poses.TryGetValue(name.Text, out var pose)
            ? ReadStance(pose, previous: null, [.. within, name.Text])
            : throw name.Error($"there is no pose '{name.Text}'");
    }

    private static SkeletonEvent ReadEvent(float time, DataNode data)
    {
        var words = data.Text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (words.Length == 0) throw data.Error("an event needs a name");

        var number = 0f;
        var hasNumber = words.Length > 1 && TryParseNumber(words[^1], out number);
        return new SkeletonEvent(time, words[0], string.Join(' ', hasNumber ? words[1..^1] : words[1..]), number);
    }

    private static IReadOnlyList<DataNode> OneOrMany(DataNode data) => data.IsList ? data.Items : [data];

    private static bool TryParseNumber(string text, out float number) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out number) && float.IsFinite(number);
}
