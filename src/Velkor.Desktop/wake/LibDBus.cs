/*
 * Binds the native D-Bus functions with which ScreenSaverInhibition opens a connection, sends a
 * method call and reads the reply. Connections and messages are raw pointers that the caller must
 * release, and 0 stands for failure. Functions returning uint give a D-Bus boolean, where 0 is
 * false.
 */
using System.Runtime.InteropServices;

namespace Velkor.Desktop;

/// <summary>The calls of the system's D-Bus library that asking the desktop's screen saver takes, and its error record.</summary>
internal static unsafe partial class LibDBus
{
    public const string Library = "libdbus-1.so.3";
    /// <summary>
    /// D-Bus names its basic types by ASCII characters, so these are 115 and 117.
    /// </summary>
    public const int StringType = 's';
    public const int UnsignedType = 'u';

    /// <summary>In pointers: room for the library's message iterator, which is smaller.</summary>
    public const int IteratorSize = 16;

    /// <summary>The library's error record begins with its name and message; the size leaves room for the rest.</summary>
    [StructLayout(LayoutKind.Sequential, Size = 64)]
    public struct Error
    {
        /// <summary>
        /// Both texts belong to the library and last until FreeError, so a message must be copied
        /// out before that.
        /// </summary>
        public nint Name;
        public nint Message;
    }

    /// <summary>
    /// Has to run before the record is passed to another call, since the library expects it
    /// initialised.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "dbus_error_init")]
    public static partial void InitError(Error* error);

    [LibraryImport(Library, EntryPoint = "dbus_error_is_set")]
    public static partial uint IsErrorSet(Error* error);

    [LibraryImport(Library, EntryPoint = "dbus_error_free")]
    public static partial void FreeError(Error* error);

    /// <summary>
    /// A private connection is not shared, so whoever opens it must also close it.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "dbus_connection_open_private", StringMarshalling = StringMarshalling.Utf8)]
    public static partial nint OpenPrivate(string address, Error* error);

    /// <summary>
    /// A connection opened by address must register with the bus before it sends other messages.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "dbus_bus_register")]
    public static partial uint Register(nint connection, Error* error);

    [LibraryImport(Library, EntryPoint = "dbus_connection_set_exit_on_disconnect")]
    public static partial void SetExitOnDisconnect(nint connection, uint exit);

    [LibraryImport(Library, EntryPoint = "dbus_connection_close")]
    public static partial void CloseConnection(nint connection);

    [LibraryImport(Library, EntryPoint = "dbus_connection_unref")]
    public static partial void UnrefConnection(nint connection);

    [LibraryImport(Library, EntryPoint = "dbus_message_new_method_call", StringMarshalling = StringMarshalling.Utf8)]
    public static partial nint NewMethodCall(string destination, string path, string face, string method);

    [LibraryImport(Library, EntryPoint = "dbus_message_unref")]
    public static partial void UnrefMessage(nint message);

    [LibraryImport(Library, EntryPoint = "dbus_message_iter_init_append")]
    public static partial void InitAppend(nint message, nint* iterator);

    /// <summary>
    /// The value is passed by address: for a string, a pointer to the char pointer. The library
    /// copies the text, so the caller may free it right afterwards.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "dbus_message_iter_append_basic")]
    public static partial uint AppendBasic(nint* iterator, int type, void* value);

    [LibraryImport(Library, EntryPoint = "dbus_message_iter_init")]
    public static partial uint InitRead(nint message, nint* iterator);

    [LibraryImport(Library, EntryPoint = "dbus_message_iter_get_arg_type")]
    public static partial int ArgumentType(nint* iterator);

    /// <summary>
    /// Writes as many bytes as the argument's type takes, so check ArgumentType first.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "dbus_message_iter_get_basic")]
    public static partial void GetBasic(nint* iterator, void* value);

    /// <summary>
    /// Blocks the calling thread until a reply, an error or the timeout. Failure gives 0 and fills
    /// the error; a reply must be released with UnrefMessage.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "dbus_connection_send_with_reply_and_block")]
    public static partial nint SendAndWait(nint connection, nint message, int timeoutMilliseconds, Error* error);

    public static void Close(nint connection)
    {
        // The library requires a private connection to be closed before its last reference is
        // dropped.
        CloseConnection(connection);
        UnrefConnection(connection);
    }
}
