/*
 * Runs a two-state loop on an opacity that each subclass supplies through Alpha. Idle fades toward
 * minOpacity while a random wait counts down; Increasing climbs to maxOpacity, where Rest draws
 * the next wait. The wait runs alongside the fade, so a short one starts a new rise before
 * minOpacity is reached.
 */
namespace Velkor.UserInterface;

/// <summary>Brightens now and then, and fades a little more slowly, on game time.</summary>
public abstract class RandomGlow : Component
{
    private const float FadeShare = 0.8f;

    public enum State { Increasing, Idle }

    public float minOpacity, maxOpacity;
    public float maxTimeBetween = 4;
    public float glowSpeed = 1;

    private State state = State.Idle;
    private float timeLeft;

    protected abstract float Alpha { get; set; }

    protected override void OnStart() => Rest();

    protected override void OnFrame()
    {
        if (state == State.Increasing)
        {
            if (Alpha < maxOpacity) Alpha = Math.Min(maxOpacity, Alpha + glowSpeed * Time.Delta);
            else Rest();
            return;
        }

        timeLeft -= Time.Delta;
        // With glowSpeed at 1, fading from 1 to 0 takes 1.25 seconds, against 1 second for the
        // rise.
        if (Alpha > minOpacity) Alpha = Math.Max(minOpacity, Alpha - FadeShare * glowSpeed * Time.Delta);
        if (timeLeft <= 0) state = State.Increasing;
    }

    private void Rest() => (state, timeLeft) = (State.Idle, Rng.Cosmetic.Range(0, maxTimeBetween));
}

public sealed class RandomGlowForImage : RandomGlow
{
    protected override float Alpha { get => Glow.Alpha; set => Glow.Alpha = value; }

    private Image Glow => Node.Require<Image>();
}

public sealed class RandomGlowForSprite : RandomGlow
{
    protected override float Alpha { get => Glow.Tint.A; set => Glow.Tint = Glow.Tint.WithAlpha(value); }

    private SpriteRenderer Glow => Node.Require<SpriteRenderer>();
}
