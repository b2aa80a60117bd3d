/*
 * Checks how a team trains units, lines them up and picks its stance, including the computer-run
 * commander. The constructor opens an empty field, and xUnit builds a new instance for each test,
 * so a test starts from a fresh battle. Tests set gold, population, level modifiers or AI targets
 * by hand, run simulated time through Sim, then read the team's state. Within a test the order of
 * steps matters, since later asserts build on the gold, queue and clock left by earlier ones.
 */
using Velkor.Dev;
using static Velkor.Game.Entities.Unit.Type;

namespace Velkor.Tests.Battles;

public class TeamTests : BattleTest
{
    public TeamTests() => StartEmptyField();

    [Fact]
    public void Training_takes_gold_and_room_at_once_and_only_the_first_order_counts_down()
    {
        var recruit = Unit.GetUnitData(VIVEDEDUVO)!;
        Friends.Gold = 3 * recruit.cost;
        Assert.True(Friends.QueueUnit(VIVEDEDUVO) && Friends.QueueUnit(VIVEDEDUVO) && Friends.QueueUnit(VIVEDEDUVO));
        // The purse held exactly three prices and each accepted order was paid when queued, so
        // nothing is left for a fourth.
        Assert.False(Friends.QueueUnit(VIVEDEDUVO));

        Friends.DeQueueUnit(VIVEDEDUVO);
        Assert.Equal(recruit.cost, Friends.Gold);
        // One and a half build times finish the first order and leave the second half done. Had
        // both counted down together, the queue would be empty here.
        Sim.RunFor(recruit.buildTime * 1.5);
        Assert.Equal((1, 1), (Friends.NumberOfUnitsOfType(VIVEDEDUVO), Friends.buildQueue.Count));
        Assert.Equal(2 * recruit.population, Friends.Population);

        // The recruit would bring the population to one above the limit. Gold still covers its
        // price after the refund, so lack of room is what refuses it.
        Friends.Population = Battle.Population - recruit.population + 1;
        Assert.False(Friends.QueueUnit(VIVEDEDUVO));
    }

    [Fact]
    public void The_enemy_needs_the_whole_of_its_raised_price_and_pays_it_rounded_down()
    {
        var cost = Unit.GetUnitData(MINER)!.cost;
        // This factor raises the price to cost + 0.5. A purse of cost falls short, while cost + 1
        // is enough and keeps 1, so just cost was taken.
        Level.Instance.difficultyModifiers = new() { unitCost = (cost + 0.5f) / cost };
        Enemies.Gold = cost;
        Assert.False(Enemies.QueueUnit(MINER));

        Enemies.Gold = cost + 1;
        Assert.True(Enemies.QueueUnit(MINER));
        Assert.Equal(1, Enemies.Gold);
    }

    [Theory]
    [InlineData(1f, 0.5f, 0.5f)]
    [InlineData(0.5f, 0.5f, 0.25f)]
    [InlineData(1.5f, 3f, 4f)]
    public void A_changed_mining_rate_is_a_whole_number_but_never_zero(float factor, float rate, float expected)
    {
        ((Miner)Unit.GetUnitData(MINER)!).miningRate = rate;
        // 3 × 1.5 gives 4.5 and becomes 4, but 0.5 × 0.5 stays 0.25 because dropping its fraction
        // would leave a miner that digs nothing. A factor of 1 leaves 0.5 untouched.
        var miner = (Miner)Enemies.BuildUnit(MINER, true, null, new() { minerMiningRateMultiplier = factor });
        Assert.Equal(expected, miner.miningRate);
    }

    [Fact]
    public void A_row_steps_back_for_a_shield_and_closes_up_behind_a_loss()
    {
        var swords = Enumerable.Range(0, 8).Select(_ => Friends.BuildUnit(VIVEDEDUVO)).ToArray();
        var shield = Friends.BuildUnit(DARIVIVA);
        var group = new Formation();
        foreach (var unit in swords.Append(shield)) group.Add(unit);
        // Rows are four slots wide. The shield takes slot 0 and pushes swords[0] to slot 4, which
        // pushes swords[4] to slot 8; the other files keep their places.
        Assert.Equal([shield, .. swords[1..4], swords[0], .. swords[5..], swords[4]], group.units);

        group.Remove(swords[1]);
        // swords[5] stood right behind the lost unit, so it steps forward to slot 1, and the last
        // row then closes its own gap.
        Assert.Equal([shield, swords[5], swords[2], swords[3], swords[0], swords[6], swords[7], swords[4]], group.units);
    }

    [Fact]
    public void An_army_forms_slanting_columns_with_archers_behind_and_obeys_each_stance()
    {
        var front = Enumerable.Range(0, 4).Select(_ => Friends.BuildUnit(DARIVIVA)).ToArray();
        var archer = Friends.BuildUnit(ARCHER);
        Sim.RunFor(25);

        // The generals' place in front is kept even when there are none.
        var line = Friends.castle.X + 16.5f - Formation.ROW_GAP;
        // Sorted by depth, each unit stands half a unit further ahead than the one before, which
        // makes the slant.
        Assert.Equal([0.25f, 0.75f, 1.25f, 1.75f], front.OrderBy(unit => unit.Y).Select(unit => unit.X - line), (a, b) => MathF.Abs(a - b) < 0.15f);
        Assert.Equal(line + 1 - Formation.ROW_GAP, archer.X, 0.3f);

        Friends.Garrison();
        Sim.RunUntil(() => front.Append(archer).All(unit => unit.IsGarrisoned()));
        Friends.Attack();
        Sim.RunUntil(() => Enemies.statue!.health < Enemies.statue.MaxHealth, 90);
    }

    [Fact]
    public void A_defender_who_has_chased_too_far_goes_nearly_all_the_way_back()
    {
        var unit = Friends.Place(VIVEDEDUVO, 0, thinks: false);
        bool RetreatsAt(float ahead)
        {
            unit.Node.X = unit.ai.waypoint.X + ahead;
            return unit.ai.NeedsToRunAway();
        }

        // The answer depends on the previous one, so the order of distances matters. Retreat
        // begins between 3.9 and 4.1 ahead and holds until between 1.1 and 0.9, which is why 3.9
        // gives false at both ends.
        Assert.Equal([false, true, true, false, false], new[] { 3.9f, 4.1f, 1.1f, 0.9f, 3.9f }.Select(RetreatsAt));
    }

    [Fact]
    public void The_commander_buys_what_it_can_of_its_targets_and_hides_when_outmatched_at_home()
    {
        Enemies.teamVariables.unitTypes = [VIVEDEDUVO, DARIVIVA];
        Enemies.teamVariables.buildTargets = [new() { unitType = DARIVIVA, numberOfUnit = 2 }, new() { unitType = VIVEDEDUVO, numberOfUnit = 4 }];
        Enemies.teamVariables.aiAttackMilitaryPopulationTarget = 10;
        Level.Instance.enemyAi = new TeamAi(Enemies, null);
        (Enemies.Gold, Enemies.IsAiDisabled) = (Unit.GetUnitData(VIVEDEDUVO)!.cost, false);
        Sim.RunFor(15);
        Assert.Equal((1, Team.Stance.DEFEND), (Enemies.NumberOfUnitsOfType(VIVEDEDUVO), Enemies.stance));

        // ToList places the raiders now and keeps them for the killing below; a lazy query would
        // place new ones when enumerated.
        var raiders = Enumerable.Range(0, 4).Select(_ => Friends.Place(DARIVIVA, Enemies.wall.X - 12, thinks: false)).ToList();
        Sim.RunFor(0.2);
        Assert.Equal(Team.Stance.GARRISON, Enemies.stance);

        raiders.ForEach(raider => raider.Kill());
        // The garrison outlasts the threat: 11 seconds after the raiders die it still holds, and
        // by 13 it has ended.
        Sim.RunFor(11);
        Assert.Equal(Team.Stance.GARRISON, Enemies.stance);
        Sim.RunFor(2);
        Assert.Equal(Team.Stance.DEFEND, Enemies.stance);
    }
}
