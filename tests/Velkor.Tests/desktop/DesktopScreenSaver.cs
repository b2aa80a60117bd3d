/*
 * Starts a private dbus-daemon and owns the screen saver's name on it, so that a program given
 * Address talks to this class instead of a real desktop. The constructor connects, takes the name
 * and subscribes to departures before it starts the serving thread. From then on that thread alone
 * uses the connection, popping messages, recording them and replying, until Dispose has joined it.
 * The list of events is the state shared with the test's thread, and is reached under its own
 * lock.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using static Velkor.Desktop.LibDBus;

namespace Velkor.Tests.Desktop;

/// <summary>
/// A session bus of the test's own, on which it plays the desktop's screen saver: it answers each inhibition with a cookie and
/// writes down, in order, who inhibited, who handed a cookie back, and who left the bus.
/// </summary>
internal sealed unsafe class DesktopScreenSaver : IDisposable
{
    private const string Name = "org.freedesktop.ScreenSaver";
    private const string ObjectPath = "/org/freedesktop/ScreenSaver";
    private const string Departures = "type='signal',sender='org.freedesktop.DBus',member='NameOwnerChanged'";
    /// <summary>
    /// With this flag a name that is already taken gives an immediate answer other than
    /// PrimaryOwner, instead of a place in the queue for it.
    /// </summary>
    private const uint DoNotQueue = 4;
    private const uint PrimaryOwner = 1;

    private readonly Process daemon;
    private readonly nint connection;
    private readonly Thread serving;
    private readonly List<string> events = [];
    /// <summary>
    /// Set by the disposing thread and read by the serving one, so the loop must not work from a
    /// stale value.
    /// </summary>
    private volatile bool stopping;
    /// <summary>
    /// Raised before use, so the first cookie handed out is 41, the next 42.
    /// </summary>
    private uint lastCookie = 40;

    public DesktopScreenSaver()
    {
        daemon = Process.Start(new ProcessStartInfo("dbus-daemon", ["--session", "--nofork", "--print-address=1"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        // Keeps the error pipe drained, as the daemon could block once it was full.
        daemon.BeginErrorReadLine();
        // Blocks until the daemon prints its address on descriptor 1; null means that its output
        // ended first.
        Address = daemon.StandardOutput.ReadLine() ?? throw new InvalidOperationException("The bus did not start");

        var error = new Error();
        InitError(&error);
        // A private connection may be closed by its owner, as Dispose does; libdbus forbids that
        // for a shared one. It must be registered with the bus before it can ask for a name.
        connection = OpenPrivate(Address, &error);
        Assert.True(connection != 0 && Register(connection, &error) != 0, Marshal.PtrToStringUTF8(error.Message));
        Assert.Equal(PrimaryOwner, RequestName(connection, Name, DoNotQueue, &error));
        AddMatch(connection, Departures, &error);
        // AddMatch returns nothing, so the error is the only sign of failure. Given an error to
        // fill, it waits for the bus to reply, so the subscription stands before a client can
        // learn the address.
        Assert.True(IsErrorSet(&error) == 0, Marshal.PtrToStringUTF8(error.Message));
        serving = new Thread(Serve) { IsBackground = true };
        serving.Start();
    }

    /// <summary>The value for the DBUS_SESSION_BUS_ADDRESS variable.</summary>
    public string Address { get; }

    /// <summary>"inhibit SENDER COOKIE APPLICATION", "uninhibit SENDER COOKIE" and "left SENDER", as they came.</summary>
    public List<string> Events
    {
        get
        {
            // A copy, so the caller can go through it while the serving thread adds more.
            lock (events) return [.. events];
        }
    }

    public void Dispose()
    {
        // The order matters: the thread must have ended before its connection is closed, and the
        // bus goes last.
        stopping = true;
        serving.Join();
        Close(connection);
        daemon.Kill();
        daemon.WaitForExit();
        daemon.Dispose();
    }

    private void Serve()
    {
        // Waits at most 50 ms for traffic, so a stop is soon noticed; 0 means that the connection
        // is lost. It only fills the queue, which the inner loop then empties.
        while (!stopping && ReadWrite(connection, 50) != 0)
        {
            for (var message = PopMessage(connection); message != 0; message = PopMessage(connection))
            {
                Answer(message);
                UnrefMessage(message);
            }
        }
    }

    /// <summary>
    /// Records and answers the two screen saver calls and records departures; anything else is
    /// dropped without a reply.
    /// </summary>
    private void Answer(nint message)
    {
        var sender = Marshal.PtrToStringUTF8(GetSender(message));
        var iterator = stackalloc nint[IteratorSize];
        var hasArguments = InitRead(message, iterator) != 0;
        if (IsSignal(message, "org.freedesktop.DBus", "NameOwnerChanged") != 0)
        {
            // The tuple is evaluated from left to right and each call moves the iterator on, which
            // gives the name, its old owner and its new one.
            var (name, _, newOwner) = (NextString(iterator), NextString(iterator), NextString(iterator));
            // A connection's unique name starts with a colon, such as :1.7. Arrivals have a new
            // owner, and well-known names lack the colon, so neither is written down.
            if (newOwner == "" && name.StartsWith(':')) Write($"left {name}");
            return;
        }
        if (IsMethodCall(message, Name, "Inhibit") != 0 && hasArguments)
        {
            var application = NextString(iterator);
            var cookie = ++lastCookie;
            // Written before the reply, so a caller that holds its cookie is already in the list.
            Write($"inhibit {sender} {cookie} {application}");
            Reply(message, cookie);
        }
        else if (IsMethodCall(message, Name, "UnInhibit") != 0 && hasArguments && ArgumentType(iterator) == UnsignedType)
        {
            // GetBasic writes the raw value through the pointer, so the argument's type has to be
            // checked first, as the condition above does.
            uint cookie;
            GetBasic(iterator, &cookie);
            Write($"uninhibit {sender} {cookie}");
            Reply(message, null);
        }
    }

    /// <summary>
    /// A null cookie gives an empty reply, which still tells the caller that its call was
    /// completed.
    /// </summary>
    private void Reply(nint call, uint? cookie)
    {
        var reply = NewMethodReturn(call);
        if (cookie is { } value)
        {
            var iterator = stackalloc nint[IteratorSize];
            InitAppend(reply, iterator);
            AppendBasic(iterator, UnsignedType, &value);
        }
        // Send only queues the reply and takes its own reference; Flush writes it out, and the
        // reference from NewMethodReturn is then released.
        Send(connection, reply, null);
        Flush(connection);
        UnrefMessage(reply);
    }

    /// <summary>
    /// An argument that is missing or of another type gives an empty string and leaves the iterator
    /// where it is.
    /// </summary>
    private static string NextString(nint* iterator)
    {
        if (ArgumentType(iterator) != StringType) return "";

        nint text;
        GetBasic(iterator, &text);
        Next(iterator);
        // The native text belongs to the message, so it is copied here, before Serve releases that
        // message.
        return Marshal.PtrToStringUTF8(text) ?? "";
    }

    private void Write(string line)
    {
        lock (events) events.Add(line);
    }

    /// <summary>
    /// The native result is a signed int, -1 on failure; read as uint that is 4294967295, which
    /// cannot pass for PrimaryOwner.
    /// </summary>
    [DllImport(Library, EntryPoint = "dbus_bus_request_name")]
    private static extern uint RequestName(nint connection, string name, uint flags, Error* error);

    [DllImport(Library, EntryPoint = "dbus_bus_add_match")]
    private static extern void AddMatch(nint connection, string rule, Error* error);

    [DllImport(Library, EntryPoint = "dbus_connection_read_write")]
    private static extern uint ReadWrite(nint connection, int timeoutMilliseconds);

    [DllImport(Library, EntryPoint = "dbus_connection_pop_message")]
    private static extern nint PopMessage(nint connection);

    [DllImport(Library, EntryPoint = "dbus_connection_send")]
    private static extern uint Send(nint connection, nint message, uint* serial);

    [DllImport(Library, EntryPoint = "dbus_connection_flush")]
    private static extern void Flush(nint connection);

    /// <summary>
    /// The native boolean is 32 bits wide, hence the uint that callers compare with 0.
    /// </summary>
    [DllImport(Library, EntryPoint = "dbus_message_is_method_call")]
    private static extern uint IsMethodCall(nint message, string face, string method);

    [DllImport(Library, EntryPoint = "dbus_message_is_signal")]
    private static extern uint IsSignal(nint message, string face, string name);

    [DllImport(Library, EntryPoint = "dbus_message_get_sender")]
    private static extern nint GetSender(nint message);

    [DllImport(Library, EntryPoint = "dbus_message_new_method_return")]
    private static extern nint NewMethodReturn(nint call);

    [DllImport(Library, EntryPoint = "dbus_message_iter_next")]
    private static extern uint Next(nint* iterator);
}
