using System.Reflection;
using System.Runtime.CompilerServices;

namespace Velkor.Engine;

/// <summary>
/// Runs the application without a window, on a simulated clock, as fast as it will go. Only one runs in a process at a time;
/// each start finds the static state of the engine, and of the given assemblies, fresh.
/// </summary>
public sealed partial class HeadlessApp(params Assembly[] gameAssemblies) : IDisposable
{
    public const double FrameSeconds = 1.0 / App.MaxFrameRate;

    private SynchronizationContext? outerContext;

    public SimulatedClock Clock { get; } = new();

    /// <summary>Takes effect at the next start, as do the file stores. It goes up by one with each start, as no two launches are alike.</summary>
    public long Seed { get; set; } = 1;

    public IFileStore Profile { get; set; } = new MemoryFileStore();

    public IFileStore AssetFiles { get; set; } = AssetLocation.Find();

    public IAudioDevice? AudioDevice { get; set; }

    public IWakeLock? WakeLock { get; set; }

    /// <summary>The assemblies whose classes data files can name; a test may add its own.</summary>
    public List<Assembly> DataAssemblies { get; } = [.. gameAssemblies];

    /// <summary>With a device, <see cref="Drawing.Capture"/> gives real pictures.</summary>
    public IGraphicsDevice? Graphics { get; set; }

    public (int Width, int Height) ScreenSize { get; set; } = (1280, 720);

    /// <summary>Every error logged, over all starts.</summary>
    public List<string> Errors { get; } = [];

    /// <summary>Every line written to the log, over all starts.</summary>
    public List<LogEntry> Lines { get; } = [];

    public bool IsRunning { get; private set; }

    /// <summary>Starts the engine with no scene, first quitting if it is running.</summary>
    public void Start()
    {
        Quit();
        Clock.RestartSeconds();
        StaticState.Reset(typeof(App).Assembly);
        foreach (var assembly in gameAssemblies) StaticState.Reset(assembly);

        Log.ErrorReported += Errors.Add;
        Log.Written += Lines.Add;
        outerContext = SynchronizationContext.Current;
        Screen.Resize(ScreenSize.Width, ScreenSize.Height);
        App.Start(new Host
        {
            Clock = Clock,
            Seed = Seed++,
            AssetFiles = AssetFiles,
            Profile = Profile,
            Graphics = Graphics,
            AudioDevice = AudioDevice,
            WakeLock = WakeLock,
            GameAssemblies = [.. DataAssemblies],
        });
        IsRunning = true;
    }

    /// <summary>Ends as when the player closes the window.</summary>
    public void Quit()
    {
        if (IsRunning) App.Stop();
        Kill();
    }

    /// <summary>Ends as when the power fails: no callback runs and nothing more is saved.</summary>
    public void Kill()
    {
        if (!IsRunning) return;

        Drawing.Release();
        SynchronizationContext.SetSynchronizationContext(outerContext);
        IsRunning = false;
    }

    public void Dispose() => Quit();

    public void Frame(double seconds = FrameSeconds)
    {
        Clock.Advance(seconds);
        App.RunFrame();
    }

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++) Frame();
    }

    /// <summary>Runs frames for some simulated real time.</summary>
    public void RunFor(double seconds) => Frames((int)Math.Round(seconds / FrameSeconds));

    /// <summary>Runs frames until a condition holds; false if it still does not after some simulated real time.</summary>
    public bool TryRunUntil(Func<bool> condition, double seconds)
    {
        for (var end = Clock.Seconds + seconds; !condition(); Frame())
        {
            if (Clock.Seconds >= end) return false;
        }
        return true;
    }

    public void RunUntil(
        Func<bool> condition,
        double seconds = 30,
        [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        if (!TryRunUntil(condition, seconds)) throw new TimeoutException($"After {seconds} s still not {what}\n{string.Join('\n', Errors.Take(3))}");
    }

    /// <summary>Runs frames until a task ends, and throws what it threw.</summary>
    public void Finish(Task task)
    {
        RunUntil(() => task.IsCompleted);
        task.GetAwaiter().GetResult();
    }

    /// <inheritdoc cref="Finish(Task)"/>
    public T Finish<T>(Task<T> task)
    {
        Finish((Task)task);
        return task.Result;
    }
}
