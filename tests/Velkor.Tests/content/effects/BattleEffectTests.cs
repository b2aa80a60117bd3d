/*
 * Plays pooled battle effects in a simulated battle and checks how they look at chosen moments. A
 * test opens an empty field, takes an effect from Pools or calls the code that spawns it, moves
 * the clock on with Sim and then reads the effect's state. The waits within a test add up, so
 * changing one shifts the moment of the checks after it.
 */
using Velkor.Dev;

namespace Velkor.Tests;

public sealed class BattleEffectTests : BattleTest
{
    [Fact]
    public void Passing_effects_return_to_their_pools_on_every_use()
    {
        string[] names =
        [
            "HitSpark", "BlockSpark", "Heal", "SnowFlake", "DirtRise", "UnitSelect", "UnitSelectLarge", "PyroExplosion",
            "PyroStatueExplosion", "ExplosionGroundScorch", "BlazeCaughtFire", "GroundSlam", "GroundCrack", "GoldIncomeSash",
            "SalvageCollected", "HealGlobal", "ArrowImpact", "SpawnMinion", "Crack", "LightningGroundScorch", "LightningSpark", "LightningOnUnit",
        ];
        StartEmptyField();

        // The second round is the real test of reuse: an effect that kept state from its first use
        // would fail to be active after 0.1 seconds, or still be active when ten more have passed.
        for (var use = 0; use < 2; use++)
        {
            var effects = names.Select(name => Pools.GetEffect(name, Vector3.Zero)!).ToList();
            Sim.RunFor(0.1);
            Assert.All(effects, effect => Assert.True(effect.IsActive, effect.Name));
            Sim.RunFor(10);
            Assert.All(effects, effect => Assert.False(effect.IsActive, effect.Name));
        }
    }

    [Fact]
    public void A_unit_struck_by_lightning_crackles_from_its_feet_to_its_head_each_time()
    {
        StartEmptyField();
        var unit = Enemies.Place(Unit.Type.VIVEDEDUVO, 2, thinks: false);

        for (var strike = 0; strike < 2; strike++)
        {
            LightningStorm.SetupLightning(Pools.GetEffect<Bolt>("StormBolt")!, unit);
            Sim.Frame();
            // Single throws unless exactly one crackle is active, so a leftover from the first
            // strike would fail the second.
            var crackle = Scenes.FindAll<LightningOnUnit>().Single(effect => effect.Node.IsActive);
            var bolt = Assert.Single(crackle.Node.GetAllInChildren<Bolt>(includeInactive: true));
            Assert.Same(unit, crackle.unit);
            Assert.True(bolt.IsAlive);
            Assert.InRange(bolt.Bounds.Center.Y, unit.Y, unit.Y + unit.GetHeight());
            Sim.RunFor(1);
            Assert.False(crackle.Node.IsActive);
        }
    }

    [Fact]
    public void An_effect_out_of_sight_is_not_spawned()
    {
        StartEmptyField();
        var x = Battle.GameCamera.Node.X;

        Assert.Null(EffectsSpawner.SpawnEffect("HitSpark", new Vector3(x + 30, -3, 0)));
        // The effect comes back with its depth taken from its height: asked for at y -3 and z 0,
        // it stands at z -3.
        Assert.Equal(new Vector3(x, -3, -3), EffectsSpawner.SpawnEffect("HitSpark", new Vector3(x, -3, 0))!.Position);
    }

    [Fact]
    public void A_splat_shows_once_the_drops_have_fallen_and_lies_fifteen_seconds()
    {
        StartEmptyField();
        var splat = Pools.GetEffect<DirectionalBlood>("DirectionalBlood", Vector3.Zero)!;
        splat.Setup(isCrit: false, Color.White, hitHeight: 2.5f, dir: -1);

        // At 0.15 seconds the splat is still hidden but has moved left, as dir -1 asks. At 14.05
        // it is fully shown and opaque, and at 15.35 it is gone.
        Sim.RunFor(0.15);
        Assert.Equal(0, splat.blood.Reveal);
        Assert.True(splat.Node.X < 0);
        Sim.RunFor(13.9);
        Assert.Equal((1, 1), (splat.blood.Reveal, splat.blood.Tint.A));
        Sim.RunFor(1.3);
        Assert.False(splat.Node.IsActive);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void A_crack_grows_toward_its_end_forks_that_way_and_fades(int direction)
    {
        StartEmptyField();
        var crack = Pools.GetEffect<EarthquakeEffect>("GroundCrack")!;
        crack.Setup(Vector3.Zero, new Vector3(7 * direction, 0, 0), time: 0.8f);
        // Fetched once and read again later, so the crack must go on adding points to this same
        // list.
        var course = crack.lineRenderer.Points;

        Sim.RunFor(0.2);
        var early = course.Count;
        Sim.RunFor(0.7);
        Assert.True(course.Count > early);
        // Multiplying by the direction lets one range serve both cases: an end at -7 with
        // direction -1 also counts as 7.
        Assert.InRange(course[^1].X * direction, 4, 7);

        var forks = crack.Node.GetAllInChildren<LineRenderer>().Where(line => line != crack.lineRenderer).ToList();
        Assert.NotEmpty(forks);
        Assert.All(forks, fork => Assert.Equal(direction, Maths.Sign(fork.Points[1].X - fork.Points[0].X)));

        // Three seconds have now passed since Setup, long after the 0.8 of growth, and the fork's
        // end has lost a quarter of its opacity.
        Sim.RunFor(2.1);
        Assert.Equal(0.75, forks[0].EndColor.A, tolerance: 0.03);
    }

    [Fact]
    public void A_fallen_statue_leaves_a_ruin_of_its_own_stone_before_the_result_is_shown()
    {
        StartEmptyField();
        var statue = Enemies.statue!;
        statue.Kill();
        Sim.RunFor(2.5);

        var ruin = Scenes.Find<StatueDeath>()!.ruin;
        Assert.True(ruin.IsRunning);
        Assert.Contains("masonry-basalt", ruin.Sprite!.Key);
        Assert.Equal(statue.X, ruin.Node.X, tolerance: 0.01);
        // The ruin has to replace the statue, so no renderer of the old one may still run beside
        // it.
        Assert.DoesNotContain(statue.Node.GetAllInChildren<Renderer>(), part => part.IsRunning);
    }
}
