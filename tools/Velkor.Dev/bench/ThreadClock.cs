using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Velkor.Dev;

/// <summary>The seconds that the calling thread has itself run: unlike real time, not stretched while others have the processor.</summary>
internal static partial class ThreadClock
{
    private const int ThreadCpuTime = 3;

    /// <summary>Without a thread clock, real time stands in.</summary>
    public static bool IsAvailable { get; } = OperatingSystem.IsLinux();

    public static double Seconds()
    {
        if (!IsAvailable) return Stopwatch.GetTimestamp() / (double)Stopwatch.Frequency;

        GetTime(ThreadCpuTime, out var time);
        return time.Seconds + time.Nanoseconds * 1e-9;
    }

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int GetTime(int clock, out TimeSpec time);

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }
}
