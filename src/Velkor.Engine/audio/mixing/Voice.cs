namespace Velkor.Engine;

/// <summary>A clip being mixed. The main thread makes and steers it; all the rest happens on the device's thread.</summary>
internal sealed class Voice(AudioClip clip, long startFrame)
{
    /// <summary>The most that a gain moves in a block, as a share of the loudest it has been: a full fade takes about 12 ms.</summary>
    private const float FadeStep = 0.25f;

    private readonly ISampleReader reader = clip.Open(startFrame);

    private volatile float wantedLeft;
    private volatile float wantedRight;
    private volatile bool loops;
    private volatile bool isHeld;
    private volatile bool isFadingOut;
    private volatile Ducker? ducker;

    private Vector2 gain;
    private float loudest;

    /// <summary>A clip played from its start keeps its attack; one joined in the middle fades in, or it would click.</summary>
    private bool startsAtFullGain = startFrame == 0;

    public AudioClip Clip => clip;

    public void Steer(float left, float right, bool loop, bool hold, Ducker? group)
    {
        wantedLeft = left;
        wantedRight = right;
        loops = loop;
        isHeld = hold;
        ducker = group;
    }

    public void FadeOut() => isFadingOut = true;

    /// <summary>Adds the next frames to a stereo block, using a scratch buffer as long. False once there is nothing more to add.</summary>
    public bool MixInto(Span<float> block, Span<float> scratch, long blockNumber)
    {
        if (isHeld && gain == Vector2.Zero) return !isFadingOut;

        var group = ducker;
        var channels = clip.Format.Channels;
        var blockFrames = block.Length / 2;
        var frames = Read(scratch[..(blockFrames * channels)]) / channels;

        var (from, to) = NextGains(group?.GainAt(blockNumber) ?? 1);
        var step = (to - from) / blockFrames;
        var peak = 0f;
        for (var frame = 0; frame < frames; frame++)
        {
            var sound = new Vector2(scratch[frame * channels], scratch[(frame + 1) * channels - 1]) * (from + step * frame);
            block[2 * frame] += sound.X;
            block[2 * frame + 1] += sound.Y;
            peak = MathF.Max(peak, MathF.Max(MathF.Abs(sound.X), MathF.Abs(sound.Y)));
        }

        group?.Hear(peak, blockNumber);
        return frames == blockFrames && !(isFadingOut && to == Vector2.Zero);
    }

    private (Vector2 From, Vector2 To) NextGains(float ducking)
    {
        var wanted = new Vector2(wantedLeft, wantedRight) * ducking;
        if (startsAtFullGain) gain = wanted;
        startsAtFullGain = false;
        loudest = MathF.Max(loudest, MathF.Max(wanted.X, wanted.Y));

        var from = gain;
        var reach = new Vector2(loudest * FadeStep);
        gain = Vector2.Clamp(isFadingOut ? Vector2.Zero : wanted, from - reach, from + reach);
        return (from, gain);
    }

    private int Read(Span<float> samples)
    {
        var count = reader.Read(samples);
        while (count < samples.Length && loops)
        {
            reader.Rewind();
            var more = reader.Read(samples[count..]);
            if (more == 0) break;
            count += more;
        }
        return count;
    }
}
