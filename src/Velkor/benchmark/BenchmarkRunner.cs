namespace Velkor;

/// <summary>
/// Notices a benchmark launch before the first scene, and at the main menu sends the game into the test level. In any other launch
/// it does nothing after that first look.
/// </summary>
public static partial class BenchmarkRunner
{
    public const string TestLevel = "Tests/TestLevel";

    private static int _scenarioNumber = 1;
    private static BenchmarkMemorySnapshot _menuMemory;

    /// <summary>Real time when the main menu became ready: the game scene's load is timed from it.</summary>
    private static double _gameSceneStart;

    /// <summary>Runs once, before the first scene loads and before the economy is set up, so that start-up is timed from its start.</summary>
    public static void DetectBenchmarkIntent()
    {
        try
        {
            if (GameApp.Options.Benchmark is not { } scenario) return;

            _scenarioNumber = scenario;
            OutputLocation = GameApp.Options.OutputFolder;
            IsBenchmarkMode = true;
            Log.Info($"[Benchmark] Benchmark launch detected — scenario {_scenarioNumber}, output: {OutputLocation}");
            MainMenu.OnMainMenuReady += OnMainMenuReady;
        }
        catch (Exception failure)
        {
            Log.Error($"[Benchmark] Intent detection failed: {failure}");
        }
    }

    public static void OnMainMenuReady()
    {
        MainMenu.OnMainMenuReady -= OnMainMenuReady;
        Log.Info("[Benchmark] Main menu ready — recording load time, loading Game scene");
        _menuMemory = BenchmarkMetricsCollector.TakeMemorySnapshot();
        LevelLoader.SetLevelToLoad(TestLevel);

        // Every run shows the same statue. The run's profile is a throwaway one, so the player's own choice is untouched.
        SkinShopController.Instance.SetSkin(Unit.Type.STATUE, null);

        _gameSceneStart = Time.Precise;
        var monitor = new Node("[BenchmarkSceneMonitor]");
        monitor.KeepAcrossScenes();
        monitor.Add<BenchmarkSceneMonitor>().Initialize(_menuMemory, _scenarioNumber, _gameSceneStart);
    }

    /// <summary>Leaves a results file that says why the run failed, before any battle could be measured, and ends the run.</summary>
    public static void WriteFailedAndFinish(string reason)
    {
        var record = BenchmarkUtilities.NewResults(_scenarioNumber);
        record.error = reason;
        record.loadTime = new LoadTimeData { totalMs = StartupProfiler.BenchmarkTotalMs };
        record.menuMemory = _menuMemory;
        BenchmarkUtilities.HasFailed = true;
        BenchmarkResultsWriter.Write(record, _scenarioNumber);
        BenchmarkUtilities.FinishActivity();
    }
}
