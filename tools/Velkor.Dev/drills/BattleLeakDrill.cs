using System.Diagnostics;
using System.Reflection;
using Velkor.Desktop;

namespace Velkor.Dev;

/// <summary>
/// Battle after battle in one process, through the menus, with the real renderer: what is kept after the fifth battle must be all that
/// is kept after the last. It counts the textures, the components and the handlers on every static event, which must not grow after
/// the fifth, and the managed memory, which must stop growing once every asset that the battles show has been loaded.
/// </summary>
internal sealed class BattleLeakDrill(int battles)
{
    /// <summary>Enough of each battle for both armies to meet and some to fall.</summary>
    private const double SecondsOfPlay = 25;

    /// <summary>The result screen, and its rewards.</summary>
    private const double SecondsAfterTheEnd = 6;

    /// <summary>
    /// The assets that a battle first shows stay loaded, as a key always yields the same object, so the managed memory grows until
    /// all have been seen. A leak grows with every battle: over the last twenty battles it would add more than this for each.
    /// </summary>
    private const long MostBytesGainedPerBattle = 20_000;

    private const int LastBattlesJudged = 20;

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
        long ManagedBytes, long ProcessBytes, int Textures, long TextureBytes, int Subscribers, int Components, IReadOnlyList<string> MadeOnce);

    public sealed record Result(
        int Battles, Measure AfterBaseline, Measure Halfway, Measure AfterAll, long ManagedBytesGainedPerBattle, double WallSeconds, IReadOnlyList<string> Faults);

    public Result Run()
    {
        var wall = Stopwatch.StartNew();
        VirtualDisplay.Ensure();
        using var window = GameWindow.OpenHidden();
        var graphics = new CountingGraphics(window.Graphics, drawEvery: 10);
        using var sim = new HeadlessApp(typeof(GameApp).Assembly) { Graphics = graphics };
        sim.Start();
        var options = new LaunchOptions();
        GameApp.Prepare(options, LocalServices.Create(options));
        sim.LaunchGame();

        Measure? baseline = null, halfway = null, latest = null;
        for (var battle = 1; battle <= battles; battle++)
        {
            Fight(sim, battle);
            if (battle % Round.Length != 0) continue;

            var measure = latest = Take(sim, graphics);
            Console.Error.WriteLine($"after {battle}: {measure}");
            if (battle == Baseline) baseline = measure;
            if (battle == HalfwayOf(battles)) halfway = measure;
        }

        var last = battles % Round.Length == 0 ? latest! : Take(sim, graphics);
        baseline ??= last;
        halfway ??= baseline;
        var faults = new List<string>();
        var gainedPerBattle = (last.ManagedBytes - halfway.ManagedBytes) / Math.Max(1, battles - HalfwayOf(battles));
        if (gainedPerBattle > MostBytesGainedPerBattle) faults.Add($"managed memory grew by {gainedPerBattle} bytes a battle over the last battles");
        if (last.Textures > baseline.Textures) faults.Add($"textures went from {baseline.Textures} to {last.Textures}");
        if (last.Subscribers > baseline.Subscribers) faults.Add($"handlers on static events went from {baseline.Subscribers} to {last.Subscribers}");
        if (last.Components > baseline.Components) faults.Add($"components went from {baseline.Components} to {last.Components}");
        foreach (var extra in last.MadeOnce.Except(baseline.MadeOnce)) Console.Error.WriteLine($"made once since the {Baseline}th battle: {extra}");
        faults.AddRange(sim.Errors.Distinct().Take(5));
        return new Result(battles, baseline, halfway, last, gainedPerBattle, Math.Round(wall.Elapsed.TotalSeconds), faults);
    }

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
        var measure = new Measure(
            GC.GetTotalMemory(forceFullCollection: true), process.WorkingSet64, graphics.PeakTextures, graphics.PeakTextureBytes, Subscribers(), components, madeOnce);
        graphics.StartCountingPeaks();
        return measure;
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

    /// <summary>Every handler on a static event of the engine or the game.</summary>
    private static int Subscribers()
    {
        const BindingFlags statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        var count = 0;
        foreach (var type in typeof(App).Assembly.GetTypes().Concat(typeof(GameApp).Assembly.GetTypes()))
        {
            // Those of the compiler are caches of lambdas, and hold no subscribers.
            if (type.ContainsGenericParameters || type.Name.StartsWith('<')) continue;

            foreach (var field in type.GetFields(statics))
            {
                if (typeof(Delegate).IsAssignableFrom(field.FieldType) && field.GetValue(null) is Delegate handlers) count += handlers.GetInvocationList().Length;
            }
        }
        return count;
    }
}
