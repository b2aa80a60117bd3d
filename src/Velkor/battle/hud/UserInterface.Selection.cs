namespace Velkor.Game;

// The mouse selects as its button goes down; a finger as it lifts, unless it has been swiping the field along.
public sealed partial class UserInterface
{
    private const float SelectionRadius = 2;

    /// <summary>World units a second above which a finger is swiping.</summary>
    private const float SwipeSpeed = 5;

    /// <summary>Lessons and set pieces switch this off for a while.</summary>
    public bool isUnitSelectionEnabled = true;

    /// <summary>Off, no touch counts as being on the field.</summary>
    public bool isCameraMovementEnabled = true;

    private readonly DoubleTap doubleTap = new();
    private bool isScreenMoveSwipe;
    private bool isNonUiTouch;

    /// <summary>Whether a finger, or the mouse, is over something other than the bare field.</summary>
    public static bool WasJustADamnedButton(int pointer) => Pointers.Over(pointer) is { } over && !over.IsWithin(Field.Node);

    /// <summary>Takes the nearest unit to a screen point in hand, if the player has none yet.</summary>
    public void CheckForTouchOnUnit(Vector2 screenPoint)
    {
        if (!isUnitSelectionEnabled || UnitSelected is not null) return;

        UnitSelected = NearestUnit(Battle.GameCamera.Camera.ScreenToWorld(screenPoint));
        UnitSelected?.SelectedUnit();
    }

    /// <summary>A double tap while steering goes over to the unit under it, or lets go if there is none.</summary>
    public void PointerUpOnScrollView(PointerEvent pointer)
    {
        if (UnitSelected is null || GameController.IsPaused() || !doubleTap.Tap()) return;

        DeselectUnit();
        CheckForTouchOnUnit(pointer.Position);
    }

    private static Unit? NearestUnit(Vector2 point)
    {
        Unit? nearest = null;
        var least = SelectionRadius;
        foreach (var unit in Battle.FriendlyTeam.units)
        {
            var distance = Vector2.Distance(point, unit.Node.XY);
            if (distance < least && unit is not Statue && unit.isSelectable && !unit.IsDead()) (nearest, least) = (unit, distance);
        }
        return nearest;
    }

    private void WatchTouches()
    {
        for (var i = 0; i < Input.Touches.Count; i++)
        {
            var touch = Input.Touches[i];
            if (touch.Phase == TouchPhase.Began) (isNonUiTouch, isScreenMoveSwipe) = (!WasJustADamnedButton(touch.Finger), false);
            if (!isCameraMovementEnabled) isNonUiTouch = false;

            var moved = MathF.Abs(touch.Delta.X) / Screen.Size.X * Battle.GameCamera.ScreenWidth;
            if (touch.Phase == TouchPhase.Moved && moved > SwipeSpeed * Time.RealDelta) isScreenMoveSwipe = true;
        }
    }

    private void SelectByPointer()
    {
        if (Input.Touches is [var touch, ..])
        {
            if (touch.Phase == TouchPhase.Ended && isNonUiTouch && !isScreenMoveSwipe) CheckForTouchOnUnit(touch.Position);
        }
        else if (Input.WasPressed(MouseButton.Left) && !WasJustADamnedButton(PointerEvent.Mouse))
        {
            CheckForTouchOnUnit(Input.MousePosition);
        }
    }
}
