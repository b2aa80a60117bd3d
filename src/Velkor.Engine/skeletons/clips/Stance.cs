namespace Velkor.Engine;

/// <summary>One property of one bone, slot or chain, by name, so that it means the same on any rig.</summary>
internal readonly record struct PoseProperty(TimelineKind Kind, string Target)
{
    public bool IsOfBone => Kind is TimelineKind.Angle or TimelineKind.Offset or TimelineKind.Scale;
}

/// <summary>A pose as it is written: the values that it gives, and nothing for the rest.</summary>
internal sealed class Stance
{
    /// <summary>Bones and the weights of chains.</summary>
    public Dictionary<PoseProperty, Vector4> Motion { get; private set; } = [];

    public Dictionary<string, Color> Colors { get; } = [];

    /// <summary>By slot; null gives the slot its own picture back.</summary>
    public Dictionary<string, string?> Pictures { get; } = [];

    public void Include(Stance other)
    {
        foreach (var (property, value) in other.Motion) Motion[property] = value;
        foreach (var (slot, color) in other.Colors) Colors[slot] = color;
        foreach (var (slot, picture) in other.Pictures) Pictures[slot] = picture;
    }

    public void Swap(IReadOnlyDictionary<string, string> partners) => Motion = Motion.ToDictionary(
        entry => entry.Key with { Target = partners.GetValueOrDefault(entry.Key.Target, entry.Key.Target) },
        entry => entry.Value);

    /// <summary>Reads the value of a bone: an angle, an offset, or a list that goes on from both to the scale.</summary>
    public void ReadBone(string bone, DataNode data)
    {
        var numbers = data.IsList ? data.As<float[]>() : [data.As<float>()];
        if (numbers.Length is 0 or > 5) throw data.Expected("an angle, [x, y], [angle, x, y] or [angle, x, y, scale]");

        var offsetAt = numbers.Length == 2 ? 0 : 1;
        if (numbers.Length != 2) Motion[new(TimelineKind.Angle, bone)] = new Vector4(numbers[0], 0, 0, 0);
        if (numbers.Length >= 2) Motion[new(TimelineKind.Offset, bone)] = new Vector4(numbers[offsetAt], numbers[offsetAt + 1], 0, 0);
        if (numbers.Length >= 4) Motion[new(TimelineKind.Scale, bone)] = new Vector4(numbers[3], numbers[^1], 1, 1);
    }

    public void ReadWeights(DataNode data)
    {
        foreach (var (chain, weight) in data.Entries) Motion[new(TimelineKind.ChainWeight, chain)] = Vector4.UnitX * weight.As<float>();
    }
}
