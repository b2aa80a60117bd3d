/*
 * Loads the Game scene, waits for its GameController and then starts the runner. BenchmarkRunner
 * creates this component on a node kept across scenes and calls Initialize, whose values the
 * coroutine begun in OnStart uses. Both waits poll once a frame with a time limit of their own. A
 * failure goes through GiveUp, which writes a failed record; either way the node is destroyed at
 * the end.
 */
namespace Velkor;

/// <summary>Outlives the main menu to bring the battle scene in, and hands the run over to a <see cref="BenchmarkGameRunner"/> there.</summary>
public sealed class BenchmarkSceneMonitor : Component
{
    public const float SceneLoadTimeoutSeconds = 60;
    public const float GameInitTimeoutSeconds = 60;

    private BenchmarkMemorySnapshot _menuMemory;
    private int _scenarioNumber;
    private double _startedAt;

    /// <param name="startedAt">The real time from which the scene's load is timed.</param>
    public void Initialize(BenchmarkMemorySnapshot menuMemory, int scenarioNumber, double startedAt) =>
        (_menuMemory, _scenarioNumber, _startedAt) = (menuMemory, scenarioNumber, startedAt);

    protected override void OnStart() => Run(LoadGameScene());

    private IEnumerator<Wait> LoadGameScene()
    {
        Log.Info("[BenchmarkSceneMonitor] Loading the Game scene");
        // Straight in, without the loading overlay: its minimum time would only pad the figure.
        var load = Scenes.Load(SceneNames.Game);
        var since = Time.Real;
        while (!load.IsDone)
        {
            if (Time.Real - since > SceneLoadTimeoutSeconds)
            {
                GiveUp("Game scene load timeout");
                yield break;
            }
            yield return Wait.NextFrame;
        }

        // IsDone alone does not mean success, so the error is checked before the load is timed.
        if (load.Error is { } error)
        {
            Log.Error($"[BenchmarkSceneMonitor] Game scene load failed: {error.Message}");
            GiveUp("Game scene load failed", logged: true);
            yield break;
        }

        // Uses Time.Precise because _startedAt was read from it. The cast drops fractions, so
        // 2.3457 seconds gives 2345 ms; the wait for GameController below is not included.
        var gameSceneMs = (long)((Time.Precise - _startedAt) * 1000);
        Log.Info($"[BenchmarkSceneMonitor] Game scene loaded in {gameSceneMs}ms — waiting for GameController init");
        // Restarted so that a slow load takes nothing from the 60 seconds allowed here.
        since = Time.Real;
        while (!GameController.IsReady())
        {
            if (Time.Real - since > GameInitTimeoutSeconds)
            {
                GiveUp("GameController.IsInitialized timeout");
                yield break;
            }
            yield return Wait.NextFrame;
        }

        Log.Info("[BenchmarkSceneMonitor] GameController ready — starting BenchmarkGameRunner");
        new Node("[BenchmarkGameRunner]").Add<BenchmarkGameRunner>().Initialize(_menuMemory, _scenarioNumber, gameSceneMs);
        Node.Destroy();
    }

    /// <summary>
    /// Callers must leave the coroutine afterwards, since this only ends the run. Passing logged as
    /// true avoids a second error line when the caller has already logged a more detailed one.
    /// </summary>
    private void GiveUp(string reason, bool logged = false)
    {
        if (!logged) Log.Error($"[BenchmarkSceneMonitor] {reason}");
        BenchmarkRunner.WriteFailedAndFinish(reason);
        Node.Destroy();
    }
}
