namespace Velkor.Engine;

/// <summary>A check box, a switch, or with a <see cref="ToggleGroup"/> one of a set of tabs.</summary>
public sealed class Toggle : Control
{
    private bool isOn;
    private Action<bool>? authored;

    /// <summary>For handlers that come and go while the game runs. They are not copied with the toggle, and can be cleared.</summary>
    [field: NotCopied]
    public event Action<bool>? Changed;

    /// <summary>Setting it to the other value raises the handlers; see <see cref="SetSilently"/>.</summary>
    public bool IsOn { get => isOn; set => Set(value, raise: true); }

    public ToggleGroup? Group
    {
        get;
        set
        {
            field?.Drop(this);
            field = value;
            if (isOn) value?.Choose(this, raise: false);
        }
    }

    /// <summary>A node that is active only while the toggle is on, such as its tick.</summary>
    public Node? Mark
    {
        get;
        set
        {
            field = value;
            value?.SetActive(isOn);
        }
    }

    /// <summary>Used in place of <see cref="Control.Faces"/> while on.</summary>
    public Faces? FacesWhenOn { get; set => ChangeFace(ref field, value); }

    protected override Faces? CurrentFaces => isOn ? FacesWhenOn ?? Faces : Faces;

    /// <summary>Adds a handler as part of composing. It is copied with the toggle, and outlasts <see cref="ClearChanged"/>.</summary>
    public Toggle OnChange(Action<bool>? handler)
    {
        authored += handler;
        return this;
    }

    public void ClearChanged() => Changed = null;

    /// <summary>Raises no handler, neither this toggle's nor those of the one it displaces in its group.</summary>
    public void SetSilently(bool on) => Set(on, raise: false);

    internal void Set(bool on, bool raise)
    {
        if (isOn == on) return;

        isOn = on;
        Mark?.SetActive(on);
        RefreshFace();
        if (on) Group?.Choose(this, raise);
        else Group?.Drop(this);
        if (raise) Raise();
    }

    protected override void OnCreated()
    {
        // A copy of the chosen toggle, made into the same group.
        if (isOn && Group is not null && Group.Chosen != this) SetSilently(false);
    }

    protected override void OnSubmit()
    {
        AnnouncePress();
        if (isOn && Group is { AllowsNone: false }) Raise();
        else IsOn = !isOn;
    }

    private void Raise()
    {
        var on = isOn;
        Log.Guard(authored, on);
        Log.Guard(Changed, on);
    }
}
