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

        // A mouse points exactly, so a click on a face must not go to whoever has his feet there.
        var point = Battle.GameCamera.Camera.ScreenToWorld(screenPoint);
        UnitSelected = (Input.Touches.Count == 0 ? FrontmostUnitAt(point) : null) ?? NearestUnit(point);
        UnitSelected?.SelectedUnit();
    }

    /// <summary>A double tap while steering goes over to the unit under it, or lets go if there is none.</summary>
    public void PointerUpOnScrollView(PointerEvent pointer)
    {
        if (UnitSelected is null || GameController.IsPaused() || !doubleTap.Tap()) return;

        DeselectUnit();
        CheckForTouchOnUnit(pointer.Position);
    }

    private static bool CanBeTaken(Unit unit) => unit is not Statue && unit.isSelectable && !unit.IsDead();

    private static Unit? FrontmostUnitAt(Vector2 point) =>
        Battle.FriendlyTeam.units.Where(unit => CanBeTaken(unit) && Figure(unit).Contains(point)).MinBy(unit => unit.Y);

    /// <summary>A unit's plain hit box, at the size that its depth gives the figure.</summary>
    private static Rect Figure(Unit unit)
    {
        var size = (unit.boxCollider2d?.Bounds.Size ?? default) * BattlefieldPresenter.BattlefieldScale(unit.Y);
        return new Rect(new Vector2(unit.X - size.X / 2, unit.Y), new Vector2(unit.X + size.X / 2, unit.Y + size.Y));
    }

    private static Unit? NearestUnit(Vector2 point)
    {
        Unit? nearest = null;
        var least = SelectionRadius;
        foreach (var unit in Battle.FriendlyTeam.units)
        {
            var distance = Vector2.Distance(point, unit.Node.XY);
            if (distance < least && CanBeTaken(unit)) (nearest, least) = (unit, distance);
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
