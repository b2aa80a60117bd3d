/*
 * Counts charges up to a limit and spends them all on one lightning strike. SummonChargedLightning
 * turns the count into damage and a number of jumps, runs SummonLightning and sets the count back
 * to zero. SummonLightning shocks the victim at once, then after a short delay draws the bolt and
 * has HitUnitsAround shock its neighbours. Those two methods are static and use no charges, so
 * other code can call down lightning with its own damage.
 */
namespace Velkor.Game.Entities;

/// <summary>What a voltaic unit stores with each blow, to let go as lightning that arcs to its victim's neighbours.</summary>
public sealed class VoltaicCharge : Component
{
    public const int MAX_CHARGES = 10;
    public const float BASE_DAMAGE = 30;
    public const float EXTRA_PERCENTAGE_DAMAGE_PER_CHARGE = 5;
    public const float NUM_TO_SPARK_TO_CHARGE_MODIFIER = 0.5f;
    public const float FRACTION_ARC_DAMAGE = 0.2f;

    private const string BoltEffect = "LightningSpellStrike";
    private const float ArcRange = 4;
    private const float BoltDelay = 0.05f;

    public int Charges { get; private set; }

    public static IEnumerator<Wait> SummonLightning(Unit unit, Unit inflictor, float damage, int numJumps)
    {
        Shock(unit, inflictor, damage);
        SoundManager.PlayRandomSound("quick-lightning", unit.Position, 0.4f, priority: 50, mixerGroup: SoundManager.MIXER_GROUP.DUCK2);
        yield return Wait.RealSeconds(BoltDelay);

        if (Pools.GetEffect<Bolt>(BoltEffect, unit.Position) is { } bolt) LightningStorm.SetupLightning(bolt, unit);
        HitUnitsAround(unit, damage, numJumps);
    }

    public static void HitUnitsAround(Unit unit, float damage, int numJumps)
    {
        // Read only after the bolt's delay, so a victim that has no team by then passes nothing
        // on.
        if (unit.team is null) return;

        var near = unit.team.units.Where(other => other != unit && Vector3.Distance(other.Position, unit.Position) < ArcRange);
        // Takes the first matches in the team's order, not the nearest. The copy keeps the loop
        // sound if a shock changes the team's list.
        foreach (var neighbour in near.Take(numJumps).ToList())
        {
            // The victim counts as the one who inflicts the arc. Neighbours are only shocked, so
            // an arc does not spread further.
            Shock(neighbour, inflictor: unit, FRACTION_ARC_DAMAGE * damage);
            if (Pools.GetEffect<Bolt>(BoltEffect, unit.Position) is { } arc) LightningStorm.SetupLightningArc(arc, unit, neighbour);
        }
    }

    public void AddCharge() => SetCharges(Math.Min(Charges + 1, MAX_CHARGES));

    public void ResetCharge() => SetCharges(0);

    public void SummonChargedLightning(Unit unit, Unit inflictor)
    {
        // Ten charges give 30 + 30 * 5 / 100 * 10 = 45, and each arc then deals 0.2 * 45 = 9.
        var damage = BASE_DAMAGE + BASE_DAMAGE * EXTRA_PERCENTAGE_DAMAGE_PER_CHARGE / 100 * Charges;
        // Dividing by 0.5 doubles the count, so three charges allow six jumps and none allow no
        // jump. Both figures are worked out before the reset below.
        Run(SummonLightning(unit, inflictor, damage, numJumps: (int)(Charges / NUM_TO_SPARK_TO_CHARGE_MODIFIER)));
        ResetCharge();
    }

    protected override void OnEnabled() => Node.Require<Unit>().hasVoltaicChargeComponent = true;

    protected override void OnDisabled() => Node.Require<Unit>().hasVoltaicChargeComponent = false;

    private static void Shock(Unit victim, Unit inflictor, float damage) =>
        victim.Damage(damage, 0, inflictor, isBlockable: false, damageType: Unit.DamageType.VOLTAIC, canApplyDamageToback: false);

    private void SetCharges(int count)
    {
        Charges = count;
        Node.GetInChildren<ChargeIndicator>(includeInactive: true)?.Setup();
    }
}
