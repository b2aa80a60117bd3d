/*
 * Strikes nearby enemies on a timer that Init starts, so Init must follow once the component is
 * added. Each pulse passes the enemy units within Radius to Afflict, and the subclasses supply the
 * period, reach and effect.
 */
namespace Velkor.Game.Entities;

/// <summary>A statue skin's power over the enemies who come near. It goes on after the statue has fallen.</summary>
public abstract class StatueAura : Component
{
    private const float FirstPulseAfter = 1;

    private Team _team = null!;

    protected abstract float Period { get; }

    protected abstract float Radius { get; }

    public void Init(Team team)
    {
        _team = team;
        Every(Period, PulseWhileShown, FirstPulseAfter);
    }

    protected abstract void Afflict(Unit enemy);

    protected virtual void Pulse()
    {
        foreach (var enemy in _team.enemyTeam.units)
        {
            if (Vector3.Distance(enemy.Position, Node.Position) < Radius) Afflict(enemy);
        }
    }

    private void PulseWhileShown()
    {
        // Tests the node, not the statue's Enabled, which Kill turns off. A hidden node only skips
        // pulses.
        if (Node.IsActive) Pulse();
    }
}

public sealed class BurnDamageStatueRadius : StatueAura
{
    private const float BurnPerSecond = 6;

    protected override float Period => 1;

    protected override float Radius => 3;

    protected override void Afflict(Unit enemy) => enemy.Burn(BurnPerSecond);
}

public sealed class GlacialStatueRadius : StatueAura
{
    public const float TimeToSlowFor = 3;

    /// <summary>
    /// Read once, when Init starts the timer, so a later change has no effect on it.
    /// </summary>
    public float timeBetweenSlows = 10;

    protected override float Period => timeBetweenSlows;

    protected override float Radius => 7;

    protected override void Afflict(Unit enemy) => enemy.Slow(TimeToSlowFor);

    protected override void Pulse()
    {
        Pools.GetEffect("GlacialStatueSlow", Node.Position);
        base.Pulse();
    }
}
