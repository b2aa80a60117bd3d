namespace Velkor.Game;

/// <summary>Slides the view along the field. The player drags it by an invisible scroll view as wide as the field is.</summary>
public sealed class GameCamera(ScrollView surface) : Component
{
    private const float ShakesPerSecond = 14;

    public readonly ScrollView backgroundScrollRect = surface;

    private Camera _camera = null!;
    private float lowestX;
    private float highestX;
    private Vector2 _sizeDeltaLast;
    private float shakeLeft;
    private float shakeSeconds;
    private float shakeStrength;
    private float shakeShown;

    /// <summary>In world units.</summary>
    public float ScreenWidth => 2 * _camera.OrthographicSize * _camera.Aspect;

    public Camera Camera => _camera;

    public bool IsOnScreen(Vector3 position) => MathF.Abs(position.X - Node.X) < ScreenWidth / 2;

    /// <summary>Moves a share of the way to an x, but never so far that an end of the field comes into view.</summary>
    public void SetCameraPosition(float x, float lerp)
    {
        x = Maths.Clamp(Maths.Lerp(Node.X, x, lerp), lowestX, highestX);
        backgroundScrollRect.PositionX = Maths.InverseLerp(lowestX, highestX, x);
        Node.X = x;
    }

    /// <summary>Jolts the view, dying away over some game seconds. A weaker jolt does not cut a stronger one short.</summary>
    public void Shake(float strength, float seconds)
    {
        if (shakeLeft > 0 && strength < shakeStrength * shakeLeft / shakeSeconds) return;

        (shakeStrength, shakeSeconds, shakeLeft) = (strength, seconds, seconds);
    }

    public void RecalculateBounds()
    {
        var position = backgroundScrollRect.Position;
        SetUpScrollRect();
        backgroundScrollRect.Position = position;
    }

    protected override void OnCreated()
    {
        _camera = Node.Require<Camera>();
        backgroundScrollRect.Scrolled += MoveCamera;
        Level.OnBackgroundLoaded += LookAtHome;
    }

    protected override void OnStart() => LookAtHome();

    protected override void OnFrame()
    {
        if (Screen.Size == _sizeDeltaLast) return;

        SetUpScrollRect();
        SetCameraPosition(Node.X, 1);
    }

    protected override void OnLateFrame()
    {
        if (shakeLeft <= 0 && shakeShown == 0) return;

        // Only upwards: there is no ground drawn below the bottom of the view.
        shakeLeft = MathF.Max(0, shakeLeft - Time.Delta);
        var lift = shakeStrength * shakeLeft / shakeSeconds * MathF.Abs(MathF.Sin(shakeLeft * ShakesPerSecond * MathF.PI));
        Node.Y += lift - shakeShown;
        shakeShown = lift;
    }

    protected override void OnDestroyed() => Level.OnBackgroundLoaded -= LookAtHome;

    private void LookAtHome()
    {
        SetUpScrollRect();
        SetCameraPosition(lowestX, 1);
    }

    /// <summary>Sizes the scroll view so that the ground moves exactly as far as the pointer.</summary>
    private void SetUpScrollRect()
    {
        var (left, right) = (GameController.Instance.FieldLeft, GameController.Instance.FieldRight);
        var travel = MathF.Max(0, right - left - ScreenWidth);
        lowestX = (left + right - travel) / 2;
        highestX = lowestX + travel;

        backgroundScrollRect.Box.Rebuild();
        backgroundScrollRect.Content.Sized(width: backgroundScrollRect.Viewport.Size.X * (right - left) / ScreenWidth);
        backgroundScrollRect.Box.Rebuild();
        _sizeDeltaLast = Screen.Size;
    }

    private void MoveCamera(Vector2 normalized)
    {
        if (Level.Instance is null || UserInterface.Instance is not { UnitSelected: null } || GameController.Instance.HasEnded) return;

        Node.X = Maths.LerpUnclamped(lowestX, highestX, normalized.X);
        Level.Instance.UpdateBackgroundParallax();
    }
}
