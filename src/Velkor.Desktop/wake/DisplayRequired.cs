using System.Runtime.InteropServices;

namespace Velkor.Desktop;

/// <summary>
/// Tells Windows that the display is in use, through the execution state of the thread that runs the frames. That state ends with
/// the thread, so a game that fails leaves nothing behind.
/// </summary>
internal sealed partial class DisplayRequired : IWakeLock
{
    private const uint Continuous = 0x80000000;
    private const uint Display = 0x00000002;

    private bool unavailable;

    public void Hold()
    {
        if (unavailable || SetExecutionState(Continuous | Display) != 0) return;

        unavailable = true;
        SystemWakeLock.Report("keeping the display on", $"the system refused, with error {Marshal.GetLastPInvokeError()}");
    }

    public void Release()
    {
        if (!unavailable) SetExecutionState(Continuous);
    }

    [LibraryImport("kernel32.dll", EntryPoint = "SetThreadExecutionState", SetLastError = true)]
    private static partial uint SetExecutionState(uint state);
}
