/*
 * Checks the life and extent of trails and bolts, and that copies of a template do not share their
 * state. The tests move or strike an effect, advance simulated time, and read its bounds, IsAlive
 * or the active state of its node. An effect with DeactivateWhenDone switches its node off once it
 * has nothing left to show.
 */
namespace Velkor.Tests;

public class TrailAndBoltTests : EngineTest
{
    [Fact]
    public void A_trail_is_as_long_as_its_life_and_fades_once_it_stops_emitting()
    {
        var trail = new Node("Arrow").Add(new Trail { Life = 0.5f, StartWidth = 0, DeactivateWhenDone = true });
        for (var frame = 0; frame < 120; frame++)
        {
            trail.Node.X += 0.1f;
            Sim.Frame();
        }
        Assert.Equal(trail.Node.X, trail.Bounds.Right);
        // At 60 frames a second, a life of 0.5 keeps 30 frames of 0.1 units, about 3 units of
        // trail.
        Assert.InRange(trail.Bounds.Width, 2.9f, 3.2f);

        trail.Emitting = false;
        Sim.RunFor(0.4f);
        Assert.True(trail.Node.ActiveSelf);
        Sim.RunFor(0.2f);
        Assert.False(trail.Node.ActiveSelf);
    }

    /// <summary>
    /// A bolt is looked at after 0.45 and 1.1 times its longest life. With branches the first look
    /// is at 0.9 seconds, long after the trunk's 0.3, so only they can keep it alive.
    /// </summary>
    [Theory]
    [InlineData(0, 0.3f)]
    [InlineData(1, 2)]
    public void A_bolt_joins_its_ends_and_lasts_as_long_as_its_trunk_or_its_branches(float branchChance, float longestLife)
    {
        var bolt = new Node("Bolt").Add(new Bolt { Life = 0.3f, BranchChance = branchChance, BranchLife = 2, GlowSpread = 0 });

        bolt.Strike(new Vector2(3, 15), Vector2.Zero);

        Assert.Equal(branchChance > 0, bolt.BranchCount > 0);
        Assert.True(bolt.Bounds.Contains(new Vector2(3, 15)) && bolt.Bounds.Contains(Vector2.Zero));
        Sim.RunFor(longestLife * 0.45f);
        Assert.True(bolt.IsAlive);
        Sim.RunFor(longestLife * 0.65f);
        Assert.False(bolt.IsAlive);
    }

    [Fact]
    public void Copies_of_a_template_have_their_own_effects_and_a_bolt_waits_for_its_strike()
    {
        UseAssets(("effects/beam.yaml", """
            components:
              Bolt: {life: 0.1, deactivateWhenDone: true}
              LineRenderer: {points: [[0, 0], [4, 0]], startWidth: 0, endWidth: 0}
              Trail: {life: 1}
              WorldText: {text: Zap, style: {size: 50, outline: 0.1}}
            """));
        var template = Assets.Get<Template>("effects/beam");
        var (struck, waiting) = (template.Instantiate<Bolt>(), template.Instantiate<Bolt>());

        // Only this copy is struck and changed; the assertions on the other reveal anything the
        // two still share, such as the list of points.
        struck.Strike(Vector2.Zero, Vector2.One);
        struck.Node.Require<LineRenderer>().Points.Clear();
        struck.Node.Require<WorldText>().Text = "Zapped";
        Sim.RunFor(1);

        // A bolt that was never struck does not count as done, so its node stays active and ready.
        Assert.Equal((false, true), (struck.Node.ActiveSelf, waiting.Node.ActiveSelf));
        Assert.Equal(4, waiting.Node.Require<LineRenderer>().Bounds.Width);
        Assert.Equal(("Zap", 50), (waiting.Node.Require<WorldText>().Text, waiting.Node.Require<WorldText>().Style.Size));
        // The template's style sets a size of 50, which must not be written into the shared
        // default.
        Assert.Equal(24, TextStyle.Default.Size);
    }
}
