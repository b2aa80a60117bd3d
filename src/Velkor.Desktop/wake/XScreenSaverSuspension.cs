using System.Runtime.InteropServices;

namespace Velkor.Desktop;

/// <summary>
/// Suspends the X server's screen saver, and with it the display's power saving, through a connection of its own. The server
/// lifts the suspension when that connection ends, so a game that is killed leaves nothing behind.
/// </summary>
internal sealed partial class XScreenSaverSuspension : IWakeLock
{
    private const string Xlib = "libX11.so.6";
    private const string ScreenSaverLibrary = "libXss.so.1";
    private const string Attempt = "suspending the X screen saver";

    private nint display;
    private bool unavailable;

    public void Hold()
    {
        if (unavailable || display != 0) return;

        if (!NativeLibrary.TryLoad(Xlib, out _) || !NativeLibrary.TryLoad(ScreenSaverLibrary, out _))
        {
            GiveUp($"{Xlib} or {ScreenSaverLibrary} cannot be loaded");
            return;
        }

        var opened = OpenDisplay(0);
        if (opened == 0)
        {
            GiveUp("there is no X display");
            return;
        }

        // A request that the server does not know would end the process, through the library's default error handler.
        if (!HasSuspension(opened))
        {
            CloseDisplay(opened);
            GiveUp("the X server cannot suspend its screen saver");
            return;
        }

        Suspend(opened, suspend: 1);
        Flush(opened);
        display = opened;
    }

    public void Release()
    {
        if (display == 0) return;

        Suspend(display, suspend: 0);
        CloseDisplay(display);
        display = 0;
    }

    /// <summary>Suspension came with version 1.1 of the extension.</summary>
    private static bool HasSuspension(nint display) =>
        QueryExtension(display, out _, out _) != 0
        && QueryVersion(display, out var major, out var minor) != 0
        && (major, minor) is ( > 1, _) or (1, >= 1);

    private void GiveUp(string reason)
    {
        unavailable = true;
        SystemWakeLock.Report(Attempt, reason);
    }

    [LibraryImport(Xlib, EntryPoint = "XOpenDisplay")]
    private static partial nint OpenDisplay(nint name);

    [LibraryImport(Xlib, EntryPoint = "XFlush")]
    private static partial int Flush(nint display);

    [LibraryImport(Xlib, EntryPoint = "XCloseDisplay")]
    private static partial int CloseDisplay(nint display);

    [LibraryImport(ScreenSaverLibrary, EntryPoint = "XScreenSaverQueryExtension")]
    private static partial int QueryExtension(nint display, out int eventBase, out int errorBase);

    [LibraryImport(ScreenSaverLibrary, EntryPoint = "XScreenSaverQueryVersion")]
    private static partial int QueryVersion(nint display, out int major, out int minor);

    [LibraryImport(ScreenSaverLibrary, EntryPoint = "XScreenSaverSuspend")]
    private static partial void Suspend(nint display, int suspend);
}
