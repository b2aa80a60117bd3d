namespace Velkor.UserInterface;

/// <summary>Plays an interface sound each time its node is switched on.</summary>
public sealed class PlayRandomSound : Component
{
    public string sound = "";

    protected override void OnEnabled() => SoundManager.PlaySoundUserInterface(sound);
}
