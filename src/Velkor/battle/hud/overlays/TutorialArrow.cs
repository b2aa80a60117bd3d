namespace Velkor.Game;

/// <summary>
/// The pointer of the lessons. At a place on the field its tip sits on the place; at a part of the interface it waits beside it,
/// so that the price, the key and the name on it stay in sight. It lapses unless it is pointed again in time.
/// </summary>
/// <param name="origin">The arrow at a place on the field lies along the line from here to the place.</param>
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

    /// <summary>The screen point that the arrow shows: the middle of a part of the interface, or a place on the field.</summary>
    public Vector2 Target { get; private set; }

    /// <summary>Points at a part of the interface, for some seconds of game time.</summary>
    public void PointAt(Node widget, float timeToLive)
    {
        Show(null, timeToLive);
        AimBeside(widget.Box.ScreenRect);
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
        var place = Vector2.Clamp(camera.WorldToScreen(target), Vector2.Zero, Screen.Size);
        Aim(place, place - origin.Box.ScreenCenter, place);
    }

    /// <summary>
    /// The bars along the top are read from their bottom edge up, where nothing is written, and a card's neighbours in its row stay
    /// clear; the steering buttons low on the screen are met from the middle of the screen.
    /// </summary>
    private void AimBeside(Rect box)
    {
        var middle = box.Center;
        var screen = Screen.Size / 2;
        if (middle.Y > screen.Y) Aim(middle with { Y = box.Min.Y }, Vector2.UnitY, middle);
        else if (middle.X > screen.X) Aim(middle with { X = box.Min.X }, Vector2.UnitX, middle);
        else Aim(middle with { X = box.Max.X }, -Vector2.UnitX, middle);
    }

    private void Aim(Vector2 tip, Vector2 way, Vector2 target)
    {
        Node.Angle = float.RadiansToDegrees(MathF.Atan2(way.Y, way.X));
        (Node.XY, Target) = (tip, target);
    }
}
