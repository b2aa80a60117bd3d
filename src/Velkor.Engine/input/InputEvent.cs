namespace Velkor.Engine;

public enum InputEventKind { KeyDown, KeyUp, Typed, MouseMove, MouseDown, MouseUp, Wheel, TouchDown, TouchMove, TouchUp }

/// <summary>One thing that the player did. Points are screen pixels from the bottom left.</summary>
/// <param name="Code">The key, character, button or finger.</param>
public readonly record struct InputEvent(InputEventKind Kind, int Code = 0, Vector2 Point = default)
{
    public static InputEvent KeyDown(Key key) => new(InputEventKind.KeyDown, (int)key);

    public static InputEvent KeyUp(Key key) => new(InputEventKind.KeyUp, (int)key);

    public static InputEvent Typed(char character) => new(InputEventKind.Typed, character);

    public static InputEvent MouseMove(Vector2 point) => new(InputEventKind.MouseMove, Point: point);

    public static InputEvent MouseDown(MouseButton button) => new(InputEventKind.MouseDown, (int)button);

    public static InputEvent MouseUp(MouseButton button) => new(InputEventKind.MouseUp, (int)button);

    /// <summary>In notches; positive y is away from the player.</summary>
    public static InputEvent Wheel(Vector2 notches) => new(InputEventKind.Wheel, Point: notches);

    public static InputEvent TouchDown(int finger, Vector2 point) => new(InputEventKind.TouchDown, finger, point);

    public static InputEvent TouchMove(int finger, Vector2 point) => new(InputEventKind.TouchMove, finger, point);

    public static InputEvent TouchUp(int finger, Vector2 point) => new(InputEventKind.TouchUp, finger, point);
}

public enum TouchPhase { Began, Moved, Stationary, Ended }

/// <summary>A finger on the screen during this frame.</summary>
public readonly record struct Touch(int Finger, Vector2 Position, Vector2 Delta, TouchPhase Phase);
