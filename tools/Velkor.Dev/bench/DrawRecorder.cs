using System.Runtime.InteropServices;

namespace Velkor.Dev;

/// <summary>
/// Passes drawing on to the window's device, and on request keeps a copy of one frame's draws to play again later. The copies are
/// kept outside the managed heap, where they would bring on collections that the game would be blamed for.
/// </summary>
internal sealed unsafe class DrawRecorder(IGraphicsDevice device) : IGraphicsDevice, IDisposable
{
    private readonly List<RecordedFrame> frames = [];
    private RecordedFrame? recording;

    public bool HasScreen => device.HasScreen;

    public int FrameCount => frames.Count;

    /// <summary>The quads of the recorded frames, on average.</summary>
    public double QuadsPerFrame { get; private set; }

    /// <summary>Keeps what is drawn from now until <see cref="EndFrame"/>.</summary>
    public void BeginFrame() => recording = new RecordedFrame();

    public void EndFrame()
    {
        if (recording is not null) frames.Add(recording);
        recording = null;
        QuadsPerFrame = frames.Average(frame => frame.Quads);
    }

    /// <summary>Draws a recorded frame again, exactly as it was drawn, with nothing behind it.</summary>
    public void Replay(int index)
    {
        foreach (var step in frames[index % frames.Count].Steps)
        {
            if (step.Vertices is null) device.Begin(step.Target, step.Clear);
            else device.Draw(new ReadOnlySpan<Vertex>(step.Vertices, step.VertexCount), step.Batches);
        }
    }

    public Texture CreateTexture(int width, int height) => device.CreateTexture(width, height);

    public Texture CreateTarget(int width, int height) => device.CreateTarget(width, height);

    public void Delete(Texture texture) => device.Delete(texture);

    public void Upload(Texture texture, int x, int y, int width, int height, ReadOnlySpan<byte> pixels) =>
        device.Upload(texture, x, y, width, height, pixels);

    public void Begin(Texture? target, Color? clear)
    {
        recording?.Steps.Add(new Step(target, clear, null, 0, []));
        device.Begin(target, clear);
    }

    public void Draw(ReadOnlySpan<Vertex> vertices, ReadOnlySpan<Batch> batches)
    {
        if (recording is not null)
        {
            var copy = (Vertex*)NativeMemory.Alloc((nuint)vertices.Length, (nuint)sizeof(Vertex));
            vertices.CopyTo(new Span<Vertex>(copy, vertices.Length));
            recording.Steps.Add(new Step(null, null, copy, vertices.Length, batches.ToArray()));
            recording.Quads += vertices.Length / 4;
        }
        device.Draw(vertices, batches);
    }

    public Bitmap Read(Texture target) => device.Read(target);

    public void Dispose()
    {
        foreach (var step in frames.SelectMany(frame => frame.Steps)) NativeMemory.Free(step.Vertices);
        frames.Clear();
    }

    private sealed class RecordedFrame
    {
        public List<Step> Steps { get; } = [];

        public int Quads { get; set; }
    }

    /// <summary>A change of target when it has no vertices, else a draw.</summary>
    private readonly struct Step(Texture? target, Color? clear, Vertex* vertices, int vertexCount, Batch[] batches)
    {
        public Texture? Target => target;

        public Color? Clear => clear;

        public Vertex* Vertices => vertices;

        public int VertexCount => vertexCount;

        public Batch[] Batches => batches;
    }
}
