namespace Velkor;

/// <summary>
/// Runs the first scene: brings the main menu in behind it, and leaves once that is ready. Its bar keeps to the time that the last
/// launch took.
/// </summary>
public sealed class LoadingController(ProgressBar loadingBar) : Component
{
    public const string LOAD_TIME_KEY = "EstimatedLoadTime";

    private const float DEFAULT_ESTIMATE = 3;

    /// <summary>Where the bar stands at the estimated time. After that it creeps toward <see cref="CREEP_LIMIT"/>.</summary>
    private const float HOLD_POINT = 0.9f;

    private const float CREEP_LIMIT = 0.95f;
    private const float CatchUpRate = 8;

    private float _estimate;
    private float _startTime;
    private bool _ready;
    private Camera? _loadingCamera;

    protected override void OnStart()
    {
        StartupProfiler.Mark("LoadingController.Start");
        _estimate = Prefs.GetFloat(LOAD_TIME_KEY, DEFAULT_ESTIMATE) is var learnt and > 0 ? learnt : DEFAULT_ESTIMATE;
        _startTime = Time.Real;
        _loadingCamera = Camera.Main;

        Scenes.Loaded += HandOverTo;
        MainMenu.OnMainMenuReady += OnReady;
        Run(LoadMainMenuAdditive());
    }

    protected override void OnFrame() => loadingBar.Value = Maths.Lerp(loadingBar.Value, TargetFraction(), CatchUpRate * Time.RealDelta);

    protected override void OnDestroyed()
    {
        Scenes.Loaded -= HandOverTo;
        MainMenu.OnMainMenuReady -= OnReady;
    }

    /// <summary>Before the menu's components start, or what they make would belong to this scene and go with it.</summary>
    private void HandOverTo(Scene scene, SceneMode mode)
    {
        if (scene.Name != SceneNames.MainMenu) return;

        StartupProfiler.Mark("LoadSceneAsync.Complete");
        Scenes.Active = scene;
        StartupProfiler.Mark("SetActiveScene.Complete");
        _loadingCamera.OrNull()?.Enabled = false;
    }

    private void OnReady()
    {
        Prefs.SetFloat(LOAD_TIME_KEY, Time.Real - _startTime);
        _ready = true;
    }

    private float TargetFraction()
    {
        if (_ready) return 1;

        var share = (Time.Real - _startTime) / _estimate;
        return share <= 1 ? HOLD_POINT * share : HOLD_POINT + (CREEP_LIMIT - HOLD_POINT) * (1 - 1 / share);
    }

    private IEnumerator<Wait> LoadMainMenuAdditive()
    {
        SceneLoader.RecordSceneTransition(SceneNames.MainMenu);

        StartupProfiler.Mark("AssetCache.Preload.Start");
        yield return Wait.For(AssetCache.Setup());
        StartupProfiler.Mark("AssetCache.Preload.Complete");

        StartupProfiler.Mark("LoadSceneAsync.Start");
        var menu = Scenes.Load(SceneNames.MainMenu, SceneMode.Additive);
        yield return Wait.For(menu.Task);
        if (menu.Error is not null)
        {
            StartupProfiler.Mark("LoadSceneAsync.Complete");
            Logging.LogError("Failed to load MainMenu scene additively");
            yield break;
        }

        yield return Wait.Until(() => _ready);
        StartupProfiler.Mark("MainMenu.SceneLoaded");

        yield return Wait.NextFrame;
        Scenes.Unload(Node.Scene!);
    }
}
