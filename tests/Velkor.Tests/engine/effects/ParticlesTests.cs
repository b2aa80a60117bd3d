/*
 * Checks particle effects by playing small YAML definitions in simulated time. Play writes the
 * definition and its dot picture as assets and puts a Particles component on a new node; the tests
 * then advance the clock and compare counts, bounds or the node's active state. The flight test
 * takes a single particle and asks for its pose directly, and the last test goes through the
 * effects that Assets lists instead of a definition of its own.
 */
namespace Velkor.Tests;

public class ParticlesTests : EngineTest
{
    /// <summary>
    /// An emitter without a sprite is rejected. This is a constant so that attributes can build
    /// their strings from it.
    /// </summary>
    private const string Dot = "sprites: [dot]";

    /// <summary>
    /// Loading happens in here, so a broken definition throws from this call. In the interpolated
    /// strings passed in, a doubled brace gives one literal YAML brace, followed by the inserted
    /// value.
    /// </summary>
    private Particles Play(string yaml)
    {
        UseAssets(("art/dot.svg", """<svg xmlns="http://www.w3.org/2000/svg" viewBox="-5 -5 10 10"/>"""), ("particles/test.yaml", yaml));
        return new Node("Effect").Add(new Particles("test"));
    }

    [Fact]
    public void An_effect_deactivates_itself_after_its_last_particle_and_plays_again_from_a_pool()
    {
        var particles = Play($"emitters: [{{{Dot}, life: 0.5, bursts: [{{count: 3}}, {{at: 1, count: 2}}]}}]");
        particles.DeactivateWhenDone = true;

        for (var use = 0; use < 2; use++)
        {
            particles.Node.SetActive(true);
            // The first burst of 3 lives until 0.5. At 0.7 nothing is alive, but the burst due at
            // 1 keeps the node active; at 1.4 its 2 particles live, and by 1.6 they are gone and
            // the node switches off.
            foreach (var (wait, count, active) in new[] { (0.1f, 3, true), (0.6f, 0, true), (0.7f, 2, true), (0.2f, 0, false) })
            {
                Sim.RunFor(wait);
                Assert.Equal((count, active), (particles.Count, particles.Node.ActiveSelf));
            }
        }
    }

    [Fact]
    public void A_prewarmed_loop_keeps_its_rate_within_its_limit_and_drains_when_stopped()
    {
        var particles = Play($"{{loop: true, prewarm: true, emitters: [{{{Dot}, life: 2, rate: 10, max: 25}}]}}");
        Sim.Frame();
        // Prewarming starts the loop in its steady state: 10 a second living 2 seconds make 20,
        // give or take one at the edges.
        Assert.InRange(particles.Count, 19, 21);

        (particles.RateScale, particles.MaxScale) = (10, 2);
        Sim.RunFor(1);
        // The rate now asks for 100 * 2 = 200 particles, but the limit of 25 * 2 = 50 holds them
        // back.
        Assert.InRange(particles.Count, 49, 50);

        particles.Stop();
        // The youngest particle was born just before the stop and lives 2 seconds, so some remain
        // after 1 second and none after 2.1.
        Sim.RunFor(1);
        Assert.True(particles.IsAlive);
        Sim.RunFor(1.1f);
        Assert.False(particles.IsAlive);
    }

    [Theory]
    [InlineData(false, 5)]
    [InlineData(true, 0)]
    public void Only_an_unscaled_effect_goes_on_in_a_pause(bool unscaled, int left)
    {
        var particles = Play($"emitters: [{{{Dot}, life: 0.5}}]");
        particles.Unscaled = unscaled;
        particles.Emit(5);
        // With the clock stopped, scaled particles never reach their life of 0.5, while unscaled
        // ones outlive it within the second that follows.
        Time.Scale = 0;

        Sim.RunFor(1);

        Assert.Equal(left, particles.Count);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Only_local_particles_follow_their_node(bool local)
    {
        // C# writes the flag as True or False with a capital, which the YAML reader has to accept.
        var particles = Play($"{{local: {local}, emitters: [{{{Dot}}}]}}");
        particles.Emit(1);

        particles.Node.X = 50;

        // Particles in world space stay behind at the origin when the node moves away; local ones
        // go with it, and so do the bounds.
        Assert.Equal(!local, particles.Bounds.Contains(Vector2.Zero));
    }

    /// <summary>
    /// After one second gravity 10 gives a fall of 10 / 2 = 5. With drag 20 the flight ends near 40
    /// / 20 = 2 and the fall is 1 - 1/20 = 0.95. Gravity 32 reaches the floor at 0.25 seconds and x
    /// = 0.5, after which the particle gets only 0.175 further.
    /// </summary>
    [Theory]
    [InlineData("direction: 0, speed: 2, gravity: 10", 1, 2, -5)]
    [InlineData("direction: 0, speed: 2, gravity: 10", -2, -4, -10)]
    [InlineData("direction: 0, speed: 40, drag: 20, gravity: 20", 1, 2, -0.95f)]
    [InlineData("direction: 0, speed: 2, gravity: 32, floor: 1", 1, 0.675f, -1)]
    public void A_particle_flies_by_its_speed_gravity_drag_and_floor(string fields, float scaleX, float x, float y)
    {
        var emitter = Play($"emitters: [{{{Dot}, life: 2, {fields}}}]").Effect!.Emitters[0];
        // Only x takes the sign, so a mirrored effect flies the other way but still falls
        // downwards.
        var frame = Matrix3x2.CreateScale(scaleX, MathF.Abs(scaleX));
        var particle = new Particle(emitter, Vector2.Zero, frame, born: 0);

        var position = particle.PoseAt(emitter, frame, now: 1).Translation;

        Assert.Equal(x, position.X, 0.01f);
        Assert.Equal(y, position.Y, 0.01f);
        // Reach is measured before scaling and must exceed the distance the particle really
        // travels.
        Assert.True(particle.Reach * MathF.Abs(scaleX) > position.Length());
    }

    /// <summary>
    /// The line is that of the faulty part: the whole effect for a missing duration, the single
    /// emitter otherwise.
    /// </summary>
    [Theory]
    [InlineData($"emitters:\n- {{{Dot}, rate: 5}}", "test.yaml:1: an effect with a rate needs a duration")]
    [InlineData($"emitters:\n- {{{Dot}}}\n- {{life: 1}}", "test.yaml:3: an emitter needs a sprite")]
    [InlineData($"emitters:\n- {{{Dot}, speed: [3, 1]}}", "test.yaml:2: the smaller number comes first")]
    public void A_broken_effect_names_its_file_and_line(string yaml, string message) =>
        Assert.Contains(message, Assert.Throws<AssetException>(() => Play(yaml)).Message);

    [Fact]
    public void The_game_s_effects_leave_the_rules_randomness_alone_and_allocate_nothing_once_warm()
    {
        var all = Assets.Keys<ParticleEffect>().ConvertAll(key => new Node(key).Add(new Particles(key)));
        // Seeding comes after the effects are made, and the final assertion draws the first
        // number. One draw by an effect in between would shift the sequence and break the
        // equality.
        Rng.Seed(7);
        // Effects that neither stream nor burst are sprayed by their owner, as a volley or a quake does.
        foreach (var particles in all)
        {
            if (Array.TrueForAll(particles.Effect!.Emitters, emitter => emitter.Rate == 0 && emitter.Bursts.Length == 0)) particles.Emit(1);
        }

        // A slow stream owes its first particle for a while, and a short burst is gone again soon after: look over the first second.
        var seen = new HashSet<Particles>();
        for (var frame = 0; frame < 60; frame++)
        {
            Sim.Frame();
            seen.UnionWith(all.Where(particles => particles.Count > 0));
        }

        Assert.All(all, particles => Assert.True(seen.Contains(particles), particles.Node.Name));
        // Half a minute lets pools and buffers reach their full size before allocations are
        // counted.
        Sim.RunFor(30);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 60; frame++) Sim.Frame();

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.Equal(new RandomSource(7).Value, Rng.Value);
    }
}
