/*
 * Composes the four scenes of the intro. Each scene method starts with Film, which builds the
 * landscape and moves the whole stage for pan and zoom, then adds props and actors and writes
 * their timed changes into the motion. Helpers cover the recurring pieces: the book, flying pages,
 * arriving actors and bursts with a sound. Times are seconds from the scene's start and positions
 * are in stage units, so a shifted moment usually means shifting the others tuned to it.
 */
namespace Velkor.UserInterface;

/// <summary>The story's four scenes. Each dresses a stage, and adds what happens on it to its motion.</summary>
internal static class IntroScenes
{
    /// <summary>The length of each scene, and of each passage of the music.</summary>
    public const float Seconds = 12;

    /// <summary>Raises the stage, so that the road is clear of the subtitles.</summary>
    public const float Lift = 1.1f;

    /// <summary>
    /// The base for what is drawn in the sky: the book's rays use it as it is, its halves add 1,
    /// flying pages 2, bursts 3 and the lightning 5.
    /// </summary>
    private const int SkyOrder = 3000;

    /// <summary>Half the height of the view, in world units, should the scene have no camera yet.</summary>
    private const float DefaultViewHalfHeight = 5;

    /// <summary>Between the top of the highest cloud and the top of the picture.</summary>
    private const float CloudClearance = 0.15f;

    private static readonly string[] Guardians =
    [
        "statue-ram@masonry-sandstone", "statue-boar@masonry-ember", "statue-stag@masonry-gilded",
        "statue-owl", "statue-wolf@masonry-ice", "statue-bear@masonry-basalt",
    ];

    /// <summary>
    /// This is the playing order. IntroLayout numbers the scenes from it, so moving an entry also
    /// changes which subtitles it gets, such as Intro/1A.
    /// </summary>
    public static IReadOnlyList<Action<Node, Motion>> All { get; } = [TheAnnals, TheTearing, TheMountain, TheMarch];

    private static void TheAnnals(Node stage, Motion motion)
    {
        Film(stage, motion, "meadow", fromX: -3.5f, toX: 2.5f, fromZoom: 1.05f, toZoom: 1);
        foreach (var (index, guardian) in Guardians.Index())
        {
            // Six statues stand 3.1 apart and centred on 0, from -7.75 to 7.75.
            var x = (index - 2.5f) * 3.1f;
            var statue = stage.AddProp($"buildings/{guardian}", x, -2.9f, 0.8f).Node;
            // The statues rise at 0.5, 1.25 and so on to 4.25; the last is done at 4.85, before
            // the book appears at 5.6.
            var carved = 0.5f + index * 0.75f;
            motion.Scale(statue, 0, 0.8f, Ease.OutBack, carved, carved + 0.6f);
            Burst(stage, motion, "rock-chips", x, -2, carved, "ImpactStone");

            stage.AddActor("miner", "Miner-Mine", x - 1.5f, -3.2f);
            // Pages leave from 6.6, when the book has reached full size, and shrink to nothing at
            // its position. The last starts at 9.1 and lands at 11.3, just as the curtain begins
            // to close.
            Fly(stage, motion, new Vector2(x, 0), new Vector2(1.5f, 2.2f), 6.6f + index * 0.5f, fromSize: 0.4f, toSize: 0);
        }

        var (book, _, _) = AddBook(stage, 1.5f, 2.2f);
        motion.Scale(book, 0, 0.62f, Ease.OutBack, 5.6f, 6.6f).Call(5.6f, () => Sound("PageTurn"));
    }

    private static void TheTearing(Node stage, Motion motion)
    {
        // The moment the book tears. Lightning, burst, halves and pages are all timed from it.
        const float tear = 2.6f;
        Film(stage, motion, "night", fromX: 0, toX: 0, fromZoom: 1.25f, toZoom: 1);
        stage.AddChild("Rain").At(0, 5).Add(new Particles("rain") { SortingLayer = SortingLayer.Stage, Order = SkyOrder });
        stage.AddProp("buildings/statue-boar@crimson+masonry-basalt", 5.5f, -2.9f);
        stage.AddProp("buildings/statue-wolf@masonry-ice", -5.5f, -2.9f);

        var (book, left, right) = AddBook(stage, 0, 1);
        var bolt = stage.AddChild("Lightning").Add(new Bolt { SortingLayer = SortingLayer.Stage, Order = SkyOrder + 5, Width = 0.2f });
        motion.Call(tear, () => bolt.Strike(new Vector2(0.8f, 6), book.XY - new Vector2(0, 1.5f)));
        Burst(stage, motion, "magic-burst", 0, 1, tear, "Thunder");
        // The sign mirrors the halves: over three seconds they drift 1.1 apart to their own sides,
        // sink by 0.3 and turn 16 degrees in opposite directions.
        foreach (var (half, side) in new[] { (left, -1), (right, 1) })
        {
            motion.Move(half, Vector2.Zero, new Vector2(side * 1.1f, -0.3f), Ease.OutCubic, tear, tear + 3);
            motion.Turn(half, 0, side * -16, Ease.OutCubic, tear, tear + 3);
        }

        // The first two pages settle above the statues at -5.5 and 5.5; the other four fly far out
        // to the sides.
        Vector2[] homes = [new(-5.5f, 2.6f), new(5.5f, 2.6f), new(-15, 5), new(15, 4), new(-14, -1), new(14, 0)];
        foreach (var (index, home) in homes.Index())
        {
            Fly(stage, motion, new Vector2(0, 1), home, tear + index * 0.2f, fromSize: 0, toSize: 0.5f);
        }

        // Each row makes two fighters who run in from -14 and 14 and stop at -x and x, so x must
        // be positive. The closest pair ends 1.6 apart, and the enemies arrive 0.4 seconds later.
        foreach (var (rig, x, y) in new[] { ("archer", 3.3f, -3.3f), ("dariviva", 1.1f, -3.3f), ("vivededuvo", 0.8f, -4.3f) })
        {
            var kind = Tableau.AnimationPrefix(rig);
            // The archer's attack animation has no number in its name.
            var attack = rig == "archer" ? $"{kind}-Attack" : $"{kind}-Attack1";
            Arrive(motion, stage.AddActor(rig, $"{kind}-Run", -14, y), -x, start: 3.5f, end: 7.5f, attack).Palette = "skin-ice";
            Arrive(motion, stage.AddActor(rig, $"{kind}-Run", 14, y, isEnemy: true), x, start: 3.5f, end: 7.9f, attack);
        }
    }

    private static void TheMountain(Node stage, Motion motion)
    {
        Film(stage, motion, "volcanic", fromX: 0, toX: 2.5f, fromZoom: 1, toZoom: 1.2f);
        var eyes = stage.AddProp("story/eyes", 4.6f, 0.2f);
        eyes.Order = -4500;
        // The vertical scale opens the eyes from 4.5 to 6, then nearly shuts them at 8.75 and
        // opens them again by 9 for a blink.
        motion.Keys(
            open => eyes.Node.LocalScale = new Vector3(1, open, 1),
            new(4.5f, 0, Ease.OutCubic), new(6, 1), new(8.6f, 1), new(8.75f, 0.05f), new(9, 1));
        motion.Call(4.5f, () => Sound("giant-earthquake"));

        // Relies on the backdrop being the stage's first child, so nothing may be added to the
        // stage before Film.
        var ground = stage.Children[0];
        // The value falls from 1 to 0 between 4.5 and 8 seconds. It drives the sine through about
        // 25 swings and also shrinks their width from 0.09, so the ground ends exactly where it
        // began. Only the backdrop shakes, not the actors.
        motion.Value(left => ground.LocalPosition = new Vector3(MathF.Sin(left * 160) * 0.09f * left, 0, 0), 1, 0, Ease.Linear, 4.5f, 8);
        Arrive(motion, stage.AddActor("giant", "Giant-Run", 9, -3, isEnemy: true), -2.2f, start: 0, end: 8, "Giant-Stand");
        Arrive(motion, stage.AddActor("giant", "Giant-Run", 13, -4.2f, isEnemy: true), 0.6f, start: 0, end: 8.5f, "Giant-Earthquake")
            .Wearing(("weapon", "club-4"), ("giant-helm", "helm-4"));
    }

    private static void TheMarch(Node stage, Motion motion)
    {
        Film(stage, motion, "dusk", fromX: -3.5f, toX: 1, fromZoom: 1.15f, toZoom: 1);
        stage.AddProp("buildings/castle", -10, -3.3f, order: -200);
        stage.AddCrownedStatue(-5.6f, -2.8f);

        string[] column = ["vivededuvo", "dariviva", "dariviva", "vivededuvo", "archer", "archer", "rerirari", "miner", "giant"];
        foreach (var (rank, rig) in column.Index())
        {
            // Nine ranks start 1.25 apart, from -3 back to -13, in two alternating lanes. Each
            // runs 10.5 to the right, so the column keeps its spacing and ends between 7.5 and
            // -2.5.
            var x = -3 - rank * 1.25f;
            var soldier = stage.AddActor(rig, $"{Tableau.AnimationPrefix(rig)}-Run", x, rank % 2 == 0 ? -3.4f : -4.3f);
            Arrive(motion, soldier, x + 10.5f, start: 0, end: 7.6f + rank * 0.05f, "Cheering");
        }

        var logo = stage.AddProp("ui/logo", 1.5f, 1.7f);
        logo.Order = SkyOrder;
        // The logo and the cheer start at 7.6, the moment the first rank arrives.
        motion.Scale(logo.Node, 0, 0.95f, Ease.OutBack, 7.6f, 8.4f).Call(7.6f, () => Sound("Cheer"));
    }

    /// <summary>Puts up a landscape, and pans and zooms across it for the whole scene.</summary>
    private static void Film(Node stage, Motion motion, string landscape, float fromX, float toX, float fromZoom, float toZoom)
    {
        // The backdrop comes first because the next call searches the stage for its clouds.
        Assets.Get<Landscape>(landscape).BuildBackdrop(stage);
        KeepCloudsInView(stage, Math.Max(fromZoom, toZoom));
        motion.Value(Frame, 0, 1, Ease.InOutQuad);

        void Frame(float share)
        {
            var zoom = Maths.Lerp(fromZoom, toZoom, share);
            stage.SetScale(zoom);
            // The shift is multiplied by the zoom because the stage is scaled too; this keeps the
            // chosen x in the middle of the view. At -3.5 and zoom 1.05 the stage sits at 3.675.
            stage.At(-Maths.Lerp(fromX, toX, share) * zoom, Lift * zoom);
        }
    }

    /// <summary>
    /// The stage is raised to clear the subtitles, which would carry its clouds off the top of the picture: they come down again, to
    /// below the top of the view at the closest zoom.
    /// </summary>
    internal static void KeepCloudsInView(Node stage, float zoom = 1)
    {
        // A point at y appears at (y + Lift) * zoom, so the limit is the half height divided by
        // the zoom, less Lift and the clearance. With a half height of 5 that is 3.75 at zoom 1
        // and 2.75 at 1.25.
        var top = (Camera.Main?.OrthographicSize ?? DefaultViewHalfHeight) / zoom - Lift - CloudClearance;
        foreach (var cloud in stage.GetAllInChildren<Cloud>(includeInactive: true))
        {
            var node = cloud.Node;
            // The cloud's top above its own origin, or 0 when it has no renderer or sprite.
            var height = node.Get<SpriteRenderer>()?.Sprite?.WorldRect.Top * node.LocalScale.Y ?? 0;
            // Each cloud comes down by at least Lift, and further if its top would pass the limit.
            // A second call would lower it again, so run this once per backdrop.
            node.Y = Math.Min(node.Y - Lift, top - height);
        }
    }

    private static (Node Book, Node Left, Node Right) AddBook(Node stage, float x, float y)
    {
        var book = stage.AddChild("Annals").At(x, y);
        var rays = book.AddProp("ui/rays", 0, 0, 2.2f, SkyOrder);
        rays.Tint = Theme.Gold.WithAlpha(0.6f);
        rays.Node.Add(new SimpleSpinRandomized { minSpeed = 0.1f, maxSpeed = 0.15f });

        // The halves are separate nodes so that TheTearing can pull them apart, while scaling the
        // parent still moves the whole book.
        var left = book.AddProp("story/annals-left", 0, 0, order: SkyOrder + 1);
        var right = book.AddProp("story/annals-right", 0, 0, order: SkyOrder + 1);
        return (book, left.Node, right.Node);
    }

    /// <summary>A page that tumbles from one place to another. It is not seen before it sets off.</summary>
    private static void Fly(Node stage, Motion motion, Vector2 from, Vector2 to, float start, float fromSize, float toSize)
    {
        const float flight = 2.2f;
        var page = stage.AddProp("story/page", from.X, from.Y);
        page.Order = SkyOrder + 2;
        // The turn stops at 352 degrees, so the page lands 8 degrees short of upright.
        motion.Move(page.Node, from, to, Ease.InOutQuad, start, start + flight)
            .Turn(page.Node, 0, 352, Ease.InOutQuad, start, start + flight);

        // The page grows from 0 to the larger size in 0.3 seconds, holds it, and reaches toSize in
        // the last 0.3. From 0.4 to 0 it vanishes on landing; from 0 to 0.5 it stays visible.
        var size = Math.Max(fromSize, toSize);
        motion.Keys(
            page.Node.SetScale, new(start, 0), new(start + 0.3f, size), new(start + flight - 0.3f, size), new(start + flight, toSize));
    }

    private static Skeleton Arrive(Motion motion, Skeleton actor, float x, float start, float end, string thenPlay)
    {
        // The run starts wherever the actor was placed and changes only x, so its lane is kept.
        // The linear pace suits a running animation, and the actor is returned for further
        // dressing.
        var place = new Vector2(actor.Node.LocalPosition.X, actor.Node.LocalPosition.Y);
        motion.Move(actor.Node, place, place with { X = x }, Ease.Linear, start, end).Call(end, () => actor.Play(0, thenPlay, loop: true));
        return actor;
    }

    private static void Burst(Node stage, Motion motion, string effect, float x, float y, float time, string sound)
    {
        // The particles are created on an inactive node and switched on at the given time,
        // together with the sound.
        var burst = stage.AddChild(effect, active: false).At(x, y);
        burst.Add(new Particles(effect) { SortingLayer = SortingLayer.Stage, Order = SkyOrder + 3 });
        motion.Switch(time, burst, true).Call(time, () => Sound(sound));
    }

    private static void Sound(string name) => SoundManager.PlaySoundUserInterface(name, 0.6f);
}
