namespace Velkor.Engine;

/// <summary>Something that the player operates. It catches the pointer over its whole box, and shows a face for its state.</summary>
public abstract class Control : Widget, IPressHandler, IHoverHandler
{
    [NotCopied]
    private bool isHovered;

    protected Control() => CatchesPointer = true;

    /// <summary>Raised when the player works any button or toggle, before its handlers: the place to play the click.</summary>
    public static event Action<Control>? AnyPressed;

    /// <summary>For what the faces cannot do, such as sinking the caption. Copied with the control.</summary>
    public event Action<Face>? FaceChanged;

    /// <summary>This control's own switch; a <see cref="CanvasGroup"/> above can lock it too.</summary>
    public bool Interactable { get; set => ChangeFace(ref field, value); } = true;

    public bool IsInteractable => Interactable && !CanvasGroup.IsLocked(Node);

    /// <summary>Keeps this control out of <see cref="AnyPressed"/>.</summary>
    public bool IsSilent { get; set; }

    /// <summary>The image that shows the faces; by default the one on the same node.</summary>
    public Image? Image { get => field ?? Node?.Get<Image>(); set => ChangeFace(ref field, value); }

    public Faces? Faces { get; set => ChangeFace(ref field, value); } = Faces.Tinted;

    public Face Face { get; private set; }

    /// <summary>True from a press until its release, wherever the pointer goes meanwhile.</summary>
    [field: NotCopied]
    public bool IsHeld { get; private set; }

    protected bool CanBeUsed => IsRunning && IsInteractable;

    protected virtual Faces? CurrentFaces => Faces;

    /// <summary>A button pops up when the pointer slides off it; a knob that is being dragged does not.</summary>
    protected virtual bool StaysHeldOutside => false;

    public virtual void OnPointerDown(PointerEvent pointer)
    {
        IsHeld = CanBeUsed;
        RefreshFace();
    }

    public virtual void OnPointerUp(PointerEvent pointer)
    {
        IsHeld = false;
        RefreshFace();
    }

    public void OnClick(PointerEvent pointer) => Submit();

    public void OnPointerEnter(PointerEvent pointer) => ChangeFace(ref isHovered, true);

    public void OnPointerExit(PointerEvent pointer) => ChangeFace(ref isHovered, false);

    /// <summary>Works the control as a click would, for a key that stands for it: nothing happens if it is off or locked.</summary>
    public void Submit()
    {
        if (CanBeUsed) OnSubmit();
    }

    internal void RefreshFace()
    {
        if (Node is null) return;

        var previous = Face;
        Face = !IsInteractable ? Face.Disabled
            : IsHeld && (isHovered || StaysHeldOutside) ? Face.Held
            : isHovered ? Face.Hover
            : Face.Normal;
        Image?.ShowFace(CurrentFaces?.Of(Face) ?? (null, Color.White));
        if (Face != previous) Log.Guard(FaceChanged, Face);
    }

    protected internal virtual void OnSelectionChanged(bool isSelected) { }

    protected virtual void OnSubmit() { }

    protected override void OnEnabled()
    {
        // Switched off and on within a frame, it hears of no new entry.
        isHovered = Pointers.Over()?.IsWithin(Node) == true;
        RefreshFace();
    }

    protected override void OnDisabled()
    {
        (IsHeld, isHovered) = (false, false);
        Pointers.Deselect(this);
        if (!Node.IsDying) RefreshFace();
    }

    protected void AnnouncePress()
    {
        if (!IsSilent) Log.Guard(AnyPressed, this);
    }

    protected void ChangeFace<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value)) return;

        setting = value;
        RefreshFace();
    }
}
