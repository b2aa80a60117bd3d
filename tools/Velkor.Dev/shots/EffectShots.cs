/*
 * Shows things that exist only in motion, so its methods run the app's clock as well as build a
 * scene. `Shots` splits the effects by the width of their first emitter: narrow ones share pages,
 * where `ShowParticles` brings each to three ages at once, and each wide one gets its own picture
 * from `ShowWeather` when it has settled. `ShowLines` moves a trail and a flame frame by frame and
 * strikes its bolts last.
 */
namespace Velkor.Dev;

/// <summary>Every particle effect at three ages, and the lines, trails and bolts.</summary>
internal sealed class EffectShots : IShotSource
{
    /// <summary>
    /// Six effects at three ages make 18 cells, just what 6 columns and 3 rows hold; change these
    /// numbers and `Ages` together.
    /// </summary>
    private const int EffectsOnAPage = 6;
    private const int Columns = 6;
    private const int Rows = 3;

    /// <summary>An effect born over a greater width than this gets the view to itself.</summary>
    private const float WidestInACell = 10;

    private static readonly float[] Ages = [0.05f, 0.15f, 0.4f];
    /// <summary>
    /// One colour for each entry of `Ages`, picked by the same index, so the two arrays must stay
    /// equally long.
    /// </summary>
    private static readonly Color[] Backdrops = [Color.Hex("#b39c5f"), Color.Hex("#3a2c44"), Color.Hex("#7f9f49")];
    private static readonly TextStyle Caption = new() { Size = 22, Outline = 0.12f };

    public IEnumerable<Shot> Shots()
    {
        // Only the first emitter is measured. A lookup answers a missing key with an empty group,
        // so having no wide or no narrow effects needs no special case.
        var byWidth = Assets.Keys<ParticleEffect>().ToLookup(key => Assets.Get<ParticleEffect>(key).Emitters[0].Area.X > WidestInACell);
        foreach (var (page, keys) in byWidth[false].Chunk(EffectsOnAPage).Index())
        {
            yield return new Shot($"effects-{page + 1}", studio => ShowParticles(studio.Sim, keys));
        }
        foreach (var key in byWidth[true]) yield return new Shot($"effects-{key}", studio => ShowWeather(studio.Sim, key));
        yield return new Shot("effects-lines", studio => ShowLines(studio.Sim));
    }

    private static void ShowParticles(HeadlessApp app, IReadOnlyList<string> keys)
    {
        var view = Camera.CreateMain().VisibleArea;
        var cellSize = view.Size / new Vector2(Columns, Rows);
        var cells = new List<(Particles Particles, float Age)>();
        for (var i = 0; i < keys.Count * Ages.Length; i++)
        {
            // Cell 7 shows `keys[2]` at `Ages[1]`, in the second column of the second row. Rows
            // are counted down from the top because `view.Min` is the lower corner, and a short
            // last page leaves its remaining cells empty.
            var (key, moment) = (keys[i / Ages.Length], i % Ages.Length);
            var middle = view.Min + cellSize * new Vector2(i % Columns + 0.5f, Rows - i / Columns - 0.5f);
            AddBackdrop(Rect.Around(middle, cellSize), Backdrops[moment]);
            new Node("Caption").At(middle.X, middle.Y - 1.45f).Add(new WorldText { Text = key, Style = Caption, Order = 1 });
            // Must not start by itself, since each effect is started below when its own time
            // comes.
            cells.Add((new Node(key).At(middle.X, middle.Y - 0.4f).Add(new Particles(key) { PlayOnEnable = false }), Ages[moment]));
        }

        // All effects must reach their ages at the same instant, so the oldest start first. The
        // 0.4 cells play at once, the 0.15 cells after 0.25 seconds and the 0.05 cells 0.1 later;
        // the last 0.05 seconds then bring every cell to its age.
        var left = Ages.Max();
        foreach (var (particles, age) in cells.OrderByDescending(cell => cell.Age))
        {
            app.RunFor(left - age);
            left = age;
            particles.Play();
        }
        app.RunFor(left);
    }

    /// <summary>
    /// Weather fills the view once its first particles have lived their whole lives: from then on as many die as are born. The one that
    /// emits nothing by itself is the volley's far arrows, which come as the volley lets its own arrows go.
    /// </summary>
    private static void ShowWeather(HeadlessApp app, string key)
    {
        Camera.CreateMain(Color.Hex("#4a5a78"));
        var weather = new Node(key).Add(new Particles(key));
        var emitters = weather.Effect!.Emitters;
        // The longest life among the emitters, so that even the slowest one has reached its steady
        // state.
        var settled = emitters.Max(emitter => emitter.Life.Max);
        if (emitters.Any(emitter => emitter.Rate > 0 || emitter.Bursts.Length > 0))
        {
            app.RunFor(settled);
            return;
        }

        // A volley lets an arrow go in about one step of ten, and nine far arrows with each.
        var every = Time.FixedDelta / new ArrowVolley().arrowSpawnChancePerFixedUpdate;
        // Divides one step by the chance for each step to get the average gap between arrows: a
        // step of 0.02 seconds and a chance of 0.1 would give 0.2. The last round may run past
        // `settled` by less than one gap.
        for (var left = settled; left > 0; left -= every)
        {
            weather.Emit(ArrowVolley.FarArrowsEach);
            app.RunFor(every);
        }
    }

    private static void ShowLines(HeadlessApp app)
    {
        Camera.CreateMain(Color.Hex("#3a3f5c"));
        var beam = new Node("Beam").Add(new LineRenderer { StartWidth = 0.08f, EndWidth = 0.16f, Glow = Color.Hex("#ff4a3a") });
        beam.SetPoints(new Vector2(1.5f, 4), new Vector2(8, 2));
        var crack = new Node("Crack").At(2, -4).Add(new LineRenderer { EndWidth = 0.01f, Tint = Color.Black });
        crack.SetPoints([.. Enumerable.Range(0, 12).Select(i => new Vector2(i / 2f, Rng.Cosmetic.Range(-0.2f, 0.2f)))]);

        var arrow = new Node("Arrow").Add(new Trail { Life = 0.4f });
        var flame = new Node("Flame").Add(new Particles("fire") { RateScale = 4 });
        flame.Node.SetScale(0.5f);
        // A trail needs a path actually travelled, so the arrow moves a little before each frame,
        // from x = 1 to 7.38. The flame is set from the arrow's new place, 2 below it.
        for (var frame = 0; frame < 30; frame++)
        {
            arrow.Node.At(1 + frame * 0.22f, MathF.Sin(frame * 0.08f) * 1.5f - 0.5f);
            flame.Node.XY = arrow.Node.XY - new Vector2(0, 2);
            app.Frame();
        }

        // Struck after the loop, so that only the four frames below pass before the end and not
        // the thirty above.
        new Node("Bolt").Add(new Bolt()).Strike(new Vector2(-4, 11), new Vector2(-6.5f, -4));
        new Node("Bolt").Add(new Bolt { Glow = Color.Hex("#b070ff") }).Strike(new Vector2(-2, 11), new Vector2(-1, -2));
        new Node("Arc").Add(new Bolt { Width = 0.07f }).Strike(new Vector2(-4, -4), new Vector2(0, -3.6f));
        app.Frames(4);
    }

    /// <summary>
    /// A line as thick as the area is high, drawn from the middle of its left side to the middle of
    /// its right, fills the rectangle. Order -1 puts it behind the particles.
    /// </summary>
    private static void AddBackdrop(Rect area, Color color)
    {
        var backdrop = new LineRenderer { StartWidth = area.Height, EndWidth = area.Height, Tint = color, Order = -1 };
        backdrop.SetPoints(area.Center with { X = area.Left }, area.Center with { X = area.Right });
        new Node("Backdrop").Add(backdrop);
    }
}
