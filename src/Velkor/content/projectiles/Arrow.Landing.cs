/*
 * StopProjectile ends a flight once: it freezes the arrow, puts out any flame, and shows it in the
 * ground or hangs it on what it hit. From then on OnFrame calls UpdateStuckInArrow, which waits,
 * fades the arrow and returns it to the pool through SetInActive. Arrows are reused, so Init calls
 * ShowInFlight to undo the sprites and opacity left by the last landing. Ignite belongs after the
 * launch, and the flame is let go on landing to die down by itself.
 */
using static Velkor.Sound.SoundManager;

namespace Velkor.Game.Projectiles;

// After the flight: stuck in the ground or in a body, until it fades. And the flame that some arrows carry.
public sealed partial class Arrow
{
    private const float LingerSeconds = 45;
    private const float FadeSeconds = 1;

    /// <summary>The more arrows there are, the sooner they go; with this many, at once.</summary>
    private const float Clutter = 60;

    private const float DepthInBody = 0.02f;
    private const float FlameSplashAhead = 0.3f;

    private Node? flame;
    private float _timeToWaitUntilFadesOut;
    private float _timePassedWhileWaitingToFadeOut;
    private float _timePassedWhileFadingOut;

    /// <summary>Sets a launched arrow alight until it lands.</summary>
    public void Ignite()
    {
        flame = Pools.GetEffect("ArrowFlame", Node.Position);
        if (flame is null) return;

        flame.SetParent(Node, keepWorldPosition: false);
        (flame.LocalPosition, flame.LocalScale, flame.LocalAngle) = (Vector3.Zero, Vector3.One, 0);
        flame.Require<Particles>().Emitting = true;
    }

    /// <param name="stuckInto">Null for the ground.</param>
    public void StopProjectile(Node? stuckInto, Unit? unit, bool shouldStick)
    {
        if (HasStopped) return;

        HasStopped = true;
        rigidbody2d.Velocity = default;
        rigidbody2d.Enabled = sensor.Enabled = false;
        DisableTrail();
        PutOutFlame();

        var isSticky = stuckInto?.Tag == StickyTag;
        if (stuckInto is null || isSticky) SetSpriteRendererForInGround();
        if (stuckInto is null) PlayRandomSound("ArrowImpact", Node.Position, 1, spatialize: true, priority: 200, MIXER_GROUP.DUCK2);
        else RideOn(stuckInto, unit, inFront: isSticky);

        // A hit on something that belongs to no unit gets no wait, so its fade starts almost at
        // once.
        _timeToWaitUntilFadesOut = stuckInto is null || unit is not null ? LingerSeconds : 0;
        _timePassedWhileWaitingToFadeOut = _timePassedWhileFadingOut = 0;
        if (!shouldStick || !doesStickIn) SetInActive();
    }

    private void RideOn(Node part, Unit? unit, bool inFront)
    {
        Node.SetParent(part);
        Node.LocalPosition = Node.LocalPosition with { Z = inFront ? -DepthInBody : DepthInBody };
        unit?.SetArrowWasStuckIn();
    }

    private void PutOutFlame()
    {
        if (flame is not { IsActive: true } burning) return;

        Pools.GetEffect("ArrowImpact", Node.Position + (Maths.Direction(Node.Angle) * FlameSplashAhead).WithZ(0));
        burning.Require<Particles>().Emitting = false;
        // Let go before StopProjectile can switch the arrow off, which would hide the dying flame
        // with it.
        burning.SetParent(null);
        burning.Require<SetInActiveAfterTimeOnDemand>().StartTimer();
        // Forgotten here, because the pool may lend the same node to another arrow later.
        flame = null;
    }

    private void ShowInFlight()
    {
        SetOpacity(1);
        inFlightArrow.Node.SetActive(true);
        foreach (var landed in inGroundArrows) landed.Node.SetActive(false);
        foreach (var part in colours) part.Wear(team?.direction ?? 1);
    }

    private void SetSpriteRendererForInGround()
    {
        // Without landed sprites, the one used in flight stays visible.
        if (inGroundArrows.Length == 0) return;

        inFlightArrow.Node.SetActive(false);
        Rng.Cosmetic.Pick(inGroundArrows).Node.SetActive(true);
    }

    private void SetOpacity(float opacity)
    {
        inFlightArrow.Tint = Color.White.WithAlpha(opacity);
        foreach (var landed in inGroundArrows) landed.Tint = inFlightArrow.Tint;
    }

    /// <summary>
    /// With 15 arrows active the full wait is 45 * (1 - 15 / 60) = 33.75 seconds. It is worked out
    /// anew each frame, so further launches also shorten waits already under way.
    /// </summary>
    private float TimeToWaitAlteredForNumberOfActiveArrows() => _timeToWaitUntilFadesOut * Maths.Clamp01(1 - _numArrowsActive / Clutter);

    private void UpdateStuckInArrow()
    {
        // A fade once begun runs to its end, even if fewer active arrows would now allow a longer
        // wait.
        if (_timePassedWhileFadingOut == 0 && _timePassedWhileWaitingToFadeOut <= TimeToWaitAlteredForNumberOfActiveArrows())
        {
            _timePassedWhileWaitingToFadeOut += Time.Delta;
            return;
        }

        _timePassedWhileFadingOut += Time.Delta;
        if (_timePassedWhileFadingOut < FadeSeconds) SetOpacity(1 - _timePassedWhileFadingOut / FadeSeconds);
        else SetInActive();
    }
}
