/*
 * Checks the motion of bodies and the contacts of colliders against values worked out by hand.
 * Physics advances in fixed steps of 0.02 seconds, so the length passed to Sim.Frame decides
 * whether a frame holds no step, one or several. The contact tests send a sensor along the X axis
 * with Shoot, and its Listener records the names of what it meets, in order.
 */
namespace Velkor.Tests.Engine;

public class PhysicsTests : EngineTest
{
    [Fact]
    public void Forces_add_up_and_act_for_one_step_against_drag_and_gravity()
    {
        var body = new Node("stone").Add(new Body { Mass = 2, Drag = 5, GravityScale = 1, Velocity = new(1, 0) });
        body.AddForce(new(60, 0));
        body.AddForce(new(40, 0));
        Step();
        // The forces sum to 100, so the step adds 100 / 2 * 0.02 = 1 to the speed of 1, then
        // divides by 1 + 5 * 0.02 = 1.1. The position moves by the new velocity, not the old one.
        Assert.Equal(2 / 1.1f, body.Velocity.X, 1e-5f);
        Assert.Equal(-0.1962f / 1.1f, body.Velocity.Y, 1e-5f);
        Assert.Equal(0.04f / 1.1f, body.Node.X, 1e-5f);

        Step();
        // No force is left from the first step, so only the drag acts and divides by 1.1 again.
        Assert.Equal(2 / 1.21f, body.Velocity.X, 1e-5f);

        // A kinematic body ignores both the force and its drag, so its velocity stays as it was.
        body.IsKinematic = true;
        body.AddForce(new(100, 0));
        Step();
        Assert.Equal(2 / 1.21f, body.Velocity.X, 1e-5f);
    }

    [Theory]
    [InlineData(1, 0, 0, 0, 0, 0, 50, 0, 1)]
    [InlineData(4, 0, 2, 3, 0, 0, 0, 3, -0.3924f)]
    [InlineData(0.5f, 10, -1, 0, 2, 10, 0, 0.4f / 1.2f, 2.1962f / 1.2f)]
    [InlineData(3, 50, 1, -6, 0, 0, 0, -3, -0.0981f)]
    public void A_step_adds_force_over_mass_and_scaled_gravity_then_divides_by_one_plus_the_drag(
        float mass, float drag, float gravityScale, float vx, float vy, float fx, float fy, float expectedX, float expectedY)
    {
        var body = new Node("stone").Add(new Body { Mass = mass, Drag = drag, GravityScale = gravityScale, Velocity = new(vx, vy) });
        body.AddForce(new(fx, fy));
        Step();
        Assert.Equal(expectedX, body.Velocity.X, 1e-5f);
        Assert.Equal(expectedY, body.Velocity.Y, 1e-5f);
    }

    [Fact]
    public void A_force_added_in_a_frame_without_a_step_acts_in_the_next_step_alone()
    {
        var body = new Node("cart").Add(new Body { Mass = 2 });
        Sim.Frame(0.02);
        body.AddForce(new(100, 0));
        Sim.Frame(0.01);
        Assert.Equal(0, body.Velocity.X);

        // The 0.01 left over and these 0.03 make two steps. The force acts in the first, giving
        // 100 / 2 * 0.02 = 1, and both steps move the body by 0.02. Acting twice, it would give a
        // speed of 2.
        Sim.Frame(0.03);
        Assert.Equal(1, body.Velocity.X, 1e-5f);
        Assert.Equal(0.04f, body.Node.X, 1e-5f);
    }

    [Fact]
    public void A_body_is_drawn_between_its_steps_unless_it_was_teleported()
    {
        var body = new Node("runner").Add(new Body { Velocity = new(50, 0) });
        Sim.Frame(0.025);
        // One step took the body from 0 to 1 and 0.005 seconds remain, a quarter of a step, so it
        // is shown at 0.25. Once the scope is disposed, the node has its true position again.
        using (Physics.ShowBetweenSteps()) Assert.Equal(0.25f, body.Node.X, 1e-4f);
        Assert.Equal(1, body.Node.X, 1e-4f);

        body.Node.X = 30;
        Assert.Equal(30, body.ShownPosition.X);
    }

    [Fact]
    public void A_fast_thin_arrow_meets_each_thin_target_once_and_the_nearer_first()
    {
        // At 0.3 units a step the arrow goes from 0.9 to 1.2 in one step and touches neither thin
        // target at either end. The far one is created first, so creation order cannot pass for
        // order of distance.
        new Node("far").At(1.14f, 0).Add(new CircleCollider { Radius = 0.02f });
        new Node("near").At(1, 0).Add(new BoxCollider { Size = new(0.02f, 1) });
        new Node("wide").At(3, 0).Add(new BoxCollider { Size = new(2, 1) });
        new Node("above").At(2, 1).Add(new BoxCollider());
        new Node("off").At(5, 0).Add(new BoxCollider { Enabled = false });
        var arrow = Shoot(new BoxCollider { Size = new(0.04f, 0.04f), IsSensor = true });
        Sim.RunFor(1);
        Assert.Equal(["near", "far", "wide"], arrow.Met);
    }

    [Fact]
    public void A_sensor_that_stops_at_its_first_contact_hears_of_no_other()
    {
        // Both boxes are met at the same point of the same step, so the second contact has to be
        // dropped after the first callback has run.
        new Node("a").At(1, 0).Add(new BoxCollider());
        new Node("b").At(1, 0).Add(new BoxCollider());
        var arrow = Shoot(new CircleCollider { Radius = 0.05f, IsSensor = true });
        arrow.StopsAtOnce = true;
        Sim.RunFor(1);
        Assert.Single(arrow.Met);
    }

    [Fact]
    public void A_collider_follows_a_turned_node_under_a_mirrored_parent_at_once()
    {
        var unit = new Node("unit") { LocalScale = new(-2, 2, 1) };
        var arm = unit.AddChild("arm").At(1, 0);
        var box = arm.Add(new BoxCollider { Size = new(2, 0.2f), Offset = new(1, 0) });
        arm.LocalAngle = 45;
        unit.X = 10;

        // A point t along the turned arm lies at (8 - 1.414t, 1.414t), and the box covers t from 0
        // to 2. So (6, 2) is inside, and the centre, at t = 1, has X = 8 - √2.
        Assert.True(box.Contains(new(6, 2)));
        Assert.False(box.Contains(new(6, 0.5f)));
        Assert.Equal(8 - MathF.Sqrt(2), box.Bounds.Center.X, 1e-4f);
        // This box lies within the bounds of the turned one but away from its shape, so comparing
        // bounds alone would wrongly report an overlap.
        Assert.False(box.Overlaps(new Node("corner").At(5.5f, 0.3f).Add(new BoxCollider())));
    }

    private void Step() => Sim.Frame(0.02);

    private static Listener Shoot(Collider sensor)
    {
        var node = new Node("arrow");
        node.Add(new Body { Velocity = new(15, 0) });
        node.Add(sensor);
        return node.Add<Listener>();
    }

    private sealed class Listener : Component, ITriggerListener
    {
        public List<string> Met { get; } = [];

        public bool StopsAtOnce { get; set; }

        public void OnTriggerEnter(Collider other)
        {
            Met.Add(other.Node.Name);
            if (StopsAtOnce) Node.SetActive(false);
        }
    }
}
