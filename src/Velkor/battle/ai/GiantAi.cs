/*
 * Casts a stun when the striking spot is within 2.5, then runs the base step regardless.
 */
namespace Velkor.Game.Entities;

public sealed class GiantAi(Giant giant) : Ai(giant)
{
    private const float StompFrom = 2.5f;

    public override void Update()
    {
        if (giant.canAiCastStun && target is not null && MathF.Abs(GetTargetAttackSpot().X - unit.X) < StompFrom) giant.CastStun();
        base.Update();
    }
}
