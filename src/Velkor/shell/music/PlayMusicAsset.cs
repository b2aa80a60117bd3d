/*
 * Loads a track through MusicLoader and plays it on an AudioSource of its own node. PlayMusic
 * starts the load, either from OnStart or from a caller, and OnMusicLoaded sets up the source when
 * the clip arrives. Disabling drops a load still on its way; destruction stops the sound.
 */
namespace Velkor.Sound;

/// <summary>A track of one scene's own, which ends with it.</summary>
public sealed class PlayMusicAsset : Component
{
    public AssetReference<MusicClip>? musicReference;
    public bool playOnStart = true;
    public bool loop = true;
    public float volume = 1;

    [NotCopied]
    private MusicLoad? currentLoadHandle;

    /// <summary>Raised as one of these is asked to play, so that a battle's own music can fall silent.</summary>
    public static event Action? TakingOver;

    public void PlayMusic()
    {
        // MusicLoader releases the previous load too, but it is not reached when no music is set.
        // This line drops the old request in that case as well.
        currentLoadHandle?.Release();
        TakingOver?.Invoke();
        if (musicReference is null) Log.Warning($"[PlayMusicAsset] No music is set on {Node.Name}");
        else currentLoadHandle = MusicLoader.LoadMusicAsync(musicReference, OnMusicLoaded);
    }

    public void StopMusic() => Node.Get<AudioSource>()?.Stop();

    public void SetVolume(float newVolume)
    {
        // Kept in the field as well, so a volume set before the clip arrives is applied once the
        // source exists. A value of 1.5 becomes 1.
        volume = Maths.Clamp01(newVolume);
        Node.Get<AudioSource>()?.Volume = volume;
    }

    protected override void OnStart()
    {
        if (playOnStart && musicReference is not null) PlayMusic();
    }

    protected override void OnDisabled() => currentLoadHandle?.Release();

    protected override void OnDestroyed() => StopMusic();

    private void OnMusicLoaded(MusicClip? clip)
    {
        if (!IsRunning) return;
        if (clip is null)
        {
            Log.Error($"[PlayMusicAsset] Failed to load the music of {Node.Name}");
            return;
        }

        var source = Node.GetOrAdd<AudioSource>();
        source.Clip = clip;
        source.Loop = loop;
        source.Volume = volume;
        source.Play();
    }
}
