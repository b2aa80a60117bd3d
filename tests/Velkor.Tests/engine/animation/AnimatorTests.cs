/*
 * Drives animators and tweens frame by frame through Sim and checks values whose curves are
 * linear, so each expected number is a plain fraction of the time passed. An Animator moves
 * between named states when a trigger or flag is set, and its Motion changes nodes and raises cues
 * on the way. Tweens work on a node directly, without states.
 */
namespace Velkor.Tests.Engine;

public class AnimatorTests : EngineTest
{
    [Fact]
    public void A_trigger_set_before_the_first_update_plays_its_state_through_to_the_next_in_a_copy()
    {
        var template = Node.NewTemplate("popup");
        var glow = template.AddChild("glow", active: false);
        template.Add(new Animator { Unscaled = true })
            .AddState("Hidden")
            .AddState("Opening", new Motion(1).Scale(template, 0, 1, Ease.Linear).Switch(0.5f, glow, true).Event(1, "Open"), then: "Shown")
            .AddState("Shown")
            .OnTrigger("show", to: "Opening");
        var animator = template.Instantiate().Require<Animator>();
        var events = new List<string>();
        animator.Event += events.Add;
        // With game time stopped, only the Unscaled animator's real time can move it.
        Time.Scale = 0;

        animator.SetTrigger("show");
        Sim.RunFor(0.25);
        Assert.Equal(0.25f, animator.Node.LocalScale.X, 1e-3f);
        Assert.False(animator.Node.Find("glow")!.ActiveSelf);

        Sim.RunFor(1);
        // The copy's own glow was switched on while the template's stayed off, so a motion built
        // on template nodes acts on their counterparts in the copy.
        Assert.Equal(("Shown", true, false), (animator.State, animator.Node.Find("glow")!.ActiveSelf, glow.ActiveSelf));
        Assert.Equal(["Open"], events);
    }

    [Fact]
    public void A_flag_turns_a_motion_round_from_where_it_is()
    {
        var node = new Node("panel") { LocalScale = default };
        var animator = node.Add<Animator>()
            .AddState("Out", new Motion(1).ScaleTo(node, 0, Ease.Linear))
            .AddState("In", new Motion(1).ScaleTo(node, 1, Ease.Linear))
            .OnBool("IsVisible", true, to: "In")
            .OnBool("IsVisible", false, to: "Out");

        animator.SetBool("IsVisible", true);
        Sim.RunFor(0.5);
        animator.SetBool("IsVisible", false);
        Sim.RunFor(0.5);
        // The turn starts at 0.5 and takes a full second to reach 0, so half a second later 0.25
        // is left.
        Assert.Equal(0.25f, node.LocalScale.Y, 1e-3f);
    }

    [Fact]
    public void Every_loop_passes_its_cues_however_fast_until_one_deactivates_the_node()
    {
        var node = new Node("drum");
        var beats = 0;
        var animator = node.Add(new Animator { Speed = 60 });
        animator.AddState("Roll", new Motion(0.1f, loops: true).Call(0.05f, () => node.SetActive(++beats < 15)));

        Sim.Frame();
        // Ten loops of 0.1 s are one second of motion, which at speed 60 is a single frame of a
        // sixtieth of a second.
        Assert.Equal(10, beats);
        Sim.Frames(5);
        // The fifteenth beat deactivates the node halfway through the second frame's ten loops,
        // and the remaining ones must not sound.
        Assert.Equal(15, beats);
    }

    [Fact]
    public void A_tween_runs_on_real_time_after_its_delay_and_dies_with_its_node()
    {
        var (kept, lost) = (new Node("kept"), new Node("lost"));
        var ended = new List<Node>();
        Time.Scale = 0;
        Tween.Move(kept, new(10, 0, 0), 1, Ease.Linear, delay: 0.5f).Then(() => ended.Add(kept));
        Tween.Scale(lost, 2, 1.5f).Then(() => ended.Add(lost));

        Sim.RunFor(1);
        // Half a second went on the delay, so half of the one-second move is done.
        Assert.Equal(5, kept.X, 1e-2f);
        // At 1 s the scaling still has half a second to go, so its Then must never run.
        lost.Destroy();
        Sim.RunFor(1);
        Assert.Equal(10, kept.X);
        Assert.Equal([kept], ended);
    }
}
