namespace Velkor.Engine;

public enum CanvasMode
{
    /// <summary>Covers the screen, over every camera. Its world units are screen pixels.</summary>
    Overlay,

    /// <summary>Covers a camera's view, some way in front of it, and sorts with what else that camera sees.</summary>
    Camera,

    /// <summary>Stands wherever its node is, at its node's scale.</summary>
    World,
}

/// <summary>How the units of a canvas that covers a view follow that view's size.</summary>
public enum CanvasScaling
{
    /// <summary>The whole reference size is always in view; a wider or taller screen shows more.</summary>
    Fit,

    /// <summary>Never shows more than the reference size.</summary>
    Cover,

    /// <summary>Keeps the reference width, or height, or a blend of the two: see <see cref="Canvas.Match"/>.</summary>
    Match,

    /// <summary>One unit is one pixel.</summary>
    Pixels,
}

/// <summary>
/// The root of a piece of interface. It draws everything below it, parents first and in sibling order. Disabling it hides all that,
/// from the pointer too, while it runs on. A canvas within another takes that one's mode, camera and scale.
/// </summary>
public sealed partial class Canvas : Renderer
{
    /// <summary>World units by which the content of a world canvas may stick out of its box without being culled early.</summary>
    private const float Overhang = 3;

    public Canvas() => SortingLayer = SortingLayer.Interface;

    public CanvasMode Mode { get; set; }

    /// <summary>Without one, a camera canvas is an overlay, and a world canvas is pointed at through the main camera.</summary>
    public Camera? Camera { get => field.OrNull(); set; }

    /// <summary>How far in front of its camera a camera canvas stands.</summary>
    public float PlaneDistance { get; set; } = 10;

    public CanvasScaling Scaling { get; set; }

    public Vector2 ReferenceSize { get; set; } = new(1280, 720);

    /// <summary>For <see cref="CanvasScaling.Match"/>: from 0, keeping the width, to 1, keeping the height.</summary>
    public float Match { get; set; }

    /// <summary>For a canvas within another: sorts by its own layer and order instead of its place, and escapes the masks above.</summary>
    public bool SortsItself { get; set; }

    /// <summary>While false, the pointer goes through all of it.</summary>
    public bool CatchesPointer { get; set; } = true;

    public Box Box => Node.Box;

    /// <summary>The outermost canvas, which may be this one.</summary>
    public Canvas Root => Node.Parent?.Canvas?.Root ?? this;

    public override Rect Bounds => Box.WorldRect.Grown(Overhang);

    internal override bool IsDrawnByCanvas => !SortsItself && Root != this;

    /// <summary>The camera that this is seen through; null for an overlay.</summary>
    internal Camera? ViewCamera => Root.Mode == CanvasMode.World ? Root.Camera ?? Camera.Main : OnlyCamera;

    protected internal override bool IsOverlay => Root.Mode != CanvasMode.World && OnlyCamera is null;

    protected internal override Camera? OnlyCamera =>
        Root is { Mode: CanvasMode.Camera, Camera: { IsRunning: true } camera } ? camera : null;

    /// <summary>Makes a node with an overlay canvas; those of a greater order are in front.</summary>
    public static Canvas CreateOverlay(string name, int order = 0, Node? parent = null) =>
        new Node(name, parent).Add(new Canvas { Order = order });

    /// <summary>Makes a node with a canvas that covers a camera's view.</summary>
    public static Canvas CreateFor(Camera camera, string name, int order = 0, Node? parent = null) =>
        new Node(name, parent).Add(new Canvas { Mode = CanvasMode.Camera, Camera = camera, Order = order });

    /// <summary>Makes a node with a canvas in the world, whose units are those of pictures: 100 to the world unit.</summary>
    public static Canvas CreateInWorld(string name, Node? parent = null)
    {
        var node = new Node(name, parent) { LocalScale = new Vector3(Sprite.WorldScale) };
        return node.Add(new Canvas { Mode = CanvasMode.World });
    }

    /// <summary>Whether a node is active under a canvas, and every canvas above it is enabled.</summary>
    public static bool IsShowing(Node node)
    {
        for (var canvas = node.Canvas; canvas is not null; canvas = canvas.Node.Parent?.Canvas)
        {
            if (!canvas.IsRunning) return false;
        }
        return node is { IsActive: true, Canvas: not null };
    }

    /// <summary>The point of this canvas's plane that lies under a screen point.</summary>
    public Vector3 ScreenToWorld(Vector2 screenPoint)
    {
        if (ViewCamera is not { } camera) return screenPoint.WithZ();

        var ray = camera.ScreenRay(screenPoint);
        var normal = Vector3.Transform(Vector3.UnitZ, Node.Rotation);
        ray.Hits(new Plane(normal, -Vector3.Dot(normal, Node.Position)), out var distance);
        return ray.At(distance);
    }

    public Vector2 WorldToScreen(Vector3 point) => ViewCamera?.WorldToScreen(point) ?? point.XY();

    /// <summary>Fits the canvas to its view and lays it out now, as happens anyway at the start of a frame and before drawing.</summary>
    public void Rebuild()
    {
        FitView();
        Box.Rebuild();
    }

    internal override void AttachTo(Node node)
    {
        node.GetOrAdd<Box>();
        base.AttachTo(node);
        node.OwnCanvas = this;
        FitView();
    }

    protected override void OnEnabled() => Canvases.Add(this);

    protected override void OnDisabled() => Canvases.Remove(this);

    private float ScaleFor(Vector2 pixels)
    {
        var ratio = pixels / ReferenceSize;
        return Scaling switch
        {
            CanvasScaling.Fit => MathF.Min(ratio.X, ratio.Y),
            CanvasScaling.Cover => MathF.Max(ratio.X, ratio.Y),
            CanvasScaling.Match => MathF.Pow(ratio.X, 1 - Match) * MathF.Pow(ratio.Y, Match),
            _ => 1,
        };
    }

    private void FitView()
    {
        if (Root != this || Mode == CanvasMode.World) return;

        var camera = OnlyCamera;
        var pixels = camera?.PixelRect.Size ?? Screen.Size;
        Box.Size = pixels / ScaleFor(pixels);

        var position = camera?.ViewportToWorld(new Vector2(0.5f), PlaneDistance) ?? (pixels / 2).WithZ();
        var rotation = camera?.Node.Rotation ?? Quaternion.Identity;
        var scale = new Vector3((camera?.ViewSizeAt(PlaneDistance) ?? pixels).Y / Box.Height) / (Node.Parent?.WorldScale ?? Vector3.One);

        // Writing a transform makes every node below work out its own again.
        if (Node.Position != position) Node.Position = position;
        if (Node.Rotation != rotation) Node.Rotation = rotation;
        if (Node.LocalScale != scale) Node.LocalScale = scale;
    }
}
