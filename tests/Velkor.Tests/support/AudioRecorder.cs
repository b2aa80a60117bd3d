namespace Velkor.Tests;

/// <summary>An audio device that pulls the mix only when a test asks, and hands back what it heard.</summary>
public sealed class AudioRecorder(HeadlessApp sim) : IAudioDevice
{
    private const int SamplesAFrame = 2 * Audio.SampleRate / App.MaxFrameRate;

    private AudioFeed? feed;

    public void Start(AudioFeed newFeed) => feed = newFeed;

    /// <summary>Runs frames for some time, with the device keeping pace. Left and right samples come in turn.</summary>
    public float[] Record(double seconds)
    {
        var heard = new float[(int)Math.Round(seconds * App.MaxFrameRate) * SamplesAFrame];
        for (var at = 0; at < heard.Length; at += SamplesAFrame)
        {
            // A frame of no length, for what the test has just started, as if a component had started it.
            sim.Frame(0);
            feed!(heard.AsSpan(at, SamplesAFrame));
            sim.Frame();
        }
        return heard;
    }

    /// <summary>What is heard while one frame hangs.</summary>
    public float[] RecordStall(int frames)
    {
        var heard = new float[2 * frames];
        feed!(heard);
        return heard;
    }
}
