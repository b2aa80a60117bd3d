namespace Velkor.UserInterface;

/// <summary>Scales a canvas by how wide the screen is in inches, rather than in pixels.</summary>
public sealed class CanvasScalerPhysicalSizeModifier : Component
{
    public float normalizeAroundWidthInInches = 6;
    public float modifier = 1;
    public float scaleLowerBound = 0.7f, scaleUpperBound = 1.5f;

    protected override void OnFrame()
    {
        var inches = Screen.Width / Screen.Dpi;
        var factor = modifier * Maths.Clamp(inches / normalizeAroundWidthInInches, scaleLowerBound, scaleUpperBound);
        var canvas = Node.Require<Canvas>();
        if (canvas.ReferenceSize == Screen.Size / factor) return;

        canvas.ReferenceSize = Screen.Size / factor;
        Log.Info(FormattableString.Invariant($"{factor} {inches}"));
    }
}
