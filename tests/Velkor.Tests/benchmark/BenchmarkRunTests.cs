/*
 * Runs the benchmark harness from launch to exit code and reads back the results file it leaves.
 * Run restarts with the given options, puts the scripted lab in place, launches and waits for the
 * exit code; Results then finds the file by path and deserialises it. The lab and any fault have
 * to be set after the restart and before the launch. Two tests go without Run: one steps into a
 * running battle, the other calls the spawning routine directly.
 */
using System.Text.Json;

namespace Velkor.Tests;

public sealed class BenchmarkRunTests : BattleTest
{
    private readonly ScriptedLab lab = new();

    [Fact]
    public void An_ordinary_launch_leaves_the_harness_idle()
    {
        Sim.LaunchGame();
        Sim.RunFor(2);

        Assert.False(BenchmarkRunner.IsBenchmarkMode);
        Assert.Equal(SceneNames.MainMenu, Scenes.Active.Name);
        // The harness tags its log lines, so an ordinary launch must leave none of them.
        Assert.DoesNotContain(Sim.Lines, line => line.Message.Contains("[Benchmark"));
    }

    [Fact]
    public void The_warm_up_leaves_the_start_up_times_in_the_downloads_and_ends_the_run()
    {
        var results = Run(new LaunchOptions { Benchmark = 1 }, "downloads/results_scenario_1.json");

        Assert.Equal(0, App.ExitCode);
        Assert.Equal(("", 1), (results.error, results.scenario));
        Assert.Contains("MainMenuReady", results.loadTime.gates.names);
        // Names and times are parallel arrays, matched by index, so their lengths must agree.
        Assert.Equal(results.loadTime.gates.names.Length, results.loadTime.gates.times.Length);
        Assert.True(results.loadTime.gameSceneMs > 0);
        // The warm-up scenario fights no battle, so these sections keep their empty values.
        Assert.Equal((0, 0, ""), (results.fps.totalFrames, results.menuMemory.managedUsed, results.battle.winner));
    }

    [Fact]
    public void The_battle_spawns_both_armies_sends_them_in_and_reports_how_it_went()
    {
        var battle = BenchmarkConfig.CreateDefault(unitsPerSide: 10);
        // One second past the combat warm-up is enough to record fighting but too short for either
        // army to win, hence the undecided result.
        battle.maxDurationSeconds = BenchmarkConfig.CombatWarmupSeconds + 1;
        var results = Run(new LaunchOptions { Benchmark = 7, OutputFolder = "out", BenchmarkBattle = battle }, "out/results_scenario_7.json");

        Assert.Equal((0, ""), (App.ExitCode, results.error));
        Assert.Equal(BattleData.Undecided, results.battle.winner);
        Assert.InRange(results.battle.leftAlive, 1, 20);
        // Recording ends on the frame that crosses the limit, so it may run over slightly but not
        // fall short.
        Assert.InRange(results.fps.durationSeconds, battle.maxDurationSeconds, battle.maxDurationSeconds + 0.1f);
        Assert.True(results.fps.combatWorstFrameMs > 0);
        Assert.Equal(300 << 20, results.menuMemory.totalAllocated);
        Assert.Equal(300 << 20, results.gameplayMemory.peakAllocated);
        Assert.Equal(Team.Stance.ATTACK, Enemies.stance);
    }

    [Fact]
    public void A_battle_decided_early_stops_the_recording_at_once_and_names_the_winner()
    {
        Restart(new LaunchOptions { Benchmark = 2, BenchmarkBattle = BenchmarkConfig.CreateDefault(unitsPerSide: 10) });
        Services.Lab = lab;
        GameApp.Launch();
        // Waits until the combat warm-up is over, so that the defeat falls inside the measured
        // part.
        Sim.RunUntil(() => Scenes.Find<BenchmarkMetricsCollector>() is { IsInCombat: true }, 60);

        GameController.Instance.Lose();
        Sim.RunUntil(() => App.ExitCode is not null, 2);

        var results = Results("downloads/results_scenario_2.json");
        Assert.Equal((0, BattleData.RightWon), (App.ExitCode, results.battle.winner));
        // The default limit would allow a longer recording; ending within half a second of the
        // combat warm-up shows that the defeat stopped it.
        Assert.InRange(results.fps.durationSeconds, BenchmarkConfig.CombatWarmupSeconds, BenchmarkConfig.CombatWarmupSeconds + 0.5f);
        // The duration is reported in hundredths of a second: 12.34 times 100 is whole, 12.345
        // times 100 is not.
        var hundredths = results.battle.durationSeconds * 100;
        Assert.Equal(MathF.Round(hundredths), hundredths, 0.001f);
        // The battle's time includes the warm-up frames that the frame statistics leave out, so it
        // is longer by at least that much.
        Assert.InRange(results.battle.durationSeconds, results.fps.durationSeconds + BenchmarkConfig.FpsWarmupSeconds, 20);
    }

    [Fact]
    public void A_battle_scene_that_cannot_load_leaves_the_reason_and_fails_the_run()
    {
        var results = Run(new LaunchOptions { Benchmark = 2 }, "downloads/results_scenario_2.json", failing: SceneNames.Game);

        ExpectError("Game scene load failed");
        Assert.Equal((BenchmarkUtilities.FailedExitCode, "Game scene load failed"), (App.ExitCode, results.error));
        // A scene that failed to load has no time and no gates, yet the total time and the menu's
        // memory are still reported.
        Assert.Equal((0L, 0), (results.loadTime.gameSceneMs, results.loadTime.gates.names.Length));
        Assert.True(results.loadTime.totalMs > 0);
        Assert.Equal(300 << 20, results.menuMemory.totalAllocated);
    }

    [Fact]
    public void Spawning_rests_a_frame_after_every_fifth_unit_tops_a_poor_side_up_and_counts_the_population()
    {
        StartBattle("Levels/" + BenchmarkRunner.TestLevel);
        Friends.Gold = 50;
        var population = Friends.Population;
        // The level may already hold units of this type, so they are subtracted; archers and the
        // third type are counted outright, which needs a level that starts without them.
        var before = Friends.NumberOfUnitsOfType(Unit.Type.VIVEDEDUVO);
        var spawning = Battle.Run(BenchmarkUtilities.SpawnUnits(Friends, BenchmarkConfig.CreateDefault().leftTeam, "Left"));
        // Running the routine carries it to its first rest at once, so five units stand before any
        // frame has passed. The gold has gone from 50 to 5050.
        Assert.Equal((5, 5050), (Friends.NumberOfUnitsOfType(Unit.Type.VIVEDEDUVO) - before, Friends.Gold));

        var frames = 0;
        for (; spawning.IsRunning; frames++) Sim.Frame();
        // A hundred units in groups of five make twenty rests, including one after the last group.
        Assert.Equal(20, frames);
        Assert.Equal((50, 30, 20), (Friends.NumberOfUnitsOfType(Unit.Type.VIVEDEDUVO) - before,
            Friends.NumberOfUnitsOfType(Unit.Type.ARCHER), Friends.NumberOfUnitsOfType(Unit.Type.DARIVIVA)));
        // The three types count 1, 2 and 3 each, so the population grows by 50 + 60 + 60 = 170.
        Assert.Equal(population + 50 * 1 + 30 * 2 + 20 * 3, Friends.Population);
    }

    /// <summary>
    /// Makes loading fail only for the asset whose key equals the failing name, and gives the run
    /// 60 simulated seconds to set an exit code.
    /// </summary>
    private BenchmarkResultsData Run(LaunchOptions options, string file, string? failing = null)
    {
        Restart(options);
        Services.Lab = lab;
        if (failing is not null) Assets.Faults.Fails = key => key == failing;
        GameApp.Launch();
        Sim.RunUntil(() => App.ExitCode is not null, 60);
        return Results(file);
    }

    private BenchmarkResultsData Results(string file)
    {
        // A missing file fails with the list of paths that were written, which shows where the
        // results went instead.
        Assert.True(lab.Files.TryGetValue(file, out var json), $"Written: {string.Join(", ", lab.Files.Keys)}");
        return JsonSerializer.Deserialize<BenchmarkResultsData>(json, new JsonSerializerOptions { IncludeFields = true })!;
    }
}
