namespace Velkor;

/// <summary>Keeps the canvas on its node out of sight for the first frame, while what is on it settles.</summary>
public sealed class CanvasStartDisabled : Component
{
    protected override void OnCreated() => Node.Require<Canvas>().Enabled = false;

    protected override void OnStart() => Run(ShowNextFrame());

    private IEnumerator<Wait> ShowNextFrame()
    {
        yield return Wait.NextFrame;
        Node.Require<Canvas>().Enabled = true;
    }
}
