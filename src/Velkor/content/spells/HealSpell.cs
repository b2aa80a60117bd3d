namespace Velkor.Game.Spells;

/// <summary>A wave of healing light runs through the army, and stays on each unit until it is whole or has had its share.</summary>
public sealed class HealSpell : Spell
{
    private const int BeamHealth = 100;
    private const float BeamLandsAfter = 0.5f;
    private const float MostSecondsPerUnit = 5;
    private const float ShortestGap = 0.1f, LongestGap = 0.5f;

    /// <summary>A unit waits between these for each one ahead of it in the roster.</summary>
    private const float LeastStagger = 0.05f, MostStagger = 0.25f;

    private const float FirstDelay = 0.1f, StaggerLimit = 3;

    protected override bool IsFavouredBy(StatueSkin statue) => statue.hasMagicSpellsBonus;

    protected override void OnCast()
    {
        var patients = Team.units.FindAll(unit => unit.type != Unit.Type.STATUE);
        for (var i = 0; i < patients.Count; i++)
        {
            var stagger = Maths.Lerp(LeastStagger * i, MathF.Min(MostStagger * i, StaggerLimit), Rng.Value);
            Run(Tend(patients[i], FirstDelay + stagger));
        }
    }

    private IEnumerator<Wait> Tend(Unit unit, float delay)
    {
        var life = new UnitLife(unit);
        yield return Wait.Seconds(delay);

        var healedFor = 0f;
        while (life.GoesOn && unit.health < unit.MaxHealth && healedFor < MostSecondsPerUnit)
        {
            Run(Beam(unit, life));
            var gap = Rng.Range(ShortestGap, LongestGap);
            yield return Wait.Seconds(gap);
            healedFor += gap;
        }
    }

    private static IEnumerator<Wait> Beam(Unit unit, UnitLife life)
    {
        var overhead = new Vector3(0, unit.GetHeight(), 0);
        if (Pools.GetEffect<FollowUnit>("HealGlobal", unit.Position + overhead) is { } light) (light.unit, light.offset) = (unit, overhead);

        yield return Wait.Seconds(BeamLandsAfter);
        if (life.GoesOn) unit.Heal(BeamHealth, canCure: true);
    }
}
