namespace Velkor;

/// <summary>The one way to change scenes. Loads are not queued: the overlay keeps the player from starting a second.</summary>
public sealed partial class SceneLoader : Component
{
    /// <summary>Long enough for the overlay to cover the old scene.</summary>
    public const float UsualLoadingTime = 0.25f;

    private const string EmptyNameError = "Scene name cannot be null or empty";

    private static SceneLoader? _instance;
    private static bool gameSceneReady;
    private static bool gameSceneFailed;

    private readonly List<Routine> loads = [];

    public static SceneLoader Instance => _instance.OrNull() ?? (_instance = Lasting.Create<SceneLoader>());

    /// <summary>The scene that was active when the last load began.</summary>
    public static string previousLevel { get; set; } = "";

    /// <summary>From a call of <see cref="LoadScene"/> until its overlay has lifted.</summary>
    public static bool IsLoading => _instance.Exists() && _instance.loads.Exists(static load => load.IsRunning);

    /// <summary>Replaces the open scenes behind the loading overlay. Returns at once.</summary>
    public static void LoadScene(
        string? sceneName,
        bool showMinerLoadingForLongerLoadTimes = false,
        float minimumLoadingTime = UsualLoadingTime)
    {
        if (string.IsNullOrEmpty(sceneName))
        {
            Logging.LogError(EmptyNameError);
            return;
        }

        var steps = Load(sceneName, showMinerLoadingForLongerLoadTimes, minimumLoadingTime, withOverlay: true);
        Instance.loads.RemoveAll(static load => !load.IsRunning);
        Instance.loads.Add(Instance.Run(StepEachFrame(steps)));
    }

    /// <summary>The same load with no overlay and no minimum time. The caller steps it, once a frame.</summary>
    public static IEnumerator<LoadingState> LoadSceneDirectlyAsync(string? sceneName)
    {
        if (!string.IsNullOrEmpty(sceneName)) return Load(sceneName, showMiner: false, minimumTime: 0, withOverlay: false);

        var state = new LoadingState(sceneName);
        Fail(state, EmptyNameError);
        return Enumerable.Repeat(state, 1).GetEnumerator();
    }

    /// <summary>The battle has been set up, and the overlay may lift.</summary>
    public static void SignalGameSceneReady() => gameSceneReady = true;

    /// <summary>The battle could not be set up: says so, and takes the player back to the main menu.</summary>
    public static void SignalGameSceneFailed(Exception failure)
    {
        Logging.LogError($"[SceneLoader] The battle could not start: {failure}");
        gameSceneFailed = true;
        RetreatToMainMenu(SceneNames.Game);
    }

    public static bool IsGameSceneReady() => Scenes.Active.Name != SceneNames.Game || gameSceneReady;

    /// <summary>Notes where the player is coming from, for the back buttons and the analytics.</summary>
    public static void RecordSceneTransition(string sceneName)
    {
        previousLevel = Scenes.Active.Name;
        VelkorAnalytics.ReportEventWithDetail(VelkorAnalytics.Event.LoadScene, sceneName);
    }

    private static IEnumerator<Wait> StepEachFrame(IEnumerator<LoadingState> steps)
    {
        while (steps.MoveNext() && !steps.Current.IsDone) yield return Wait.NextFrame;
    }
}
