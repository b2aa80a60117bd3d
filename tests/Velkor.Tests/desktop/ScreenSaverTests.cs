/*
 * Runs the real game on a private X display and checks that both the X server's screen saver and
 * the desktop's are held off until it quits. DesktopScreenSaver records what the game asks over
 * the session bus, while ScreenSaverReport queries the X server through its own connection. The
 * test shortens the saver's timeout, watches through a stretch without input, ends the game with a
 * signal, and then repeats the watch to see the saver come on.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text.RegularExpressions;
using Velkor.Desktop;

namespace Velkor.Tests.Desktop;

public sealed class ScreenSaverTests
{
    /// <summary>Many times the saver's timeout, on the server's own clock.</summary>
    private static readonly TimeSpan Idleness = TimeSpan.FromSeconds(6);

    /// <summary>
    /// A limit for waits on other processes, reached only when something has failed; a passing run
    /// goes on as soon as its condition holds.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    [LinuxFact]
    public void The_screen_saver_waits_while_the_game_runs_and_comes_on_once_it_has_quit()
    {
        using var desk = new Desk(WindowSize.Default);
        using var desktop = new DesktopScreenSaver();
        // Must be set before Play, since a process receives its environment when it starts.
        desk.Variables["DBUS_SESSION_BUS_ADDRESS"] = desktop.Address;
        var game = desk.Play();
        desk.WaitUntil(() => desk.PixelAt(640, 300) != Color.Black, "showed anything");
        using var saver = new ScreenSaverReport(desk.DisplayName);

        saver.ComeOnAfterOneSecond();
        var states = saver.StatesUntilIdleFor(Idleness);
        // Checked before the states are judged: if the game had died, its hold on the saver would
        // be gone and the result would say nothing about a running game.
        Assert.False(game.HasExited);
        Assert.False(states.Contains(ScreenSaverReport.On), $"The X screen saver came on while the game ran: {string.Concat(states)}");
        Assert.True(SpinWait.SpinUntil(() => desktop.Events.Count > 0, Patience), "The desktop's screen saver was never asked to wait");
        var inhibition = Assert.Single(desktop.Events);
        // The two groups capture the bus name of the sender and the cookie it was given. The final
        // check needs both, to prove that the game released this very inhibition.
        var asked = Regex.Match(inhibition, $"^inhibit (\\S+) (\\d+) {Regex.Escape(GameApp.Title)}$");
        Assert.True(asked.Success, inhibition);
        var (sender, cookie) = (asked.Groups[1].Value, asked.Groups[2].Value);

        Signal(game.Id, Terminate);
        Assert.Equal((0, ""), Desk.Finish(game));
        saver.ComeOnAfterOneSecond();
        // This second watch is also the control for the first: it shows that the shortened timeout
        // does bring the saver on when no game is there to prevent it.
        Assert.Contains(ScreenSaverReport.On, saver.StatesUntilIdleFor(Idleness));
        Assert.True(SpinWait.SpinUntil(() => desktop.Events.Contains($"left {sender}"), Patience), "The game never left the bus");
        // The order matters: the inhibition is released explicitly before the connection goes, not
        // merely dropped with it.
        Assert.Equal([inhibition, $"uninhibit {sender} {cookie}", $"left {sender}"], desktop.Events);
    }

    private const int Terminate = 15;

    [DllImport("libc", EntryPoint = "kill")]
    private static extern int Signal(int process, int signal);
}

/// <summary>What an X server's screen-saver extension says of its saver, through a connection of the test's own.</summary>
internal sealed class ScreenSaverReport : IDisposable
{
    public const int On = 1;

    private const string Xlib = "libX11.so.6";
    private const string ScreenSaverLibrary = "libXss.so.1";
    private const int Default = 2;

    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    private readonly nint display;

    public ScreenSaverReport(string displayName)
    {
        display = OpenDisplay(displayName);
        Assert.NotEqual(0, display);
        // Both library calls report failure as zero, so a missing display or extension stops the
        // test here and not in a later query.
        Assert.NotEqual(0, QueryExtension(display, out _, out _));
    }

    /// <summary>From now on, a second without input brings the saver on, unless something holds it off.</summary>
    public void ComeOnAfterOneSecond()
    {
        SetScreenSaver(display, timeout: 1, interval: 0, Default, Default);
        ResetScreenSaver(display);
        // Xlib buffers requests. XSync sends them and waits until the server has processed them,
        // so the new timeout is in force on return; the 0 keeps queued events.
        Sync(display, 0);
    }

    /// <summary>The saver's state at each look, until the server has seen no input for the given time.</summary>
    public List<int> StatesUntilIdleFor(TimeSpan idleness)
    {
        var states = new List<int>();
        var clock = Stopwatch.StartNew();
        for (var info = Query(); ; info = Query())
        {
            // The state is recorded before the idle time is checked, so the look that ends the
            // watch is part of the result. Input during the watch restarts the server's idle count
            // and prolongs it, up to Patience.
            states.Add(info.State);
            if (info.IdleMilliseconds >= idleness.TotalMilliseconds) return states;

            Assert.True(clock.Elapsed < Patience, $"The server saw input within {idleness} all along");
            Thread.Sleep(50);
        }
    }

    public void Dispose() => CloseDisplay(display);

    private Info Query()
    {
        Assert.NotEqual(0, QueryInfo(display, DefaultRootWindow(display), out var info));
        return info;
    }

    /// <summary>
    /// The native library writes straight into this memory, so the order and width of the fields
    /// must match its own structure. The nuint fields stand for C's unsigned long, which is
    /// pointer-sized on 64-bit Linux.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    private readonly struct Info
    {
        public readonly nuint Window;
        public readonly int State;
        public readonly int Kind;
        public readonly nuint UntilOrSince;
        public readonly nuint IdleMilliseconds;
        public readonly nuint EventMask;
    }

    [DllImport(Xlib, EntryPoint = "XOpenDisplay")]
    private static extern nint OpenDisplay(string name);

    [DllImport(Xlib, EntryPoint = "XCloseDisplay")]
    private static extern int CloseDisplay(nint display);

    [DllImport(Xlib, EntryPoint = "XSync")]
    private static extern int Sync(nint display, int discard);

    [DllImport(Xlib, EntryPoint = "XDefaultRootWindow")]
    private static extern nuint DefaultRootWindow(nint display);

    [DllImport(Xlib, EntryPoint = "XSetScreenSaver")]
    private static extern int SetScreenSaver(nint display, int timeout, int interval, int blanking, int exposures);

    [DllImport(Xlib, EntryPoint = "XResetScreenSaver")]
    private static extern int ResetScreenSaver(nint display);

    [DllImport(ScreenSaverLibrary, EntryPoint = "XScreenSaverQueryExtension")]
    private static extern int QueryExtension(nint display, out int eventBase, out int errorBase);

    [DllImport(ScreenSaverLibrary, EntryPoint = "XScreenSaverQueryInfo")]
    private static extern int QueryInfo(nint display, nuint drawable, out Info info);
}
