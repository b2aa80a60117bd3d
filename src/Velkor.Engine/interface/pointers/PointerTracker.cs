/*
 * Follows one pointer from hit test to handlers. MoveTo comes first in a frame, because Press,
 * Release and TurnWheel act on the Event.Over that it sets. Press picks one node for the press and
 * one for a possible drag, and both hold until Release or until a drag starts elsewhere. Messages
 * go through Send, which reuses the one Event.
 */
namespace Velkor.Engine;

/// <summary>Turns the movements of one pointer into events.</summary>
internal sealed class PointerTracker(int id)
{
    /// <summary>
    /// Nodes that were sent an enter and not yet an exit.
    /// </summary>
    private readonly List<Node> hovered = [];
    private Node? pressed;
    private Node? dragged;

    public PointerEvent Event { get; } = new() { Id = id };

    public bool IsDown { get; private set; }

    /// <summary>The node that a press on a node would go to.</summary>
    public static Node? PressTarget(Node? hit) => Nearest<IPressHandler>(hit, static handler => handler.WantsPresses);

    public void MoveTo(Vector2 position, Vector2 delta)
    {
        (Event.Position, Event.Delta) = (position, delta);
        // Hovering is settled before dragging, so drag handlers already see the node now under the
        // pointer.
        Hover(Pointers.Cast(position));
        if (delta != Vector2.Zero && dragged is not null) Drag();
    }

    public void Press()
    {
        (IsDown, Event.PressPosition, Event.CanClick) = (true, Event.Position, true);
        pressed = PressTarget(Event.Over);
        dragged = Nearest<IDragHandler>(Event.Over, static handler => handler.WantsDrags);
        // Selection changes before the down is sent. A press that finds no interactable control
        // clears it.
        Pointers.Selected = pressed?.Get<Control>() is { IsInteractable: true } control ? control : null;
        Send<IPressHandler>(pressed, static (handler, pointer) => handler.OnPointerDown(pointer));
        Send<IDragHandler>(dragged, static (handler, pointer) => handler.OnDragPossible(pointer));
    }

    public void Release()
    {
        // LetGoOfPressed sets the field to null, but the click still has to be compared with the
        // node that took the press.
        var target = pressed;
        LetGoOfPressed();

        // A window that loses focus lets go of its buttons, which the player did not mean as a click.
        var isClick = Event.CanClick && !App.IsPaused && target == PressTarget(Event.Over);
        if (isClick) Send<IPressHandler>(target, static (handler, pointer) => handler.OnClick(pointer));
        if (Event.IsDragging) Send<IDragHandler>(dragged, static (handler, pointer) => handler.OnEndDrag(pointer));
        (dragged, IsDown, Event.IsDragging, Event.CanClick) = (null, false, false, false);
    }

    public void TurnWheel(Vector2 notches)
    {
        Event.Wheel = notches;
        var target = Nearest<IWheelHandler>(Event.Over, static handler => handler.WantsWheel);
        Send<IWheelHandler>(target, static (handler, pointer) => handler.OnWheel(pointer));
        // The event is shared, so notches left in it would show up in later messages.
        Event.Wheel = default;
    }

    public void Hover(Node? hit)
    {
        if (hit == Event.Over) return;

        Event.Over = hit;
        // Runs backwards so that RemoveAt does not shift entries still to be visited. Going from
        // one button to its neighbour in a panel, the first exits, the panel stays entered and the
        // neighbour enters.
        for (var i = hovered.Count - 1; i >= 0; i--)
        {
            var node = hovered[i];
            if (hit?.IsWithin(node) == true) continue;

            hovered.RemoveAt(i);
            Send<IHoverHandler>(node, static (handler, pointer) => handler.OnPointerExit(pointer));
        }

        for (var node = hit; node is not null; node = node.Parent)
        {
            if (hovered.Contains(node)) continue;

            hovered.Add(node);
            Send<IHoverHandler>(node, static (handler, pointer) => handler.OnPointerEnter(pointer));
        }
    }

    private static Node? Nearest<T>(Node? node, Func<T, bool> isWilling) where T : class
    {
        for (; node is not null; node = node.Parent)
        {
            for (var i = 0; i < node.Components.Count; i++)
            {
                // One willing handler is enough to choose the node; Send then reaches all running
                // handlers of that type on it, even unwilling ones.
                if (node.Components[i] is { IsRunning: true } and T handler && isWilling(handler)) return node;
            }
        }
        return null;
    }

    private void Drag()
    {
        if (!Event.IsDragging)
        {
            // Measured from the press, not from the last frame. With a threshold of 10, a press at
            // (100, 100) is no drag at (106, 107), about 9.2 away, but is one at (106, 108),
            // exactly 10.
            if (Vector2.Distance(Event.Position, Event.PressPosition) < Pointers.DragThreshold) return;

            Event.IsDragging = true;
            Send<IDragHandler>(dragged, static (handler, pointer) => handler.OnBeginDrag(pointer));

            // Dragging a list by one of its buttons must not press that button.
            if (pressed != dragged)
            {
                Event.CanClick = false;
                LetGoOfPressed();
            }
        }
        Send<IDragHandler>(dragged, static (handler, pointer) => handler.OnDrag(pointer));
    }

    private void LetGoOfPressed()
    {
        // Clearing the field afterwards keeps Release from sending a second up once a drag has
        // taken over.
        Send<IPressHandler>(pressed, static (handler, pointer) => handler.OnPointerUp(pointer));
        pressed = null;
    }

    private void Send<T>(Node? node, Action<T, PointerEvent> message) where T : class
    {
        Event.IsUsed = false;
        // A null node makes the comparison false, so callers may send to no target. The try is
        // inside the loop so that one failing handler does not silence the rest.
        for (var i = 0; i < node?.Components.Count; i++)
        {
            try
            {
                if (node.Components[i] is { IsRunning: true } and T handler) message(handler, Event);
            }
            catch (Exception exception)
            {
                Log.Error($"{node}: {exception}");
            }
        }
    }
}
