/*
 * Checks how positions, turns and mirrors combine through parents, and that copying a node tree
 * yields an independent one. Camp holds each kind of field a copy has to deal with: nodes inside
 * and outside the tree, lists, a dictionary keyed by node, and handlers.
 */
namespace Velkor.Tests.Engine;

public class NodeTests : EngineTest
{
    [Fact]
    public void Transforms_compose_through_turns_and_mirrors_and_reparenting_can_keep_the_world_position()
    {
        var parent = new Node("parent") { LocalPosition = new(10, 0, 0), LocalScale = new(-2, 2, 1), LocalAngle = 90 };
        var child = parent.AddChild("child").At(1, 0);
        // The child's (1, 0) is scaled to (-2, 0), turned by 90 degrees to (0, -2), then moved by
        // the parent to (10, -2).
        Assert.True(Vector3.Distance(new(10, -2, 0), child.Position) < 1e-4f);

        parent.X = 20;
        child.SetParent(null);
        Assert.True(Vector3.Distance(new(20, -2, 0), child.LocalPosition) < 1e-4f);
        Assert.Equal(new Vector3(-2, 2, 1), child.LocalScale);

        // Without keeping the world position, the local (1, 0) stands, and the parent places the
        // child at Y = -2 again.
        child.At(1, 0).SetParent(parent, keepWorldPosition: false);
        Assert.Equal(-2, child.Y, 1e-4f);
        // Hanging a node below its own child would close a loop, so it is refused.
        Assert.Throws<InvalidOperationException>(() => parent.SetParent(child));
    }

    [Fact]
    public void A_copy_is_deep_and_its_references_and_handlers_point_into_itself()
    {
        var outside = new Node("outside");
        var template = Node.NewTemplate("camp").Add(new Camp { Outside = outside });
        var flag = template.Flag = template.Node.AddChild("flag");
        template.Waves.Add(new Wave { Sizes = [1, 2] });
        template.Heights[flag] = 3;
        template.Alarm += template.Count;
        // This handler captures a local variable, not a field, and the copy's version must still
        // switch off the copy's own flag.
        template.Alarm += () => flag.SetActive(false);
        Assert.False(template.SawFlagWhenCreated);

        var copy = template.Instantiate();
        copy.Waves[0].Sizes[0] = 9;
        copy.Waves.Clear();
        copy.Alarm!();

        // OnCreated must run on the copy only after its fields and children are in place, or Flag
        // would be null here.
        Assert.True(copy.SawFlagWhenCreated);
        Assert.Same(outside, copy.Outside);
        // The dictionary key is a node of the tree, so the copy needs its own flag as the key,
        // with the same value.
        Assert.Equal(3, copy.Heights[copy.Flag!]);
        Assert.Equal((1, false), (copy.Alarms, copy.Flag!.ActiveSelf));
        Assert.Equal((0, true), (template.Alarms, flag.ActiveSelf));
        Assert.Equal([1, 2], template.Waves[0].Sizes);
    }

    private sealed class Wave
    {
        public int[] Sizes = [];
    }

    private sealed class Camp : Component
    {
        public readonly List<Wave> Waves = [];
        public readonly Dictionary<Node, int> Heights = [];
        public Node? Flag;
        public Node? Outside;
        public Action? Alarm;
        public int Alarms;
        public bool SawFlagWhenCreated;

        public void Count() => Alarms++;

        protected override void OnCreated() => SawFlagWhenCreated = Flag?.Parent == Node;
    }
}
