namespace Velkor.Game.Entities;

/// <summary>The crack that runs out from an exploding statue. It throws enemies down, but does not hurt them.</summary>
public sealed class StatueQuake(Statue statue)
{
    private const float Length = 7;
    private const float CrackSeconds = 0.8f;
    private const float QuakeSeconds = 0.7f;
    private const int Points = 5;
    private const float PointRange = 1;
    private const int MostTargetsPerPoint = 10;
    private const float PushPower = 40;
    private const float StunSeconds = 3;

    private readonly HashSet<Unit> targetsHit = [];

    public void Cast()
    {
        var start = statue.Position;
        var way = new Vector3(Length * statue.team.direction, 0, 0);
        SoundManager.PlayRandomSound("giant-earthquake", start);
        Pools.GetEffect<EarthquakeEffect>("GroundCrack", start)?.Setup(start, start + way, CrackSeconds);
        for (var i = 1; i <= Points; i++) statue.Run(QuakePoint((start + way * i / Points).XY(), QuakeSeconds * i / Points));
    }

    private IEnumerator<Wait> QuakePoint(Vector2 point, float delay)
    {
        yield return Wait.Seconds(delay);
        foreach (var target in FindTargetsToHit(point))
        {
            HitTarget(target);
            targetsHit.Add(target);
        }
    }

    private List<Unit> FindTargetsToHit(Vector2 point)
    {
        var enemies = statue.team.enemyTeam.units.Where(unit => !unit.IsGarrisoned() && Vector2.Distance(unit.Node.XY, point) < PointRange);
        var barricades = GameController.Instance.Barricades.barricades.Where(barricade => MathF.Abs(barricade.X - point.X) < PointRange);
        return [.. enemies.Concat(barricades).Where(unit => !targetsHit.Contains(unit)).Take(MostTargetsPerPoint)];
    }

    private void HitTarget(Unit target)
    {
        if (target.team is { } team && target.X * team.direction <= team.wall.X * team.direction) return;
        if (target.rigidbody2d is not { } body) return;

        if (!target.IsFalling()) body.AddForce(new Vector2(Maths.Sign(target.X - statue.X) * (2 + 2.5f * Rng.Value) * PushPower, 0));
        target.Stun(StunSeconds, shouldFall: true);
    }
}
