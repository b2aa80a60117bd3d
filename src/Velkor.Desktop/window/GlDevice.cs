/*
 * Turns the engine's textured quads into OpenGL calls through the library's low-level layer. The
 * constructor needs a current OpenGL context, so GameWindow builds the device only after opening
 * its window; it compiles the shader and fills the fixed index buffer once. Begin chooses the
 * target and its size, and every Draw that follows uses those until the next Begin. Draw copies
 * vertices into the shared buffer in runs, and DrawBuffered issues the part of each batch that
 * lies in the current run. Colours are premultiplied by alpha throughout.
 */
using Raylib_cs;
using Color = Velkor.Engine.Color;

namespace Velkor.Desktop;

/// <summary>The graphics device on OpenGL 3.3: one shader, one vertex buffer, and a draw call for each batch.</summary>
internal sealed unsafe class GlDevice : IGraphicsDevice
{
    /// <summary>As many as 16-bit indices reach.</summary>
    private const int QuadsInBuffer = 1 << 14;

    private const int IndicesPerQuad = 6;

    /// <summary>
    /// The x and y come multiplied by the depth z, because z goes out as w and the GPU divides by
    /// it. On a target 400 wide, x = 200 at z = 2 gives 200 * 2 / 400 - 2 = -1, then -0.5 after the
    /// division, which is pixel 100. Flat content has z = 1, and anything nearer than 0.05 is
    /// clipped.
    /// </summary>
    private const string VertexShader = """
        #version 330
        layout(location = 0) in vec3 position;
        layout(location = 1) in vec2 uv;
        layout(location = 2) in vec4 color;
        layout(location = 3) in vec4 effects;
        uniform vec2 targetSize;
        out vec2 fragUv;
        out vec4 fragColor;
        flat out vec2 fragEffects;
        const float near = 0.05;
        void main()
        {
            fragUv = uv;
            fragColor = color;
            fragEffects = effects.xy;
            gl_Position = vec4(position.xy * 2.0 / targetSize - position.z, position.z - 2.0 * near, position.z);
        }
        """;

    /// <summary>
    /// The second effect fades the texel to grey before tinting; the first fades the tinted result
    /// to white. White is result.aaa, not 1, because the colour is premultiplied.
    /// </summary>
    private const string FragmentShader = """
        #version 330
        in vec2 fragUv;
        in vec4 fragColor;
        flat in vec2 fragEffects;
        uniform sampler2D picture;
        out vec4 result;
        void main()
        {
            vec4 texel = texture(picture, fragUv);
            texel.rgb = mix(texel.rgb, vec3(dot(texel.rgb, vec3(0.3, 0.59, 0.11))), fragEffects.y);
            result = texel * fragColor;
            result.rgb = mix(result.rgb, result.aaa, fragEffects.x);
        }
        """;

    /// <summary>
    /// From a target texture's id to its framebuffer's id; plain textures have no entry.
    /// </summary>
    private readonly Dictionary<uint, uint> framebuffers = [];
    private readonly Shader shader = Raylib.LoadShaderFromMemory(VertexShader, FragmentShader);
    private readonly int targetSizeUniform;
    private readonly uint vertexArray;
    private readonly uint vertexBuffer;
    private Vector2 targetSize;
    /// <summary>
    /// 0 is the window's own framebuffer.
    /// </summary>
    private uint framebuffer;

    public GlDevice()
    {
        // The library answers a failed compilation with its default shader instead of an error.
        if (shader.Id == Rlgl.GetShaderIdDefault()) throw new LaunchException("This display's OpenGL cannot compile the game's shader.");

        targetSizeUniform = Raylib.GetShaderLocation(shader, "targetSize");
        vertexArray = Rlgl.LoadVertexArray();
        // The vertex array records the attribute layout and the index buffer, so it must be bound
        // while both are set up; Draw then only binds it again.
        Rlgl.EnableVertexArray(vertexArray);
        vertexBuffer = Rlgl.LoadVertexBuffer(null, QuadsInBuffer * 4 * sizeof(Vertex), true);
        DescribeVertices();
        LoadIndices();
        Rlgl.DisableVertexArray();

        Rlgl.DisableBackfaceCulling();
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
    }

    public bool HasScreen { get; set; }

    public Texture CreateTexture(int width, int height)
    {
        var id = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        var native = new Texture2D { Id = id, Width = width, Height = height, Mipmaps = 1 };
        Raylib.SetTextureFilter(native, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(native, TextureWrap.Clamp);
        return new Texture(id, width, height);
    }

    public Texture CreateTarget(int width, int height)
    {
        var texture = CreateTexture(width, height);
        var id = framebuffers[texture.Id] = Rlgl.LoadFramebuffer();
        Rlgl.FramebufferAttach(id, texture.Id, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        return texture;
    }

    public void Delete(Texture texture)
    {
        if (framebuffers.Remove(texture.Id, out var id)) Rlgl.UnloadFramebuffer(id);
        Rlgl.UnloadTexture(texture.Id);
    }

    /// <summary>
    /// The pixels must hold width * height * 4 bytes, in RGBA order.
    /// </summary>
    public void Upload(Texture texture, int x, int y, int width, int height, ReadOnlySpan<byte> pixels)
    {
        fixed (byte* first = pixels) Rlgl.UpdateTexture(texture.Id, x, y, width, height, PixelFormat.UncompressedR8G8B8A8, first);
    }

    public void Begin(Texture? target, Color? clear)
    {
        // A target that did not come from CreateTarget, or was deleted, throws here.
        framebuffer = target is null ? 0 : framebuffers[target.Id];
        targetSize = target is null ? Screen.Size : new Vector2(target.Width, target.Height);
        if (clear is not { } color) return;

        Rlgl.EnableFramebuffer(framebuffer);
        // The clear colour is multiplied by its alpha to match the blending.
        Rlgl.ClearColor(ToByte(color.R * color.A), ToByte(color.G * color.A), ToByte(color.B * color.A), ToByte(color.A));
        Rlgl.ClearScreenBuffers();
    }

    public void Draw(ReadOnlySpan<Vertex> vertices, ReadOnlySpan<Batch> batches)
    {
        var size = targetSize;
        Rlgl.EnableFramebuffer(framebuffer);
        Rlgl.Viewport(0, 0, (int)size.X, (int)size.Y);
        Rlgl.EnableShader(shader.Id);
        Rlgl.SetUniform(targetSizeUniform, &size, (int)ShaderUniformDataType.Vec2, 1);
        Rlgl.EnableVertexArray(vertexArray);
        Rlgl.EnableScissorTest();

        // With 20000 quads the first run holds 16384 and the second 3616. No vertices means no
        // run, so the index into the span stays valid.
        for (int first = 0, total = vertices.Length / 4; first < total; first += QuadsInBuffer)
        {
            var count = Math.Min(QuadsInBuffer, total - first);
            fixed (Vertex* start = &vertices[first * 4]) Rlgl.UpdateVertexBuffer(vertexBuffer, start, count * 4 * sizeof(Vertex), 0);
            foreach (var batch in batches) DrawBuffered(batch, first, first + count);
        }

        // Clearing obeys the scissor, so one left on would confine the next Begin's clear to the
        // last clip.
        Rlgl.DisableScissorTest();
        Rlgl.DisableVertexArray();
    }

    public Bitmap Read(Texture target)
    {
        var bitmap = new Bitmap(target.Width, target.Height);
        var pixels = (byte*)Rlgl.ReadTexturePixels(target.Id, target.Width, target.Height, PixelFormat.UncompressedR8G8B8A8);
        var stride = target.Width * Bitmap.BytesPerPixel;
        // OpenGL's first row is the bottom one, so rows are copied in reverse: of three, row 0
        // goes to row 2.
        for (var y = 0; y < target.Height; y++) new Span<byte>(pixels + y * stride, stride).CopyTo(bitmap.Row(target.Height - 1 - y));
        Raylib.MemFree(pixels);
        return bitmap;
    }

    private static byte ToByte(float channel) => (byte)Maths.RoundToInt(Maths.Clamp01(channel) * byte.MaxValue);

    /// <summary>Draws whatever part of a batch lies among the quads that are in the buffer now.</summary>
    private static void DrawBuffered(Batch batch, int bufferStart, int bufferEnd)
    {
        // A batch of 1000 quads from 16000 draws 384 in the first run and the other 616 in the
        // second.
        var (start, end) = (Math.Max(batch.FirstQuad, bufferStart), Math.Min(batch.FirstQuad + batch.QuadCount, bufferEnd));
        if (start >= end) return;

        Rlgl.Scissor((int)batch.Clip.Left, (int)batch.Clip.Bottom, (int)batch.Clip.Width, (int)batch.Clip.Height);
        Rlgl.EnableTexture(batch.Texture.Id);
        // The offset counts indices from the start of the buffer, not of the whole frame; null
        // means the bound index buffer.
        Rlgl.DrawVertexArrayElements((start - bufferStart) * IndicesPerQuad, (end - start) * IndicesPerQuad, null);
    }

    private static void DescribeVertices()
    {
        // Must match the shader's locations and the field order of Vertex: offsets 0, 12, 20 and
        // 24. The bytes are normalised, so 255 reaches the shader as 1.
        ReadOnlySpan<(int Count, bool IsFloat)> attributes = [(3, true), (2, true), (4, false), (4, false)];
        var offset = 0;
        for (var i = 0u; i < attributes.Length; i++)
        {
            var (count, isFloat) = attributes[(int)i];
            Rlgl.SetVertexAttribute(i, count, isFloat ? Rlgl.FLOAT : Rlgl.UNSIGNED_BYTE, !isFloat, sizeof(Vertex), offset);
            Rlgl.EnableVertexAttribute(i);
            offset += count * (isFloat ? sizeof(float) : sizeof(byte));
        }
    }

    private static void LoadIndices()
    {
        ReadOnlySpan<int> corners = [0, 1, 2, 0, 2, 3];
        var indices = new ushort[QuadsInBuffer * IndicesPerQuad];
        // Index 7 is the second corner of quad 1: 4 + 1 = 5. The last quad ends at 16383 * 4 + 3 =
        // 65535, the largest ushort.
        for (var i = 0; i < indices.Length; i++) indices[i] = (ushort)(i / IndicesPerQuad * 4 + corners[i % IndicesPerQuad]);
        fixed (ushort* first = indices) Rlgl.LoadVertexBufferElement(first, indices.Length * sizeof(ushort), false);
    }
}
