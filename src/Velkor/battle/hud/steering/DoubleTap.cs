namespace Velkor.Game;

/// <summary>Tells a second tap or click from a first.</summary>
public sealed class DoubleTap
{
    private const float Seconds = 0.6f;

    private float lastTapTime = float.NegativeInfinity;

    /// <summary>Notes a tap, and answers whether it came hard upon the last.</summary>
    public bool Tap()
    {
        var isSecond = Time.Now - lastTapTime < Seconds;
        lastTapTime = Time.Now;
        return isSecond;
    }
}
