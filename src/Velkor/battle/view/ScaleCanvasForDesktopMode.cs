namespace Velkor.Game;

/// <summary>Gives its canvas one reference width on the desktop and another elsewhere.</summary>
public sealed class ScaleCanvasForDesktopMode : Component
{
    /// <summary>On a phone or a portal.</summary>
    public float smallX = 1250;

    /// <summary>On the desktop.</summary>
    public float bigX = 950;

    protected override void OnCreated()
    {
        var canvas = Node.Require<Canvas>();
        canvas.ReferenceSize = canvas.ReferenceSize with { X = PlatformDetector.IsDesktopPlatform() ? bigX : smallX };
        canvas.Rebuild();
    }
}
