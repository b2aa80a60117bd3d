/*
 * Plays one clip at a time on its node's AudioSource, and each frame pauses or resumes it to
 * follow Time.Scale. When PlayMusicAsset announces that it is taking over, the clip is cleared.
 */
namespace Velkor.Game;

/// <summary>The battle's music, which rests whenever the game does.</summary>
public sealed class GameBackgroundMusic : Component
{
    public AudioSource Source { get; private set; } = null!;

    /// <summary>Null silences the music.</summary>
    public void PlayAudioClip(AudioClip? clip) => Play(clip, loop: true);

    public void PlayNonLoopingClip(AudioClip clip) => Play(clip, loop: false);

    protected override void OnCreated()
    {
        Source = Node.Require<AudioSource>();
        PlayMusicAsset.TakingOver += FallSilent;
    }

    /// <summary>
    /// The event belongs to the type and outlives this component, so it would keep calling it after
    /// the scene has gone.
    /// </summary>
    protected override void OnDestroyed() => PlayMusicAsset.TakingOver -= FallSilent;

    protected override void OnFrame()
    {
        if (!Source.IsRunning || Source.Clip is null) return;

        if (Time.Scale == 0 && Source.IsPlaying) Source.Pause();
        else if (Time.Scale != 0 && !Source.IsPlaying) Source.Play();
    }

    private void FallSilent() => PlayAudioClip(null);

    private void Play(AudioClip? clip, bool loop)
    {
        Source.Stop();
        // Assigned even when null, because OnFrame would otherwise start the old clip again.
        Source.Clip = clip;
        Source.Loop = loop;
        if (clip is null) return;

        Source.Enabled = true;
        Source.Play();
    }
}
