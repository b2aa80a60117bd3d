namespace Velkor.Engine;

public sealed class Button : Control
{
    private Action? authored;

    /// <summary>For handlers that come and go while the game runs. They are not copied with the button, and can be cleared.</summary>
    [field: NotCopied]
    public event Action? Clicked;

    /// <summary>Adds a handler as part of composing. It is copied with the button, and outlasts <see cref="ClearClicked"/>.</summary>
    public Button OnPress(Action? handler)
    {
        authored += handler;
        return this;
    }

    public void ClearClicked() => Clicked = null;

    /// <summary>Runs the handlers, whatever state the button is in, and without a sound.</summary>
    public void Invoke()
    {
        // Taken first: a handler that gives the button a new job must not have that job done by the same click.
        var added = Clicked;
        Log.Guard(authored);
        Log.Guard(added);
    }

    protected override void OnSubmit()
    {
        AnnouncePress();
        Invoke();
    }
}
