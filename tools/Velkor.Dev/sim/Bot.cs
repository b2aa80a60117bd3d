namespace Velkor.Dev;

/// <summary>
/// A steady, competent player. It trains and gives orders through the same keys as a person, about once a second, and goes by what can be
/// seen on the field. It casts no spells and steers nobody, which leaves a person some room to do better.
/// </summary>
internal sealed partial class Bot(HeadlessApp sim, int seed = 1)
{
    private const double SecondsBetweenDecisions = 0.7;

    /// <summary>An enemy this far beyond the defend line is about to strike.</summary>
    private const float ThreatDistance = 14;

    private readonly PlayStyle style = PlayStyle.For(seed);
    private readonly Pupil pupil = new(sim);
    private double nextDecision;

    private static GameController Battle => GameController.Instance;

    private static Team Mine => Battle.FriendlyTeam;

    private static Team Theirs => Battle.EnemyTeam;

    /// <summary>Call between frames. Pressing a key runs frames of its own.</summary>
    public void Play()
    {
        if (pupil.Follow() || sim.Clock.Seconds < nextDecision) return;

        nextDecision = sim.Clock.Seconds + SecondsBetweenDecisions;
        Train();
        GiveOrders();
    }

    /// <summary>An army's worth, as far as it can be judged by looking at it.</summary>
    private static float Strength(IEnumerable<Unit> units) =>
        units.Where(unit => unit.IsMilitaryUnit()).Sum(unit => MathF.Sqrt(unit.health * unit.DamagePerSecond() * unit.damageMultiplier));

    /// <summary>The strength of the enemies who are at the defend line, or nearly.</summary>
    private static float Threat() => Strength(Theirs.units.Where(unit => unit.X < Mine.GetDefendPositionX() + ThreatDistance));
}
