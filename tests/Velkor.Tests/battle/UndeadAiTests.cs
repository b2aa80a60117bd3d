/*
 * Checks how undead units choose targets and close in, for both sides. Each test opens its own
 * field because one of them needs barricades switched on in the level. Units are placed at chosen
 * x positions, the simulation runs, and the outcome is read from health, distance or the AI's
 * target.
 */
using Velkor.Dev;
using static Velkor.Game.Entities.Unit.Type;

namespace Velkor.Tests.Battles;

public class UndeadAiTests : BattleTest
{
    [Theory]
    [InlineData(ZOMBIE, 1, 2.5f)]
    [InlineData(ZOMBIE_THROWER, 5, 12)]
    public void The_undead_march_whatever_their_orders_and_strike_from_their_own_distance(Unit.Type type, float nearest, float furthest)
    {
        StartEmptyField();
        Enemies.Defend();
        var undead = Enemies.Place(type, 14);
        var victim = Friends.Place(VIVEDEDUVO, 0, thinks: false);
        Sim.RunUntil(() => victim.health < victim.MaxHealth, 25);
        // The gap is measured once the victim first loses health, so it shows the distance the
        // blow was dealt from.
        Assert.InRange(undead.X - victim.X, nearest, furthest);
    }

    [Theory]
    [InlineData(ZOMBIE, VIVEDEDUVO)]
    [InlineData(ZOMBIE_RUNNER, ARCHER)]
    public void Only_a_hunter_passes_a_swordsman_for_the_archer_behind(Unit.Type type, Unit.Type prey)
    {
        StartEmptyField();
        var undead = Enemies.Place(type, 10);
        Friends.Place(VIVEDEDUVO, 3, thinks: false);
        Friends.Place(ARCHER, -3, thinks: false);
        // From x = 10 the VIVEDEDUVO is 7 away and the ARCHER 13, so picking the archer means
        // passing over a nearer enemy.
        Sim.RunFor(0.5);
        Assert.Equal(prey, undead.ai.target?.type);
    }

    [Fact]
    public void The_players_undead_tear_at_a_barricade_even_while_the_army_defends()
    {
        StartEmptyField(level => level.hasBarricades = true);
        var barricade = Battle.Barricades.barricades[0];
        Friends.Place(ZOMBIE, -4, y: -2.6f);
        Sim.RunUntil(() => barricade.health < barricade.MaxHealth, 10);
    }
}
