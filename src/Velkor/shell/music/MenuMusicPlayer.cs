namespace Velkor.Sound;

/// <summary>Carries a track from one menu to the next without a break. Scenes ask with a <see cref="MenuMusicTrigger"/>.</summary>
public sealed class MenuMusicPlayer : Component
{
    private static MenuMusicPlayer? _instance;

    private AudioSource _audioSource = null!;
    private float _lastKnownPosition;

    public static MenuMusicPlayer Instance => _instance.OrNull() ?? (_instance = Lasting.Create<MenuMusicPlayer>());

    /// <summary>The player, if any scene has asked for music yet.</summary>
    public static MenuMusicPlayer? Existing => _instance.OrNull();

    /// <summary>Starts a track, unless it is the one that is playing. Null is silence.</summary>
    public void SetMusic(AudioClip? clip)
    {
        if (_audioSource.Clip == clip) return;

        _lastKnownPosition = 0;
        _audioSource.Clip = clip;
        _audioSource.Play();
    }

    public void SaveCurrentPosition()
    {
        if (!_audioSource.IsPlaying) return;

        _lastKnownPosition = _audioSource.Time;
        Logging.Log($"[MenuMusicPlayer] Saved position before suspension: {_lastKnownPosition:F2}s");
    }

    /// <summary>After a host has suspended audio: starts the track again where it was last heard.</summary>
    public void ForceRestartCurrentMusic()
    {
        if (_audioSource.Clip is not { } clip) return;

        Logging.Log($"[MenuMusicPlayer] Force restarting current music: {clip.Key} (playing: {_audioSource.IsPlaying})");
        FollowPosition();
        _audioSource.Stop();
        if (_lastKnownPosition > 0 && _lastKnownPosition < clip.Length) _audioSource.Time = _lastKnownPosition;
        else Logging.Log($"[MenuMusicPlayer] Position {_lastKnownPosition} out of range, starting from beginning");

        _audioSource.Play();
        Logging.Log($"[MenuMusicPlayer] Restarted at {_audioSource.Time:F2}s");
    }

    protected override void OnCreated() => _audioSource = Node.Add(new AudioSource { Loop = true });

    protected override void OnFrame() => FollowPosition();

    private void FollowPosition()
    {
        if (_audioSource.IsPlaying) _lastKnownPosition = _audioSource.Time;
    }
}
