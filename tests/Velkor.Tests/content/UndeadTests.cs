/*
 * Checks the undead: falling into a crawl, head shots, rising from the ground, reaping, summoning
 * and the stone giant's attacks. Raise places an enemy that thinks, so its own behaviour runs
 * alongside the calls a test makes. Many tests turn on timing, with a check shortly before and
 * shortly after a state should change. Kills are counted in the static EndlessSiegeData, which
 * must rise once for each zombie and not once for each fatal blow.
 */
using Velkor.Dev;
using static Velkor.Game.Entities.Unit.Type;

namespace Velkor.Tests.Battles;

public class UndeadTests : BattleTest
{
    /// <summary>
    /// Large enough to fell a zombie at a single blow, so survival is owed to a rule and not to
    /// remaining health.
    /// </summary>
    private const float Lethal = 100000;

    public UndeadTests() => StartEmptyField();

    private static Zombie Raise(Unit.Type type, float x = 0) => (Zombie)Enemies.Place(type, x);

    [Fact]
    public void A_killing_blow_to_the_body_leaves_a_crawler_and_only_the_second_counts()
    {
        var zombie = Raise(ZOMBIE);
        zombie.Damage(Lethal, 1, null);
        // The change into a crawler takes between 1.4 and 1.6 seconds, and blows during it are
        // ignored: health stays full and no kill is counted.
        Sim.RunFor(1.4);
        zombie.Damage(Lethal, 1, null);
        Assert.Equal((true, zombie.MaxHealth, 0), (zombie.isInCrawlMode, zombie.health, EndlessSiegeData.ZombiesKilled));

        Sim.RunFor(0.2);
        zombie.Stun(2, shouldFall: true);
        Assert.True(zombie.IsPlaying(zombie.crawlFallAnimations));
        zombie.Damage(Lethal, 1, null);
        // The zombie is already dead from the blow before, so this call must not raise the count
        // to 2.
        zombie.Kill();
        Assert.Equal((true, 1, 1), (zombie.HasDied, EndlessSiegeData.ZombiesKilled, EndlessSiegeData.TotalZombiesKilled));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_head_shot_kills_outright_unless_the_head_is_guarded(bool isImmune)
    {
        var zombie = Raise(ZOMBIE);
        zombie.isImmuneToHeadShots = isImmune;
        zombie.Damage(Lethal, 1, null, isHeadShot: true);
        Assert.Equal(!isImmune, zombie.HasDied);
    }

    [Fact]
    public void A_rising_zombie_can_be_hurt_but_not_killed_or_stunned_and_the_next_need_not_rise()
    {
        var zombie = (Zombie)Enemies.BuildUnit(ZOMBIE, unitOverridesFromSpawnGroup: new Level.UnitOverrides { shouldRise = true });
        zombie.Damage(10, 1, null);
        // The fatal blow is refused whole and not cut down to what health remains: only the
        // earlier 10 is missing afterwards.
        zombie.Damage(Lethal, 1, null, isHeadShot: true);
        zombie.Stun(2, shouldFall: true);
        Assert.Equal((zombie.MaxHealth - 10, true, false), (zombie.health, zombie.IsRising(), zombie.IsStunned()));

        zombie.RemoveWithoutKilling();
        // The same body comes back without the spawn override, so it must not rise again.
        Assert.Same(zombie, Raise(ZOMBIE));
        Assert.False(zombie.IsRising());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_reaped_soldier_walks_toward_the_horde_until_the_channel_ends(bool lichDies)
    {
        var victim = Friends.Place(ARCHER, -6, thinks: false);
        var lich = Raise(ZOMBIE_LICH);
        Sim.RunUntil(() => victim.IsBeingReaped, 10);
        Sim.RunFor(1);
        // The archer began at -6 and does not think, so getting past -5 is the reaping drawing him
        // toward the lich. He still belongs to his own team.
        Assert.True(victim.X > -5 && victim.team == Friends);

        if (lichDies) lich.Kill();
        else Sim.RunFor(4.2);
        Assert.False(victim.IsBeingReaped || lich.IsChannelingConversion() || lich.CanConvert());
    }

    [Fact]
    public void A_barricade_cannot_be_reaped()
    {
        Battle.Barricades.InitBarricade(Enemies, -3);
        var lich = Raise(ZOMBIE_LICH);
        lich.ai.target = Battle.Barricades.barricades[0];
        Assert.False(lich.HasConversionTarget());
    }

    [Fact]
    public void The_giant_lich_raises_growing_waves_and_is_only_open_while_it_does()
    {
        var lich = Raise(ZOMBIE_LICH_GIANT);
        // The expected sizes of three successive waves.
        foreach (var wave in (int[])[4, 4, 5])
        {
            Sim.RunFor(5);
            Assert.False(lich.critCollider2d!.Enabled);
            Sim.RunUntil(() => Enemies.NumberOfUnitsOfType(ZOMBIE_RISER) > 0, 20);
            Assert.Equal((wave, true), (Enemies.NumberOfUnitsOfType(ZOMBIE_RISER), lich.critCollider2d.Enabled));
            // Clearing the risers brings the count back to zero, so the next round waits for a new
            // wave and counts that alone. FindAll returns a separate list, so removing units does
            // not disturb the loop.
            foreach (var riser in Enemies.units.FindAll(unit => unit.type == ZOMBIE_RISER)) riser.RemoveWithoutKilling();
        }
    }

    [Fact]
    public void A_summoner_gets_quicker_with_each_riser()
    {
        var summoner = Raise(ZOMBIE_LEADER);
        // With the ranged attack off, summoning alone decides whether it can attack.
        summoner.isRangedZombie = false;
        // Half the summons needed for the shortest cooldown should bring it halfway down, to the
        // average of the longest and shortest. The checks fall 0.1 seconds to either side of that.
        for (var i = 0; i < summoner.numSummonsTillMinCooldown / 2; i++) summoner.SpawnRiser();
        Sim.RunFor((summoner.summonCooldown + summoner.summonMinCooldown) / 2 - 0.1);
        Assert.False(summoner.CanAttack());
        Sim.RunFor(0.2);
        Assert.True(summoner.CanAttack());
    }

    [Fact]
    public void The_earthquake_comes_first_and_makes_the_slam_wait()
    {
        var giant = Raise(ZOMBIE_STONE_GIANT);
        giant.Attack();
        Assert.True(giant.IsEarthQuakeAttack());
        // The slam is held back for nine seconds after the earthquake: refused at 8.9, allowed at
        // 9.1.
        Sim.RunFor(8.9);
        Assert.False(giant.CanDoKnockUpAttack());
        Sim.RunFor(0.2);
        giant.Attack();
        Assert.True(giant.IsKnockUpAttack());
    }
}
