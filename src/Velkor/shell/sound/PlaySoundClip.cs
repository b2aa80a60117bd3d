namespace Velkor;

/// <summary>One clip, for a button to play as an interface sound.</summary>
public sealed class PlaySoundClip : Component
{
    public AudioClip? clip;

    public void Play() => SoundManager.PlaySoundUserInterface(clip);
}
