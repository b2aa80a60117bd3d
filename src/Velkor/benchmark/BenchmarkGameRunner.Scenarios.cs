/*
 * Runs the scenario that RunBenchmark picks once the battle has started; RunBenchmark then
 * destroys the runner's node and ends the run. Each scenario starts from BuildBaseResults, fills
 * in what it measured and hands the record to Write, so parts it leaves alone keep their defaults.
 * The baseline and the battle each put a metrics collector on its own node, wait until it is
 * finished, read its results and then destroy that node.
 */
namespace Velkor;

// The three scenarios: the load times alone, the idle level, and the battle of a hundred a side.
public sealed partial class BenchmarkGameRunner
{
    /// <summary>
    /// A plain method rather than a coroutine, because there is nothing to wait for: the scene's
    /// load time was already handed over in Initialize.
    /// </summary>
    private void RunWarmup()
    {
        Log.Info("[BenchmarkGameRunner] S1 — Warm-up: writing load time and quitting");
        var record = BuildBaseResults();
        record.loadTime = BuildLoadTimeData();
        Write(record);
    }

    private IEnumerator<Wait> RunBaseline()
    {
        Log.Info("[BenchmarkGameRunner] S3 — Baseline: empty level FPS measurement");
        var collector = NewCollector();
        // A combat warm-up of 0 means that no fighting is marked, so the combat rates stay 0.
        // Recording lasts 30 seconds after 3 discarded ones, about 33 in all.
        collector.StartCollecting(BenchmarkConfig.BaselineDurationSeconds, BenchmarkConfig.FpsWarmupSeconds, 0);
        while (!collector.IsFinished) yield return Wait.NextFrame;

        var fps = collector.GetFpsResults();
        Log.Info($"[BenchmarkGameRunner] Baseline FPS: avg={fps.avg:F1} p5={fps.p5:F1}");
        var record = BuildBaseResults();
        (record.fps, record.gc, record.gameplayMemory) = (fps, collector.GetGcResults(), BuildGameplayMemory(collector));
        Write(record);
        Log.Info("[BenchmarkGameRunner] S3 baseline results written");
        collector.Node.Destroy();
    }

    private IEnumerator<Wait> RunBattle()
    {
        var config = GameApp.Options.BenchmarkBattle ?? BenchmarkConfig.CreateDefault();
        Log.Info($"[BenchmarkGameRunner] S2 — Battle: spawning {Count(config.leftTeam)}v{Count(config.rightTeam)}");
        var battle = GameController.Instance;
        var (left, right) = (battle.FriendlyTeam, battle.EnemyTeam);
        // Each side is waited for in turn, and neither is told to attack until both have been
        // spawned.
        yield return Wait.For(BenchmarkUtilities.SpawnUnits(left, config.leftTeam, "Left"));
        yield return Wait.For(BenchmarkUtilities.SpawnUnits(right, config.rightTeam, "Right"));
        left.Attack();
        right.Attack();
        // Where the armies meet, so that the frames measured are those of the fight.
        battle.GameCamera.SetCameraPosition(battle.MiddleBetweenStatues, 1);
        Log.Info($"[BenchmarkGameRunner] {Count(config.leftTeam)}v{Count(config.rightTeam)} battle started");

        var collector = NewCollector();
        collector.StartCollecting(config.maxDurationSeconds, BenchmarkConfig.FpsWarmupSeconds, BenchmarkConfig.CombatWarmupSeconds);
        // Counted from before the frame warm-up, so both the timeout and the reported duration
        // include those 3 seconds. With the default 120 recorded seconds the collector ends by
        // itself after about 123, ahead of the 180-second timeout.
        var start = Time.Real;
        while (!collector.IsFinished)
        {
            if (battle.WinningTeam is not null)
            {
                Log.Info("[BenchmarkGameRunner] Battle ended — winner detected");
                // Sets IsFinished at once, so the loop ends without waiting for another frame; the
                // timeout branch relies on the same.
                collector.StopCollecting();
            }
            else if (Time.Real - start > BenchmarkConfig.BattleTimeoutSeconds)
            {
                Log.Info("[BenchmarkGameRunner] Battle timeout");
                collector.StopCollecting();
            }
            else
            {
                yield return Wait.NextFrame;
            }
        }

        var seconds = Time.Real - start;
        // The collection counts are differences between StartCollecting and this call, so they
        // take in the warm-up as well.
        var (fps, gc) = (collector.GetFpsResults(), collector.GetGcResults());
        Log.Info($"[BenchmarkGameRunner] FPS: avg={fps.avg:F1} min={fps.min:F1} p1={fps.p1:F1} p5={fps.p5:F1}");
        Log.Info($"[BenchmarkGameRunner] Hitches: hitchRate={fps.hitchRate}% combatHitch={fps.combatHitchRate}% worstFrame={fps.worstFrameMs}ms");
        Log.Info($"[BenchmarkGameRunner] GC: gen0={gc.gen0} gen1={gc.gen1} gen2={gc.gen2}");

        // Undecided covers both the timeout and a recording that reached its full length before
        // either side had won.
        var winner = battle.WinningTeam == left ? BattleData.LeftWon : battle.WinningTeam == right ? BattleData.RightWon : BattleData.Undecided;
        var record = BuildBaseResults();
        record.loadTime = BuildLoadTimeData();
        (record.fps, record.gc, record.menuMemory) = (fps, gc, _menuMemory);
        record.gameplayMemory = BuildGameplayMemory(collector);
        // The duration is rounded to hundredths: 47.238 seconds becomes 4723.8, then 4724, then
        // 47.24.
        record.battle = new BattleData
        {
            durationSeconds = MathF.Round(seconds * 100, MidpointRounding.ToEven) / 100,
            leftAlive = left.militaryPopulation,
            rightAlive = right.militaryPopulation,
            winner = winner,
        };
        Write(record);
        Log.Info($"[BenchmarkGameRunner] S2 results written. Battle={seconds:F1}s winner={winner}");
        collector.Node.Destroy();
    }

    private static BenchmarkMetricsCollector NewCollector() => new Node("[BenchmarkMetricsCollector]").Add<BenchmarkMetricsCollector>();

    private static int Count(List<BenchmarkUnitSpawnConfig> side)
    {
        var total = 0;
        foreach (var config in side) total += config.count;
        return total;
    }
}
