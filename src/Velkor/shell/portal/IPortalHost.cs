namespace Velkor;

/// <summary>The web page that the game runs in when it is played on a portal.</summary>
public interface IPortalHost
{
    /// <summary>False when the portal's build has been opened outside the portal.</summary>
    bool IsHostingGame { get; }

    string Version { get; }

    void SendFirstFrameReady();

    void SendGameIsReady();

    /// <summary>Names the one listener that is told, on the main thread, whether audio is allowed.</summary>
    void SetAudioChangeCallback(Action<bool> callback);
}
