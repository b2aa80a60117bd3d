/*
 * Checks the order in which components hear of creation, frames and destruction, and how scenes
 * load, replace each other and unload. Probe makes a Recorder that writes each callback into the
 * shared diary as "node.moment" and can run an action at one chosen moment. Diary.Take returns the
 * text and empties it, so each assertion covers only what happened since the last one. Many tests
 * use frames of 0.001 seconds, too short for a fixed step, which keeps "fixed" out of the text.
 */
namespace Velkor.Tests.Engine;

public class LifecycleTests : EngineTest
{
    private readonly Diary diary = new();

    [Fact]
    public void A_scene_is_created_whole_then_started_then_run_in_frame_order()
    {
        Scenes.Register("Field", () =>
        {
            // The late node is built first but has the higher RunOrder, so the expected text shows
            // that RunOrder decides, not the order of building.
            new Node("late").Add(Probe(order: 5));
            // Declared before it is assigned, because the action passed to Probe refers to the
            // very recorder that Probe returns.
            Recorder? early = null;
            early = Probe(on: "start", then: () =>
            {
                early!.Run(EveryFrame(Wait.NextFrame, "task"));
                early.Run(EveryFrame(Wait.EndOfFrame, "end"));
                early.Every(0.001f, () => diary.Add("early.call"), firstAfter: 0);
            });
            new Node("early").Add(early);
        });
        var load = Scenes.Load("Field");
        // The load does not take effect in its first frame, so nothing is heard until the second.
        Sim.Frame(0.02);
        Assert.Empty(diary.Take());

        Sim.Frame(0.02);
        Assert.True(load.IsDone);
        // The task is missing here, as it was started in this frame and waits for the next, while
        // the end-of-frame wait is already met. The call repeats every 0.001 seconds yet runs once
        // in a frame of 0.02.
        Assert.Equal(
            "early.created early.enabled late.created late.enabled early.start late.start early.fixed late.fixed " +
            "early.frame late.frame early.call early.animate late.animate early.late late.late early.end",
            diary.Take());

        Sim.Frame(0.02);
        Assert.Equal(
            "early.fixed late.fixed early.frame late.frame early.call early.task early.animate late.animate early.late late.late early.end",
            diary.Take());

        IEnumerator<Wait> EveryFrame(Wait wait, string moment)
        {
            while (true)
            {
                // The wait comes before the note, so the first entry appears only when the first
                // wait is over.
                yield return wait;
                diary.Add("early." + moment);
            }
        }
    }

    [Fact]
    public void An_inactive_object_is_created_on_first_activation_and_hears_only_real_changes()
    {
        var parent = new Node("parent", active: false);
        var child = parent.AddChild("child");
        child.Add(Probe());
        // The parent is inactive, so switching the child off and on changes nothing that its
        // component could notice.
        child.SetActive(false);
        child.SetActive(true);
        Assert.Empty(diary.Take());

        // The repeated activation is not a change and adds no entry, and the component is created
        // only once however often it is enabled again.
        parent.SetActive(true);
        parent.SetActive(true);
        parent.SetActive(false);
        parent.SetActive(true);
        Assert.Equal("child.created child.enabled child.disabled child.enabled", diary.Take());

        Sim.Frame(0.001);
        Assert.Equal("child.start child.frame child.animate child.late", diary.Take());
    }

    [Fact]
    public void A_disabled_component_is_created_but_not_started()
    {
        var probe = Probe();
        // Switched off before it is added, so the component is created with its node but not
        // enabled, and two frames pass without a start.
        probe.Enabled = false;
        new Node("a").Add(probe);
        Sim.Frames(2);
        Assert.Equal("a.created", diary.Take());
    }

    [Fact]
    public void Destruction_waits_for_the_end_of_the_frame_and_leaves_fields_readable()
    {
        var parent = new Node("parent").At(3, 0);
        var probe = parent.AddChild("child").At(1, 0).Add(Probe());
        Sim.Frame();
        diary.Take();

        parent.Destroy();
        // Destroy only marks the node, so the child still exists and runs its callbacks for one
        // more frame before it is disabled and destroyed.
        Assert.True(probe.Exists());
        Sim.Frame(0.001);

        Assert.Equal("child.frame child.animate child.late child.disabled child.destroyed", diary.Take());
        Assert.False(probe.Exists() || probe.Node.Exists());
        // The position can still be read after destruction: 3 from the parent plus 1 of its own.
        Assert.Equal(4, probe.Node.X);
    }

    /// <summary>
    /// The ending mirrors how far the component had come: destroyed while being created, it was
    /// never enabled, so it hears no "disabled". The second frame shows that nothing follows the
    /// destruction.
    /// </summary>
    [Theory]
    [InlineData("created", "a.created a.destroyed")]
    [InlineData("enabled", "a.created a.enabled a.disabled a.destroyed")]
    [InlineData("start", "a.created a.enabled a.start a.disabled a.destroyed")]
    [InlineData("frame", "a.created a.enabled a.start a.frame a.disabled a.destroyed")]
    public void A_component_may_destroy_its_object_inside_any_callback(string moment, string expected)
    {
        var node = new Node("a");
        node.Add(Probe(on: moment, then: node.DestroyNow));
        Sim.Frame(0.001);
        Sim.Frame(0.001);
        Assert.Equal(expected, diary.Take());
    }

    [Fact]
    public void An_exception_ends_only_its_own_callback()
    {
        // The throwing component keeps its later callbacks in the same frame, and its neighbour
        // misses none.
        new Node("bad").Add(Probe(on: "frame", then: () => throw new InvalidOperationException("boom")));
        new Node("good").Add(Probe());
        Log.Enabled = false;
        Sim.Frame(0.001);

        Assert.EndsWith("bad.frame good.frame bad.animate good.animate bad.late good.late", diary.Take());
        ExpectError("boom");
    }

    [Fact]
    public void A_single_load_waits_for_activation_then_destroys_all_but_the_kept()
    {
        new Node("old").Add(Probe());
        var kept = new Node("kept");
        kept.KeepAcrossScenes();
        Scenes.Register("Next", () => _ = new Node("new"));
        var load = Scenes.Load("Next", activate: false);
        // A whole second passes with the scene ready, but it may not replace the old one before
        // MayActivate is set.
        Sim.RunFor(1);
        Assert.True(load is { IsReady: true, IsDone: false });
        // Throws away the old node's ordinary frames, so that only its end is compared below.
        diary.Take();

        load.MayActivate = true;
        Sim.Frame();
        Assert.Equal("old.disabled old.destroyed", diary.Take());
        Assert.Equal(["new", "kept"], Scenes.Roots.Select(root => root.Name));
        Assert.Equal(0, Time.SinceSceneLoad);
    }

    [Fact]
    public void An_additive_scene_holds_its_own_nodes_and_a_failed_load_changes_nothing()
    {
        var first = Scenes.Active;
        Scenes.Register("Extra", () => _ = new Node("extra") { Tag = "Fade" });
        var extra = Sim.Finish(Scenes.Load("Extra", SceneMode.Additive).Task);
        Assert.Same(extra, Scenes.FindTagged("Fade")!.Scene);

        // The scene is registered but its load is made to fail, whereas "Nowhere" was never
        // registered. Both must throw and leave the active scene in place.
        Assets.Faults.Fails = key => key == "Extra";
        Assert.Throws<AssetException>(() => Sim.Finish(Scenes.Load("Extra").Task));
        Assert.Throws<AssetException>(() => Sim.Finish(Scenes.Load("Nowhere").Task));
        Assert.Same(first, Scenes.Active);

        // No frame runs before the next check, so unloading has to take the nodes out of the
        // search at once.
        Scenes.Unload(extra);
        Assert.Null(Scenes.FindTagged("Fade"));
    }

    [Fact]
    public void One_press_of_the_back_key_closes_one_thing()
    {
        var menu = new Node("menu");
        var popup = new Node("popup");
        menu.Add(new BackHandler(() => menu.SetActive(false)));
        popup.Add(new BackHandler(() => popup.SetActive(false)));

        // The handler added last gets the key. Closing the popup deactivates its node and with it
        // the handler, so the next press reaches the menu.
        Sim.Press(Key.Escape);
        Assert.True(menu.IsActive && !popup.IsActive);
        Sim.Press(Key.Escape);
        Assert.False(menu.IsActive);
    }

    [Fact]
    public void A_restart_finds_static_state_fresh()
    {
        var heard = 0;
        Scenes.Loaded += (_, _) => heard++;
        Time.Scale = 0;
        new Node("old").KeepAcrossScenes();
        Assets.Faults.Fails = _ => true;

        // Everything set above must be gone after the restart: a surviving fault would fail the
        // load, a surviving handler would count it, and the kept node would still be among the
        // roots.
        Sim.Start();
        Scenes.Register("Empty", () => { });
        Sim.Finish(Scenes.Load("Empty").Task);
        Assert.Equal((0, 1f), (heard, Time.Scale));
        Assert.Empty(Scenes.Roots);
    }

    private Recorder Probe(int order = 0, string? on = null, Action? then = null) => new(diary, order, on, then);

    private sealed class Diary : List<string>
    {
        public string Take()
        {
            var text = string.Join(' ', this);
            Clear();
            return text;
        }
    }

    private sealed class Recorder(Diary diary, int order, string? on, Action? then) : Component
    {
        protected internal override int RunOrder => order;

        protected override void OnCreated() => Note("created");
        protected override void OnEnabled() => Note("enabled");
        protected override void OnStart() => Note("start");
        protected override void OnFixedStep() => Note("fixed");
        protected override void OnFrame() => Note("frame");
        protected override void OnAnimate() => Note("animate");
        protected override void OnLateFrame() => Note("late");
        protected override void OnDisabled() => Note("disabled");
        protected override void OnDestroyed() => Note("destroyed");

        private void Note(string moment)
        {
            // The note is written before the action runs, so a moment is recorded even when its
            // action throws or destroys the node.
            diary.Add($"{Node.Name}.{moment}");
            if (moment == on) then?.Invoke();
        }
    }
}
