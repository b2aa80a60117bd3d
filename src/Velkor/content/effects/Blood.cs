/*
 * Starts the stain afresh on each enabling, as its node is used again: the spread replays, the
 * tint returns to white and the clock to zero. OnFrame then fades it and switches the node off.
 */
namespace Velkor.Game.Effects;

/// <summary>A stain that spreads, lies a while and fades back into its pool.</summary>
public sealed class Blood : Component
{
    private const string Spreading = "Blood";
    private const float SpreadSeconds = 0.6f;

    public float timeToStartFadingOut = 8;
    public float timeToFadeOutOver = 1;

    private SpriteRenderer spriteRenderer = null!;
    private Animator animator = null!;
    private float t;

    protected override void OnCreated()
    {
        spriteRenderer = Node.GetInChildren<SpriteRenderer>()!;
        animator = Node.GetOrAdd<Animator>().AddState(Spreading, new Motion(SpreadSeconds).Scale(spriteRenderer.Node, 0.4f, 1));
    }

    protected override void OnEnabled()
    {
        animator.Play(Spreading, Rng.Cosmetic.Value);
        spriteRenderer.Tint = Color.White;
        t = 0;
    }

    protected override void OnFrame()
    {
        var faded = (t - timeToStartFadingOut) / timeToFadeOutOver;
        // Each frame blends from the tint already reached, so the fade runs ahead of the squared
        // curve. With the defaults, 8.5 seconds give 0.5, a blend of 0.25.
        if (faded > 0) spriteRenderer.Tint = Color.Lerp(spriteRenderer.Tint, Color.Clear, MathF.Min(faded * faded, 1));
        if (faded > 1) Node.SetActive(false);
        t += Time.Delta;
    }
}
