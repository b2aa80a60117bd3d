namespace Velkor.Game;

/// <summary>The archer's panel. A drag anywhere on the field pulls the string back, and the arrow flies the opposite way.</summary>
public sealed class ArcherControls : Controls
{
    /// <summary>A drag must be longer than this, in pixels, to turn her round.</summary>
    private const float TurningDrag = 10;

    /// <summary>The share of the screen's width that makes a full draw.</summary>
    private const float FullDraw = 0.2f;

    /// <summary>Held, the camera flies with the arrow.</summary>
    public Button arrowCam = null!;

    /// <summary>The last thing that the player's unit shot or threw, until it goes back to its pool.</summary>
    public Node? arrow;

    private readonly DoubleTap doubleTap = new();
    private Archer? inHand;
    private Vector2 startDrawPosition, currentPosition;
    private bool isABowDraw;

    public Node? ArrowToFollow() => IsRunning && (arrowCam.IsHeld || Input.IsDown(InputManager.PrimaryAttack)) ? arrow : null;

    public void OnBeginDrag(PointerEvent pointer) => (isABowDraw, startDrawPosition) = (true, pointer.PressPosition);

    public void OnDrag(PointerEvent pointer) => currentPosition = pointer.Position;

    public void OnDragEnd(PointerEvent pointer)
    {
        if (!isABowDraw) return;

        isABowDraw = false;
        if (Steered is Archer archer) archer.ReleaseAttack();
        else inHand?.UnDrawBow();
    }

    /// <summary>A double tap goes over to the unit under it, or lets go. Two quick shots are not a double tap.</summary>
    public void PointerUpOnArcherView(PointerEvent pointer)
    {
        if (pointer.IsDragging || Steered is null || !doubleTap.Tap()) return;

        UserInterface.Instance.DeselectUnit();
        UserInterface.Instance.CheckForTouchOnUnit(pointer.Position);
    }

    protected override void OnEnabled() => Forget();

    protected override void OnDisabled() => Forget();

    protected override void OnFrame()
    {
        if (Steered is not Archer archer) return;

        if (archer != inHand)
        {
            // She may have been drawing on her own.
            inHand = archer;
            archer.ReleaseAttack();
        }

        if (arrow is { IsActive: false }) arrow = null;
        arrowCam.Node.SetActive(arrow is not null);
        if (isABowDraw) Draw(archer, currentPosition - startDrawPosition);
        else archer.Aim(0);
    }

    private static void Draw(Archer archer, Vector2 pull)
    {
        if (pull.Length() > TurningDrag) archer.FaceDirection(pull.X <= 0 ? 1 : -1);

        var elevation = float.RadiansToDegrees(MathF.Atan2(-pull.Y, -pull.X * archer.directionFacing));
        archer.Aim(pull == Vector2.Zero ? 0 : Maths.Clamp(elevation, -90, 90));
        archer.DrawBow(Maths.Clamp01(pull.Length() / (FullDraw * Screen.Size.X)));
    }

    private void Forget()
    {
        (arrow, inHand, isABowDraw) = (null, null, false);
        arrowCam.Node.SetActive(false);
    }
}
