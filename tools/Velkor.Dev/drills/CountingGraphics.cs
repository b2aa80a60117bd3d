namespace Velkor.Dev;

/// <summary>
/// A graphics device that counts the textures alive on the one it wraps. It draws on the screen as a window does, but only one
/// frame in <paramref name="drawEvery"/>, since the pixels of a software renderer are slow and nobody looks at them.
/// </summary>
internal sealed class CountingGraphics(IGraphicsDevice device, int drawEvery) : IGraphicsDevice
{
    private readonly HashSet<uint> alive = [];
    private long frame;
    private bool isSkipping;

    public bool HasScreen => true;

    public int Textures => alive.Count;

    public long TextureBytes { get; private set; }

    /// <summary>The most textures alive at once since the last <see cref="StartCountingPeaks"/>.</summary>
    public int PeakTextures { get; private set; }

    /// <inheritdoc cref="PeakTextures"/>
    public long PeakTextureBytes { get; private set; }

    public void StartCountingPeaks() => (PeakTextures, PeakTextureBytes) = (Textures, TextureBytes);

    public Texture CreateTexture(int width, int height) => Count(device.CreateTexture(width, height));

    public Texture CreateTarget(int width, int height) => Count(device.CreateTarget(width, height));

    public void Delete(Texture texture)
    {
        if (alive.Remove(texture.Id)) TextureBytes -= Bytes(texture);
        device.Delete(texture);
    }

    public void Upload(Texture texture, int x, int y, int width, int height, ReadOnlySpan<byte> pixels) =>
        device.Upload(texture, x, y, width, height, pixels);

    public void Begin(Texture? target, Color? clear)
    {
        // Drawing into a target is always done: its pixels may be read back or drawn again.
        isSkipping = target is null && frame++ % drawEvery != 0;
        if (!isSkipping) device.Begin(target, clear);
    }

    public void Draw(ReadOnlySpan<Vertex> vertices, ReadOnlySpan<Batch> batches)
    {
        if (!isSkipping) device.Draw(vertices, batches);
    }

    public Bitmap Read(Texture target) => device.Read(target);

    private static long Bytes(Texture texture) => 4L * texture.Width * texture.Height;

    private Texture Count(Texture texture)
    {
        if (alive.Add(texture.Id)) TextureBytes += Bytes(texture);
        PeakTextures = Math.Max(PeakTextures, Textures);
        PeakTextureBytes = Math.Max(PeakTextureBytes, TextureBytes);
        return texture;
    }
}
