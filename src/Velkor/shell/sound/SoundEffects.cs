namespace Velkor.Sound;

/// <summary>Plays one of a list of clips on a source of its own, outside the sound manager's set.</summary>
public static class SoundEffects
{
    public static void PlayRandomSound(IReadOnlyList<SoundEffect> sounds, Vector3 position, bool onlyIfOnScreen = false)
    {
        if (sounds.Count == 0 || (onlyIfOnScreen && !IsOnScreen(position.X))) return;

        var sound = Rng.Cosmetic.Pick(sounds);
        if (sound.clip is not null) AudioSource.PlayAt(sound.clip, position, sound.volume);
    }

    private static bool IsOnScreen(float x) =>
        Camera.Main is { } camera && MathF.Abs(x - camera.Node.X) <= camera.OrthographicSize * Screen.Aspect;

    public sealed class SoundEffect
    {
        public AudioClip? clip;
        public float volume = 1;
    }
}
