namespace Velkor.Engine;

/// <summary>One voice's place in a clip.</summary>
internal interface ISampleReader
{
    /// <summary>Reads interleaved samples and returns how many: fewer than were asked for only at the end of the clip.</summary>
    int Read(Span<float> samples);

    void Rewind();
}
