namespace Velkor;

/// <summary>Gets the benchmark battle going with no player, runs the scenario that the launch chose, and ends the run.</summary>
public sealed partial class BenchmarkGameRunner : Component
{
    public const int WarmupScenario = 1, BaselineScenario = 3;

    /// <summary>For the battle to settle after it is set up, and again after the scroll closes.</summary>
    private const float SettlingSeconds = 0.25f;

    private const int FrameRate = 60;

    private BenchmarkMemorySnapshot _menuMemory;
    private int _scenarioNumber;
    private long _gameSceneLoadMs;

    public void Initialize(BenchmarkMemorySnapshot menuMemory, int scenarioNumber, long gameSceneLoadMs) =>
        (_menuMemory, _scenarioNumber, _gameSceneLoadMs) = (menuMemory, scenarioNumber, gameSceneLoadMs);

    /// <summary>Leaves a results file that says why the run failed, and ends the run.</summary>
    public void WriteFailed(string reason)
    {
        var record = BuildBaseResults();
        record.error = reason;
        BenchmarkUtilities.HasFailed = true;
        BenchmarkResultsWriter.Write(record, _scenarioNumber);
        Node.Destroy();
        BenchmarkUtilities.FinishActivity();
    }

    protected override void OnStart() => Run(RunBenchmark());

    private IEnumerator<Wait> RunBenchmark()
    {
        Log.Info($"[BenchmarkGameRunner] Scenario {_scenarioNumber} — waiting for GameController");
        var since = Time.Real;
        while (!GameController.IsReady())
        {
            if (Time.Real - since > BenchmarkConfig.GameControllerTimeoutSeconds)
            {
                Fail("GameController.IsInitialized timeout");
                yield break;
            }
            yield return Wait.NextFrame;
        }

        yield return Wait.RealSeconds(SettlingSeconds);
        if (Scenes.Find<StartOfGameScroll>(includeInactive: true) is { Node.IsActive: true } scroll)
        {
            scroll.Close();
            yield return Wait.RealSeconds(SettlingSeconds);
        }

        since = Time.Real;
        while (!GameController.Instance.HasStarted)
        {
            if (Time.Real - since > BenchmarkConfig.GameControllerTimeoutSeconds)
            {
                Fail("GameController.HasStarted timeout");
                yield break;
            }
            yield return Wait.NextFrame;
        }

        App.TargetFrameRate = FrameRate;
        switch (_scenarioNumber)
        {
            case BaselineScenario:
                yield return Wait.For(RunBaseline());
                break;
            case WarmupScenario:
                RunWarmup();
                break;
            default:
                yield return Wait.For(RunBattle());
                break;
        }

        Node.Destroy();
        BenchmarkUtilities.FinishActivity();
    }

    private void Fail(string reason)
    {
        Log.Error($"[BenchmarkGameRunner] {reason}");
        WriteFailed(reason);
    }

    /// <summary>Writes a record, and counts the run as failed if it could go nowhere.</summary>
    private void Write(BenchmarkResultsData record)
    {
        if (!BenchmarkResultsWriter.Write(record, _scenarioNumber)) BenchmarkUtilities.HasFailed = true;
    }
}
