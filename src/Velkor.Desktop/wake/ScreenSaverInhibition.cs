using System.Runtime.InteropServices;
using System.Text;
using static Velkor.Desktop.LibDBus;

namespace Velkor.Desktop;

/// <summary>
/// Asks the desktop's screen saver, over the session bus, to wait while the game runs. The desktop keeps an inhibition only as long
/// as the connection that asked for it, so this one stays open until the cookie is handed back. The bus is asked on a thread of its
/// own, so that a slow desktop does not hold up the start.
/// </summary>
internal sealed unsafe class ScreenSaverInhibition : IWakeLock
{
    private const string Service = "org.freedesktop.ScreenSaver";
    private const string ObjectPath = "/org/freedesktop/ScreenSaver";
    private const string Attempt = "asking the desktop's screen saver to wait";
    private const string Reason = "Playing";
    private const int ReplyMilliseconds = 5000;

    /// <summary>How long quitting waits for the bus. A connection left open ends with the process, and its inhibition with it.</summary>
    private static readonly TimeSpan ReleasePatience = TimeSpan.FromSeconds(2);

    private Task<Inhibition?>? asking;
    private bool unavailable;

    public void Hold()
    {
        if (unavailable || asking is not null) return;

        if (SessionBusAddress() is not { } address)
        {
            GiveUp("there is no session bus");
            return;
        }
        if (!NativeLibrary.TryLoad(Library, out _))
        {
            GiveUp($"{Library} cannot be loaded");
            return;
        }
        // A thread of its own rather than one of the pool's: a bus that never answers keeps it for good.
        asking = Task.Factory.StartNew(() =>
        {
            try
            {
                return Inhibit(address);
            }
            catch (Exception failure)
            {
                SystemWakeLock.Report(Attempt, failure.Message);
                return null;
            }
        }, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
    }

    public void Release()
    {
        var asked = asking;
        asking = null;
        asked?.ContinueWith(done => done.Result?.End(), TaskScheduler.Default).Wait(ReleasePatience);
    }

    /// <summary>
    /// The bus named in the environment, else the user's bus at its usual place. The library would otherwise start a bus of its own
    /// for the X display, and the game would leave a daemon behind.
    /// </summary>
    private static string? SessionBusAddress()
    {
        var named = Environment.GetEnvironmentVariable("DBUS_SESSION_BUS_ADDRESS");
        if (!string.IsNullOrEmpty(named)) return named;

        var runtime = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        if (string.IsNullOrEmpty(runtime)) return null;

        var socket = Path.Combine(runtime, "bus");
        return File.Exists(socket) ? "unix:path=" + Escaped(socket) : null;
    }

    /// <summary>An address keeps letters, digits and a few marks as they are and writes every other byte as %XX.</summary>
    private static string Escaped(string value)
    {
        var text = new StringBuilder();
        foreach (var octet in Encoding.UTF8.GetBytes(value))
        {
            if (char.IsAsciiLetterOrDigit((char)octet) || "-_/.\\*".Contains((char)octet)) text.Append((char)octet);
            else text.Append($"%{octet:X2}");
        }
        return text.ToString();
    }

    private void GiveUp(string reason)
    {
        unavailable = true;
        SystemWakeLock.Report(Attempt, reason);
    }

    /// <summary>On the asking thread; a failure is reported here, and then nothing is held.</summary>
    private static Inhibition? Inhibit(string address)
    {
        var error = new Error();
        InitError(&error);
        var connection = OpenPrivate(address, &error);
        if (connection != 0 && AskForCookie(connection, &error) is { } cookie) return new Inhibition(connection, cookie);

        if (connection != 0) Close(connection);
        var reason = IsErrorSet(&error) != 0 ? Marshal.PtrToStringUTF8(error.Message) : null;
        FreeError(&error);
        SystemWakeLock.Report(Attempt, reason ?? $"{Service} gave no cookie");
        return null;
    }

    private static uint? AskForCookie(nint connection, Error* error)
    {
        // The library's default for a bus connection is to end the process when the bus goes away.
        SetExitOnDisconnect(connection, 0);
        if (Register(connection, error) == 0) return null;

        var reply = Call(connection, "Inhibit", [GameApp.Title, Reason], error);
        if (reply == 0) return null;

        var iterator = stackalloc nint[IteratorSize];
        uint? cookie = null;
        if (InitRead(reply, iterator) != 0 && ArgumentType(iterator) == UnsignedType)
        {
            uint value;
            GetBasic(iterator, &value);
            cookie = value;
        }
        UnrefMessage(reply);
        return cookie;
    }

    /// <summary>Calls a method of the screen saver with string or unsigned arguments, and waits for its reply.</summary>
    private static nint Call(nint connection, string method, object[] arguments, Error* error)
    {
        var message = NewMethodCall(Service, ObjectPath, Service, method);
        if (message == 0) return 0;

        var iterator = stackalloc nint[IteratorSize];
        InitAppend(message, iterator);
        foreach (var argument in arguments)
        {
            if (argument is uint number)
            {
                AppendBasic(iterator, UnsignedType, &number);
                continue;
            }
            var text = Marshal.StringToCoTaskMemUTF8((string)argument);
            AppendBasic(iterator, StringType, &text);
            Marshal.FreeCoTaskMem(text);
        }
        var reply = SendAndWait(connection, message, ReplyMilliseconds, error);
        UnrefMessage(message);
        return reply;
    }

    /// <summary>An inhibition that the desktop holds for as long as its connection is open.</summary>
    private sealed class Inhibition(nint connection, uint cookie)
    {
        public void End()
        {
            var error = new Error();
            InitError(&error);
            var reply = Call(connection, "UnInhibit", [cookie], &error);
            if (reply != 0) UnrefMessage(reply);
            if (IsErrorSet(&error) != 0) FreeError(&error);
            Close(connection);
        }
    }
}
