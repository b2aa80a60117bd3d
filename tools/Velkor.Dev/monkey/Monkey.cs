using System.Diagnostics;
using Velkor.Desktop;
using Velkor.Game.Levels;

namespace Velkor.Dev;

/// <summary>
/// Somebody who has never seen a game: clicks whatever takes a click, and now and then anywhere at all; drags, scrolls, presses the
/// game's keys and Escape; looks away from the window, or closes it and comes back. Notes where they went, what went wrong, and
/// whether they got stuck.
/// </summary>
public sealed partial class Monkey(HeadlessApp sim, long seed, MonkeyProfile profile)
{
    private const int MovesRemembered = 12;
    private const double MostSecondsBetweenMoves = 1.2;

    /// <summary>Of the battles, the share that the monkey plays as somebody who knows the game, so that some are won.</summary>
    private const float SkilledShare = 0.4f;

    /// <summary>A player some weeks in has learnt how.</summary>
    private const float SeasonedSkilledShare = 0.8f;

    /// <summary>How often a skilled player still does something at random.</summary>
    private const float SkilledWhimsy = 0.02f;

    private readonly RandomSource dice = new(seed * 2 + (int)profile);
    private readonly DeadEndWatch watch = new();
    private readonly Queue<string> lastMoves = new();
    private readonly SortedSet<string> scenes = new(StringComparer.Ordinal);
    private readonly SortedSet<string> modes = new(StringComparer.Ordinal);
    private readonly HashSet<string> tried = new(StringComparer.Ordinal);
    private double started;
    private int moves;
    private int launches;
    private int errorsSeen;
    private Bot? hand;
    private GameController? handsBattle;
    private GameController? endedBattle;
    private int battles;
    private int battlesWon;

    /// <summary>Each error the first time it is logged, with where the monkey was and what it had just done.</summary>
    public event Action<string>? ErrorFound;

    /// <summary>Raised each time the game has reached its first menu.</summary>
    public event Action? Launched;

    public MonkeyReport Play(double minutes)
    {
        var wall = Stopwatch.StartNew();
        sim.Seed = seed * 1000;
        errorsSeen = sim.Errors.Count;
        started = Now;
        var errorsBefore = sim.Errors.Count;
        Launch(arrange: profile == MonkeyProfile.Rich);

        // The calendar, because each launch counts its seconds from 0 again.
        var end = Now + minutes * 60;
        while (Now < end && watch.Stuck is null)
        {
            if (!IsPlayingWell() || dice.Value < SkilledWhimsy) Move();
            Wait(dice.Range(0.05f, (float)MostSecondsBetweenMoves));
            Look();
        }

        sim.Quit();
        Look();
        return new MonkeyReport(
            seed, profile.ToString().ToLowerInvariant(), minutes, [.. scenes], [.. modes], sim.Errors.Count - errorsBefore, watch.Stuck,
            battles, battlesWon, moves, launches, Math.Round(wall.Elapsed.TotalSeconds, 1));
    }

    private double Now => (sim.Clock.UtcNow - DateTime.UnixEpoch).TotalSeconds;

    /// <summary>Runs frames, letting the skilled hand play between them.</summary>
    private void Wait(double seconds)
    {
        for (var end = Now + seconds; Now < end;)
        {
            if (IsPlayingWell()) hand!.Play();
            sim.Frame();
        }
    }

    /// <summary>Whether this battle is one that the monkey plays well. A coin decides as each battle begins.</summary>
    private bool IsPlayingWell()
    {
        var battle = GameController.IsReady() && !SceneLoader.IsLoading ? GameController.Instance : null;
        if (battle != handsBattle)
        {
            handsBattle = battle;
            if (battle is not null) battles++;
            var skill = profile == MonkeyProfile.Rich ? SeasonedSkilledShare : SkilledShare;
            hand = battle is not null && dice.Value < skill ? new Bot(sim, dice.Range(1, 100)) : null;
            if (hand is not null) Note("plays this battle well");
        }
        return hand is not null && battle is { HasEnded: false };
    }

    /// <summary>Starts the game as a player would, on whatever the profile holds by now.</summary>
    private void Launch(bool arrange = false)
    {
        sim.Start();
        Scenes.Loaded += (scene, _) => scenes.Add(scene.Name);
        var options = new LaunchOptions();
        GameApp.Prepare(options, LocalServices.Create(options));
        launches++;
        if (!TryLaunch()) return;
        if (!arrange) return;

        SeasonedPlayer.Arrange();
        Launch();
    }

    private bool TryLaunch()
    {
        try
        {
            sim.LaunchGame();
            watch.Forget(Now);
            Launched?.Invoke();
            return true;
        }
        catch (TimeoutException timeout)
        {
            watch.Forget(Now);
            Note($"launch {launches}");
            Look();
            ErrorFound?.Invoke($"The game did not reach its first menu: {timeout.Message}");
            return false;
        }
    }

    private void Note(string move)
    {
        lastMoves.Enqueue($"{TimeSpan.FromSeconds(Now - started):mm\\:ss\\.f}  {move}");
        while (lastMoves.Count > MovesRemembered) lastMoves.Dequeue();
    }

    private void Look()
    {
        ReportNewErrors();
        if (!sim.IsRunning) return;

        var isLoading = SceneLoader.IsLoading || Scenes.All.Count != 1;
        var place = string.Join(" + ", Scenes.All.Select(scene => scene.Name));
        if (GameController.IsReady() && GameController.Instance is { HasEnded: true } ended && ended != endedBattle)
        {
            endedBattle = ended;
            if (ended.PlayerWon) battlesWon++;
        }
        if (!isLoading && Scenes.All[0].Name == SceneNames.Game && Level.Instance.Exists()) modes.Add(Level.Instance.GetGameType().ToString());

        var wasStuck = watch.Stuck is not null;
        watch.Look(Now, place, isLoading, canClick: isLoading || sim.Clickables().Count > 0);
        if (!wasStuck && watch.Stuck is not null) ErrorFound?.Invoke($"Stuck: {watch.Stuck}\n{Context()}");
    }

    private void ReportNewErrors()
    {
        for (; errorsSeen < sim.Errors.Count; errorsSeen++)
        {
            var error = sim.Errors[errorsSeen];
            ErrorFound?.Invoke($"{error}\n{Context()}");
        }
    }

    private string Context()
    {
        var where = sim.IsRunning ? string.Join(" + ", Scenes.All.Select(scene => scene.Name)) : "(not running)";
        var clickables = sim.IsRunning ? string.Join(", ", sim.Clickables().Select(widget => widget.Node.Name).Distinct().Take(20)) : "";
        return $"  in {where}; clickable: {clickables}\n  after:\n    {string.Join("\n    ", lastMoves)}";
    }
}
