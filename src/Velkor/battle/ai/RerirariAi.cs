using System.Diagnostics.CodeAnalysis;

namespace Velkor.Game.Entities;

/// <summary>A caster strikes from afar in any lane, and summons whenever it can.</summary>
public sealed class RerirariAi(Rerirari rerirari) : Ai(rerirari)
{
    public override void Update()
    {
        base.Update();
        if (rerirari.CanSummon() && ShouldCastSummon()) rerirari.CastSummon();
    }

    public override bool InAgroRange([NotNullWhen(true)] Unit? other) =>
        other is not null && !NeedsToRunAway() && DistanceInX(other) < unit.attackRange;

    public override float AttackFromRange() => base.AttackFromRange() * RangeFactor(target);

    public override bool CanAttack([NotNullWhen(true)] Unit? other)
    {
        if (other is null || NeedsToRunAway() || unit.IsBehindWall() || other.IsBehindWall()) return false;

        var range = colInFormation == 1 ? unit.attackRangeSecondLine : unit.attackRange;
        return DistanceInX(other) < range * RangeFactor(other) * 0.8f;
    }

    /// <summary>To harm a statue it has to come within reach of the defenders.</summary>
    private static float RangeFactor(Unit? other) => other is Statue ? 0.5f : 1;

    private bool ShouldCastSummon() => !NeedsToRunAway() && Team.stance != Team.Stance.GARRISON;
}
