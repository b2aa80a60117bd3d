namespace Velkor.UserInterface;

/// <summary>Slides to the side that its switch stands at, however the switch was set.</summary>
public sealed class SwitchKnob(Toggle toggle) : Component
{
    private const float Travel = 20;
    private const float Speed = 360;

    private float Goal => toggle.IsOn ? Travel : -Travel;

    protected override void OnEnabled() => Node.Box.Offset = new Vector2(Goal, 0);

    protected override void OnFrame() => Node.Box.Offset = new Vector2(Maths.MoveTowards(Node.Box.Offset.X, Goal, Speed * Time.RealDelta), 0);
}
