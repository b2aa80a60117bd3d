using static Velkor.Sound.SoundManager;

namespace Velkor.Game.Entities;

/// <summary>The two area attacks of giants, living and undead: a slam just ahead, and an earthquake along the ground.</summary>
public sealed class GroundStrike(Unit striker)
{
    public const float QuakeLength = 7;
    public const int QuakePoints = 5;
    public const float QuakeSeconds = 0.7f;
    public const float QuakePointRange = 1;

    private const float CrackSeconds = 0.8f;
    private const float QuakeShake = 0.22f;
    private const float StunSeconds = 2;
    private const float FactorAgainstStatue = 2;
    private const float FactorAgainstGiant = 2.5f;

    private readonly List<Unit> targetsToHit = [];

    /// <summary>Those whom the current slam or earthquake has struck. Nobody is struck twice by one.</summary>
    private readonly List<Unit> targetsHit = [];

    private bool IsUndead => striker is Zombie;

    /// <summary>The sight, sound and shudder of an earthquake.</summary>
    /// <returns>The way from the crack's start to its end.</returns>
    public static Vector3 OpenCrack(Unit source, Vector3 startPosition, float direction)
    {
        var crack = new Vector3(QuakeLength * direction, 0, 0);
        PlayRandomSound("giant-earthquake", source.Position, 1, spatialize: true, priority: 128, MIXER_GROUP.DEFAULT);
        Pools.GetEffect<EarthquakeEffect>("GroundCrack", startPosition)?.Setup(startPosition, startPosition + crack, CrackSeconds);

        var view = GameController.Instance.GameCamera;
        if (view.IsOnScreen(startPosition) || view.IsOnScreen(startPosition + crack)) view.Shake(QuakeShake, CrackSeconds);
        return crack;
    }

    /// <summary>The thump and the dust of a blow on the ground, wherever the current swing brings it down.</summary>
    /// <returns>That place.</returns>
    public Vector3 Thump(Vector3 from)
    {
        PlayRandomSound("GiantThump", from, 0.6f, spatialize: true, priority: 100, MIXER_GROUP.DUCK1);

        var armLength = striker.type switch
        {
            Unit.Type.GIANT_BOSS => 1.9f,
            Unit.Type.GIANT_LEADER => 1.7f,
            _ => 1,
        };
        var (shift, size) = striker.BodyEntry?.Name switch
        {
            "Giant-Attack" => (1.8f * armLength, 1),
            "Giant-Attack2" => (2.2f * armLength, 1),
            "Giant-Stomp" => (0.7f, 0.2f),
            _ => (0f, 1f),
        };
        var point = new Vector3(from.X + striker.directionFacing * shift, striker.Y, striker.Y);
        Pools.GetEffect("GroundSlam", point)?.SetScale(size);
        return point;
    }

    /// <summary>Strikes the first few enemies in front, in the order of their roster rather than the nearest.</summary>
    public void Slam(float damage, int numCanHit)
    {
        targetsHit.Clear();
        FindTargetsToHit(striker.Position, damage, striker.attackRange, numCanHit, isOnlyInFront: true, attackPushPowerModifier: 1);
    }

    /// <summary>Cracks the ground, and strikes at points along the crack in turn, each throwing harder than the last.</summary>
    public void CastEarthQuake(float damage, Vector3 startPosition, int numCanHitAtEachPoint)
    {
        var crack = OpenCrack(striker, startPosition, striker.directionFacing);
        targetsHit.Clear();
        for (var i = 0; i < QuakePoints; i++)
        {
            var share = (i + 1f) / QuakePoints;
            var push = 0.4f + 1.6f * i / QuakePoints;
            striker.Run(EarthQuakePoint(startPosition + crack * share, QuakeSeconds * share, damage, numCanHitAtEachPoint, push));
        }
    }

    private IEnumerator<Wait> EarthQuakePoint(Vector3 position, float delay, float damage, int numCanHit, float attackPushPowerModifier)
    {
        yield return Wait.Seconds(delay);
        FindTargetsToHit(position, damage, QuakePointRange, numCanHit, isOnlyInFront: false, attackPushPowerModifier);
    }

    private void FindTargetsToHit(
        Vector3 position, float damage, float range, int numCanHit, bool isOnlyInFront, float attackPushPowerModifier)
    {
        // Gathered first, because a death changes the roster.
        foreach (var enemy in striker.team.enemyTeam.units)
        {
            if (DistanceTo(enemy) < range && (IsUndead || !enemy.IsGarrisoned())) Consider(enemy);
        }
        foreach (var barricade in GameController.Instance.Barricades.barricades)
        {
            if (IsUndead ? DistanceTo(barricade) < 2 * range : MathF.Abs(barricade.X - position.X) < range) Consider(barricade);
        }

        for (var i = 0; i < Math.Min(targetsToHit.Count, numCanHit); i++)
        {
            HitTarget(targetsToHit[i], damage, attackPushPowerModifier);
            targetsHit.Add(targetsToHit[i]);
        }
        targetsToHit.Clear();

        float DistanceTo(Unit other) => Vector2.Distance(other.Node.XY, position.XY());

        void Consider(Unit other)
        {
            if (isOnlyInFront && Maths.Sign(other.X - position.X) != striker.directionFacing) return;
            if (!targetsHit.Contains(other)) targetsToHit.Add(other);
        }
    }

    private void HitTarget(Unit target, float damage, float attackPushPowerModifier)
    {
        if (target.team is { } side && target.X * side.direction <= side.wall.X * side.direction) return;

        var factor = target.type switch
        {
            Unit.Type.STATUE => FactorAgainstStatue,
            Unit.Type.GIANT => FactorAgainstGiant,
            _ => 1,
        };
        target.Damage(damage * factor, striker.directionFacing, striker);
        if (target.rigidbody2d is null) return;

        target.ThrowBack(striker.X, 2 * striker.attackPushPower * attackPushPowerModifier);
        target.Stun(StunSeconds, shouldFall: true);
    }
}
