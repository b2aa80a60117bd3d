namespace Velkor.Desktop;

/// <summary>
/// Keeps the screen awake by every means that this system has: on Linux the X server's screen saver and, where there is a session
/// bus, the desktop's; on Windows the main thread's execution state; on macOS a power assertion. A means that is missing says so
/// in the log once, and is not tried again.
/// </summary>
internal sealed class SystemWakeLock(params IWakeLock[] means) : IWakeLock, IDisposable
{
    private readonly Lock gate = new();
    private bool held;

    public static SystemWakeLock ForThisSystem()
    {
        if (OperatingSystem.IsLinux()) return new(new XScreenSaverSuspension(), new ScreenSaverInhibition());
        if (OperatingSystem.IsWindows()) return new(new DisplayRequired());
        if (OperatingSystem.IsMacOS()) return new(new DisplaySleepAssertion());
        return new();
    }

    public void Hold()
    {
        lock (gate)
        {
            if (held) return;

            held = true;
            foreach (var each in means) each.Hold();
        }
    }

    /// <summary>Safe to call from any thread, also as the process fails.</summary>
    public void Release()
    {
        lock (gate)
        {
            if (!held) return;

            held = false;
            foreach (var each in means) each.Release();
        }
    }

    public void Dispose() => Release();

    /// <summary>The one line for a means that cannot be had.</summary>
    public static void Report(string attempt, string reason) => Log.Warning($"[Screen] Not {attempt}: {reason}");
}
