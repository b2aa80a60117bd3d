/*
 * Three components that choose which camera a canvas is drawn by. The first searches the cameras
 * by tag and depth, the second takes the main camera each frame, and the third decides by the
 * state of an animator.
 */
namespace Velkor.UserInterface;

/// <summary>Keeps its canvas on the front-most interface camera, or else the main one, while scenes come and go.</summary>
public sealed class AttachMainCameraToCanvas : Component
{
    public string uiCameraTag = "UICamera";

    protected override void OnCreated()
    {
        Scenes.Loaded += OnSceneLoaded;
        Scenes.Unloaded += OnSceneUnloaded;
        Scenes.ActiveChanged += Attach;
    }

    protected override void OnEnabled() => Attach();

    /// <summary>
    /// Repeated each frame because a camera can be switched on or off, or change its depth, without
    /// any scene event.
    /// </summary>
    protected override void OnLateFrame() => Attach();

    /// <summary>
    /// The scene events are static, so without this they would keep the destroyed component alive
    /// and go on calling it.
    /// </summary>
    protected override void OnDestroyed()
    {
        Scenes.Loaded -= OnSceneLoaded;
        Scenes.Unloaded -= OnSceneUnloaded;
        Scenes.ActiveChanged -= Attach;
    }

    private void OnSceneLoaded(Scene scene, SceneMode mode) => Attach();

    private void OnSceneUnloaded(Scene scene) => Attach();

    private void Attach()
    {
        if (Node.Get<Canvas>() is not { } canvas) return;

        Camera? best = null;
        var cameras = Camera.All;
        for (var i = 0; i < cameras.Count; i++)
        {
            var camera = cameras[i];
            // On equal depth the earlier camera stays: depths 1, 3, 3 pick the second.
            if (camera.IsRunning && camera.Node.Tag == uiCameraTag && (best is null || camera.Depth > best.Depth)) best = camera;
        }
        canvas.Camera = best ?? Camera.Main;
    }
}

public sealed class SetCanvasCameraToMain : Component
{
    protected override void OnFrame() => Node.Require<Canvas>().Camera = Camera.Main;
}

/// <summary>Puts a cut-scene's canvas on a camera of its own during some of its scenes.</summary>
public sealed class IntroCameraSwitcher : Component
{
    /// <summary>
    /// Used only in the states listed in exceptionScenes; in the others the canvas takes
    /// Camera.Main.
    /// </summary>
    public Camera? mainCamera;
    public Animator animator = null!;
    public List<string> exceptionScenes = ["Scene7", "Scene8"];

    protected override void OnFrame() =>
        Node.Require<Canvas>().Camera = exceptionScenes.Contains(animator.State) ? mainCamera : Camera.Main;
}
