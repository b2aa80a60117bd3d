namespace Velkor.UserInterface;

/// <summary>Scales its node down, never up, so that a stretch of its own height fits inside another box.</summary>
public sealed class ShrinkToFitHeight : Component
{
    public Box room = null!;

    /// <summary>In the node's own units.</summary>
    public float stretch;

    protected override void OnEnabled() => Fit();

    protected override void OnFrame() => Fit();

    private void Fit()
    {
        var scale = Math.Min(1, room.Rect.Height / stretch);
        if (float.IsFinite(scale) && scale > 0 && MathF.Abs(Node.LocalScale.Y - scale) > 0.001f) Node.SetScale(scale);
    }
}
