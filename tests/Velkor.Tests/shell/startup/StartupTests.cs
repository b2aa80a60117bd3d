/*
 * Follows the game from launch to main menu: the order of the startup steps, the progress bar, the
 * wake lock, and what happens when a step, the menu or the save is broken. Benchmark mode has to
 * be on before the launch for the profiler to keep milestones, which then serve as the record of
 * the order. Delays and failures are set per asset key beforehand, and two small helper types take
 * the place of the wake lock and of the menu scene's contents.
 */
namespace Velkor.Tests;

public sealed class StartupTests : GameTest
{
    private static List<string> Milestones => [.. StartupProfiler.BenchmarkMilestones.Select(milestone => milestone.Name)];

    private static float Bar => Scenes.Find<ProgressBar>()!.Value;

    [Fact]
    public void An_empty_profile_reaches_the_main_menu_which_reports_ready_once()
    {
        var reports = 0;
        MainMenu.OnMainMenuReady += () => reports++;

        Sim.LaunchGame();
        Assert.Equal(SceneNames.Loading, SceneLoader.previousLevel);
        // One camera in all: none is left over from the loading scene.
        Assert.Equal(SceneNames.MainMenu, Assert.Single(Camera.All).Node.Scene!.Name);

        Sim.GoToScene(SceneNames.MainMenu);
        Sim.RunFor(1);
        Assert.Equal(1, reports);
        Assert.Empty(Milestones);
    }

    [Fact]
    public void A_benchmark_records_the_steps_in_their_order()
    {
        BenchmarkRunner.IsBenchmarkMode = true;
        Assets.Faults.Delay = key => key == SceneNames.MainMenu ? 1 : 0;
        Sim.LaunchGame();
        // Taken before the second Init, which must not change a total that is already fixed.
        var total = StartupProfiler.BenchmarkTotalMs;
        InitSystemsAtStartOfApp.Init();
        Sim.RunFor(1);

        AssertInOrder(
            "EconomyConfig", "Analytics.Init", "Logging", "LoadingScreenUI", "ServerTimeManager", "Social", "SoundManager", "AudioMixer",
            "LoadingController.Start", "AssetCache.Preload.Start", "LoadSceneAsync.Complete", "SetActiveScene.Complete", "MainMenuReady");
        // A list of its own, so that how these steps fall among the loading steps above is left
        // open.
        AssertInOrder("AudioMixer", "ShopLoader", "MissionsController", "AdvertisementManager");
        Assert.True(total >= 1000);
        Assert.Equal(total, StartupProfiler.BenchmarkTotalMs);

        // Other milestones in between are ignored, but a missing, repeated or swapped one makes
        // the lists differ.
        static void AssertInOrder(params string[] names) => Assert.Equal(names, Milestones.Where(names.Contains));
    }

    [Fact]
    public void The_screen_is_kept_awake_from_just_after_the_frame_rate_counter_until_the_game_quits()
    {
        var wakeLock = new RecordingWakeLock();
        Sim.WakeLock = wakeLock;
        Restart();
        BenchmarkRunner.IsBenchmarkMode = true;

        Sim.LaunchGame();
        Sim.RunFor(1);
        Assert.Equal(["held after LoadingScreenUI, with the counter"], wakeLock.Calls);
        Sim.Quit();

        Assert.Equal(["held after LoadingScreenUI, with the counter", "released"], wakeLock.Calls);
    }

    [Fact]
    public void A_failed_step_skips_the_later_ones_but_the_menu_still_opens()
    {
        BenchmarkRunner.IsBenchmarkMode = true;
        Assets.Faults.Delay = key => key == SceneNames.MainMenu ? 1 : 0;
        Assets.Faults.Fails = key => key == MissionsData.AssetKey;

        Sim.LaunchGame();

        ExpectError(MissionsData.AssetKey);
        // ShopLoader comes before the failing missions step and AdvertisementManager after it.
        Assert.Contains("ShopLoader", Milestones);
        Assert.DoesNotContain("AdvertisementManager", Milestones);
    }

    [Fact]
    public void The_bar_keeps_to_the_time_that_the_last_launch_took()
    {
        LaunchSlowly();
        Sim.RunFor(3);
        // With no earlier launch to go by, the bar is near 0.9 after 3 seconds and then creeps: 3
        // more add about 0.025.
        Assert.Equal(0.9f, Bar, 0.05f);
        Sim.RunFor(3);
        Assert.Equal(0.925f, Bar, 0.003f);
        Sim.WaitForScene(SceneNames.MainMenu);

        Restart();
        var learnt = Prefs.GetFloat(LoadingController.LOAD_TIME_KEY);
        // The menu's delay alone made the first launch last 8 seconds, and the time it took is now
        // stored.
        Assert.InRange(learnt, 8, 12);
        LaunchSlowly();
        Sim.RunFor(learnt / 2);
        // The bar covers 0.9 in the learnt time, so half the time gives 0.45.
        Assert.Equal(0.45f, Bar, 0.02f);

        static void LaunchSlowly()
        {
            Assets.Faults.Delay = key => key == SceneNames.MainMenu ? 8 : 0;
            GameApp.Launch();
        }
    }

    [Fact]
    public void What_the_main_menu_makes_as_it_arrives_outlives_the_loading_scene()
    {
        Scenes.Register(SceneNames.MainMenu, () => new Node("Menu").Add<EagerMenu>());

        Sim.LaunchGame();

        // Both extra nodes must be among the menu's roots; made in the loading scene, they would
        // have gone with it.
        Assert.Equal(["Menu", "Made when created", "Made when started"], Scenes.Active.Roots.Select(root => root.Name));
    }

    [Fact]
    public void Without_a_main_menu_the_loading_scene_stays()
    {
        Assets.Faults.Fails = key => key == SceneNames.MainMenu;
        GameApp.Launch();
        Sim.RunFor(5);

        ExpectError("Failed to load MainMenu scene additively");
        Assert.Equal(SceneNames.Loading, Assert.Single(Scenes.All).Name);
    }

    [Fact]
    public void The_player_is_told_of_a_damaged_save_in_the_main_menu()
    {
        var profile = new MemoryFileStore();
        profile.WriteText("preferences.json", "{ torn");
        Restart(profile: profile);

        Sim.LaunchGame();

        Assert.True(Sim.Shows(Terms.Get("Saving/LOST")));
    }

    private sealed class RecordingWakeLock : IWakeLock
    {
        public List<string> Calls { get; } = [];

        public void Hold()
        {
            var counter = Scenes.Find<DevModeFPSCounter>() is null ? "before" : "with";
            Calls.Add($"held after {Milestones.LastOrDefault()}, {counter} the counter");
        }

        public void Release() => Calls.Add("released");
    }

    private sealed class EagerMenu : Component
    {
        protected override void OnCreated() => _ = new Node("Made when created");

        protected override void OnStart()
        {
            Camera.CreateMain().Node.Name = "Made when started";
            // This scene replaces the usual menu, so it has to send the ready report itself.
            Run(MainMenu.ReportWhenReady());
        }
    }
}
