namespace Velkor.Engine;

/// <summary>A clock that moves only when told to.</summary>
public sealed class SimulatedClock : IClock
{
    public double Seconds { get; private set; }

    /// <summary>The calendar. Setting it moves no other clock, like a player changing the date.</summary>
    public DateTime UtcNow { get; set; } = new(2026, 6, 15, 12, 0, 0, DateTimeKind.Utc);

    public TimeZoneInfo Zone { get; set; } = TimeZoneInfo.Utc;

    /// <summary>A new process counts its seconds from 0; the calendar goes on.</summary>
    public void RestartSeconds() => Seconds = 0;

    public void Advance(double seconds)
    {
        Seconds += seconds;
        UtcNow = UtcNow.AddSeconds(seconds);
    }
}
