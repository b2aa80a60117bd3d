/*
 * Reads the star count and the price of a chest each frame, but rewrites the label and the bar
 * only when one of them has changed.
 */
namespace Velkor.UserInterface;

/// <summary>The stars toward the next chest, as a count and a bar.</summary>
public sealed class StarsPanel : Component
{
    public Label currentStars = null!;
    public ProgressBar currentStarsBar = null!;

    /// <summary>
    /// Starts at a pair that differs even from 0/0, so the first pass writes the text.
    /// </summary>
    private (int Stars, int Needed) shown = (-1, -1);

    protected override void OnStart() => OnFrame();

    protected override void OnFrame()
    {
        var now = (LootBoxData.GetCurrentStars(), LootBoxData.ChestUnlockWithStarsAmount);
        if (now == shown) return;

        shown = now;
        currentStars.Text = $"{now.Item1}/{now.Item2}";
        // A price of zero leaves the bar empty instead of dividing by it, and 12 stars of 10 stop
        // at full.
        currentStarsBar.Value = now.Item2 > 0 ? Maths.Clamp01((float)now.Item1 / now.Item2) : 0;
    }
}
