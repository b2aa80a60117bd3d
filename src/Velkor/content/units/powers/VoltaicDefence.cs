/*
 * Starts one endless coroutine when the node sits under a statue, which looks for an enemy in
 * range and strikes it through VoltaicCharge.SummonLightning.
 */
namespace Velkor.Game.Entities;

/// <summary>Calls lightning down on enemies who come near a statue in the voltaic sash.</summary>
public sealed class VoltaicDefence : Component
{
    private const int Arcs = 3;

    public float range = 10;
    public float timeBetweenShots = 3;
    public float timeBetweenCheckForTarget = 0.5f;
    public float damage = 20;

    protected override void OnStart()
    {
        if (Node.GetInParents<Statue>() is { } statue) Run(RepeatFindTargetAndShoot(statue));
    }

    private IEnumerator<Wait> RepeatFindTargetAndShoot(Statue statue)
    {
        Predicate<Unit> isInReach = unit => MathF.Abs(unit.X - Node.X) < range;
        // The enemy team is read afresh on each pass. Once there is none the loop ends, and
        // nothing here starts it again.
        while (statue.team?.enemyTeam is { } enemies)
        {
            // Finds the first unit in list order within range, measured along X alone, which need
            // not be the nearest.
            var target = enemies.units.Find(isInReach);
            if (target is not null) Run(VoltaicCharge.SummonLightning(target, statue, damage, Arcs));
            yield return Wait.Seconds(target is null ? timeBetweenCheckForTarget : timeBetweenShots);
        }
    }
}
