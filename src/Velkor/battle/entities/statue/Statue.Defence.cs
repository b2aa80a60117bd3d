/*
 * Decides how much of a blow reaches the statue before the base class applies it. Damage first
 * asks whether the attacker is one too many, and otherwise scales the amount and records the
 * attack. The crowd test and AddAttack share recentAttacks, which stays in time order because
 * entries are only appended.
 */
namespace Velkor.Game.Entities;

// Stone shrugs off ailments, a shield takes most of a blow, and a crowd of weak attackers only gets in its own way.
public partial class Statue
{
    public const float SHIELD_TIME = 8;

    private const float ShieldedShare = 0.1f;
    private const float MinionShare = 0.5f;
    private const float SmallHit = 20;
    private const int Crowd = 8;
    private const float AttackMemorySeconds = 4;

    /// <summary>Oldest first.</summary>
    private readonly List<RecentAttack> recentAttacks = [];

    /// <summary>
    /// Starts a full shield time in the past, so that at time 0 the difference is exactly 8 and the
    /// shield is off.
    /// </summary>
    private float statueShieldTimeActivated = -SHIELD_TIME;

    public void ActivateShield() => statueShieldTimeActivated = Time.Now;

    public bool IsShieldActivated() => team.IsSpellActive(Item.STATUE_TURRET) || Time.Now - statueShieldTimeActivated < SHIELD_TIME;

    public override void Damage(
        float amount,
        float direction,
        Unit? inflictor,
        bool isHeadShot = false,
        bool isBlockable = true,
        DamageType damageType = DamageType.NORMAL,
        bool isCrit = false,
        Vector3? arrowHitLocation = null,
        bool canApplyDamageToback = true)
    {
        // Rubble: there is nothing left to harm.
        if (IsBroken) return;

        if (ShouldReduceDamageBecauseTooManyAttacksHappening(inflictor, amount))
        {
            amount = 0;
        }
        else
        {
            // The shares do not multiply: a blow of 10 from a minion does 5, but 1 under the
            // shield.
            amount *= IsShieldActivated() ? ShieldedShare : inflictor?.type == Type.MINION ? MinionShare : 1;
            if (inflictor is { type: not Type.ARCHER }) AddAttack(inflictor);
        }
        base.Damage(amount, direction, inflictor, isHeadShot, isBlockable, damageType, isCrit, arrowHitLocation);
    }

    /// <summary>
    /// Not a pure query: it drops this attacker's latest entry, so the count is of other entries.
    /// With eight left from the last 4 seconds, a hit of 20 or less is refused.
    /// </summary>
    public bool ShouldReduceDamageBecauseTooManyAttacksHappening(Unit? inflictor, float amount)
    {
        if (amount > SmallHit || inflictor is null || inflictor.IsPlayersUnit) return false;

        PruneRecentAttacksList(inflictor);
        return recentAttacks.Count >= Crowd;
    }

    public override void Poison(int amount) { }

    /// <summary>
    /// Callers such as StatueAura do not check a unit's kind, so this empty override is what spares
    /// a statue.
    /// </summary>
    public override void Burn(float burnAmount) { }

    public override void Slow(float timeToSlowFor) { }

    public override void Freeze() { }

    /// <summary>Forgets old attacks, and the last one by this attacker.</summary>
    private void PruneRecentAttacksList(Unit inflictor)
    {
        while (recentAttacks.Count > 0 && Time.Now - recentAttacks[0].Time > AttackMemorySeconds) recentAttacks.RemoveAt(0);

        for (var i = recentAttacks.Count - 1; i >= 0; i--)
        {
            if (recentAttacks[i].Unit != inflictor) continue;

            recentAttacks.RemoveAt(i);
            return;
        }
    }

    private void AddAttack(Unit inflictor) => recentAttacks.Add(new RecentAttack(inflictor, Time.Now));

    private readonly record struct RecentAttack(Unit Unit, float Time);
}
