namespace Velkor.Dev;

/// <summary>Skips the fighting of the last battle, for tests and shots of its scenes.</summary>
internal static class BossDriving
{
    public static Unit? Boss => GameController.Instance.EnemyTeam.units.Find(unit => unit is GiantBoss);

    /// <summary>A small army stands before a statue that has all but broken.</summary>
    public static void BesiegeLastStatue(this HeadlessApp sim)
    {
        sim.StartBattle("Levels/Level12");
        var battle = GameController.Instance;
        var statue = battle.EnemyTeam.statue!;
        battle.FriendlyTeam.Place(Unit.Type.VIVEDEDUVO, statue.X - 2.5f, -3, thinks: false);
        battle.FriendlyTeam.Place(Unit.Type.DARIVIVA, statue.X - 3.6f, -4.2f, thinks: false);
        battle.FriendlyTeam.Place(Unit.Type.ARCHER, statue.X - 9, -3.2f, thinks: false);
        statue.health = 0.06f * statue.MaxHealth;
        sim.Frame();
    }

    public static void BreakLastStatue(this HeadlessApp sim)
    {
        var statue = GameController.Instance.EnemyTeam.statue!;
        statue.health = 0.049f * statue.MaxHealth;
        sim.Frame();
    }

    public static Unit WaitForBoss(this HeadlessApp sim)
    {
        sim.RunUntil(() => Boss is not null, 20);
        sim.RunFor(0.2);
        return Boss!;
    }
}
