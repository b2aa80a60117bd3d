/*
 * Each enable puts the box at its home plus moveFromOffset, then a tween takes that share from 1
 * to 0, so the box ends on the offset captured at creation.
 */
namespace Velkor.UserInterface;

/// <summary>Slides its box home from an offset whenever it is switched on.</summary>
public sealed class EaseUI : Component
{
    public Vector2 moveFromOffset;
    public float timeToInterpolateOver = 0.2f;
    public float delay = 0.1f;

    private Vector2 originalPosition;
    private Tween? slide;

    protected override void OnCreated() => originalPosition = Node.Box.Offset;

    protected override void OnEnabled()
    {
        // A slide left over from an earlier enable would go on writing the same offset as the new
        // one.
        slide?.Stop();
        Displace(1);
        slide = Tween.Value(Node, 1, 0, timeToInterpolateOver, Displace, Ease.OutQuad, delay);
    }

    private void Displace(float share) => Node.Box.Offset = originalPosition + moveFromOffset * share;
}
