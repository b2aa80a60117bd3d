/*
 * Tries a leap before each ordinary Ai update, when the swordsman's speed would carry him onto his
 * moving target.
 */
namespace Velkor.Game.Entities;

/// <summary>A charging swordsman leaps when he is exactly one second from his mark.</summary>
public sealed class VivededuvoAi(Vivededuvo vivededuvo) : Ai(vivededuvo)
{
    private const float LeapSpeed = 2;

    public override void Update()
    {
        if (ShouldLeap()) vivededuvo.JumpAttack();
        base.Update();
    }

    private bool ShouldLeap()
    {
        if (colInFormation > 1 || target is null || MathF.Abs(unit.Velocity.X) <= LeapSpeed || !unit.isAbleToUseAbilities) return false;

        var mark = GetTargetAttackSpot().X + LeadSeconds * target.Velocity.X;
        // At X 10 with velocity 3 he will be at 13, so the predicted mark must lie between 12.95
        // and 13.05.
        return MathF.Abs(mark - (unit.X + unit.Velocity.X)) < 0.05f && MathF.Abs(unit.Y - target.Y) < 0.3f;
    }
}
