namespace Velkor.Engine;

/// <summary>The keys, mouse and touches as they are during this frame.</summary>
public static class Input
{
    private static Queue<InputEvent> pending = [];
    private static Switches keys = new();
    private static Switches buttons = new();
    private static List<Touch> touches = [];
    private static bool backTaken;

    public static Vector2 MousePosition { get; private set; } = new(-1, -1);

    public static Vector2 MouseDelta { get; private set; }

    /// <summary>Notches turned this frame; positive y is away from the player.</summary>
    public static Vector2 Wheel { get; private set; }

    public static IReadOnlyList<Touch> Touches => touches;

    /// <summary>The characters typed this frame.</summary>
    public static string Typed { get; private set; } = "";

    public static bool IsDown(Key key) => keys.Down.Contains((int)key);

    public static bool WasPressed(Key key) => keys.Pressed.Contains((int)key);

    public static bool WasReleased(Key key) => keys.Released.Contains((int)key);

    public static bool IsDown(MouseButton button) => buttons.Down.Contains((int)button);

    public static bool WasPressed(MouseButton button) => buttons.Pressed.Contains((int)button);

    public static bool WasReleased(MouseButton button) => buttons.Released.Contains((int)button);

    /// <summary>True for the first caller in a frame in which the back key went down and no <see cref="BackHandler"/> took it.</summary>
    public static bool TakeBack()
    {
        if (backTaken || !WasPressed(Key.Escape)) return false;
        return backTaken = true;
    }

    /// <summary>Queues an event for the next frame.</summary>
    public static void Post(InputEvent inputEvent) => pending.Enqueue(inputEvent);

    /// <summary>A window that has lost focus never hears that its keys came up.</summary>
    internal static void ReleaseAll()
    {
        foreach (var key in keys.Down) Post(InputEvent.KeyUp((Key)key));
        foreach (var button in buttons.Down) Post(InputEvent.MouseUp((MouseButton)button));
    }

    internal static void BeginFrame()
    {
        keys.BeginFrame();
        buttons.BeginFrame();
        (MouseDelta, Wheel, Typed, backTaken) = (default, default, "", false);
        touches.RemoveAll(static touch => touch.Phase == TouchPhase.Ended);
        for (var i = 0; i < touches.Count; i++) touches[i] = touches[i] with { Delta = default, Phase = TouchPhase.Stationary };

        while (pending.TryPeek(out var next) && !NeedsAnotherFrame(next)) Apply(pending.Dequeue());
    }

    /// <summary>A press and its release each get a frame of their own, however quick they were, so that polling misses neither.</summary>
    private static bool NeedsAnotherFrame(InputEvent next) => next.Kind switch
    {
        InputEventKind.KeyDown or InputEventKind.KeyUp => keys.Changed(next.Code),
        InputEventKind.MouseDown or InputEventKind.MouseUp => buttons.Changed(next.Code),
        InputEventKind.MouseMove => buttons.Pressed.Count + buttons.Released.Count > 0,
        InputEventKind.TouchDown or InputEventKind.TouchMove or InputEventKind.TouchUp =>
            IndexOfFinger(next.Code) is var i and >= 0 && touches[i].Phase is TouchPhase.Began or TouchPhase.Ended,
        _ => false,
    };

    private static void Apply(InputEvent next)
    {
        switch (next.Kind)
        {
            case InputEventKind.KeyDown or InputEventKind.KeyUp:
                keys.Set(next.Code, next.Kind == InputEventKind.KeyDown);
                break;
            case InputEventKind.MouseDown or InputEventKind.MouseUp:
                buttons.Set(next.Code, next.Kind == InputEventKind.MouseDown);
                break;
            case InputEventKind.Typed:
                Typed += (char)next.Code;
                break;
            case InputEventKind.MouseMove:
                MouseDelta += next.Point - MousePosition;
                MousePosition = next.Point;
                break;
            case InputEventKind.Wheel:
                Wheel += next.Point;
                break;
            default:
                ApplyTouch(next);
                break;
        }
    }

    private static void ApplyTouch(InputEvent next)
    {
        var i = IndexOfFinger(next.Code);
        if (i >= 0)
        {
            var phase = next.Kind == InputEventKind.TouchUp ? TouchPhase.Ended : TouchPhase.Moved;
            touches[i] = new Touch(next.Code, next.Point, touches[i].Delta + next.Point - touches[i].Position, phase);
        }
        else if (next.Kind == InputEventKind.TouchDown)
        {
            touches.Add(new Touch(next.Code, next.Point, default, TouchPhase.Began));
        }
    }

    private static int IndexOfFinger(int finger)
    {
        var i = touches.Count - 1;
        while (i >= 0 && touches[i].Finger != finger) i--;
        return i;
    }

    private sealed class Switches
    {
        public HashSet<int> Down { get; } = [];
        public HashSet<int> Pressed { get; } = [];
        public HashSet<int> Released { get; } = [];

        public void BeginFrame()
        {
            Pressed.Clear();
            Released.Clear();
        }

        public bool Changed(int code) => Pressed.Contains(code) || Released.Contains(code);

        public void Set(int code, bool down)
        {
            if (down && Down.Add(code)) Pressed.Add(code);
            if (!down && Down.Remove(code)) Released.Add(code);
        }
    }
}
