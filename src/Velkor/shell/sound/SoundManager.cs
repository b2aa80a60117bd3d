namespace Velkor.Sound;

/// <summary>
/// Plays every short sound: those of the interface at the camera, those of a battle where they happen. A sound's name stands for all
/// its takes, of which one is picked. A request that cannot be met just now is dropped, never queued.
/// </summary>
public sealed partial class SoundManager : Component
{
    public const int DefaultPriority = 128;
    public const string ClickSound = "BUTTON_Spring_Press_mono";

    private const int InterfacePriority = 1;

    private static SoundManager? _instance;

    private Camera? _camera;
    private AudioSource? _cameraAudioSource;

    public enum MIXER_GROUP { UI, DEFAULT, DUCK1, DUCK2, DUCK3 }

    public static void Init()
    {
        if (!_instance.Exists()) _instance = Lasting.Create<SoundManager>();
    }

    /// <summary>Whether there is a camera to hear from.</summary>
    public static bool EnsureReady()
    {
        Init();
        if (_instance!._camera is not { IsRunning: true }) _instance.FindCamera();
        return _instance._camera is not null;
    }

    public static void PlaySoundUserInterface(string sound, float volumeModifier = 1)
    {
        if (EnsureReady() && RetrieveRandomSoundOfType(sound) is { } clip) PlaySoundUserInterface(clip, volumeModifier);
    }

    /// <summary>Interface sounds overlap. The volume counts twice, and the callers' volumes are set with that in mind.</summary>
    public static void PlaySoundUserInterface(AudioClip? clip, float volumeModifier = 1)
    {
        if (clip is null || !EnsureReady()) return;

        var source = _instance!._cameraAudioSource!;
        source.Group = GetMixerGroup(MIXER_GROUP.UI);
        source.Priority = InterfacePriority;
        source.Volume = volumeModifier;
        source.PlayOneShot(clip, volumeModifier);
    }

    /// <summary>Plays a sound on the battlefield, fading with its distance from the camera.</summary>
    /// <param name="spatialize">Asks for surround processing. The stereo mixer pans every battlefield sound alike.</param>
    /// <param name="priority">0 is the last to lose its source to a newer sound, 256 the first.</param>
    public static void PlayRandomSound(
        string sound,
        Vector3 position,
        float volumeModifier = 1,
        bool spatialize = false,
        int priority = DefaultPriority,
        MIXER_GROUP mixerGroup = MIXER_GROUP.DEFAULT)
    {
        if (!EnsureReady() || RetrieveRandomSoundOfType(sound) is not { } clip) return;

        var source = _instance!.TakeSource();

        // At the camera's depth, so that distance is measured across the screen.
        source.Node.Position = position with { Z = _instance._camera!.Node.Position.Z };
        source.Group = GetMixerGroup(mixerGroup);
        source.Priority = priority;
        source.Volume = volumeModifier;
        source.Clip = clip;
        source.Play();
    }

    public static AudioGroup? GetMixerGroup(MIXER_GROUP mixerGroup) => mixerGroup switch
    {
        MIXER_GROUP.UI => AudioMixer.Main?["UI"],
        MIXER_GROUP.DEFAULT => AudioMixer.Main?["Default"],
        MIXER_GROUP.DUCK1 => AudioMixer.Main?["Duck1"],
        MIXER_GROUP.DUCK2 => AudioMixer.Main?["Duck2"],
        MIXER_GROUP.DUCK3 => AudioMixer.Main?["Duck3"],
        _ => null,
    };

    /// <summary>Makes a new set of sources, for the present camera's size, and loads the sounds again.</summary>
    public void Setup()
    {
        BuildSources();
        Run(LoadSounds());
    }

    protected override void OnCreated()
    {
        FindCamera();
        Scenes.Loaded += OnSceneLoaded;
        Control.AnyPressed += PlayClick;
        Setup();
    }

    protected override void OnDestroyed()
    {
        Scenes.Loaded -= OnSceneLoaded;
        Control.AnyPressed -= PlayClick;
    }

    private static void PlayClick(Control control) => PlaySoundUserInterface(ClickSound);

    private void OnSceneLoaded(Scene scene, SceneMode mode)
    {
        FindCamera();
        Logging.Log("Change camera on scene change");
    }

    private void FindCamera()
    {
        _camera = Camera.Main;
        _cameraAudioSource = _camera?.Node.GetOrAdd<AudioSource>();
    }
}
