/*
 * Holds the two switches in static fields, filled from Prefs on first use. Getters and setters
 * call Load themselves, so callers need no set-up, and a setter stores both switches at once
 * through Save. The pair also yields the name of the mixer snapshot that AudioMixerManager
 * switches to.
 */
namespace Velkor.Sound;

/// <summary>The player's two sound switches. Change them through the <see cref="AudioMixerManager"/>, so that they are heard.</summary>
public static class SoundSettingsData
{
    private const string MusicKey = "isMusicEnabled";
    private const string EffectsKey = "isEffectsEnabled";

    private static bool isMusicEnabled = true;
    private static bool isEffectsEnabled = true;
    private static bool isLoaded;

    public static bool IsMusicEnabled
    {
        get
        {
            Load();
            return isMusicEnabled;
        }
    }

    /// <summary>The switch of the sound effects.</summary>
    public static bool IsSoundEnabled
    {
        get
        {
            Load();
            return isEffectsEnabled;
        }
    }

    public static void Load()
    {
        if (isLoaded) return;

        // A missing key counts as on, a stored value other than 1 as off.
        isMusicEnabled = Prefs.GetInt(MusicKey, 1) == 1;
        isEffectsEnabled = Prefs.GetInt(EffectsKey, 1) == 1;
        isLoaded = true;
    }

    public static void SetMusicEnabled(bool value)
    {
        // Must precede the assignment: Save reads through the properties, whose first Load would
        // otherwise overwrite the new value with the stored one.
        Load();
        isMusicEnabled = value;
        Save();
    }

    public static void SetEffectsEnabled(bool value)
    {
        Load();
        isEffectsEnabled = value;
        Save();
    }

    public static void Save()
    {
        Prefs.SetInt(EffectsKey, IsSoundEnabled ? 1 : 0);
        Prefs.SetInt(MusicKey, IsMusicEnabled ? 1 : 0);
        Prefs.Flush();
    }

    public static string GetAudioMixerSnapshotName() => SnapshotName(IsMusicEnabled, IsSoundEnabled);

    /// <summary>
    /// Depends on its arguments alone, so a portal override can name a snapshot without touching
    /// the switches.
    /// </summary>
    public static string SnapshotName(bool music, bool effects) => (music, effects) switch
    {
        (true, true) => "MusicWithEffects",
        (true, false) => "MusicWithNoEffects",
        (false, true) => "EffectsWithNoMusic",
        (false, false) => "NoMusicNoEffects",
    };
}
