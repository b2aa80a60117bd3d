using System.Text;
using Raylib_cs;
using MouseButton = Velkor.Engine.MouseButton;

namespace Velkor.Desktop;

/// <summary>Turns the state of the window's keyboard and mouse into the engine's input events.</summary>
internal sealed class WindowInput
{
    private const int ButtonCount = 3;
    private const uint TouchUpEvent = 14;
    private const uint TouchDownEvent = 15;

    private readonly List<KeyboardKey> heldKeys = [];
    private readonly bool[] heldButtons = new bool[ButtonCount];
    private Vector2 pointer;
    private bool isWatchingButtons;

    /// <summary>
    /// Whether F11 or Alt+Enter was pressed an odd number of times since the last frame. A long frame, such as one that loads, can
    /// gather two presses, which leave the window as it was. The game hears neither key.
    /// </summary>
    public bool WantsFullscreenToggled { get; private set; }

    public void Post()
    {
        PostKeys();
        for (var code = Raylib.GetCharPressed(); code != 0; code = Raylib.GetCharPressed())
        {
            if (!Rune.TryCreate(code, out var typed)) continue;
            foreach (var character in typed.ToString()) Input.Post(InputEvent.Typed(character));
        }

        PostPointer();
        for (var button = 0; button < ButtonCount; button++) PostButton(button);
        isWatchingButtons = true;
        if (Raylib.GetMouseWheelMoveV() is var wheel && wheel != Vector2.Zero) Input.Post(InputEvent.Wheel(wheel));
    }

    internal static Key Translate(KeyboardKey key) => key switch
    {
        >= KeyboardKey.Zero and <= KeyboardKey.Nine => Key.Digit0 + (key - KeyboardKey.Zero),
        >= KeyboardKey.Kp0 and <= KeyboardKey.Kp9 => Key.Digit0 + (key - KeyboardKey.Kp0),
        KeyboardKey.KpEnter => Key.Enter,
        _ => Enum.IsDefined(key) && Enum.TryParse<Key>(key.ToString(), out var namesake) ? namesake : Key.None,
    };

    private void PostKeys()
    {
        WantsFullscreenToggled = false;
        for (var key = (KeyboardKey)Raylib.GetKeyPressed(); key != KeyboardKey.Null; key = (KeyboardKey)Raylib.GetKeyPressed())
        {
            var withAlt = heldKeys.Contains(KeyboardKey.LeftAlt) || heldKeys.Contains(KeyboardKey.RightAlt);
            if (key == KeyboardKey.F11 || (key == KeyboardKey.Enter && withAlt))
            {
                WantsFullscreenToggled = !WantsFullscreenToggled;
            }
            else if (Translate(key) is not Key.None and var known)
            {
                if (heldKeys.Remove(key)) Input.Post(InputEvent.KeyUp(known));
                heldKeys.Add(key);
                Input.Post(InputEvent.KeyDown(known));
            }
        }

        for (var i = heldKeys.Count - 1; i >= 0; i--)
        {
            if (Raylib.IsKeyDown(heldKeys[i])) continue;

            Input.Post(InputEvent.KeyUp(Translate(heldKeys[i])));
            heldKeys.RemoveAt(i);
        }
    }

    private void PostPointer()
    {
        var position = Raylib.GetMousePosition();
        if (position == pointer) return;

        pointer = position;
        var pixel = position * Screen.Size / new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        Input.Post(InputEvent.MouseMove(new Vector2(pixel.X, Screen.Height - pixel.Y)));
    }

    /// <summary>
    /// The library keeps only a button's latest state, which would lose a touchpad tap that begins and ends within one frame. But it
    /// keeps that state twice, as a button and as a touch, and every event sets both. So the touch is set against the button after
    /// each look: while the two still disagree, the button reads as both down and up, and nothing has happened.
    /// </summary>
    private unsafe void PostButton(int index)
    {
        var isDown = (bool)Raylib.IsMouseButtonDown((Raylib_cs.MouseButton)index);
        var isUp = (bool)Raylib.IsMouseButtonUp((Raylib_cs.MouseButton)index);
        if (isDown && isUp) return;

        if (isDown != heldButtons[index])
        {
            PostButton(index, isDown);
        }
        else if (isWatchingButtons)
        {
            PostButton(index, !isDown);
            PostButton(index, isDown);
        }

        heldButtons[index] = isDown;
        var opposite = new AutomationEvent { Type = isDown ? TouchUpEvent : TouchDownEvent };
        opposite.Params[0] = index;
        Raylib.PlayAutomationEvent(opposite);
    }

    private static void PostButton(int index, bool down) =>
        Input.Post(down ? InputEvent.MouseDown((MouseButton)index) : InputEvent.MouseUp((MouseButton)index));
}
