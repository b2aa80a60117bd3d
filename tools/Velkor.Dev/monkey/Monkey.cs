using System.Diagnostics;
using Velkor.Desktop;
using Velkor.Game.Levels;

namespace Velkor.Dev;

/// <summary>
/// Somebody who has never seen a game: clicks whatever takes a click, and now and then anywhere at all; drags, scrolls, presses the
/// game's keys and Escape; looks away from the window, or closes it and comes back. Notes where they went, what went wrong, and
/// whether they got stuck.
/// </summary>
public sealed class Monkey(HeadlessApp sim, long seed, MonkeyProfile profile)
{
    private const int MovesRemembered = 12;
    private const double MostSecondsBetweenMoves = 1.2;

    /// <summary>The keys that the battle and the menus listen to, and some that nothing should.</summary>
    private static readonly Key[] Keys =
    [
        Key.Digit1, Key.Digit2, Key.Digit3, Key.Digit4, Key.Digit5, Key.Digit6, Key.Z, Key.X, Key.C, Key.A, Key.D, Key.W, Key.S,
        Key.Space, Key.Q, Key.F, Key.G, Key.Tab, Key.P, Key.Enter, Key.Left, Key.Right, Key.Backspace, Key.M, Key.F11,
    ];

    /// <summary>Of the battles, the share that the monkey plays as somebody who knows the game, so that some are won.</summary>
    private const float SkilledShare = 0.4f;

    /// <summary>A player some weeks in has learnt how.</summary>
    private const float SeasonedSkilledShare = 0.8f;

    /// <summary>How often a skilled player still does something at random.</summary>
    private const float SkilledWhimsy = 0.05f;

    /// <summary>How often a click goes to something not yet tried, while there is any: curiosity, which takes it deeper.</summary>
    private const float Curiosity = 0.6f;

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

    private void Move()
    {
        moves++;
        if (App.ExitCode is not null)
        {
            Note("came back after the game closed itself");
            Launch();
            return;
        }

        var roll = dice.Value;
        if (roll < 0.5f) ClickSomething();
        else if (roll < 0.6f) ClickAnywhere();
        else if (roll < 0.68f) DragAcross();
        else if (roll < 0.73f) Wheel();
        else if (roll < 0.87f) PressKey();
        else if (roll < 0.97f) Back();
        else if (roll < 0.998f) LookAway();
        else Relaunch();
    }

    private void ClickSomething()
    {
        var clickables = sim.Clickables();
        if (clickables.Count == 0)
        {
            ClickAnywhere();
            return;
        }

        var untried = clickables.FindAll(widget => !tried.Contains(widget.Node.ToString()));
        var widget = dice.Pick(untried.Count > 0 && dice.Value < Curiosity ? untried : clickables);
        tried.Add(widget.Node.ToString());
        Note($"click {widget.Node}");
        sim.Click(widget);
    }

    private void ClickAnywhere()
    {
        var point = AnyPoint();
        var button = dice.Value < 0.9f ? MouseButton.Left : MouseButton.Right;
        Note($"{button} click at {point:F0}");
        sim.Click(point, button);
    }

    private void DragAcross()
    {
        var (from, to) = (AnyPoint(), AnyPoint());
        Note($"drag from {from:F0} to {to:F0}");
        sim.Drag(from, to, frames: dice.Range(2, 30));
    }

    private void Wheel()
    {
        var (point, notches) = (AnyPoint(), dice.Range(-4f, 4f));
        Note($"wheel {notches:F1} at {point:F0}");
        sim.Scroll(point, notches);
    }

    private void PressKey()
    {
        if (Pointers.IsTyping && dice.Value < 0.7f)
        {
            var text = new string(Enumerable.Range(0, dice.Range(1, 12)).Select(_ => (char)dice.Range('a', 'z' + 1)).ToArray());
            Note($"type '{text}'");
            sim.Type(text);
            return;
        }

        var key = dice.Pick(Keys);
        var seconds = dice.Range(0f, 0.8f);
        Note($"hold {key} for {seconds:F1} s");
        sim.Hold(key, seconds);
    }

    private void Back()
    {
        Note("Escape");
        sim.Press(Key.Escape);
    }

    /// <summary>Another window takes the focus for a while, as when the player answers a message.</summary>
    private void LookAway()
    {
        var seconds = dice.Range(0.5f, 20f);
        Note($"away for {seconds:F0} s");
        App.SetPaused(true);
        sim.RunFor(seconds);
        App.SetPaused(false);
    }

    private void Relaunch()
    {
        Note("closed the window and launched again");
        Launch();
    }

    private Vector2 AnyPoint() => new(dice.Range(0, Screen.Size.X), dice.Range(0, Screen.Size.Y));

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
