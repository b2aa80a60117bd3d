namespace Velkor.Sound;

/// <summary>
/// Turns the player's two switches into a snapshot of the mixer; nothing is muted source by source. A portal's host can overrule the
/// switches for a while without changing them. Fades run on real time, so also while a battle is paused.
/// </summary>
public sealed class AudioMixerManager : Component
{
    public const float SwitchSeconds = 0.5f;

    private const float OverrideSeconds = 0.3f;
    private const float ApplySeconds = 0.1f;

    private static AudioMixerManager? _instance;

    private AudioMixer? audioMixer = AudioMixer.Main;
    private string? _overrideSnapshotName;

    public static AudioMixerManager Instance
    {
        get
        {
            Init();
            return _instance!;
        }
    }

    public static void Init()
    {
        if (!_instance.Exists()) _instance = Lasting.Create<AudioMixerManager>();
    }

    public static void SetSnapShot(float transitionTime, string snapshotName, AudioMixer? mixer)
    {
        if (mixer is null) return;

        Logging.Log($"[AudioMixerManager] Setting snapshot to {snapshotName} to {mixer.Key}");
        if (mixer.HasSnapshot(snapshotName)) mixer.TransitionTo(snapshotName, transitionTime);
        else Logging.LogError($"[AudioMixerManager] Snapshot not found: {snapshotName}");
    }

    public AudioMixer? GetAudioMixer() => audioMixer;

    public void SetAudioMixer(AudioMixer? mixer) => audioMixer = mixer;

    public void ApplyCurrentSettings() => TransitionToCurrentSettings(ApplySeconds);

    public void TransitionToCurrentSettings(float transitionTime = SwitchSeconds) =>
        SetSnapShot(transitionTime, _overrideSnapshotName ?? SoundSettingsData.GetAudioMixerSnapshotName(), audioMixer);

    public void SetMusicEnabled(bool enabled, float transitionTime = SwitchSeconds)
    {
        if (!IsPortalAudioOverrideActive()) SoundSettingsData.SetMusicEnabled(enabled);
        TransitionToCurrentSettings(transitionTime);
    }

    public void SetEffectsEnabled(bool enabled, float transitionTime = SwitchSeconds)
    {
        if (!IsPortalAudioOverrideActive()) SoundSettingsData.SetEffectsEnabled(enabled);
        TransitionToCurrentSettings(transitionTime);
    }

    public bool IsPortalAudioOverrideActive() => _overrideSnapshotName is not null;

    public void SetPortalAudioOverride(bool musicEnabled, bool effectsEnabled, float transitionTime = OverrideSeconds)
    {
        Logging.Log($"Setting portal audio override: Music={musicEnabled}, Effects={effectsEnabled}, TransitionTime={transitionTime}");
        _overrideSnapshotName = SoundSettingsData.SnapshotName(musicEnabled, effectsEnabled);
        TransitionToCurrentSettings(transitionTime);
    }

    public void ClearPortalAudioOverride(float transitionTime = OverrideSeconds)
    {
        Logging.Log("Clearing portal audio override, restoring user settings");
        _overrideSnapshotName = null;
        TransitionToCurrentSettings(transitionTime);
    }

    /// <summary>After a host has suspended audio: brings back the menus' music and every other sound.</summary>
    public void ResumeAfterSuspension()
    {
        MenuMusicPlayer.Existing?.ForceRestartCurrentMusic();
        RestartPlayingAudioSources();
    }

    /// <summary>
    /// Whatever plays starts again from where it is. A suspension stops no source here, so a loop that is not playing was ended by the
    /// game, as a march is when it arrives, and stays ended.
    /// </summary>
    public void RestartPlayingAudioSources()
    {
        Logging.Log("[AudioMixerManager] Restarting all playing audio sources");
        foreach (var source in Scenes.FindAll<AudioSource>())
        {
            if (source is not { Clip: { } clip, IsRunning: true, IsPlaying: true }) continue;

            var time = source.Time;
            Logging.Log($"[AudioMixerManager] Restarting {clip.Key} at {time:F2}s (loop: {source.Loop})");
            source.Stop();
            source.Time = time;
            source.Play();
        }
    }

    protected override void OnStart()
    {
        if (audioMixer is null) Logging.LogError("[AudioMixerManager] No mixer is assigned to the manager");
        else ApplyCurrentSettings();
    }
}
