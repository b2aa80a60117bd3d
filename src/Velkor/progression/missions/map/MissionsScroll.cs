namespace Velkor.UserInterface;

/// <summary>Ties the map's scroll view to the depth of its tilted camera, and tells where across the view a depth lies.</summary>
public sealed class MissionsScroll : Component
{
    private const float EasingPerFrame = 0.05f;

    private static MissionsScroll? _cachedMissionsScroll;

    public Camera camera = null!;
    public ScrollView scrollRect = null!;
    public Node bottomTransform = null!, topTransform = null!;

    private float backOffset;
    private float mapTop, mapBottom;

    // Named for the way the ratio runs: the "top" offset is the nearer one, under the bottom edge of the screen.
    private float worldZTopOfCameraOffset, worldZBottomOfCameraOffset;

    public static MissionsScroll InScene => _cachedMissionsScroll.OrNull() ?? (_cachedMissionsScroll = Scenes.Find<MissionsScroll>()!);

    /// <summary>The depth of the ground in the middle of the screen.</summary>
    public float CenterZ => camera.Node.Position.Z + backOffset;

    /// <summary>Before the menu, which scrolls as soon as it starts.</summary>
    protected override int RunOrder => -2;

    public float GetNormalizedPositionForZ(float z) => (z - mapBottom) / (mapTop - mapBottom);

    /// <summary>0 at the top edge of the screen and 1 at the bottom edge.</summary>
    public float GetRatioOfWorldZUpScreen(float worldZ) =>
        (worldZ - camera.Node.Position.Z - worldZBottomOfCameraOffset) / (worldZTopOfCameraOffset - worldZBottomOfCameraOffset);

    public bool IsInView(float worldZ, float margin) =>
        GetRatioOfWorldZUpScreen(worldZ) is var ratio && ratio >= -margin && ratio <= 1 + margin;

    public void ScrollToNormalizedPosition(float y, bool isInstantMove) =>
        scrollRect.PositionY = isInstantMove ? y : Maths.Lerp(scrollRect.PositionY, y, EasingPerFrame);

    public void OnScrolled() =>
        camera.Node.Position = camera.Node.Position with { Z = Maths.LerpUnclamped(mapBottom, mapTop, scrollRect.PositionY) - backOffset };

    protected override void OnStart()
    {
        backOffset = (camera.Node.Y - bottomTransform.Y) * MathF.Tan((90 - camera.Pitch) * Maths.DegToRad);

        var (near, middle, far) = (GroundZAt(0), GroundZAt(Screen.Height / 2), GroundZAt(Screen.Height));
        worldZTopOfCameraOffset = near - camera.Node.Position.Z;
        worldZBottomOfCameraOffset = far - camera.Node.Position.Z;
        mapBottom = bottomTransform.Position.Z + MathF.Abs(far - middle);
        mapTop = topTransform.Position.Z - MathF.Abs(near - middle);

        // In viewport heights, so that a screen of scrolling stays one visible depth when the window is resized.
        scrollRect.Content.Span(0, 0, 1, (mapTop - mapBottom) / (far - near));
        scrollRect.Node.Canvas!.Rebuild();
    }

    private float GroundZAt(int screenY)
    {
        var ray = camera.ScreenRay(new Vector2(Screen.Width / 2, screenY));
        ray.Hits(new Plane(Vector3.UnitY, bottomTransform.Y), out var distance);
        return ray.At(distance).Z;
    }
}
