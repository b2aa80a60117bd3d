/*
 * Counts seconds on a monotonic timer from the object's creation, so a change to the system's date
 * does not move them.
 */
using System.Diagnostics;

namespace Velkor.Desktop;

public sealed class SystemClock : IClock
{
    private readonly long start = Stopwatch.GetTimestamp();

    public double Seconds => Stopwatch.GetElapsedTime(start).TotalSeconds;

    public DateTime UtcNow => DateTime.UtcNow;

    public TimeZoneInfo Zone => TimeZoneInfo.Local;
}
