/*
 * Mixes sound in fixed blocks and hands it out in whatever lengths the device asks for. Add queues
 * a voice from the frames' side; Fill calls MixBlock when the current block is used up, which
 * takes in queued voices, sums them and limits the result. Failures travel back through a second
 * queue, and everything else belongs to the device's thread.
 */
using System.Collections.Concurrent;

namespace Velkor.Engine;

/// <summary>Sums the voices on the device's thread. It shares no lock with the frames, so a slow one cannot make it stutter.</summary>
internal sealed class SoftwareMixer
{
    public const int BlockFrames = 128;
    public const float BlockSeconds = (float)BlockFrames / Audio.SampleRate;

    private const int BlockSamples = 2 * BlockFrames;

    private readonly ConcurrentQueue<Voice> arrivals = [];
    private readonly ConcurrentQueue<string> failures = [];
    private readonly List<Voice> voices = [];
    private readonly Limiter limiter = new(BlockSamples);
    private readonly float[] block = new float[BlockSamples];
    private readonly float[] scratch = new float[BlockSamples];
    /// <summary>
    /// Counts samples, not frames. It starts at the full size, so the first Fill mixes a block.
    /// </summary>
    private int handedOut = BlockSamples;
    private long blockNumber;

    public void Add(Voice voice) => arrivals.Enqueue(voice);

    /// <summary>The next clip that broke while it played, for the main thread to log.</summary>
    public string? TakeFailure() => failures.TryDequeue(out var failure) ? failure : null;

    public void Fill(Span<float> stereo)
    {
        while (!stereo.IsEmpty)
        {
            if (handedOut == BlockSamples) MixBlock();

            // With blocks of 256 samples, a first request for 300 takes 256 and then 44, leaving
            // 212 for the next call.
            var count = Math.Min(stereo.Length, BlockSamples - handedOut);
            block.AsSpan(handedOut, count).CopyTo(stereo);
            stereo = stereo[count..];
            handedOut += count;
        }
    }

    private void MixBlock()
    {
        while (arrivals.TryDequeue(out var voice)) voices.Add(voice);

        Array.Clear(block);
        // Runs backwards, so that a removal does not shift voices still to be visited.
        for (var i = voices.Count - 1; i >= 0; i--)
        {
            if (!Mix(voices[i])) voices.RemoveAt(i);
        }
        limiter.Process(block);
        blockNumber++;
        handedOut = 0;
    }

    private bool Mix(Voice voice)
    {
        try
        {
            return voice.MixInto(block, scratch, blockNumber);
        }
        catch (Exception failure)
        {
            // A voice that throws is dropped, and the others play on.
            failures.Enqueue($"{voice.Clip.Path}: {failure.Message}");
            return false;
        }
    }
}
