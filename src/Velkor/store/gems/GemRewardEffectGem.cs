namespace Velkor.UserInterface;

/// <summary>One gem of a spray: it bursts outward, slowing to a stop, then is drawn ever faster into the pad.</summary>
public sealed class GemRewardEffectGem : Component
{
    private const float Scatter = 4, OriginScatter = 1, OutwardReach = 5, OriginOutwardReach = 2;
    private const float SpeedBase = 20, SpeedVariation = 100, TurnAfter = 0.5f;
    private const float StartDelay = 0.4f, BurstSeconds = 1.1f;
    private const float SuckSpeed = 300, ShortestSuck = 0.5f, LongestSuck = 1.5f, LandingDistance = 0.5f;

    /// <summary>A frame this long is the first after a scene load, and would skip the whole flight.</summary>
    private const float StalledFrame = 1;

    private GemRewardEffect gemRewardEffect = null!;
    private Vector2 startPosition, startPositionForEase, velocity;
    private float t, delay;

    internal void Launch(GemRewardEffect effect)
    {
        gemRewardEffect = effect;
        var (r1, r2) = (AnyDirection(), AnyDirection());
        var outward = OutwardReach * r1;
        startPosition = Node.Box.Offset + Scatter * r2;
        if (effect.hasOrigin)
        {
            var (r3, r4) = (AnyDirection(), AnyDirection());
            startPosition = effect.gemsOrigin + OriginScatter * r4;
            outward = OriginOutwardReach * r3;
        }

        (t, delay) = (0, StartDelay);
        velocity = outward * (SpeedBase + SpeedVariation * Rng.Cosmetic.Value);
        startPositionForEase = startPosition + velocity * TurnAfter;
        Node.Box.Offset = startPosition;
        Node.Get<Image>()!.Enabled = false;
    }

    protected override void OnFrame()
    {
        if (Time.RealDelta > StalledFrame) return;

        if (delay > 0)
        {
            delay -= Time.RealDelta;
            if (delay <= 0) Node.Get<Image>()!.Enabled = true;
            return;
        }

        t += Time.RealDelta;
        var pad = gemRewardEffect.gemsLandingPad;
        Vector2 position;
        if (t <= BurstSeconds)
        {
            position = Vector2.Lerp(startPosition, startPositionForEase, MathF.Pow(Maths.Clamp01(t / BurstSeconds), 0.2f));
        }
        else
        {
            var flight = Math.Clamp(Vector2.Distance(startPositionForEase, pad) / SuckSpeed, ShortestSuck, LongestSuck);
            position = Vector2.Lerp(startPositionForEase, pad, MathF.Pow(Maths.Clamp01((t - BurstSeconds) / flight), 4));
        }
        Node.Box.Offset = position;
        if (Vector2.Distance(position, pad) >= LandingDistance) return;

        gemRewardEffect.gemRewardGemPulser?.Pulse();
        SoundManager.PlaySoundUserInterface("GemDestroy", 1);
        gemRewardEffect.GemArrived();
        Enabled = false;
        Node.DestroyNow();
    }

    /// <summary>A random point in the unit circle, made one long; a point too near the middle gives no direction.</summary>
    private static Vector2 AnyDirection()
    {
        var point = Rng.Cosmetic.InsideUnitCircle;
        return point.Length() < 0.00001f ? Vector2.Zero : Vector2.Normalize(point);
    }
}
