namespace Velkor.Engine;

/// <summary>Shows the world from its node, looking along the node's z axis. The node's scale does not matter.</summary>
public sealed partial class Camera : Component
{
    /// <summary>The tag of the node whose camera is <see cref="Main"/>.</summary>
    public const string MainTag = "MainCamera";

    private static List<Camera> running = [];

    /// <summary>The running cameras, in the order they were enabled.</summary>
    public static IReadOnlyList<Camera> All => running;

    public static Camera? Main => running.Find(static camera => camera.Node.Tag == MainTag);

    /// <summary>Half the height of the view, in world units, when there is no perspective.</summary>
    public float OrthographicSize { get; set; } = 5;

    /// <summary>The vertical angle of view in degrees, which gives the camera perspective; null for an orthographic one.</summary>
    public float? FieldOfView { get; set; }

    /// <summary>Degrees by which the node is tilted to look down. Setting it replaces the node's rotation.</summary>
    public float Pitch
    {
        get => Vector3.Transform(Vector3.UnitZ, Node.LocalRotation) is var ahead ? new Vector2(ahead.Z, -ahead.Y).Angle() : 0;
        set => Node.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, value * Maths.DegToRad);
    }

    /// <summary>Cameras with a greater depth draw later, over the others.</summary>
    public int Depth { get; set; }

    /// <summary>What the view is filled with first; null lets earlier cameras show through.</summary>
    public Color? Background { get; set; } = Color.Black;

    /// <summary>The part of the screen to draw in, from 0 to 1.</summary>
    public Rect Viewport { get; set; } = new(0, 0, 1, 1);

    /// <summary>For the first camera: the colour of the screen around its viewport.</summary>
    public Color LetterboxColor { get; set; } = Color.Black;

    public Views Sees { get; set; } = Views.All & ~Views.Preview;

    /// <summary>Blurs what this camera shows: 0 is sharp, 5 suits a menu over a battle.</summary>
    public int BlurPasses { get; set; }

    /// <summary>Where to draw in place of the screen.</summary>
    public RenderTarget? Target { get; set; }

    /// <summary>Makes a node tagged as the main camera, ten units in front of the plane z = 0.</summary>
    public static Camera CreateMain(Color? background = null) =>
        new Node("Main Camera") { Tag = MainTag }.At(0, 0, -10).Add(new Camera { Background = background ?? Color.Black });

    /// <summary>With perspective every renderer counts as in view: its shapes are culled one by one instead.</summary>
    public bool CanSee(Renderer renderer) => CanSee(renderer, VisibleArea);

    internal bool CanSee(Renderer renderer, Rect visibleArea)
    {
        if (renderer.IsOverlay) return false;
        if (renderer.OnlyCamera is { } only) return only == this;
        return (FieldOfView is not null || renderer.CullingBounds.Overlaps(visibleArea)) && (Sees & ViewGroup.Of(renderer.Node)) != 0;
    }

    protected override void OnEnabled() => running.Add(this);

    protected override void OnDisabled() => running.Remove(this);
}
