namespace Velkor.Game.Effects;

/// <summary>Jolts the view when its effect appears in sight.</summary>
public sealed class ViewShake : Component
{
    public float strength = 0.2f;
    public float seconds = 0.5f;

    protected override void OnEnabled()
    {
        if (GameController.Instance?.GameCamera is { } view && view.IsOnScreen(Node.Position)) view.Shake(strength, seconds);
    }
}
