namespace Velkor.UserInterface;

/// <summary>Hands the drags and the wheel on anything in the map, ground or card, to the scroll view.</summary>
public sealed class MapDragRelay(ScrollView view, Action onScrolledByHand) : Component, IDragHandler, IWheelHandler
{
    public void OnDragPossible(PointerEvent pointer) => view.OnDragPossible(pointer);

    public void OnBeginDrag(PointerEvent pointer) => view.OnBeginDrag(pointer);

    public void OnDrag(PointerEvent pointer)
    {
        onScrolledByHand();
        view.OnDrag(pointer);
    }

    public void OnEndDrag(PointerEvent pointer) => view.OnEndDrag(pointer);

    public void OnWheel(PointerEvent pointer)
    {
        onScrolledByHand();
        view.OnWheel(pointer);
    }
}
