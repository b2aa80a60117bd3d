/*
 * Catches the pointer itself, casts its position into each listed canvas and replays the event on
 * what it finds there. Presses, releases and clicks go to buttons, drags to scroll views. Forward
 * serves one target per canvas, while OnDrag and OnEndDrag walk every hit.
 */
namespace Velkor.UserInterface;

/// <summary>Lies over the controls of other canvases, and hands the pointer's events on to them.</summary>
public sealed class EventPassthrough : Widget, IPressHandler, IDragHandler
{
    /// <summary>Each is asked in turn, so one event can reach a control on every one.</summary>
    public List<Canvas?> raycasters = [];

    public EventPassthrough() => CatchesPointer = true;

    /// <summary>
    /// Runs by itself only at creation. A canvas that goes later stays listed until the next call,
    /// but Hits then finds nothing on it.
    /// </summary>
    public void CleanRaycasterList() => raycasters.RemoveAll(static canvas => !canvas.Exists());

    /// <summary>
    /// Disabled buttons are skipped, so a press can reach an enabled one behind them. Release and
    /// click take the front-most button, enabled or not.
    /// </summary>
    public void OnPointerDown(PointerEvent pointer) =>
        Forward(pointer, EnabledButtonOn, button => button.OnPointerDown(pointer));

    public void OnPointerUp(PointerEvent pointer)
    {
        Forward(pointer, static hit => hit.Get<Button>(), button => button.OnPointerUp(pointer));
        Pointers.Selected = null;
    }

    public void OnClick(PointerEvent pointer)
    {
        // A release that ends a drag is marked as used instead of clicking the button beneath.
        if (pointer.IsDragging) pointer.IsUsed = true;
        else Forward(pointer, static hit => hit.Get<Button>(), button => button.OnClick(pointer));
    }

    public void OnDragPossible(PointerEvent pointer)
    {
        Pointers.Selected = null;
        Forward(pointer, ScrollViewUnder, view => view.OnDragPossible(pointer));
    }

    public void OnBeginDrag(PointerEvent pointer)
    {
        Pointers.Selected = null;
        Forward(pointer, ScrollViewUnder, view => view.OnBeginDrag(pointer));
    }

    public void OnDrag(PointerEvent pointer)
    {
        Pointers.Selected = null;
        foreach (var hit in raycasters.SelectMany(canvas => Hits(canvas, pointer)))
        {
            hit.GetInChildren<PointerArea>(includeInactive: true)?.OnDrag(pointer);
            ScrollViewUnder(hit)?.OnDrag(pointer);
            // One hit of any kind rules out the click, even if it holds neither a pointer area nor
            // a scroll view.
            pointer.CanClick = false;
        }
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        Pointers.Selected = null;
        foreach (var hit in raycasters.SelectMany(canvas => Hits(canvas, pointer))) ScrollViewUnder(hit)?.OnEndDrag(pointer);
    }

    protected override void OnCreated() => CleanRaycasterList();

    private static Button? EnabledButtonOn(Node hit) => hit.Get<Button>() is { Enabled: true } button ? button : null;

    private static ScrollView? ScrollViewUnder(Node hit) => hit.GetInChildren<ScrollView>(includeInactive: true);

    private static List<Node> Hits(Canvas? canvas, PointerEvent pointer) => canvas.OrNull()?.CastAll(pointer.Position) ?? [];

    /// <summary>To the front-most target of each canvas.</summary>
    private void Forward<T>(PointerEvent pointer, Func<Node, T?> targetOf, Action<T> deliver) where T : class
    {
        // A handler must not add or remove canvases here, or the enumeration throws.
        foreach (var canvas in raycasters)
        {
            if (Hits(canvas, pointer).Select(targetOf).FirstOrDefault(static target => target is not null) is { } front) deliver(front);
        }
    }
}
