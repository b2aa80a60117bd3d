/*
 * Checks how templates are built from YAML, copied, inherited, reported on and downloaded. The
 * YAML names the component classes nested at the end of this class, which can be found only
 * because the constructor registers the test assembly before anything loads. Most tests install
 * the shared parts, load a template by key and compare the nodes and references it holds.
 */
namespace Velkor.Tests;

public sealed class TemplateTests : EngineTest
{
    /// <summary>
    /// Post and lamp are paths within the tower, whereas bolt names another template. Keys may be
    /// written in words or capitals, so Effects/BurningBolt finds effects/burning-bolt.
    /// </summary>
    private const string Tower = """
        tag: Building
        components:
          Sentry: {range: 5, shots: [1, 2], post: Roof/Post, lamp: Lamp, bolt: Effects/BurningBolt}
        children:
          Roof:
            position: [0, 3]
            scale: 2
            children:
              Post: {position: [1, 0], active: false}
          Lamp: {template: props/lamp, angle: 90}
          Flag:
        """;

    /// <summary>
    /// Tower and bolt refer to each other, which is allowed because neither inherits nor contains
    /// the other.
    /// </summary>
    private static readonly (string, string)[] Parts =
    [
        ("buildings/old-town/_unused.yaml", ""),
        ("buildings/tower.yaml", Tower),
        ("props/lamp.yaml", "components:\n  Lantern: {wick: Wick}\nchildren:\n  Wick:"),
        ("effects/burning-bolt.yaml", "components:\n  Lantern: {owner: buildings/tower}"),
    ];

    public TemplateTests() => Sim.DataAssemblies.Add(GetType().Assembly);

    [Fact]
    public void A_copy_is_wired_to_itself_and_to_other_templates_and_leaves_the_template_clean()
    {
        UseAssets(Parts);
        var template = Assets.Get<Template>("buildings/tower");
        var bolt = Assets.Get<Template>("effects/burning-bolt");

        var sentry = template.Instantiate<Sentry>(new Node("Field"));
        // The copy must own its list: this 3 may not turn up in the template's shots, which are
        // compared below.
        sentry.Shots.Add(3);

        Assert.Equal(("Field/Tower", "Building", true), (sentry.Node.ToString(), sentry.Node.Tag, sentry.IsRunning));
        Assert.Same(sentry.Node.Find("Roof/Post"), sentry.Post);
        // The post is 1 to the right under a roof scaled by 2 and raised by 3, which puts it at
        // (2, 3).
        Assert.Equal((new Vector3(2, 3, 0), false), (sentry.Post!.Position, sentry.Post.ActiveSelf));
        Assert.Same(sentry.Node.Find("Lamp/Wick"), sentry.Lamp!.Wick);
        Assert.Equal(90, sentry.Lamp.Node.LocalAngle, 0.01f);
        // References to other templates lead to the template's own component, not to a copy of it.
        Assert.Same(bolt.Require<Lantern>(), sentry.Bolt);
        Assert.Same(template.Require<Sentry>(), sentry.Bolt!.Owner);
        Assert.Equal([1, 2], template.Require<Sentry>().Shots);
        Assert.False(template.Require<Sentry>().IsRunning);
    }

    [Fact]
    public void An_heir_can_change_a_class_alter_add_swap_and_drop_parts()
    {
        // Marksman derives from Sentry, so it takes the inherited sentry's place and keeps its
        // values. The word after Lantern tells the two apart, so both are added.
        UseAssets([.. Parts, ("buildings/old-town/high-keep.yaml", """
            inherits: buildings/tower
            components:
              Marksman: {aim: 2}
              Lantern left:
              Lantern right:
            children:
              Roof: {children: {Post: {active: true}}}
              Lamp: effects/burning-bolt
              Flag: !drop
            """), ("buildings/citadel.yaml", "inherits: Buildings/Old Town/HighKeep\ncomponents:\n  Sentry: {range: 8}")]);

        var root = Assets.Get<Template>("buildings/citadel").Root;

        var marksman = Assert.IsType<Marksman>(root.Components[0]);
        // The citadel's Sentry entry reaches the Marksman and sets its range to 8, while the aim
        // of 2 comes from the keep. With two lanterns there are three components.
        Assert.Equal((8, 2, 3), (marksman.Range, marksman.Aim, root.Components.Count));
        // Flag was dropped, and Wick went with the old lamp, whose replacement has no children.
        Assert.Equal(["Citadel", "Roof", "Post", "Lamp"], root.Descend().Select(node => node.Name));
        Assert.Equal(new Vector3(2, 3, 0), marksman.Post!.Position);
        Assert.Same(Assets.Get<Template>("buildings/old-town/high-keep"), Assets.Get<Template>("Buildings/Old Town/HighKeep"));
        // The _unused file lies in the same folder but is not listed.
        Assert.Equal(["buildings/old-town/high-keep"], Assets.Keys<Template>("Buildings/Old Town/"));
    }

    /// <summary>
    /// The number is the line of the faulty entry itself. In the last case the file names itself as
    /// its child.
    /// </summary>
    [Theory]
    [InlineData("components:\n  Ghost:", "2: there is no Component called 'Ghost'")]
    [InlineData("components:\n  Sentry:\n    post: Cellar", "3: 'Cellar' is no path")]
    [InlineData("components:\n  Sentry:\n    lamp: .", "3: Bad has no Lantern")]
    [InlineData("children:\n  A:\n    colour: red", "3: unknown field 'colour'")]
    [InlineData("children:\n  A: !drop", "2: there is nothing inherited")]
    [InlineData("children:\n  A: bad", "2: these files form a circle")]
    public void A_mistake_names_its_line(string text, string expected)
    {
        UseAssets(("bad.yaml", text));

        Assert.StartsWith($"bad.yaml:{expected}", Assert.Throws<AssetException>(() => Assets.Get<Template>("Bad")).Message);
    }

    [Fact]
    public void Downloading_a_label_loads_what_is_outstanding_and_reports_failure()
    {
        UseAssets([.. Parts, ("labels/preload.yaml", "include: [props/, buildings/]")]);
        Scenes.Register("Menu", () => { });
        Assets.Get<Template>("props/lamp");
        // The lamp is already loaded and the unused file is empty, so only the tower's text is
        // left. The bolt lies outside both folders and is not counted, although the tower refers
        // to it.
        Assert.Equal(Tower.Length, Sim.Finish(Downloads.SizeAsync("preload")));
        Assert.Equal(0, Sim.Finish(Downloads.SizeAsync("Menu")));
        Assert.Throws<AssetException>(() => Sim.Finish(Downloads.SizeAsync("unheard-of")));

        Assets.Faults.Fails = _ => true;
        var failed = Downloads.Start("preload");
        Sim.RunUntil(() => failed.IsDone);
        // A failed download keeps its error for the caller to read, and the label can be started
        // again afterwards.
        Assert.IsType<AssetException>(failed.Error);

        Assets.Faults.Fails = null;
        var download = Downloads.Start("preload");
        Assert.False(download.IsDone);
        Sim.Finish(download.Task);
        Assert.Equal((1, 0), (download.Progress, Sim.Finish(Downloads.SizeAsync("preload"))));
    }

    public class Sentry : Component
    {
        public int Range { get; set; }
        public List<int> Shots { get; set; } = [];
        public Node? Post { get; set; }
        public Lantern? Lamp { get; set; }
        public Lantern? Bolt { get; set; }

        /// <summary>
        /// A range of 0, the default, counts as a problem.
        /// </summary>
        public override IEnumerable<string> Problems() => Range > 0 ? [] : ["it sees nothing"];
    }

    public sealed class Marksman : Sentry
    {
        public int Aim { get; set; }
    }

    public sealed class Lantern(Node? wick = null) : Component
    {
        public Node? Wick { get; set; } = wick;
        public Sentry? Owner { get; set; }
    }
}
