/*
 * Stores the box's offset at start and works from it each frame, so sinking cannot add up: from a
 * height of 10, a held control shows 7.5.
 */
namespace Velkor.Game;

/// <summary>Sinks a control's face while the control is held.</summary>
public sealed class IfPressedMoveDown(Control control, Box moveDown) : Component
{
    public float amountToMoveDown = 2.5f;

    private Vector2 _originalPosition;

    protected override void OnStart() => _originalPosition = moveDown.Offset;

    protected override void OnFrame()
    {
        var isPressed = control is { IsHeld: true, IsInteractable: true };
        moveDown.Offset = _originalPosition - new Vector2(0, isPressed ? amountToMoveDown : 0);
    }
}
