using NVorbis;

namespace Velkor.Engine;

/// <summary>Decodes an Ogg file that is held in memory, as far as it is read.</summary>
internal sealed class StreamedReader : ISampleReader
{
    private readonly VorbisReader decoder;

    public StreamedReader(byte[] file, long frame)
    {
        // Clipping is left to the limiter, and for the linter to see.
        decoder = new VorbisReader(new MemoryStream(file, writable: false), closeOnDispose: true) { ClipSamples = false };
        if (frame > 0) decoder.SeekTo(frame);
    }

    public int Read(Span<float> samples) => decoder.ReadSamples(samples);

    public void Rewind() => decoder.SeekTo(0);
}
