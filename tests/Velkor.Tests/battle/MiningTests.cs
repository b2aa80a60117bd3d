/*
 * Follows miners and their gold through a simulated battle: how mines are laid out, how a bag is
 * filled and carried home, and what interrupts the work. Several tests begin with StartWithMiner,
 * which gives one miner and shuts off the friendly statue's passive income, so that gold can be
 * checked to the unit. They then wait on the miner's own state, with a limit in seconds, and
 * compare bag, mine and team gold.
 */
using Velkor.Dev;
using static Velkor.Game.Entities.Unit.Type;
using static Velkor.Game.Levels.Level;

namespace Velkor.Tests.Battles;

public class MiningTests : BattleTest
{
    private static List<Mine> AllMines => Battle.Mines.mines;

    /// <summary>
    /// The last column is the sum of the mines' X, which would be 0 for a perfect mirror. DEFENCE
    /// lays out only the left side, 4 mines against 8, so its sum is not compared.
    /// </summary>
    [Theory]
    [InlineData(GOLD_DISTRIBUTION_TYPE.NONE, LEVEL_TYPE.STANDARD, 0, 0)]
    [InlineData(GOLD_DISTRIBUTION_TYPE.STANDARD, LEVEL_TYPE.DEFENCE, 4, 0)]
    [InlineData(GOLD_DISTRIBUTION_TYPE.STANDARD, LEVEL_TYPE.STANDARD, 8, 0.5f)]
    [InlineData(GOLD_DISTRIBUTION_TYPE.STANDARD_PLUS, LEVEL_TYPE.STANDARD, 12, 0.5f)]
    [InlineData(GOLD_DISTRIBUTION_TYPE.LIMITED, LEVEL_TYPE.STANDARD, 4, 0)]
    [InlineData(GOLD_DISTRIBUTION_TYPE.BASE_BARRICADES, LEVEL_TYPE.STANDARD, 8, 0)]
    [InlineData(GOLD_DISTRIBUTION_TYPE.GOLD_RUSH, LEVEL_TYPE.STANDARD, 16, 1.2f)]
    public void Mines_are_laid_out_for_the_level_and_nearly_mirrored(GOLD_DISTRIBUTION_TYPE gold, LEVEL_TYPE type, int count, float lean)
    {
        StartEmptyField(level => (level.goldDistrubtionType, level.levelType) = (gold, type));
        Assert.Equal(count, AllMines.Count);
        if (type == LEVEL_TYPE.DEFENCE) Assert.All(AllMines, mine => Assert.True(mine.Node.X < 0));
        else Assert.Equal(lean, AllMines.Sum(mine => mine.Node.X), 0.01f);
    }

    [Fact]
    public void A_miner_fills_his_bag_in_four_swings_carries_it_home_and_goes_back()
    {
        var miner = StartWithMiner();
        var (before, total) = (Friends.Gold, AllMines.Sum(mine => mine.gold));
        var loads = new SortedSet<int>();
        // Add is true only when the load is new, so the set gathers each step of the bag and the
        // wait ends at the first full one. At 25 a swing, 100 takes four.
        Sim.RunUntil(() => loads.Add(miner.goldInBag) && miner.IsBagFull(), 30);
        Assert.Equal([0, 25, 50, 75, 100], loads);
        Assert.Equal((before, total - 100), (Friends.Gold, AllMines.Sum(mine => mine.gold)));

        Sim.RunUntil(() => miner.goldInBag == 0, 15);
        Assert.Equal(before + 100, Friends.Gold);
        Assert.Equal(Friends.wall.X + 1, miner.X, 0.1f);
        Sim.RunUntil(miner.IsMining, 15);
    }

    [Fact]
    public void Two_miners_share_a_mine_from_either_side_and_a_death_frees_a_spot()
    {
        StartEmptyField(level => level.goldDistrubtionType = GOLD_DISTRIBUTION_TYPE.NONE);
        var mine = Battle.Mines.CreateMine(new Vector3(-18, -4, 0));
        Miner[] crew = [.. Enumerable.Range(0, 3).Select(_ => (Miner)Friends.Place(MINER, -20))];
        Sim.RunUntil(() => crew.Count(miner => miner.IsMining()) == 2, 10);
        // Assert.Single returns the one miner left without a spot, for whom a death must make
        // room.
        var idle = Assert.Single(crew, miner => !mine.MinerAlreadyHasSpot(miner));
        Assert.Equal([-19, -17], crew.Where(miner => miner != idle).Select(miner => Maths.RoundToInt(miner.X)).Order());

        crew.First(miner => miner != idle).Kill();
        Sim.RunUntil(idle.IsMining, 15);
    }

    [Fact]
    public void An_empty_mine_gives_its_last_gold_and_does_not_distract_from_its_neighbour()
    {
        var miner = StartWithMiner();
        Sim.RunUntil(miner.IsMining, 20);
        var spent = miner.targetMine!;
        // Less than one swing's 25, so the mine runs out at once and the bag gets just the 10 that
        // were left.
        spent.SetGold(10);
        var neighbour = Battle.Mines.CreateMine(spent.Node.Position + new Vector3(1.9f, 0, 0));
        Sim.RunUntil(() => !spent.Node.IsActive, 3);
        Assert.Equal(10, miner.goldInBag);

        // He will stand almost on top of the empty one.
        AllMines.RemoveAll(mine => mine != spent && mine != neighbour);
        Sim.RunUntil(miner.IsBagFull, 15);
    }

    [Fact]
    public void A_bag_that_is_over_its_capacity_puts_nothing_back()
    {
        var miner = StartWithMiner();
        Sim.RunUntil(miner.IsMining, 20);
        var gold = miner.targetMine!.gold;
        miner.goldInBag = 150;
        // The room left is 100 - 150 = -50. Taken as an amount to mine, it would return 50 to the
        // mine.
        miner.Mine();
        Assert.Equal((150, gold), (miner.goldInBag, miner.targetMine.gold));
    }

    [Fact]
    public void Barricades_stand_in_order_and_keep_miners_from_the_gold_beyond()
    {
        StartEmptyField(level =>
            (level.hasBarricades, level.hasBarricadesInFrontOfBases, level.barricadeInFrontOfBasesOffsetFromStatue) = (true, true, 6));
        Assert.Equal([0, Friends.statue!.X + 6, Enemies.statue!.X - 6], Battle.Barricades.barricades.Select(barricade => barricade.X));

        var ai = (MinerAi)Friends.Place(MINER, Friends.statue.X).ai;
        // From his own statue a miner can reach the first two mines, while a barricade stands
        // between him and the next two.
        Assert.Equal([false, false, true, true], AllMines.Take(4).Select(ai.IsBarricadeBlocking));
    }

    [Fact]
    public void A_garrison_breaks_off_a_swing_and_a_rival_miner_is_fought()
    {
        var miner = StartWithMiner();
        Sim.RunUntil(miner.IsMining, 20);
        var rival = Enemies.Place(MINER, miner.X + 1, miner.Y);
        // One point of damage names the rival as attacker, which makes the miner turn from the
        // mine to fight.
        miner.Damage(1, -1, rival);
        Sim.RunUntil(() => rival.health < rival.MaxHealth, 5);

        rival.Kill();
        Sim.RunUntil(miner.IsMining, 30);
        Friends.Garrison();
        Sim.RunUntil(miner.IsGarrisoned, 8);
    }

    private Miner StartWithMiner()
    {
        StartEmptyField();
        Friends.statue!.isPassiveIncomeEnabled = false;
        return (Miner)Friends.BuildUnit(MINER);
    }
}
