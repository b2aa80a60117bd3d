/*
 * Stands in for a graphics card, so that tests can inspect what would have been drawn. A texture
 * is in Textures from its creation to its deletion, and Delete and Draw assert against that set,
 * so a wrong call fails on the spot. Vertices and batches pile up until a Begin that clears, while
 * Uploads keeps growing.
 */
namespace Velkor.Tests;

/// <summary>A graphics device that draws nothing and remembers what it was last given.</summary>
public sealed class RecordingDevice : IGraphicsDevice
{
    private uint lastId;

    public bool HasScreen { get; init; } = true;

    public HashSet<Texture> Textures { get; } = [];

    /// <summary>The size of every upload so far, with its padding.</summary>
    public List<(int Width, int Height)> Uploads { get; } = [];

    /// <summary>Everything drawn since the last clearing.</summary>
    public List<Vertex> Vertices { get; } = [];

    public List<Batch> Batches { get; } = [];

    /// <summary>The screen rectangle of each quad.</summary>
    public Rect[] Quads => [.. Vertices.Chunk(4).Select(quad => quad.Select(PointOf).Aggregate((all, point) => all.Union(point)))];

    public Texture CreateTexture(int width, int height)
    {
        // Counts up before use, so ids start at 1 and a deletion frees none for reuse.
        var texture = new Texture(++lastId, width, height);
        Textures.Add(texture);
        return texture;
    }

    public Texture CreateTarget(int width, int height) => CreateTexture(width, height);

    public void Delete(Texture texture) => Assert.True(Textures.Remove(texture), "A texture was deleted twice");

    public void Upload(Texture texture, int x, int y, int width, int height, ReadOnlySpan<byte> pixels)
    {
        Assert.True(x + width <= texture.Width && y + height <= texture.Height, "An upload overflows its texture");
        Uploads.Add((width, height));
    }

    public void Begin(Texture? target, Color? clear)
    {
        // Without a clear colour, drawing goes on over what is there, so the record must stay.
        if (clear is null) return;

        Vertices.Clear();
        Batches.Clear();
    }

    public void Draw(ReadOnlySpan<Vertex> vertices, ReadOnlySpan<Batch> batches)
    {
        foreach (var batch in batches) Assert.True(Textures.Contains(batch.Texture), "A deleted texture was drawn");
        Vertices.AddRange(vertices);
        Batches.AddRange(batches);
    }

    public Bitmap Read(Texture target) => new(target.Width, target.Height);

    /// <summary>
    /// A rectangle without size, so that the union of four gives a quad's bounds. The division by Z
    /// projects the point: (20, 10, 2) lands on (10, 5).
    /// </summary>
    private static Rect PointOf(Vertex vertex) => Rect.Around(vertex.Position.XY() / vertex.Position.Z, Vector2.Zero);
}
