/*
 * Checks on each frame how far up the screen its node lies, and calls Popup or Popdown when that
 * passes a margin. The base versions of both switch the renderers gathered in OnCreated;
 * subclasses extend or replace them. Nothing comes up while isUnlocked is false.
 */
namespace Velkor.UserInterface;

/// <summary>Something on the map that comes up once it is well inside the view, and goes down only when it is well outside.</summary>
public abstract class PopinOnMissionsMap : Component
{
    private const float InnerMargin = 0.1f, OuterMargin = 0.5f;

    public bool isPoppedUp;
    public bool isUnlocked = true;

    protected List<Renderer> CachedRenderers { get; private set; } = [];

    /// <summary>
    /// Gathered once, so renderers added below the node later are not switched.
    /// </summary>
    protected override void OnCreated() => CachedRenderers = Node.GetAllInChildren<Renderer>();

    protected override void OnStart() => Popdown();

    protected override void OnFrame()
    {
        // Comes up between 0.1 and 0.9, and goes down at -0.5 or 1.5 and beyond. In the gaps it
        // keeps its state, so scrolling to and fro at an edge does not make it flicker.
        var ratio = MissionsScroll.InScene.GetRatioOfWorldZUpScreen(Node.Position.Z);
        if (!isUnlocked)
        {
            if (isPoppedUp) Popdown();
        }
        else if (isPoppedUp && ratio is <= -OuterMargin or >= 1 + OuterMargin)
        {
            Popdown();
            isPoppedUp = false;
        }
        else if (!isPoppedUp && ratio is > InnerMargin and < 1 - InnerMargin)
        {
            Popup();
            isPoppedUp = true;
        }
    }

    protected virtual void Popup() => ToggleRenderers(true);

    protected virtual void Popdown() => ToggleRenderers(false);

    private void ToggleRenderers(bool shown)
    {
        foreach (var renderer in CachedRenderers) renderer.Enabled = shown;
    }
}
