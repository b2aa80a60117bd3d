namespace Velkor.Engine;

// An event goes up from the node that was hit to the nearest node with a running handler of its kind, and to all such handlers there.

public interface IPressHandler
{
    /// <summary>While false, presses go on upwards.</summary>
    bool WantsPresses => true;

    void OnPointerDown(PointerEvent pointer) { }

    /// <summary>Always follows a down, wherever the pointer is by then; early if a drag takes the pointer away.</summary>
    void OnPointerUp(PointerEvent pointer) { }

    /// <summary>After the up, if the pointer is still on this node.</summary>
    void OnClick(PointerEvent pointer) { }
}

public interface IDragHandler
{
    /// <summary>While false, drags go on upwards.</summary>
    bool WantsDrags => true;

    /// <summary>At the press, which may or may not become a drag.</summary>
    void OnDragPossible(PointerEvent pointer) { }

    void OnBeginDrag(PointerEvent pointer) { }

    /// <summary>In every frame in which the pointer has moved.</summary>
    void OnDrag(PointerEvent pointer) { }

    void OnEndDrag(PointerEvent pointer) { }
}

public interface IWheelHandler
{
    /// <summary>While false, turns of the wheel go on upwards.</summary>
    bool WantsWheel => true;

    void OnWheel(PointerEvent pointer);
}

/// <summary>Unlike the other events, these reach every node above the one that was hit.</summary>
public interface IHoverHandler
{
    void OnPointerEnter(PointerEvent pointer) { }

    void OnPointerExit(PointerEvent pointer) { }
}
