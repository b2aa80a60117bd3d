using System.Diagnostics;
using System.Reflection;
using System.Text.Json.Serialization;
using Velkor.Desktop;

namespace Velkor.Dev;

/// <summary>
/// Battle after battle in one process, through the menus, with the real renderer: what is kept after the fifth battle must be all that
/// is kept after the last. It counts the textures, the components, the assets held and the handlers on every static event, which must
/// not grow after the fifth, and the managed memory, which must not grow with each battle. Both fifth and last are counted after a
/// warm-up, until the battles bring nothing that is kept for good the first time it is needed; the figures after the first five
/// battles of the process are reported beside them.
/// </summary>
internal sealed class BattleLeakDrill(int battles, bool isCounting = false)
{
    /// <summary>Enough of each battle for both armies to meet and some to fall.</summary>
    private const double SecondsOfPlay = 25;

    /// <summary>The result screen, and its rewards.</summary>
    private const double SecondsAfterTheEnd = 6;

    /// <summary>
    /// Letters are drawn into pictures once for each size and sub-pixel place, kept until a budget is spent, and a number now and then
    /// needs one not seen before: past the warm-up, steps of a few tens of kilobytes, some battles apart, at most two kilobytes a battle
    /// on the whole. A leak grows with every battle, by what each leaves behind: more than this. Run with the census to see who holds it.
    /// </summary>
    private const long MostBytesGainedPerBattle = 5_000;

    private const int LastBattlesJudged = 20;

    private const int MostWarmUpRounds = 12;

    /// <summary>
    /// A campaign battle with its lesson, later ones with more kinds of unit, and a skirmish; some won, some lost, each always the same
    /// way, so that every battle after the first round repeats one before it.
    /// </summary>
    private static readonly (string Level, bool IsWon, string Then)[] Round =
    [
        ("Level1", true, SceneNames.Map),
        ("Level4", false, SceneNames.MainMenu),
        ("Level7", true, SceneNames.Map),
        ("Level10", false, SceneNames.Map),
        ("Tests/Skirmish", true, SceneNames.MainMenu),
    ];

    public const int Baseline = 5;

    /// <param name="Textures">The most alive at once over the last round: the atlas gives a page back only when it needs the room.</param>
    /// <param name="Components">In the open scenes, and in what outlasts them except <paramref name="MadeOnce"/>.</param>
    /// <param name="ProcessBytes">Reported, not judged: the software renderer's own memory comes and goes by a hundred megabytes.</param>
    /// <param name="MadeOnce">What outlasts scenes and is made once, when first needed: the banner of the first achievement, say.</param>
    public sealed record Measure(
        long ManagedBytes,
        long ProcessBytes,
        int Textures,
        long TextureBytes,
        int Subscribers,
        int Components,
        IReadOnlyList<string> MadeOnce,
        int Assets,
        int StaleSubscribers,
        [property: JsonIgnore] IReadOnlyDictionary<string, int> SubscribersByEvent);

    /// <param name="WarmUpBattles">Played before the count begins, until a round of them loads no asset and makes nothing new.</param>
    /// <param name="AtLaunch">The process in the main menu, before its first battle: reported, not judged.</param>
    /// <param name="AfterFirstRound">The process after its first five battles, before the warm-up had ended: reported, not judged.</param>
    public sealed record Result(
        int Battles,
        int WarmUpBattles,
        Measure AtLaunch,
        Measure AfterFirstRound,
        Measure AfterBaseline,
        Measure Halfway,
        Measure AfterAll,
        long ManagedBytesGainedPerBattle,
        double WallSeconds,
        IReadOnlyList<string> Faults);

    public Result Run()
    {
        var wall = Stopwatch.StartNew();
        VirtualDisplay.Ensure();
        using var window = GameWindow.OpenHidden();
        var graphics = new CountingGraphics(window.Graphics, drawEvery: 10);
        // On disk, as a player's is: the analytics files grow to their bound there, and in memory would look like a leak.
        var profile = Directory.CreateTempSubdirectory("velkor-battles ");
        using var sim = new HeadlessApp(typeof(GameApp).Assembly) { Graphics = graphics, Profile = new DiskFileStore(profile.FullName) };
        sim.Start();
        var options = new LaunchOptions();
        GameApp.Prepare(options, LocalServices.Create(options));
        sim.LaunchGame();
        sim.RunFor(1);
        var atLaunch = Take(sim, graphics);
        Console.Error.WriteLine($"at launch: {atLaunch}");

        var faults = new List<string>();
        var (warmUp, firstRound) = WarmUp(sim, graphics, faults);

        Measure? baseline = null, halfway = null, latest = null;
        HeapCensus? census = null;
        for (var battle = 1; battle <= battles; battle++)
        {
            Fight(sim, warmUp + battle);
            if (battle % Round.Length != 0) continue;

            var measure = latest = Take(sim, graphics);
            Console.Error.WriteLine($"after {battle} more: {measure}");
            if (battle == Baseline) baseline = measure;
            if (battle == HalfwayOf(battles))
            {
                halfway = measure;
                if (isCounting) census = Count(sim, graphics);
            }
        }

        var last = battles % Round.Length == 0 ? latest! : Take(sim, graphics);
        baseline ??= last;
        halfway ??= baseline;
        var gainedPerBattle = (last.ManagedBytes - halfway.ManagedBytes) / Math.Max(1, battles - HalfwayOf(battles));
        var gainedSinceBaseline = (last.ManagedBytes - baseline.ManagedBytes) / Math.Max(1, battles - Baseline);
        if (census is not null) Console.Error.WriteLine("managed memory not judged: the census's reflection leaves caches of its own");
        else if (Math.Max(gainedPerBattle, gainedSinceBaseline) > MostBytesGainedPerBattle)
        {
            faults.Add($"managed memory grew by {gainedSinceBaseline} bytes a battle, and {gainedPerBattle} over the last battles");
        }
        if (last.Textures > baseline.Textures) faults.Add($"textures went from {baseline.Textures} to {last.Textures}");
        if (last.Subscribers > baseline.Subscribers) faults.Add($"handlers on static events went from {baseline.Subscribers} to {last.Subscribers}");
        if (last.StaleSubscribers > 0) faults.Add($"{last.StaleSubscribers} handlers on static events belong to destroyed components");
        if (last.Components > baseline.Components) faults.Add($"components went from {baseline.Components} to {last.Components}");
        if (last.Assets > baseline.Assets) faults.Add($"assets held went from {baseline.Assets} to {last.Assets}");
        Console.Error.WriteLine($"in the warm-up of {warmUp} battles, from {Round.Length} battles into the process to {Baseline} past the warm-up:");
        Compare(firstRound, baseline);
        Console.Error.WriteLine($"from {Baseline} battles past the warm-up to {battles}:");
        Compare(baseline, last);
        if (census is not null)
        {
            Console.Error.WriteLine($"objects gained from battle {HalfwayOf(battles)} to battle {battles} past the warm-up:");
            var now = Count(sim, graphics);
            Console.Error.WriteLine($"{now.Bytes - census.Bytes:+#;-#;0} bytes in all that static fields hold; in the most:");
            foreach (var line in now.GrowthSince(census, most: 40)) Console.Error.WriteLine(line);
        }
        faults.AddRange(sim.Errors.Distinct().Take(5));
        sim.Quit();
        profile.Delete(recursive: true);
        var seconds = Math.Round(wall.Elapsed.TotalSeconds);
        return new Result(battles, warmUp, atLaunch, firstRound, baseline, halfway, last, gainedPerBattle, seconds, faults);
    }

    /// <summary>
    /// Plays rounds until one of them loads no asset, adds no handler and makes nothing that is made once, which a leak would never
    /// allow: the chests won fill their slots, each with more labels than an empty one, and the first achievement brings its banner.
    /// Returns the battles played, and the measure after the first round.
    /// </summary>
    private static (int Battles, Measure FirstRound) WarmUp(HeadlessApp sim, CountingGraphics graphics, List<string> faults)
    {
        Measure? first = null, before = null;
        for (var round = 1; round <= MostWarmUpRounds; round++)
        {
            for (var battle = 1; battle <= Round.Length; battle++) Fight(sim, (round - 1) * Round.Length + battle);

            var after = Take(sim, graphics);
            Console.Error.WriteLine($"warming up, after {round * Round.Length}: {after}");
            first ??= after;
            if (before is not null && after.Assets == before.Assets && after.Subscribers == before.Subscribers &&
                after.Components == before.Components && after.MadeOnce.SequenceEqual(before.MadeOnce))
            {
                Console.Error.WriteLine($"warmed up after {round * Round.Length} battles: the last {Round.Length} loaded no asset and made nothing new");
                return (round * Round.Length, first);
            }
            before = after;
        }

        faults.Add($"after {MostWarmUpRounds * Round.Length} battles, each round still loads assets or makes something new");
        return (MostWarmUpRounds * Round.Length, first!);
    }

    /// <summary>Says what changed from one measure to a later one.</summary>
    private static void Compare(Measure before, Measure after)
    {
        Console.Error.WriteLine($"  managed memory {Megabytes(before)} to {Megabytes(after)}, assets held {before.Assets} to {after.Assets}");
        foreach (var extra in after.MadeOnce.Except(before.MadeOnce)) Console.Error.WriteLine($"  made once: {extra}");
        foreach (var field in after.SubscribersByEvent.Keys.Union(before.SubscribersByEvent.Keys))
        {
            var (then, now) = (before.SubscribersByEvent.GetValueOrDefault(field), after.SubscribersByEvent.GetValueOrDefault(field));
            if (then != now) Console.Error.WriteLine($"  handlers on {field}: {then} to {now}");
        }
    }

    private static string Megabytes(Measure measure) => $"{measure.ManagedBytes / 1e6:0.00} MB";

    /// <summary>Where the last twenty battles begin, or half way through fewer.</summary>
    private static int HalfwayOf(int battles) => Math.Max(battles - LastBattlesJudged, battles / 2) / Round.Length * Round.Length;

    /// <summary>Plays a battle with the bot, ends it by a win or a loss, and goes back to a menu as the result screen would.</summary>
    private static void Fight(HeadlessApp sim, int number)
    {
        var (level, isWon, then) = Round[(number - 1) % Round.Length];
        sim.StartBattle($"Levels/{level}");
        var bot = new Bot(sim, number);
        var battle = GameController.Instance;
        for (var end = sim.Clock.Seconds + SecondsOfPlay; sim.Clock.Seconds < end && !battle.HasEnded;)
        {
            bot.Play();
            sim.Frame();
        }

        if (isWon) battle.Win();
        else battle.Lose();
        sim.RunFor(SecondsAfterTheEnd);
        sim.GoToScene(then);
        sim.RunFor(1);
    }

    private static Measure Take(HeadlessApp sim, CountingGraphics graphics)
    {
        // The log that the harness keeps for the tests is not the game's.
        sim.Lines.Clear();
        for (var i = 0; i < 3; i++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }
        using var process = Process.GetCurrentProcess();
        var (components, madeOnce) = Components();
        var subscribers = Subscribers();
        var measure = new Measure(
            GC.GetTotalMemory(forceFullCollection: true),
            process.WorkingSet64,
            graphics.PeakTextures,
            graphics.PeakTextureBytes,
            subscribers.Values.Sum(),
            components,
            madeOnce,
            Assets.LoadedCount,
            StaleSubscribers(),
            subscribers);
        graphics.StartCountingPeaks();
        return measure;
    }

    /// <summary>What the static fields of the engine and the game hold, after the same full collection as a measure.</summary>
    private static HeapCensus Count(HeadlessApp sim, CountingGraphics graphics)
    {
        sim.Lines.Clear();
        GC.Collect();
        return HeapCensus.Take([typeof(App).Assembly, typeof(GameApp).Assembly, typeof(DesktopApp).Assembly], ("the drill's app", sim), ("the drill's graphics", graphics));
    }

    /// <summary>A root that outlasts scenes and has a name of its own is a singleton, such as an overlay of the games service.</summary>
    private static (int Count, List<string> MadeOnce) Components()
    {
        var inScenes = Scenes.All.SelectMany(scene => scene.Roots).ToHashSet();
        var lasting = Scenes.Roots.Where(root => !inScenes.Contains(root)).ToList();
        var single = lasting.FindAll(root => lasting.Count(other => other.Name == root.Name) == 1);
        var count = Scenes.Roots.Except(single).Sum(root => root.GetAllInChildren<Component>(includeInactive: true).Count);
        return (count, [.. single.Select(root => root.Name).Order(StringComparer.Ordinal)]);
    }

    /// <summary>The handlers on each static event of the engine or the game.</summary>
    private static Dictionary<string, int> Subscribers() =>
        Events().ToDictionary(each => each.Name, each => each.Handlers.GetInvocationList().Length);

    /// <summary>Handlers whose component has been destroyed, and that keep it, and all it refers to, from being collected.</summary>
    private static int StaleSubscribers() =>
        Events().Sum(each => each.Handlers.GetInvocationList().Count(handler => handler.Target is SceneObject { IsDestroyed: true }));

    private static IEnumerable<(string Name, Delegate Handlers)> Events()
    {
        const BindingFlags statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        foreach (var type in typeof(App).Assembly.GetTypes().Concat(typeof(GameApp).Assembly.GetTypes()))
        {
            // Those of the compiler are caches of lambdas, and hold no subscribers.
            if (type.ContainsGenericParameters || type.Name.StartsWith('<')) continue;

            foreach (var field in type.GetFields(statics))
            {
                if (typeof(Delegate).IsAssignableFrom(field.FieldType) && field.GetValue(null) is Delegate handlers) yield return ($"{type.Name}.{field.Name}", handlers);
            }
        }
    }
}
