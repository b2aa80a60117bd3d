namespace Velkor.UserInterface;

/// <summary>Stretches its box over the part of the screen that no cut-out hides.</summary>
public sealed class SafeAreaRect : Component
{
    public bool adjustX = true, adjustY = true;

    /// <summary>As shares of the screen, so that it also follows a resized window.</summary>
    private Rect LastSafeArea;

    protected override void OnCreated() => OnFrame();

    protected override void OnFrame()
    {
        var (min, max) = (Screen.SafeArea.Min / Screen.Size, Screen.SafeArea.Max / Screen.Size);
        var wanted = new Rect(new Vector2(adjustX ? min.X : 0, adjustY ? min.Y : 0), new Vector2(adjustX ? max.X : 1, adjustY ? max.Y : 1));
        if (wanted == LastSafeArea) return;

        LastSafeArea = wanted;
        Node.Box.Stretch(wanted.Min, wanted.Max);
        Logging.LogVerbose($"Safe area applied to {Node.Name}: {wanted.Width * Screen.Width}x{wanted.Height * Screen.Height}");
    }
}
