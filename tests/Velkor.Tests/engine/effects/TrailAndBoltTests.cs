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
        Assert.InRange(trail.Bounds.Width, 2.9f, 3.2f);

        trail.Emitting = false;
        Sim.RunFor(0.4f);
        Assert.True(trail.Node.ActiveSelf);
        Sim.RunFor(0.2f);
        Assert.False(trail.Node.ActiveSelf);
    }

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
}
