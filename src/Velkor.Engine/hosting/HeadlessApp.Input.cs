/*
 * Plays keyboard, mouse and touch gestures by posting their events one at a time through Send,
 * which runs a frame after each. A gesture therefore takes as many frames as it has events, and
 * Hold adds the frames of its wait. The simulated clock moves on with them.
 */
namespace Velkor.Engine;

// Gestures made of the same input events that a window sends, a frame apart.
public sealed partial class HeadlessApp
{
    public void Press(Key key)
    {
        Send(InputEvent.KeyDown(key));
        Send(InputEvent.KeyUp(key));
    }

    public void Hold(Key key, double seconds)
    {
        Send(InputEvent.KeyDown(key));
        // The press has already had its own frame, so 0.5 seconds at 60 frames a second gives 31
        // frames before the release.
        RunFor(seconds);
        Send(InputEvent.KeyUp(key));
    }

    public void Type(string text)
    {
        foreach (var character in text) Send(InputEvent.Typed(character));
    }

    public void Click(Vector2 point, MouseButton button = MouseButton.Left)
    {
        Send(InputEvent.MouseMove(point));
        Send(InputEvent.MouseDown(button));
        Send(InputEvent.MouseUp(button));
    }

    public void Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        Send(InputEvent.MouseMove(from));
        Send(InputEvent.MouseDown(MouseButton.Left));
        // Counting from 1 skips the start, where the mouse already is, and ends exactly on the
        // target: 10 frames from 0 to 100 stop at 10, 20 and so on to 100.
        for (var i = 1; i <= frames; i++) Send(InputEvent.MouseMove(Vector2.Lerp(from, to, (float)i / frames)));
        Send(InputEvent.MouseUp(MouseButton.Left));
    }

    public void Scroll(Vector2 point, float notches)
    {
        Send(InputEvent.MouseMove(point));
        Send(InputEvent.Wheel(new Vector2(0, notches)));
    }

    public void Tap(Vector2 point, int finger = 0)
    {
        Send(InputEvent.TouchDown(finger, point));
        Send(InputEvent.TouchUp(finger, point));
    }

    /// <summary>Posts one event and runs the frame that sees it.</summary>
    public void Send(InputEvent inputEvent)
    {
        Input.Post(inputEvent);
        Frame();
    }
}
