using System.Diagnostics;
using Velkor.Desktop;

namespace Velkor.Dev;

/// <summary>
/// Runs the game's frames at the player's rate, but times each one's work without the wait, and splits it into the game's logic, the
/// building of the draw batches and the rest. Once the game ends, it plays frames of the fight again with nothing behind them.
/// The logic and the batches are timed by the main thread's own clock, so that other work on the machine does not inflate them; whole
/// frames, which the graphics driver's threads share in, by real time. The game itself runs on a clock that moves a sixtieth of a
/// second a frame, so that every frame holds the game's work of one frame at 60 a second, however long the machine takes over it.
/// </summary>
internal sealed class MeasuredFrames : IFrameLoop
{
    private const double FrameSeconds = 1.0 / App.MaxFrameRate;
    private const int RecordEvery = 20, MostRecorded = 48;
    private const int BareFrames = 300;

    private readonly Stopwatch clock = Stopwatch.StartNew();
    private readonly FrameClock gameClock = new();
    private DrawRecorder recorder = null!;
    private BenchmarkMetricsCollector? collector;
    private double? menuReadyAt;
    private int gen2Before;
    private int fightFrames;

    public FrameFigures Logic { get; } = new();

    public FrameFigures Submit { get; } = new();

    public FrameFigures Frame { get; } = new();

    public FrameFigures BareFrame { get; } = new();

    /// <summary>Allocated on the main thread during the measured frames.</summary>
    public long AllocatedBytes { get; private set; }

    public int Gen2Collections { get; private set; }

    /// <summary>From the start of the process.</summary>
    public double MenuSeconds { get; private set; }

    /// <summary>From the main menu's readiness to the battle's.</summary>
    public double BattleSeconds { get; private set; }

    public double QuadsPerFrame => recorder.QuadsPerFrame;

    public IGraphicsDevice Graphics(IGraphicsDevice window) => recorder = new DrawRecorder(window);

    public IClock Clock(IClock system) => gameClock.Following(system);

    public void Run(GameWindow window)
    {
        Drawing.WorkClock = ThreadClock.Seconds;
        MainMenu.OnMainMenuReady += NoteMenu;
        while (!IFrameLoop.IsOver(window))
        {
            var start = clock.Elapsed.TotalSeconds;
            var isMeasured = IsInTheFight();
            var isRecorded = isMeasured && ++fightFrames % RecordEvery == 0 && recorder.FrameCount < MostRecorded;
            if (isRecorded) recorder.BeginFrame();

            gameClock.Tick();
            window.BeginFrame();
            var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            var ranAt = ThreadClock.Seconds();
            App.RunFrame();
            var ran = ThreadClock.Seconds() - ranAt;
            var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
            window.EndFrame(0);
            if (isRecorded) recorder.EndFrame();

            // A recorded frame copies its vertices, which would count against the game.
            if (isMeasured && !isRecorded)
            {
                Logic.Add(ran - Drawing.SubmitSeconds - Drawing.DeviceSeconds);
                Submit.Add(Drawing.SubmitSeconds);
                Frame.Add(clock.Elapsed.TotalSeconds - start);
                AllocatedBytes += allocated;
                Gen2Collections = GC.CollectionCount(2) - gen2Before;
            }
            NoteBattle();
            WaitUntil(start + FrameSeconds);
        }
        MainMenu.OnMainMenuReady -= NoteMenu;
        if (recorder.FrameCount > 0) RunBare(window);
        recorder.Dispose();
    }

    /// <summary>The recorded frames again and again, with no game at all.</summary>
    private void RunBare(GameWindow window)
    {
        for (var i = 0; i < BareFrames; i++)
        {
            var start = clock.Elapsed.TotalSeconds;
            window.BeginFrame();
            recorder.Replay(i);
            window.EndFrame(0);
            BareFrame.Add(clock.Elapsed.TotalSeconds - start);
            WaitUntil(start + FrameSeconds);
        }
    }

    private bool IsInTheFight()
    {
        if (!collector.Exists())
        {
            collector = GameController.IsReady() ? Scenes.Find<BenchmarkMetricsCollector>() : null;
            if (collector is not null) gen2Before = GC.CollectionCount(2);
        }
        return collector.Exists() && collector.IsInCombat;
    }

    private void NoteMenu()
    {
        menuReadyAt = clock.Elapsed.TotalSeconds;
        MenuSeconds = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds;
    }

    private void NoteBattle()
    {
        if (menuReadyAt is { } menu && BattleSeconds == 0 && GameController.IsReady()) BattleSeconds = clock.Elapsed.TotalSeconds - menu;
    }

    /// <summary>A sixtieth of a second a frame; the calendar is the system's.</summary>
    private sealed class FrameClock : IClock
    {
        private IClock system = null!;
        private long frames;

        public double Seconds => frames * FrameSeconds;

        public DateTime UtcNow => system.UtcNow;

        public TimeZoneInfo Zone => system.Zone;

        public FrameClock Following(IClock calendar)
        {
            system = calendar;
            return this;
        }

        public void Tick() => frames++;
    }

    /// <summary>Sleeps most of the way, then spins, as a sleep can overshoot by a millisecond.</summary>
    private void WaitUntil(double deadline)
    {
        const double spinSeconds = 0.002;
        var left = deadline - clock.Elapsed.TotalSeconds;
        if (left > spinSeconds) Thread.Sleep(TimeSpan.FromSeconds(left - spinSeconds));
        while (clock.Elapsed.TotalSeconds < deadline) Thread.SpinWait(64);
    }
}
