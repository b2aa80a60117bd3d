namespace Velkor.Desktop;

/// <summary>
/// Stands in for a portal's web page. It notes the game's signals, forbids audio while the window is in the background as a browser
/// does for a hidden tab, and flips its audio switch at the scripted times.
/// </summary>
/// <param name="audioFlips">Real seconds after the game has said that it is ready.</param>
public sealed class ScriptedPortalHost(IReadOnlyList<float> audioFlips) : IPortalHost
{
    private const string SaveFile = "portal-save.json";
    private const int StorageError = 1;

    private readonly IFileStore profile = App.Host.Profile;
    private Action<bool>? audioChanged;
    private bool isSwitchedOn = true;

    public event Action? Paused;

    public bool IsHostingGame => true;

    public string Version => "scripted 1.0";

    public bool HasSeenFirstFrame { get; private set; }

    public bool IsGameReady { get; private set; }

    private bool IsAudioAllowed => isSwitchedOn && !App.IsPaused;

    public void SendFirstFrameReady()
    {
        HasSeenFirstFrame = true;
        Log.Info("[PortalHost] The first frame is ready");
    }

    public void SendGameIsReady()
    {
        IsGameReady = true;
        Log.Info("[PortalHost] The game is ready");
        foreach (var seconds in audioFlips) Routine.Run(FlipAfter(seconds));
    }

    public void SetAudioChangeCallback(Action<bool> callback)
    {
        if (audioChanged is null) App.PauseChanged += _ => Announce();
        audioChanged = callback;
        if (!IsAudioAllowed) Announce();
    }

    public void LoadSaveData(Action<string?> answer) => Later.Run(() => answer(ReadSaveData()));

    public int SendSaveData(string data)
    {
        try
        {
            profile.WriteText(SaveFile + ".tmp", data);
            profile.Move(SaveFile + ".tmp", SaveFile);
            return 0;
        }
        catch (IOException)
        {
            return StorageError;
        }
    }

    /// <summary>As when the player works the portal's own mute button.</summary>
    public void SwitchAudio(bool isOn)
    {
        isSwitchedOn = isOn;
        Announce();
    }

    /// <summary>As when the player opens one of the portal's own menus.</summary>
    public void Pause() => MainThread.Post(() => Paused?.Invoke());

    private string? ReadSaveData()
    {
        try
        {
            return profile.Exists(SaveFile) ? profile.ReadText(SaveFile) : "";
        }
        catch (IOException)
        {
            return null;
        }
    }

    private void Announce() => MainThread.Post(() => audioChanged?.Invoke(IsAudioAllowed));

    private IEnumerator<Wait> FlipAfter(float seconds)
    {
        yield return Wait.RealSeconds(seconds);
        SwitchAudio(!isSwitchedOn);
    }
}
