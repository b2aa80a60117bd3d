/*
 * Eases the sky's texture offset and scale from their initial to their goal values over a set
 * time, then holds them there.
 */
namespace Velkor.Game.Animation;

/// <summary>Turns day to dusk by sliding a window over a tall picture of the sky's colours.</summary>
public sealed class SunSetAnimator : Component
{
    private const float WindowLeft = 0.2f;
    private const float WindowWidth = 0.5f;

    public float animationLengthInSeconds = 1;
    public float goalOffsetY;
    public float goalYScale = 1;
    public float initialOffsetY;
    public float initialYScale = 1;

    private SpriteRenderer sky = null!;
    private float timePassed;

    protected override void OnStart() => sky = Node.Require<SpriteRenderer>();

    protected override void OnFrame()
    {
        timePassed += Time.Delta;
        // Clamped, so the window rests at its goal once the time is up. With a length of 10, 2.5
        // seconds give 0.25, a quarter of the way.
        var progress = Maths.Clamp01(timePassed / animationLengthInSeconds);
        sky.TextureOffset = new Vector2(WindowLeft, Maths.Lerp(initialOffsetY, goalOffsetY, progress));
        sky.TextureScale = new Vector2(WindowWidth, Maths.Lerp(initialYScale, goalYScale, progress));
    }
}
