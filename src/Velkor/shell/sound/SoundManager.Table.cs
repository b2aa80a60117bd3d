namespace Velkor.Sound;

// The takes of each sound, by its name.
public sealed partial class SoundManager
{
    private const string SoundsLabel = "sounds";

    private readonly Dictionary<string, List<AudioClip>> _sounds = [];
    private bool _soundsLoaded;
    private bool _loadingInProgress;

    public static bool AreSoundsLoaded() => _instance is { IsDestroyed: false, _soundsLoaded: true };

    public static int GetLoadedSoundGroupCount() => AreSoundsLoaded() ? _instance!._sounds.Count : 0;

    public static bool SoundExistsAndIsLoaded(string? sound) =>
        sound is not null && AreSoundsLoaded() && _instance!._sounds.ContainsKey(sound);

    /// <summary>One of the sound's takes, or null if it has none yet.</summary>
    public static AudioClip? RetrieveRandomSoundOfType(string sound) =>
        SoundExistsAndIsLoaded(sound) ? Rng.Cosmetic.Pick(_instance!._sounds[sound]) : null;

    public static void ForceReload()
    {
        if (_instance.Exists()) _instance.Run(_instance.LoadSounds());
    }

    /// <summary>"Get_a_Star_2" is a take of "Get_a_Star".</summary>
    private static string SoundOf(string clipName) => clipName.LastIndexOf('_') is var cut and >= 0 ? clipName[..cut] : clipName;

    private IEnumerator<Wait> LoadSounds()
    {
        if (_loadingInProgress) yield break;

        _loadingInProgress = true;
        _sounds.Clear();

        var download = Downloads.Start(SoundsLabel);
        yield return Wait.For(download.Task);
        if (download.Error is { } error) Log.Warning($"[SoundManager] Reading the sounds straight from their folder: {error.Message}");

        // Guarded one by one, so that a damaged file costs only its own take.
        foreach (var key in Assets.Keys<AudioClip>()) Log.Guard(AddTake, key);

        Logging.Log($"[SoundManager] Loaded {_sounds.Count} sound groups");
        _loadingInProgress = false;
        _soundsLoaded = true;
    }

    private void AddTake(string key)
    {
        var clip = Assets.Get<AudioClip>(key);
        var sound = SoundOf(key);
        if (_sounds.TryGetValue(sound, out var takes)) takes.Add(clip);
        else _sounds[sound] = [clip];
    }
}
