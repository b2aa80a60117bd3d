/*
 * Passes the pointer callbacks of four handler interfaces on as events, so code can react to a box
 * without writing a component. PointerTracker reads the Wants properties while it looks for a
 * target, so they decide which kinds of event stop here. Hovering has no such property and is
 * reported either way.
 */
namespace Velkor.Engine;

/// <summary>An unseen box that stops the pointer and reports what it does. Kinds of event that nobody listens to go on upwards.</summary>
public sealed class PointerArea : Widget, IPressHandler, IDragHandler, IWheelHandler, IHoverHandler
{
    public PointerArea() => CatchesPointer = true;

    public event Action<PointerEvent>? Pressed;

    public event Action<PointerEvent>? Released;

    public event Action<PointerEvent>? Clicked;

    public event Action<PointerEvent>? DragBegan;

    public event Action<PointerEvent>? Dragged;

    public event Action<PointerEvent>? DragEnded;

    public event Action<PointerEvent>? WheelTurned;

    public event Action<PointerEvent>? Entered;

    public event Action<PointerEvent>? Exited;

    /// <summary>
    /// One listener claims the whole press: with only Clicked set, the down and the up stop here
    /// too, and no node above receives them.
    /// </summary>
    public bool WantsPresses => (Pressed ?? Released ?? Clicked) is not null;

    /// <summary>
    /// PointerTracker asks this at the press, so a listener added later in that press waits for the
    /// next one.
    /// </summary>
    public bool WantsDrags => (DragBegan ?? Dragged ?? DragEnded) is not null;

    public bool WantsWheel => WheelTurned is not null;

    public void OnPointerDown(PointerEvent pointer) => Pressed?.Invoke(pointer);

    public void OnPointerUp(PointerEvent pointer) => Released?.Invoke(pointer);

    public void OnClick(PointerEvent pointer) => Clicked?.Invoke(pointer);

    public void OnBeginDrag(PointerEvent pointer) => DragBegan?.Invoke(pointer);

    public void OnDrag(PointerEvent pointer) => Dragged?.Invoke(pointer);

    public void OnEndDrag(PointerEvent pointer) => DragEnded?.Invoke(pointer);

    public void OnWheel(PointerEvent pointer) => WheelTurned?.Invoke(pointer);

    public void OnPointerEnter(PointerEvent pointer) => Entered?.Invoke(pointer);

    public void OnPointerExit(PointerEvent pointer) => Exited?.Invoke(pointer);
}
