namespace Velkor;

/// <summary>The game's entry point.</summary>
public static class GameApp
{
    public const string Title = "Velkor: Annals";

    private static GameServices? services;

    public static LaunchOptions Options { get; private set; } = new();

    public static GameServices Services => services ?? throw new InvalidOperationException("The game has not been given its services");

    /// <summary>Called once by a host, after the engine has started and before the first frame.</summary>
    public static void Start(LaunchOptions options, GameServices outside)
    {
        Prepare(options, outside);
        Launch();
    }

    /// <summary>Takes what the host hands over and names the scenes, but sets nothing going.</summary>
    public static void Prepare(LaunchOptions options, GameServices outside)
    {
        (Options, services) = (options, outside);
        PlatformDetector.Platform = options.Platform;
        DevModeAccessMenu.IsInDevMode = options.Dev;
        GameScenes.Register();
    }

    /// <summary>Loads the first scene, and starts the game's systems as it arrives.</summary>
    public static void Launch()
    {
        // First, so that start-up is timed from its very beginning.
        BenchmarkRunner.DetectBenchmarkIntent();
        Log.Guard(InitSystemsAtStartOfApp.InitEconomy);
        Prefs.Noticed += notice => InfoMessage.ShowAcrossScenes(notice.Message);
        Scenes.Loaded += OnFirstSceneLoaded;
        Scenes.Load(SceneNames.Loading).Task.Forget();
    }

    private static void OnFirstSceneLoaded(Scene scene, SceneMode mode)
    {
        Scenes.Loaded -= OnFirstSceneLoaded;
        InitSystemsAtStartOfApp.Init();
    }
}
