namespace Velkor;

/// <summary>The web page that the game runs in when it is played on a portal.</summary>
public interface IPortalHost
{
    /// <summary>Raised on the main thread when the portal wants play to stop, as when its tab is hidden.</summary>
    event Action? Paused;

    /// <summary>False when the portal's build has been opened outside the portal.</summary>
    bool IsHostingGame { get; }

    string Version { get; }

    void SendFirstFrameReady();

    void SendGameIsReady();

    /// <summary>Names the one listener that is told, on the main thread, whether audio is allowed.</summary>
    void SetAudioChangeCallback(Action<bool> callback);

    /// <summary>Answers on a later frame with the player's save data: empty if there is none, null if it cannot be read.</summary>
    void LoadSaveData(Action<string?> answer);

    /// <summary>Returns 0 if the portal has taken the data, or else its error code.</summary>
    int SendSaveData(string data);
}
