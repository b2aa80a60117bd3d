namespace Velkor.Engine;

/// <summary>Fills a buffer of any length with left and right samples in turn, at <see cref="Audio.SampleRate"/>. It never throws.</summary>
public delegate void AudioFeed(Span<float> stereo);

/// <summary>The loudspeakers. A host that has none hands over no device.</summary>
public interface IAudioDevice
{
    /// <summary>From now on the device calls the feed whenever it needs more sound, on a thread of its own choosing.</summary>
    void Start(AudioFeed feed);
}
