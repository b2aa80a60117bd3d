/*
 * Reuses the base step with allies in place of enemies: UpdateTarget samples one random teammate a
 * call and compares shares of health, and CanAttack then lets the base attack go ahead on a hurt
 * ally in range.
 */
using System.Diagnostics.CodeAnalysis;

namespace Velkor.Game.Entities;

/// <summary>A healer's target is the worst hurt of its own army within reach, and its attack is the heal.</summary>
public sealed class DovidAi(Unit dovid) : Ai(dovid)
{
    public override void UpdateTarget()
    {
        if (target is not null && !IsAPatient(target)) target = null;

        var best = target is null ? float.MaxValue : HealthShare(target);
        var reluctance = target is null || InAgroRange(target) ? Stickiness : 1;
        if (Team.units.Count == 0) return;

        var candidate = Rng.Pick(Team.units);
        var canBeHelped = IsAPatient(candidate) && candidate.type != Unit.Type.STATUE && DistanceInX(candidate) < unit.attackRange;
        // With a current patient at 0.6 health inside the provoking range, a newcomer must be
        // below 0.5, since 1.2 * 0.5 = 0.6.
        if (canBeHelped && best > reluctance * HealthShare(candidate)) target = candidate;
    }

    public override bool CanAttack([NotNullWhen(true)] Unit? other) =>
        other is not null && other.team == Team && other.health < other.MaxHealth && !NeedsToRunAway() && DistanceInX(other) < unit.attackRange;

    private static float HealthShare(Unit other) => other.health / other.MaxHealth;

    private bool IsAPatient(Unit other) => !other.IsDead() && !other.IsGarrisoned() && other.team == Team && other.health != other.MaxHealth;
}
