/*
 * Remembers a base reference size at creation, looks up the main camera's limiter once at start,
 * and from then on derives the canvas's size from the two in each frame.
 */
namespace Velkor.UserInterface;

/// <summary>Keeps a canvas in proportion to the picture while the main camera is letterboxed.</summary>
public sealed class ViewportMatchingCanvasScaler : Component
{
    public bool enableViewportMatching = true;

    /// <summary>With no size, the canvas's own.</summary>
    public Vector2 baseReferenceResolution = new(1334, 750);

    private Canvas canvas = null!;
    private CameraAspectRatioLimiter? aspectRatioLimiter;

    public Vector2 GetCurrentReferenceResolution() => canvas.ReferenceSize;

    public void ResetToBase() => canvas.ReferenceSize = baseReferenceResolution;

    protected override void OnCreated()
    {
        canvas = Node.Require<Canvas>();
        // Must come before ResetToBase, which overwrites the canvas's own size.
        if (baseReferenceResolution.X <= 0 || baseReferenceResolution.Y <= 0) baseReferenceResolution = canvas.ReferenceSize;
        ResetToBase();
    }

    protected override void OnStart()
    {
        aspectRatioLimiter = Camera.Main?.Node.Get<CameraAspectRatioLimiter>();
        if (aspectRatioLimiter is not null) return;

        Log.Warning("ViewportMatchingCanvasScaler: No CameraAspectRatioLimiter found on main camera");
        Enabled = false;
    }

    protected override void OnFrame()
    {
        // Switching the matching off keeps the last size; ResetToBase brings back the base.
        if (!enableViewportMatching || aspectRatioLimiter.OrNull() is not { } limiter) return;

        var viewportHeight = limiter.IsLetterboxing ? limiter.Node.Require<Camera>().Viewport.Height : 1;
        // Only the height changes: at a viewport height of 0.8, 1334 by 750 becomes 1334 by 600.
        // Without letterboxing the factor is 1.
        canvas.ReferenceSize = baseReferenceResolution * new Vector2(1, viewportHeight);
    }
}
