using NVorbis;

namespace Velkor.Engine;

/// <summary>
/// Decodes an Ogg file that is held in memory, as far as it is read. The decoder is only ever run forwards from the start:
/// its seeks can miss, throw or hang for good. It can also overrun the stated end, which would click in a loop.
/// </summary>
internal sealed class StreamedReader : ISampleReader
{
    private const int SkipChunk = 2048;

    private readonly byte[] file;
    private readonly long length;
    private VorbisReader decoder;
    private long position;

    public StreamedReader(byte[] file, OggFormat format, long frame = 0)
    {
        this.file = file;
        length = format.Frames * format.Channels;
        decoder = NewDecoder();

        Span<float> skipped = stackalloc float[SkipChunk];
        for (var left = frame * format.Channels; left > 0; left -= SkipChunk) Read(skipped[..(int)Math.Min(left, SkipChunk)]);
    }

    public int Read(Span<float> samples)
    {
        var count = decoder.ReadSamples(samples[..(int)Math.Min(samples.Length, length - position)]);
        position += count;
        return count;
    }

    public void Rewind()
    {
        decoder = NewDecoder();
        position = 0;
    }

    /// <summary>Clipping is left to the limiter, and for the linter to see.</summary>
    private VorbisReader NewDecoder() => new(new MemoryStream(file, writable: false), closeOnDispose: true) { ClipSamples = false };
}
