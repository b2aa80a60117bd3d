/*
 * Checks the sash on a team's statue and the salvage coins that can spill from it or be dropped
 * directly. The sash comes from the player's equipped skins or from the level's setting for the
 * enemy, so it is chosen in the StartEmptyField callback. Coin tests drop coins, let them settle,
 * then steer a unit near them and compare gold, active coins and the team's own count of drops.
 * Coins and their payment move on simulated time, so the waits belong to the scenario.
 */
using Velkor.Dev;
using static Velkor.Game.Entities.Unit.Type;

namespace Velkor.Tests;

public sealed class SashAndSalvageTests : BattleTest
{
    private static int Coins => Scenes.FindAll<SalvageDrop>().Count(coin => coin.Node.IsActive);

    private static StatueSashView SashOf(Team team) => team.statue!.Node.GetInChildren<StatueSashView>()!;

    private static void Drop(Team team, int count, float x = 0) =>
        SalvageDrop.SpawnCoins(new Vector3(x, BattlefieldPresenter.BattlefieldMiddle, 0), count, team, 1, spawnHeight: 2);

    [Theory]
    [InlineData("Voltaic", "Voltaic", "voltaic")]
    [InlineData("Voltaic", "Fur", null)]
    [InlineData("Default", "Default", null)]
    public void The_players_statue_wears_a_sash_only_for_a_whole_set(string set, string giantsSet, string? sash)
    {
        StartEmptyField(level =>
        {
            level.enemyTeam.sash = "Default";
            foreach (var kind in Unit.BuyOrder)
            {
                // Asset names join the lower-case kind and the set, such as giantFur. Giving the
                // giant a different set breaks a whole set with a single odd piece.
                var skin = Assets.Get<Skin>(kind.ToString().ToLowerInvariant() + (kind == GIANT ? giantsSet : set));
                SkinShopController.Instance.GrantSkinFromLootBox(skin);
                SkinShopController.Instance.SetSkin(kind, skin.name);
            }
        });

        Assert.Equal(sash, SashOf(Friends).SkinSashName);
        // SingleOrDefault throws if two pictures are active, so this also checks that sashes don't
        // overlap.
        Assert.Equal(sash, SashOf(Friends).Node.Children.SingleOrDefault(picture => picture.IsActive)?.Name);
        Assert.Equal(sash is not null, SashOf(Friends).voltaicDefence!.IsRunning);
        Assert.Null(SashOf(Enemies).SkinSashName);
    }

    [Fact]
    public void Any_sash_pays_and_mends_but_never_raises_a_fallen_statue()
    {
        StartEmptyField(level => level.enemyTeam.sash = "fur");
        var (statue, gold) = (Enemies.statue!, Enemies.Gold);
        Sim.RunFor(10);
        statue.health -= 100;

        Sim.RunFor(12);
        Assert.Equal(gold + 8, Enemies.Gold);
        // Of the 100 health removed, 15 came back in twelve seconds. The 8 gold was earned over
        // the full 22.
        Assert.Equal(statue.MaxHealth - 85, statue.health);

        Sim.RunFor(2);
        statue.Kill();
        // The wait gives the mending time to come round again, and the dead statue must stay dead.
        Sim.RunFor(2.5);
        Assert.True(statue.IsDead());
    }

    [Fact]
    public void A_salvagers_statue_spills_coins_each_time_it_drops_below_half_but_not_for_starting_there()
    {
        StartEmptyField(level => level.enemyTeam.sash = "salvagers");
        var statue = Enemies.statue!;
        statue.health = statue.MaxHealth * 0.3f;
        // Tells the sash that 30% is the starting health, so being below half already does not
        // count as a drop.
        SashOf(Enemies).SetupAfterSetHealth();

        // Falling from 0.55 to 0.4 spills 20 coins. Going on to 0.3 adds none, because the statue
        // must climb above half again before the next fall spills, which brings 40.
        foreach (var (share, coins) in ((float, int)[])[(0.3f, 0), (0.55f, 0), (0.4f, 20), (0.3f, 20), (0.55f, 20), (0.4f, 40)])
        {
            statue.health = statue.MaxHealth * share;
            Sim.RunFor(2.5);
            Assert.Equal(coins, Coins);
        }
        // The coins lying there are not counted as drops of the statue's own team.
        Assert.Equal(0, Enemies.NumActiveSalvageDrops);
    }

    [Fact]
    public void Coins_are_capped_stay_within_the_walls_and_pay_only_their_own_sides_steered_unit()
    {
        StartEmptyField();
        var (x, gold) = (Enemies.wall.X, Enemies.Gold);
        Friends.UnitSelected = Friends.Place(VIVEDEDUVO, x - 1, thinks: false);
        var collector = Enemies.Place(VIVEDEDUVO, x - 1, thinks: false);

        Drop(Enemies, 5, x);
        Drop(Enemies, 12, x);
        Sim.RunFor(3);
        // 17 coins were asked for and 10 remain. The steered friend beside them collects none, nor
        // does the enemy unit until it is selected.
        Assert.Equal(10, Coins);
        Assert.All(Scenes.FindAll<SalvageDrop>(), coin => Assert.True(coin.Node.X <= x));

        Enemies.UnitSelected = collector;
        Sim.RunFor(2);
        // Ten coins at 20 gold each make 200.
        Assert.Equal((gold + 200, 0, 0), (Enemies.Gold, Coins, Enemies.NumActiveSalvageDrops));
    }

    [Theory]
    [InlineData(false, 20)]
    [InlineData(true, 0)]
    public void A_coin_follows_a_collector_who_has_run_far_off_and_pays_unless_he_dies(bool dies, int pay)
    {
        StartEmptyField();
        var gold = Enemies.Gold;
        Drop(Enemies, 1);
        Sim.RunFor(2);
        var collector = Enemies.UnitSelected = Enemies.Place(VIVEDEDUVO, Scenes.Find<SalvageDrop>()!.Node.X + 2.5f, thinks: false);
        // A short moment for the coin to start towards its collector before he is moved far off.
        Sim.RunFor(0.1);

        collector.SetPosition(collector.Position with { X = 14 });
        Sim.RunFor(1.3);
        if (dies) collector.Kill();
        Sim.RunFor(3);

        // The coin disappears in both cases and the team's count returns to zero; just the gold
        // depends on the collector living.
        Assert.Equal((gold + pay, 0, 0), (Enemies.Gold, Coins, Enemies.NumActiveSalvageDrops));
    }
}
