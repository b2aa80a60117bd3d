using System.Runtime.InteropServices;

namespace Velkor.Engine;

/// <summary>What the engine needs of a graphics card: textures, and quads drawn with premultiplied alpha.</summary>
public interface IGraphicsDevice
{
    /// <summary>False for a device that only ever draws into targets: the engine then draws only when asked for a capture.</summary>
    bool HasScreen { get; }

    /// <summary>Filtered linearly and clamped. Its content is undefined until written.</summary>
    Texture CreateTexture(int width, int height);

    /// <summary>A texture that can be drawn into and read back. Its first row is the bottom one.</summary>
    Texture CreateTarget(int width, int height);

    void Delete(Texture texture);

    void Upload(Texture texture, int x, int y, int width, int height, ReadOnlySpan<byte> pixels);

    /// <summary>Directs drawing to a target, or with null to the screen, first filling it if a colour is given.</summary>
    void Begin(Texture? target, Color? clear);

    /// <summary>Four vertices make a quad.</summary>
    void Draw(ReadOnlySpan<Vertex> vertices, ReadOnlySpan<Batch> batches);

    Bitmap Read(Texture target);
}

public sealed record Texture(uint Id, int Width, int Height) : IShared;

/// <summary>A run of quads that share a texture and a clip rectangle, in pixels from the bottom left.</summary>
public record struct Batch(Texture Texture, Rect Clip, int FirstQuad, int QuadCount);

[StructLayout(LayoutKind.Sequential)]
public struct Vertex
{
    /// <summary>Homogeneous: the pixel is (X / Z, Y / Z), and Z is 1 unless the camera has perspective.</summary>
    public Vector3 Position;

    public Vector2 Uv;

    /// <summary>Premultiplied, red in the lowest byte. An alpha of 0 with some colour left adds light.</summary>
    public uint Color;

    /// <summary>The lowest byte is how far the picture turns white, the next how far it turns grey.</summary>
    public uint Effects;
}
