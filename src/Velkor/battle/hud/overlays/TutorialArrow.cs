namespace Velkor.Game;

/// <summary>The pointer of the lessons. Its tip sits on its target, and it lapses unless it is pointed again in time.</summary>
/// <param name="origin">The arrow lies along the line from here to its target.</param>
/// <param name="shaft">Holds the picture.</param>
public sealed class TutorialArrow(Node origin, Node shaft) : Component
{
    /// <summary>How far the picture is drawn back from a place on the field, so as not to hide whoever stands there.</summary>
    private const float Clearance = 48;

    private Vector3? worldTarget;
    private float _timeOfLastPoint;
    private float _timeToLive;

    /// <summary>Null outside a battle.</summary>
    public static TutorialArrow Instance { get; private set; } = null!;

    /// <summary>Points at the middle of a part of the interface, for some seconds of game time.</summary>
    public void PointAt(Node widget, float timeToLive)
    {
        Show(null, timeToLive);
        Aim(widget.Box.ScreenCenter);
    }

    /// <summary>Points at a place on the battlefield, and stays on it as the view moves.</summary>
    public void PointAtWorldPosition(Vector3 position, float timeToLive)
    {
        Show(position, timeToLive);
        FollowWorldTarget();
    }

    public void Hide() => Node.SetActive(false);

    protected override void OnCreated()
    {
        Instance = this;
        Hide();
    }

    protected override void OnFixedStep()
    {
        if (Time.Now - _timeOfLastPoint > _timeToLive) Hide();
    }

    protected override void OnLateFrame() => FollowWorldTarget();

    protected override void OnDestroyed()
    {
        if (Instance == this) Instance = null!;
    }

    private void Show(Vector3? target, float timeToLive)
    {
        (worldTarget, _timeToLive, _timeOfLastPoint) = (target, timeToLive, Time.Now);
        shaft.At(target is null ? 0 : -Clearance, 0);
        Node.SetActive(true);
    }

    private void FollowWorldTarget()
    {
        if (worldTarget is not { } target || Camera.Main is not { } camera) return;

        // At the edge of the screen it still shows the way to a target that has been scrolled out of view.
        Aim(Vector2.Clamp(camera.WorldToScreen(target), Vector2.Zero, Screen.Size));
    }

    private void Aim(Vector2 screenPoint)
    {
        var way = screenPoint - origin.Box.ScreenCenter;
        Node.Angle = float.RadiansToDegrees(MathF.Atan2(way.Y, way.X));
        Node.XY = screenPoint;
    }
}
