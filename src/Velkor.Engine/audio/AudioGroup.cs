namespace Velkor.Engine;

/// <summary>One fader of an <see cref="AudioMixer"/>. A data file names a group of the main mixer.</summary>
public sealed class AudioGroup : IShared, IDataReadable<AudioGroup>
{
    private readonly AudioGroup? parent;
    private readonly float level;
    private float fadeFrom = 1;
    private float fadeTo = 1;
    private double fadeStart;
    private float fadeSeconds;

    internal AudioGroup(string name, AudioGroup? parent, float level, Ducker ducker)
    {
        Name = name;
        this.parent = parent;
        this.level = level;
        Ducker = ducker;
    }

    public string Name { get; }

    /// <summary>What its own level, the snapshot and the groups above leave of a sound just now. Ducking comes on top.</summary>
    public float Gain => level * SnapshotGain * (parent?.Gain ?? 1);

    internal Ducker Ducker { get; }

    private float SnapshotGain => fadeSeconds > 0 ? Maths.Lerp(fadeFrom, fadeTo, (float)(Time.ExactReal - fadeStart) / fadeSeconds) : fadeTo;

    static AudioGroup IDataReadable<AudioGroup>.Read(DataNode data) => Assets.Get<AudioMixer>(AudioMixer.MainKey).Named(data);

    public override string ToString() => Name;

    internal void FadeTo(float gain, float seconds)
    {
        fadeFrom = SnapshotGain;
        fadeTo = gain;
        fadeStart = Time.ExactReal;
        fadeSeconds = seconds;
    }
}
