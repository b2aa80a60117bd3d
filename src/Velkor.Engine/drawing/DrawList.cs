namespace Velkor.Engine;

public enum Blend
{
    Normal,

    /// <summary>Adds light to what is behind. It costs nothing to mix with normal drawing.</summary>
    Additive,
}

/// <summary>A corner of a free shape. <paramref name="Uv"/> is within the sprite: (0, 0) its bottom left, (1, 1) its top right.</summary>
public readonly record struct Corner(Vector2 Position, Vector2 Uv, Color Color);

/// <summary>
/// What a <see cref="Renderer"/> draws with. Positions are in <see cref="Space"/>; later shapes cover earlier ones; nothing is
/// allocated. Before each renderer, the space is its node's and the tint, flash and greyness are its own.
/// </summary>
public sealed partial class DrawList
{
    private readonly IGraphicsDevice device;
    private readonly Atlas atlas;
    private readonly Stack<Rect> outerClips = [];
    private Vertex[] vertices = new Vertex[1 << 14];
    private Batch[] batches = new Batch[64];
    private int quadCount;
    private int batchCount;
    private AtlasPage? batchPage;
    private bool batchIsOpen;
    private Rect clip;
    private Matrix4x4 worldToPixels;
    private Matrix4x4 space;
    private Vector3 axisX;
    private Vector3 axisY;
    private Vector3 origin;

    internal DrawList(IGraphicsDevice device, Atlas atlas) => (this.device, this.atlas) = (device, atlas);

    /// <summary>From the coordinates being drawn in to the world. Set it to the identity to draw in world coordinates.</summary>
    public Matrix4x4 Space
    {
        get => space;
        set
        {
            space = value;
            var m = value * worldToPixels;
            axisX = new Vector3(m.M11, m.M12, m.M14);
            axisY = new Vector3(m.M21, m.M22, m.M24);
            origin = new Vector3(m.M41, m.M42, m.M44);
        }
    }

    /// <summary>Multiplies every colour that is drawn.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>Multiplies the colours of what is drawn normally; what is drawn additively is light itself, and is not dimmed.</summary>
    public Color Light { get; internal set; } = Color.White;

    /// <summary>From 0 to 1: how far what is drawn turns white, as when it is hit.</summary>
    public float Flash { get; set; }

    /// <summary>From 0 to 1: how far pictures lose their colour, as when they are locked.</summary>
    public float Greyness { get; set; }

    /// <summary>The camera being drawn for; null for the overlay.</summary>
    public Camera? Camera { get; private set; }

    /// <summary>How many pixels one unit of <see cref="Space"/> covers, at its origin.</summary>
    public float PixelsPerUnit => MathF.Max(PixelLength(axisX, origin), PixelLength(axisY, origin));

    /// <summary>All the real time so far that the device has taken over its draw calls.</summary>
    internal double DeviceSeconds { get; private set; }

    /// <summary>The nearest point that falls on the corner of a pixel. In a turned or tilted space, the point itself.</summary>
    public Vector2 SnapToPixel(Vector2 point)
    {
        var isUpright = axisX is { X: not 0, Y: 0, Z: 0 } && axisY is { X: 0, Y: not 0, Z: 0 };
        if (!isUpright) return point;

        var pixel = ToPixel(Project(point));
        return point + (Vector2.Round(pixel) - pixel) * origin.Z / new Vector2(axisX.X, axisY.Y);
    }

    /// <summary>Whether any of an area could show, within the view and the clip rectangle.</summary>
    public bool Shows(Rect area) => Shows(Project(area.Min), axisX * area.Width, axisY * area.Height);

    /// <summary>Confines drawing to an area (on the screen, the upright rectangle around it) until <see cref="PopClip"/>.</summary>
    public void PushClip(Rect area)
    {
        var (a, b) = (ToPixel(Project(area.Min)), ToPixel(Project(area.Max)));
        var (c, d) = (ToPixel(Project(new Vector2(area.Left, area.Top))), ToPixel(Project(new Vector2(area.Right, area.Bottom))));
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        outerClips.Push(clip);
        SetClip(clip.Intersect(new Rect(Vector2.Round(min), Vector2.Round(max))));
    }

    public void PopClip() => SetClip(outerClips.Pop());

    internal void BeginView(Camera? camera, in Matrix4x4 view, Rect viewport)
    {
        Camera = camera;
        worldToPixels = view;
        outerClips.Clear();
        SetClip(viewport);
        (Space, Tint, Light, Flash, Greyness) = (Matrix4x4.Identity, Color.White, Color.White, 0, 0);
    }

    /// <summary>Also undoes whatever the last renderer left set, as it may have thrown half way.</summary>
    internal void BeginRenderer(Renderer renderer)
    {
        while (outerClips.Count > 0) PopClip();
        (Space, Tint, Flash, Greyness) = (renderer.Node.WorldMatrix, renderer.Tint, renderer.Flash, renderer.Greyness);
        Light = renderer.IsLit ? Renderer.StageLight : Color.White;
    }

    /// <summary>Hands what has been drawn to the device.</summary>
    internal void Flush()
    {
        var start = Drawing.Clock();
        atlas.SendPixels();
        if (quadCount > 0) device.Draw(vertices.AsSpan(0, quadCount * 4), batches.AsSpan(0, batchCount));
        DeviceSeconds += Drawing.Clock() - start;
        (quadCount, batchCount, batchIsOpen, batchPage) = (0, 0, false, null);
    }

    private static Vector2 ToPixel(Vector3 point) => point.XY() / point.Z;

    /// <summary>How long a step from a point looks on the screen.</summary>
    private static float PixelLength(Vector3 step, Vector3 at)
    {
        const float nearest = 0.05f;
        var depth = MathF.Max(at.Z, nearest);
        return (step.XY() - at.XY() * (step.Z / depth)).Length() / depth;
    }

    private Vector3 Project(Vector2 point) => origin + axisX * point.X + axisY * point.Y;

    private void SetClip(Rect area)
    {
        batchIsOpen &= area == clip;
        clip = area;
    }

    private bool Shows(Vector3 corner, Vector3 across, Vector3 up) => Shows(corner, corner + across, corner + across + up, corner + up);

    private bool Shows(Vector3 a, Vector3 b, Vector3 c, Vector3 d)
    {
        var x = new Vector4(a.X, b.X, c.X, d.X);
        var y = new Vector4(a.Y, b.Y, c.Y, d.Y);
        var depth = new Vector4(a.Z, b.Z, c.Z, d.Z);
        return Vector4.GreaterThanAny(x, depth * clip.Left) && Vector4.LessThanAny(x, depth * clip.Right)
            && Vector4.GreaterThanAny(y, depth * clip.Bottom) && Vector4.LessThanAny(y, depth * clip.Top);
    }

    private uint Pack(Color color, Blend blend) => Pack(color, blend, blend == Blend.Normal ? Light : Color.White);

    /// <summary>
    /// What a picture's glowing parts are drawn in over the lit picture: the light they give, or the stage light where that is
    /// brighter, as in a lightning flash.
    /// </summary>
    private uint PackUnlit(Color color) =>
        Pack(color, Blend.Normal, new Color(MathF.Max(Light.R, 1), MathF.Max(Light.G, 1), MathF.Max(Light.B, 1), 1));

    /// <summary>Whether the stage light takes anything from what is drawn so.</summary>
    private bool IsDimming(Blend blend) => blend == Blend.Normal && (Light.R < 1 || Light.G < 1 || Light.B < 1);

    private uint Pack(Color color, Blend blend, Color light)
    {
        var tinted = new Vector4(color.R, color.G, color.B, color.A) * new Vector4(Tint.R, Tint.G, Tint.B, Tint.A);
        tinted *= new Vector4(light.R, light.G, light.B, 1);
        tinted = Vector4.ClampNative(tinted, Vector4.Zero, Vector4.One);
        var bytes = (tinted with { W = blend == Blend.Additive ? 0 : 1 }) * (tinted.W * byte.MaxValue) + new Vector4(0.5f);
        return (uint)((int)bytes.X | (int)bytes.Y << 8 | (int)bytes.Z << 16 | (int)bytes.W << 24);
    }

    private uint PackEffects() => (uint)((int)(Maths.Clamp01(Flash) * byte.MaxValue) | (int)(Maths.Clamp01(Greyness) * byte.MaxValue) << 8);

    private Span<Vertex> AddQuad(AtlasPage page)
    {
        if (!batchIsOpen || page != batchPage)
        {
            if (batchCount == batches.Length) Array.Resize(ref batches, batchCount * 2);
            batches[batchCount++] = new Batch(page.Texture, clip, quadCount, 0);
            (batchIsOpen, batchPage) = (true, page);
        }

        if (quadCount * 4 == vertices.Length) Array.Resize(ref vertices, vertices.Length * 2);
        batches[batchCount - 1].QuadCount++;
        return vertices.AsSpan(quadCount++ * 4, 4);
    }
}
