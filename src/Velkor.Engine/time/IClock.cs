namespace Velkor.Engine;

/// <summary>The host's clocks: the only way that time enters the engine.</summary>
public interface IClock
{
    /// <summary>Seconds since the process started. Never runs backwards.</summary>
    double Seconds { get; }

    DateTime UtcNow { get; }

    TimeZoneInfo Zone { get; }
}
