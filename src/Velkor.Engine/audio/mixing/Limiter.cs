namespace Velkor.Engine;

/// <summary>Keeps the mix under its ceiling. It holds one block back, so that it can turn down smoothly before a peak arrives.</summary>
internal sealed class Limiter(int blockSamples)
{
    public const float Ceiling = 0.95f;

    private const float ReleaseSeconds = 0.15f;

    private readonly float[] held = new float[blockSamples];
    private float heldAllows = 1;
    private float gain = 1;

    /// <summary>Takes a stereo block in, and leaves the one before it in its place.</summary>
    public void Process(Span<float> block)
    {
        var peak = Ceiling;
        foreach (var sample in block) peak = MathF.Max(peak, MathF.Abs(sample));
        var allows = Ceiling / peak;

        var released = gain + (1 - gain) * SoftwareMixer.BlockSeconds / ReleaseSeconds;
        var next = MathF.Min(released, MathF.Min(heldAllows, allows));
        var step = (next - gain) / block.Length;
        for (var i = 0; i < block.Length; i++) (block[i], held[i]) = (held[i] * (gain + step * i), block[i]);

        gain = next;
        heldAllows = allows;
    }
}
