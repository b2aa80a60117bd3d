using System.Runtime.InteropServices;

namespace Velkor.Desktop;

/// <summary>Runs the engine in a window, on the real clock and the player's profile.</summary>
public static class DesktopApp
{
    private const string IconKey = "ui/app-icon";

    /// <param name="start">Sets the game going, once the engine has started.</param>
    /// <param name="frames">How the frames are run: by default, paced to the game's frame rate.</param>
    /// <returns>The exit code.</returns>
    public static int Run(LaunchSettings settings, Action start, IFrameLoop? frames = null)
    {
        using var profile = new ProfileFolder(settings.ProfileFolder);
        var log = new SessionLog(profile.Files);
        Log.Written += log.Write;
        using var wakeLock = SystemWakeLock.ForThisSystem();
        AppDomain.CurrentDomain.UnhandledException += (_, failure) =>
        {
            Console.Error.WriteLine(log.ReportCrash((Exception)failure.ExceptionObject));
            wakeLock.Release();
        };
        try
        {
            return Play(settings, profile, start, frames ?? new PacedFrames(), wakeLock);
        }
        catch (Exception failure) when (failure is not LaunchException)
        {
            Console.Error.WriteLine(log.ReportCrash(failure));
            return CommandLines.Failed;
        }
    }

    /// <param name="wakeLock">Held from the start of the game; let go when it stops, and by the caller when it fails.</param>
    private static int Play(LaunchSettings settings, ProfileFolder profile, Action start, IFrameLoop frames, IWakeLock wakeLock)
    {
        var clock = frames.Clock(new SystemClock());
        Task.Run(SvgRasteriser.WarmUp);
        Task.Run(() => profile.TrimPictureCache());

        // A benchmark must neither depend on the player's saves nor change them.
        IFileStore saves = settings.Game.Benchmark is null ? profile.Files : new MemoryFileStore();
        var memory = WindowMemory.Load(saves);
        using var window = GameWindow.Open(settings.Size ?? memory?.Size());
        if (settings.Fullscreen || (settings.Size is null && memory?.Fullscreen == true)) window.ToggleFullscreen();
        using var audio = RaylibAudioDevice.TryOpen();

        App.Start(new Host
        {
            Clock = clock,
            Seed = Random.Shared.NextInt64(),
            AssetFiles = AssetLocation.Find(),
            Profile = saves,
            GameAssemblies = [typeof(GameApp).Assembly],
            Graphics = frames.Graphics(window.Graphics),
            PictureCache = profile.PictureCache,
            AudioDevice = audio,
            WakeLock = wakeLock,
        });
        window.UpdateScreen();
        start();
        if (Assets.Find<Sprite>(IconKey) is { } icon) window.ShowIcon(icon).Forget();

        RunFrames(window, frames);
        App.Stop();
        new WindowMemory(window.WindowedSize.Width, window.WindowedSize.Height, window.IsFullscreen).Save(saves);
        return BenchmarkUtilities.ExitCode(App.ExitCode);
    }

    private static void RunFrames(GameWindow window, IFrameLoop frames)
    {
        using var interrupted = PosixSignalRegistration.Create(PosixSignal.SIGINT, QuitInOrder);
        using var terminated = PosixSignalRegistration.Create(PosixSignal.SIGTERM, QuitInOrder);
        frames.Run(window);
    }

    /// <summary>Saves as when the window is closed. A second signal, to a game that hangs, ends it at once.</summary>
    private static void QuitInOrder(PosixSignalContext signal)
    {
        signal.Cancel = App.ExitCode is null;
        App.Quit();
    }
}
