/*
 * Builds a small scene inside a masked screen and plays it against the clock that its owner passes
 * in. The constructor sets up the mine, the army and the siege on one field, then queues the timed
 * changes. Each call of Advance runs the cues that are due, steps the actors and moves the field
 * under a fixed screen, which looks like a travelling camera. Glints and debris follow events in
 * the animations instead of the clock.
 */
namespace Velkor.Desktop;

/// <summary>What the house reel shows: the view travels from a mine, along a marching army, to a statue that a giant brings down.</summary>
internal sealed class ReelStage
{
    private const float Width = 960;
    private const float Height = 490;

    /// <summary>Canvas units to a world unit.</summary>
    private const float Zoom = 64;

    private const float ViewY = -1.15f;
    private const float Road = -3.9f;
    private const float MineX = -18;
    private const float StatueX = 14;
    private const float MarchSpeed = 2.6f;
    /// <summary>
    /// The hills shift by 0.3 of what the field does, so they seem farther away.
    /// </summary>
    private const float HillsParallax = 0.3f;

    // The running order, in seconds.
    private const float MarchAt = 1.35f;
    private const float SiegeAt = 2.8f;
    private const float PanSeconds = 0.4f;
    private const float LogoAt = 4.1f;

    private readonly List<Skeleton> cast = [];
    private readonly Node screen;
    private readonly Node hills;
    private readonly Node field;
    private readonly Node army;
    private readonly Label slogan;
    /// <summary>
    /// Kept in order of time, because Advance looks only at the head: a cue behind a later one
    /// would wait for it.
    /// </summary>
    private readonly Queue<(float At, Action Cue)> cues;
    private readonly Skeleton giant;

    public ReelStage(Node parent)
    {
        screen = parent.AddImage("Screen").Tinted(Theme.Ink).Sized(Width, Height).Node;
        screen.Add<Mask>();
        // Raises the world by 1.15 * 64 = 73.6 canvas units, which brings world height -1.15 to
        // the parent's origin.
        var world = screen.AddBox("Middle").AddChild("World").At(0, -ViewY * Zoom);
        world.SetScale(Zoom);
        var landscape = Assets.Get<Landscape>("meadow");
        landscape.BuildBackground(world);
        hills = landscape.BuildMiddleground(world);
        field = landscape.BuildForeground(world);

        AddMine();
        army = AddArmy();
        giant = AddSiege();
        slogan = screen.AddText("Reel/DIG", Theme.Display with { Size = 56 }).Anchor(Align.Top, 0, -36);
        cues = new([(MarchAt, () => slogan.SetTerm("Reel/MARCH")), (SiegeAt, BeginSiege), (LogoAt, Celebrate)]);
        // Puts the army, field and hills in their opening places, before the first frame is drawn.
        Advance(0, 0);
    }

    /// <summary>
    /// The time is the total so far and places the view and the army; the step is what the
    /// skeletons move on by. After a long step several cues may fall due, and they run in their
    /// order.
    /// </summary>
    public void Advance(float time, float step)
    {
        while (cues.TryPeek(out var next) && next.At <= time) cues.Dequeue().Cue();
        foreach (var actor in cast) actor.Advance(step);

        // The army passes x = 0 at 2.075 s, midway between the two pans, while the view rests
        // there. It starts at 2.6 * -2.075 = -5.4 and halts at 2.6 * 2.025 = 5.3 when the logo
        // comes.
        army.LocalPosition = new Vector3(MarchSpeed * (MathF.Min(time, LogoAt) - (MarchAt + SiegeAt) / 2), 0, 0);
        // The inner blend goes from the mine at -18 to the army at 0, the outer one from there to
        // 12, just short of the statue.
        var viewX = Maths.Lerp(Maths.Lerp(MineX, 0, Pan(time, MarchAt)), StatueX - 2, Pan(time, SiegeAt));
        field.LocalPosition = new Vector3(-viewX, 0, 0);
        hills.LocalPosition = new Vector3(-viewX * HillsParallax, 0, 0);
    }

    /// <summary>
    /// Centred on its moment: for 1.35 the pan begins at 1.15, is half done at 1.35 and ends at
    /// 1.55.
    /// </summary>
    private static float Pan(float time, float around) => Maths.SmoothStep(0, 1, (time - around) / PanSeconds + 0.5f);

    private static Particles AddBurst(Node parent, string effect, float x, float y, float scale = 1)
    {
        // Waits for a Play call, and runs unscaled because game time may stand still while the
        // reel is shown.
        var burst = parent.AddChild(effect).At(x, y).Add(new Particles(effect) { PlayOnEnable = false, Unscaled = true });
        burst.Node.SetScale(scale);
        return burst;
    }

    private void AddMine()
    {
        var mine = field.AddChild("Mine").At(MineX, Road);
        mine.SetScale(1.5f);
        mine.AddChild("Rock").Add(new SpriteRenderer("buildings/mine-rock"));
        mine.AddChild("Gold").Add(new SpriteRenderer("buildings/mine-gold"));
        foreach (var side in (int[])[1, -1])
        {
            var post = mine.AddChild("Post");
            // Mirrors the post, so one set of offsets serves both miners. The head start keeps
            // them from swinging in unison.
            post.LocalScale = new Vector3(side, 1, 1);
            var miner = AddActor(post, "miner", "Miner-Mine", -1.65f, -0.05f, headStart: side > 0 ? 0.4f : 0);
            var glints = AddBurst(post, "gold-sparkle", -0.35f, 0.55f);
            miner.EventReached += (_, moment) =>
            {
                if (moment.Name == "Mine") glints.Play();
            };
        }
    }

    private Node AddArmy()
    {
        (string Rig, string Run)[] column =
            [("rerirari", "Rerirari-Run"), ("archer", "Zedovura-Run"), ("vivededuvo", "Vivededuvo-Run"), ("dariviva", "Dariviva-Run")];
        var marchers = field.AddChild("Army");
        for (var row = 0; row < 2; row++)
        {
            foreach (var (place, (rig, run)) in column.Index())
            {
                // The front places are 2.4 apart: row 0 stands at x = -4.4, -2, 0.4 and 2.8 with y
                // = -3.1. Row 1 is 1.1 further right and 1.2 lower, and is drawn larger to look
                // nearer.
                var (x, y) = (-4.4f + 2.4f * place + 1.1f * row, Road + 0.8f - 1.2f * row);
                var soldier = AddActor(marchers, rig, run, x, y, headStart: 0.17f * (place + row));
                soldier.Node.SetScale(1.1f + 0.15f * row);
                soldier.TimeScale = 1.3f;
            }
        }
        return marchers;
    }

    private Skeleton AddSiege()
    {
        var site = field.AddChild("Siege").At(StatueX, Road);
        var statue = site.AddChild("Statue");
        statue.LocalScale = new Vector3(-1, 1, 1);
        var stone = statue.Add(new SpriteRenderer("buildings/statue-boar@crimson+masonry-basalt"));
        var attacker = AddActor(site, "giant", "Giant-Stand", -2.9f, -0.1f);

        Particles[] debris = [AddBurst(site, "dust-puff", 0, 0.8f, 3), AddBurst(site, "rock-chips", 0, 2, 1.7f)];
        // Tied to the blow in the animation, so the statue falls as it lands even if the attack's
        // timing is changed.
        attacker.EventReached += (_, moment) =>
        {
            if (moment.Name != "Hit") return;

            stone.Sprite = Assets.Get<Sprite>("buildings/statue-ruin@crimson+masonry-basalt");
            foreach (var burst in debris) burst.Play();
            SoundManager.PlaySoundUserInterface("StatueDestroy", 0.6f);
        };
        return attacker;
    }

    private Skeleton AddActor(Node parent, string rig, string animation, float x, float y, float headStart = 0)
    {
        // Advance steps the actors by the reel's own time, so one missing from the cast would
        // stand frozen.
        var actor = parent.AddChild(rig).At(x, y).Add(new Skeleton(rig) { Skin = "player", AdvancesItself = false });
        actor.Play(0, animation, loop: true).TrackTime = headStart;
        cast.Add(actor);
        return actor;
    }

    private void BeginSiege()
    {
        slogan.SetTerm("Reel/TOPPLE");
        giant.Play(0, "Giant-Attack", loop: false);
        giant.Queue(0, "Cheering", loop: true);
    }

    private void Celebrate()
    {
        foreach (var soldier in army.GetAllInChildren<Skeleton>()) soldier.Play(0, "Cheering", loop: true);
        slogan.Node.SetActive(false);
        var logo = screen.AddImage("Logo", "ui/logo").KeepAspect().Anchor(Align.TopRight, -30, -24, 380, 220).Node;
        Tween.Value(logo, 0, 1, 0.3f, logo.SetScale, Ease.OutBack);
    }
}
