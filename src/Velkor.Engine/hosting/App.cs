using System.Globalization;

namespace Velkor.Engine;

/// <summary>The running application. A host starts it, calls <see cref="RunFrame"/> for every frame, and stops it.</summary>
public static class App
{
    public const int MaxFrameRate = 60;

    private static Host? host;

    /// <summary>For listeners that are not components; raised after the components have heard.</summary>
    public static event Action<bool>? PauseChanged;

    /// <inheritdoc cref="PauseChanged"/>
    public static event Action? Quitting;

    public static Host Host => host ?? throw new InvalidOperationException("The application has not been started");

    /// <summary>The frames a second that the host aims for. Never more than 60, because many easings move by frame.</summary>
    public static int TargetFrameRate { get; set => field = value is > 0 and < MaxFrameRate ? value : MaxFrameRate; } = MaxFrameRate;

    public static bool IsPaused { get; private set; }

    /// <summary>Set once the game has asked to end; the host stops after the current frame.</summary>
    public static int? ExitCode { get; private set; }

    public static void Start(Host newHost)
    {
        host = newHost;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        SynchronizationContext.SetSynchronizationContext(MainThread.Context);
        Rng.Seed(newHost.Seed);
        Time.Start();
        Audio.Start(newHost.AudioDevice);
    }

    public static void RunFrame()
    {
        SynchronizationContext.SetSynchronizationContext(MainThread.Context);
        Time.BeginFrame();
        Audio.BeginFrame();
        Scenes.ActivateReadyLoads();
        Canvases.Refresh();
        RunLists.StartNewcomers();

        Input.BeginFrame();
        BackHandler.Dispatch();
        Pointers.Dispatch();

        while (Time.NextFixedStep())
        {
            RunLists.Run(Callback.FixedStep);
            Physics.Step();
            Routine.StepThoseWaitingFor(WaitKind.FixedStep);
        }

        RunLists.Run(Callback.Frame);

        DelayedCalls.RunDue();
        Routine.StepFrame();
        MainThread.Context.RunPosted();

        RunLists.Run(Callback.Animate);
        Tween.StepAll();

        RunLists.Run(Callback.LateFrame);
        SceneObject.DestroyDoomed();

        Canvases.Refresh();
        using (Physics.ShowBetweenSteps()) Drawing.DrawFrame();

        Routine.StepThoseWaitingFor(WaitKind.EndOfFrame);
        SceneObject.DestroyDoomed();
        Audio.EndFrame();
    }

    /// <summary>Tells the game that the window lost or regained the player. Frames go on: pausing a battle is the game's choice.</summary>
    public static void SetPaused(bool paused)
    {
        if (IsPaused == paused) return;

        IsPaused = paused;
        if (paused) Input.ReleaseAll();
        Broadcast(component => component.OnAppPause(paused));
        Log.Guard(PauseChanged, paused);
    }

    public static void Quit(int exitCode = 0) => ExitCode ??= exitCode;

    /// <summary>Ends the application in order: the quit callbacks, then the destruction of everything.</summary>
    public static void Stop()
    {
        Broadcast(component => component.OnAppQuit());
        Log.Guard(Quitting);
        Scenes.UnloadEverything();
        Prefs.Flush();
        Screen.NeverSleeps = false;
    }

    private static void Broadcast(Action<Component> message)
    {
        foreach (var component in Scenes.FindAll<Component>())
        {
            if (component.IsRunning) Log.Guard(message, component);
        }
    }
}
