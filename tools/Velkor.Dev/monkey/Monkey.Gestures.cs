namespace Velkor.Dev;

// What the monkey does with the mouse and the keys, and with the window.
public sealed partial class Monkey
{
    /// <summary>The keys that the battle and the menus listen to, and some that nothing should.</summary>
    private static readonly Key[] Keys =
    [
        Key.Digit1, Key.Digit2, Key.Digit3, Key.Digit4, Key.Digit5, Key.Digit6, Key.Z, Key.X, Key.C, Key.A, Key.D, Key.W, Key.S,
        Key.Space, Key.Q, Key.F, Key.G, Key.Tab, Key.P, Key.Enter, Key.Left, Key.Right, Key.Backspace, Key.M, Key.F11,
    ];

    /// <summary>How often a click goes to something not yet tried, while there is any: curiosity, which takes it deeper.</summary>
    private const float Curiosity = 0.6f;

    /// <summary>How often a player some weeks in goes for the button that carries on, when there is one.</summary>
    private const float SeasonedPurpose = 0.35f;

    /// <summary>The buttons that carry a player on, as a seasoned one knows.</summary>
    private static readonly string[] OnwardButtons = ["Play", "Continue", "Begin", "Ready", "Skip"];

    private void Move()
    {
        moves++;
        if (App.ExitCode is not null)
        {
            Note("came back after the game closed itself");
            Launch();
            return;
        }

        var roll = dice.Value;
        if (roll < 0.5f) ClickSomething();
        else if (roll < 0.6f) ClickAnywhere();
        else if (roll < 0.68f) DragAcross();
        else if (roll < 0.73f) Wheel();
        else if (roll < 0.87f) PressKey();
        else if (roll < 0.97f) Back();
        else if (roll < 0.998f) LookAway();
        else Relaunch();
    }

    private void ClickSomething()
    {
        var clickables = sim.Clickables();
        if (clickables.Count == 0)
        {
            ClickAnywhere();
            return;
        }

        var untried = clickables.FindAll(widget => !tried.Contains(widget.Node.ToString()));
        var onward = clickables.FindAll(widget => OnwardButtons.Contains(widget.Node.Name));
        var widget = dice.Pick(
            profile == MonkeyProfile.Rich && onward.Count > 0 && dice.Value < SeasonedPurpose ? onward
            : untried.Count > 0 && dice.Value < Curiosity ? untried
            : clickables);
        tried.Add(widget.Node.ToString());
        Note($"click {widget.Node}");
        sim.Click(widget);
    }

    private void ClickAnywhere()
    {
        var point = AnyPoint();
        var button = dice.Value < 0.9f ? MouseButton.Left : MouseButton.Right;
        Note($"{button} click at {point:F0}");
        sim.Click(point, button);
    }

    private void DragAcross()
    {
        var (from, to) = (AnyPoint(), AnyPoint());
        Note($"drag from {from:F0} to {to:F0}");
        sim.Drag(from, to, frames: dice.Range(2, 30));
    }

    private void Wheel()
    {
        var (point, notches) = (AnyPoint(), dice.Range(-4f, 4f));
        Note($"wheel {notches:F1} at {point:F0}");
        sim.Scroll(point, notches);
    }

    private void PressKey()
    {
        if (Pointers.IsTyping && dice.Value < 0.7f)
        {
            var text = new string(Enumerable.Range(0, dice.Range(1, 12)).Select(_ => (char)dice.Range('a', 'z' + 1)).ToArray());
            Note($"type '{text}'");
            sim.Type(text);
            return;
        }

        var key = dice.Pick(Keys);
        var seconds = dice.Range(0f, 0.8f);
        Note($"hold {key} for {seconds:F1} s");
        sim.Hold(key, seconds);
    }

    private void Back()
    {
        Note("Escape");
        sim.Press(Key.Escape);
    }

    /// <summary>Another window takes the focus for a while, as when the player answers a message.</summary>
    private void LookAway()
    {
        var seconds = dice.Range(0.5f, 20f);
        Note($"away for {seconds:F0} s");
        App.SetPaused(true);
        sim.RunFor(seconds);
        App.SetPaused(false);
    }

    private void Relaunch()
    {
        Note("closed the window and launched again");
        Launch();
    }

    private Vector2 AnyPoint() => new(dice.Range(0, Screen.Size.X), dice.Range(0, Screen.Size.Y));
}
