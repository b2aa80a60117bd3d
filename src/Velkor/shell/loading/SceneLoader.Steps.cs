namespace Velkor;

// One load, a step a frame. Its last step is always the finished record.
public sealed partial class SceneLoader
{
    /// <summary>Takes the place of the caller's minimum, even of a longer one.</summary>
    private const float MinerLoadingTime = 0.5f;

    private const float ComponentTimeLimit = 10;

    private static IEnumerator<LoadingState> Load(string sceneName, bool showMiner, float minimumTime, bool withOverlay)
    {
        var state = new LoadingState(sceneName);
        var start = Time.Real;
        if (withOverlay)
        {
            LoadingScreenUI.Show(showMiner);
            LoadingScreenUI.SetLoadingState(state);
        }

        var request = Scenes.Load(sceneName, SceneMode.Single, activate: false);
        RecordSceneTransition(sceneName);
        if (showMiner) minimumTime = MinerLoadingTime;

        state.UpdatePhase(LoadingState.Phases.Loading);
        while (!(request.IsReady || request.IsDone) || Time.Real - start < minimumTime)
        {
            state.UpdateProgress(request.Progress);
            yield return Timed();
        }

        if (request.Error is null)
        {
            BeginActivation(state, request);
            while (!request.IsDone) yield return state;
        }

        if (request.Error is not null)
        {
            GiveUp(state, hasLeftOldScene: request.MayActivate, withOverlay);
            yield return state;
            yield break;
        }

        state.UpdatePhase(LoadingState.Phases.Finalizing);
        while (sceneName == SceneNames.Game && !IsGameSceneReady() && !gameSceneFailed) yield return Timed();

        if (sceneName == SceneNames.Game && gameSceneFailed)
        {
            // The overlay now belongs to the load that leads back to the main menu.
            state.SetError("The battle could not start");
            yield return state;
            yield break;
        }

        state.UpdatePhase(LoadingState.Phases.WaitingForComponents);
        var components = LoadedComponentsChecker.WaitForAllComponentsLoaded(ComponentTimeLimit);
        while (components.MoveNext()) yield return Timed();

        if (withOverlay) LoadingScreenUI.Hide();
        while (withOverlay && !LoadingScreenUI.HasFinishedHideAnimation()) yield return state;

        state.Complete();
        yield return state;

        LoadingState Timed()
        {
            state.UpdateElapsedTime(Time.Real - start);
            return state;
        }
    }

    private static void BeginActivation(LoadingState state, SceneLoad request)
    {
        // A paused battle must not leave the next scene standing still.
        Time.Scale = 1;

        // Cleared before the battle is built, so that a signal on its very first frame counts.
        if (request.Name == SceneNames.Game) (gameSceneReady, gameSceneFailed) = (false, false);

        state.UpdatePhase(LoadingState.Phases.Activating);
        request.MayActivate = true;
    }

    private static void GiveUp(LoadingState state, bool hasLeftOldScene, bool withOverlay)
    {
        Fail(state, $"Failed to load scene: {state.SceneName}");
        if (hasLeftOldScene && state.SceneName != SceneNames.MainMenu) RetreatToMainMenu(state.SceneName);
        else if (withOverlay) LoadingScreenUI.Hide();
    }

    private static void Fail(LoadingState state, string error)
    {
        state.SetError(error);
        Logging.LogError(error);
    }

    private static void RetreatToMainMenu(string? failedScene)
    {
        InfoMessage.ShowAcrossScenes(Terms.Get(failedScene == SceneNames.Game ? "Shell/BATTLE_FAILED" : "Shell/SCREEN_FAILED"));
        LoadScene(SceneNames.MainMenu);
    }
}
