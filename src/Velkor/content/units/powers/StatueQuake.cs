/*
 * Runs a line of delayed hits along the ground from a statue. Cast starts one coroutine on the
 * statue for each point, and each point, once its delay is over, looks for units near it, throws
 * them back and stuns them. The points share targetsHit, so a unit picked at one point is passed
 * over by the others.
 */
namespace Velkor.Game.Entities;

/// <summary>The crack that runs out from an exploding statue. It throws enemies down, but does not hurt them.</summary>
public sealed class StatueQuake(Statue statue)
{
    private const int MostTargetsPerPoint = 10;
    private const float PushPower = 40;
    private const float StunSeconds = 3;

    private readonly HashSet<Unit> targetsHit = [];

    public void Cast()
    {
        var start = statue.Position;
        var crack = GroundStrike.OpenCrack(statue, start, statue.team.direction);
        for (var i = 1; i <= GroundStrike.QuakePoints; i++)
        {
            // Runs from 1/QuakePoints up to 1, so no point lies at the statue itself, and the last
            // strikes the crack's far end after the full QuakeSeconds.
            var share = (float)i / GroundStrike.QuakePoints;
            statue.Run(QuakePoint((start + crack * share).XY(), GroundStrike.QuakeSeconds * share));
        }
    }

    private IEnumerator<Wait> QuakePoint(Vector2 point, float delay)
    {
        yield return Wait.Seconds(delay);
        foreach (var target in FindTargetsToHit(point))
        {
            HitTarget(target);
            // Recorded even if HitTarget turned the unit down, so it is not tried again.
            targetsHit.Add(target);
        }
    }

    private List<Unit> FindTargetsToHit(Vector2 point)
    {
        const float range = GroundStrike.QuakePointRange;
        var enemies = statue.team.enemyTeam.units.Where(unit => !unit.IsGarrisoned() && Vector2.Distance(unit.Node.XY, point) < range);
        var barricades = GameController.Instance.Barricades.barricades.Where(barricade => MathF.Abs(barricade.X - point.X) < range);
        return [.. enemies.Concat(barricades).Where(unit => !targetsHit.Contains(unit)).Take(MostTargetsPerPoint)];
    }

    private void HitTarget(Unit target)
    {
        // Multiplying by the direction lets one comparison serve both sides: with direction -1 and
        // a wall at 10, a unit at 12 gives -12 <= -10 and is left alone.
        if (target.team is { } team && target.X * team.direction <= team.wall.X * team.direction) return;
        if (target.rigidbody2d is null) return;

        target.ThrowBack(statue.X, PushPower);
        target.Stun(StunSeconds, shouldFall: true);
    }
}
