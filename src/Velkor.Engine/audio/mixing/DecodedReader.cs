/*
 * Decode turns a whole file into shorts through a StreamedReader, and each instance then walks
 * such an array with its own index.
 */
namespace Velkor.Engine;

/// <summary>Reads a clip that was decoded whole, into 16 bits to halve its memory.</summary>
internal sealed class DecodedReader(short[] clip, int channels, long frame) : ISampleReader
{
    private const float FullScale = short.MaxValue;

    /// <summary>
    /// A start beyond the end is held to it, so Read then returns 0.
    /// </summary>
    private int next = (int)Math.Min(frame * channels, clip.Length);

    public static short[] Decode(byte[] file, OggFormat format)
    {
        var decoded = new float[format.Frames * format.Channels];
        new StreamedReader(file, format).Read(decoded);
        // Clamped first, because a louder sample would not fit a short.
        return Array.ConvertAll(decoded, sample => (short)(Maths.Clamp(sample, -1, 1) * FullScale));
    }

    public int Read(Span<float> samples)
    {
        var count = Math.Min(samples.Length, clip.Length - next);
        for (var i = 0; i < count; i++) samples[i] = clip[next++] / FullScale;
        return count;
    }

    public void Rewind() => next = 0;
}
