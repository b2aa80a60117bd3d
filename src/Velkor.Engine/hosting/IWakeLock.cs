namespace Velkor.Engine;

/// <summary>
/// Keeps the machine's screen from dimming, blanking or going to sleep while it is held. A host that has no such means hands over
/// none. Neither call throws: what the machine refuses, the host reports itself, and the game goes on.
/// </summary>
public interface IWakeLock
{
    void Hold();

    /// <summary>Lets the machine dim and sleep the screen as it would without the game.</summary>
    void Release();
}
