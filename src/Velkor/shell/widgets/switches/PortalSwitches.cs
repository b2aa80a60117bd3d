namespace Velkor.UserInterface;

public sealed class OnlyShowOnWebGL : Component
{
    protected override void OnStart() => Node.SetActive(PlatformDetector.IsPortal());
}

/// <summary>In the portal build a group keeps its room in the layout, but can be neither seen nor pressed.</summary>
public sealed class DisableACanvasGroupForWebGl : Component
{
    public CanvasGroup canvasGroup = null!;

    protected override void OnStart()
    {
        if (PlatformDetector.IsPortal()) (canvasGroup.Alpha, canvasGroup.CatchesPointer) = (0, false);
    }
}
