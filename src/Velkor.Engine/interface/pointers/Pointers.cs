namespace Velkor.Engine;

/// <summary>Delivers the left mouse button, the wheel and the touches to the interface, and answers what lies under a point.</summary>
public static class Pointers
{
    private static PointerTracker mouse = new(PointerEvent.Mouse);
    private static Dictionary<int, PointerTracker> fingers = [];

    /// <summary>How many pixels a press must move to become a drag.</summary>
    public static float DragThreshold { get; set; } = 10;

    /// <summary>The control last pressed. A text input takes the keyboard while it is this.</summary>
    public static Control? Selected
    {
        get => field.OrNull();
        set
        {
            if (field == value) return;

            var previous = field.OrNull();
            field = value;
            previous?.OnSelectionChanged(false);
            value?.OnSelectionChanged(true);
        }
    }

    /// <summary>True while keys are text, and should not be taken as commands.</summary>
    public static bool IsTyping => Selected is TextInput;

    /// <summary>Whether the mouse, or a finger, was over anything that catches the pointer when this frame began.</summary>
    public static bool IsOverInterface(int id = PointerEvent.Mouse) => Over(id) is not null;

    /// <summary>What the mouse, or a finger, was over when this frame began.</summary>
    public static Node? Over(int id = PointerEvent.Mouse) => (id == PointerEvent.Mouse ? mouse : fingers.GetValueOrDefault(id))?.Event.Over;

    /// <summary>The front-most node that catches the pointer at a screen point, over all canvases.</summary>
    public static Node? Cast(Vector2 screenPoint)
    {
        if (!new Rect(Vector2.Zero, Screen.Size).Contains(screenPoint)) return null;

        var canvases = Canvases.BackToFront;
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            if (canvases[i].Cast(screenPoint) is { } hit) return hit;
        }
        return null;
    }

    /// <summary>Every node that catches the pointer at a screen point, front-most first.</summary>
    public static List<Node> CastAll(Vector2 screenPoint, List<Node>? into = null)
    {
        into ??= [];
        var canvases = Canvases.BackToFront;
        for (var i = canvases.Count - 1; i >= 0; i--) canvases[i].CastAll(screenPoint, into);
        return into;
    }

    internal static void Deselect(Control control)
    {
        if (Selected == control) Selected = null;
    }

    internal static void Dispatch()
    {
        mouse.MoveTo(Input.MousePosition, Input.MouseDelta);
        if (Input.WasPressed(MouseButton.Left)) mouse.Press();
        if (Input.WasReleased(MouseButton.Left)) mouse.Release();
        if (Input.Wheel != Vector2.Zero) mouse.TurnWheel(Input.Wheel);

        // A finger leaves a frame after it lifts, so that the frame of its release can still ask what it was over.
        foreach (var finger in fingers.Values)
        {
            if (!finger.IsDown) finger.Hover(null);
        }
        for (var i = 0; i < Input.Touches.Count; i++) Dispatch(Input.Touches[i]);
    }

    private static void Dispatch(Touch touch)
    {
        if (!fingers.TryGetValue(touch.Finger, out var finger)) fingers[touch.Finger] = finger = new PointerTracker(touch.Finger);

        finger.MoveTo(touch.Position, touch.Delta);
        if (touch.Phase == TouchPhase.Began) finger.Press();
        if (touch.Phase == TouchPhase.Ended) finger.Release();
    }
}
