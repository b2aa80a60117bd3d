namespace Velkor.UserInterface;

/// <summary>Plays the interface sounds that an animator's events or a button name.</summary>
public sealed class PlaySoundOnEvent : Component
{
    public float volume = 1;

    public void PlaySound(string sound) => SoundManager.PlaySoundUserInterface(sound, volume);
}
