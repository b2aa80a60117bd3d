namespace Velkor.Game;

/// <summary>The stick. It comes to the thumb, and remembers a roll from down-and-forward to forward, which starts a special move.</summary>
/// <param name="area">What the stick lies in. The stick rests in its middle.</param>
public sealed class Joystick(Box area, Box backing, Box knob) : Component, IDragHandler
{
    /// <summary>How far the knob goes from the middle, in canvas units.</summary>
    public const float Reach = 46;

    /// <summary>So that full speed comes a little before the rim.</summary>
    private const float Eagerness = 1.3f;

    /// <summary>A gesture's button must be pressed this soon after its roll began.</summary>
    private const float GestureSeconds = 0.7f;

    /// <summary>Half the width of a sector, in degrees.</summary>
    private const float Tolerance = 15;

    private Vector2 origin;
    private Roll rightRoll, leftRoll;

    /// <summary>From the base to the knob, at most 1 long.</summary>
    public Vector2 dir { get; private set; }

    public bool isJoystickDown { get; private set; }

    /// <summary>Whether the stick has just been rolled. One roll is good for one move.</summary>
    public bool TakeGesture() => rightRoll.Take() || leftRoll.Take();

    public void OnBeginDrag(PointerEvent pointer)
    {
        isJoystickDown = true;
        origin = Vector2.Max(FromRest(pointer.PressPosition), Vector2.Zero);
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (!isJoystickDown) return;

        dir = ((FromRest(pointer.Position) - origin) / Reach).ClampLength(1);
        Show();
        NoteSector(float.RadiansToDegrees(MathF.Atan2(dir.Y, dir.X)));
    }

    public void OnEndDrag(PointerEvent pointer) => Rest();

    protected override void OnDisabled() => Rest();

    protected override void OnFixedStep()
    {
        if (isJoystickDown) Controls.ApplyControlsRun(dir * Eagerness);
    }

    private Vector2 FromRest(Vector2 screenPoint) => area.FromScreen(screenPoint) - area.Rect.Center;

    private void Rest()
    {
        (isJoystickDown, origin, dir) = (false, default, default);
        Show();
    }

    private void Show() => (backing.Offset, knob.Offset) = (origin, dir * Reach);

    private void NoteSector(float angle)
    {
        if (MathF.Abs(angle + 45) < Tolerance) rightRoll.DiagonalTime = Time.Now;
        else if (MathF.Abs(angle + 135) < Tolerance) leftRoll.DiagonalTime = Time.Now;
        else if (MathF.Abs(angle) > 180 - Tolerance) leftRoll.LevelTime = Time.Now;
        else if (angle is > -Tolerance and <= 0) rightRoll.LevelTime = Time.Now;
    }

    /// <summary>When the stick last pointed down to one side, and when level to that side.</summary>
    private record struct Roll(float DiagonalTime, float LevelTime)
    {
        public bool Take()
        {
            if (DiagonalTime >= LevelTime || Time.Now - DiagonalTime >= GestureSeconds) return false;

            this = default;
            return true;
        }
    }
}
