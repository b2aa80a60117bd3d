/*
 * Tests how one scene replaces another behind the loading overlay: the minimum time, the wait for
 * slow components, failures, and input that arrives meanwhile. The constructor leaves each test in
 * Camp, whose March button loads Field, with the overlay already created. A load of Game also
 * waits for the battle to signal that it is ready or has failed, so the signal has to come after
 * the load began.
 */
namespace Velkor.Tests;

public sealed class SceneLoaderTests : GameTest
{
    private int presses;
    private int backs;

    public SceneLoaderTests()
    {
        Scenes.Register(SceneNames.MainMenu, () => { });
        Scenes.Register(SceneNames.Game, () => { });
        Scenes.Register("Field", () => { });
        Scenes.Register("Camp", BuildCamp);
        LoadingScreenUI.Init();
        Sim.Finish(Scenes.Load("Camp").Task);
        // Init may return before the overlay exists, and the tests use it at once.
        Sim.RunUntil(() => LoadingScreenUI.IsCreated);
    }

    /// <summary>
    /// Without the miner the time asked for is kept, so 0.25 stays 0.25. With the miner, a request
    /// for 1 second ends after 0.5.
    /// </summary>
    [Theory]
    [InlineData(false, 0.25f, 0.25f)]
    [InlineData(false, 1, 1)]
    [InlineData(true, 1, 0.5f)]
    public void A_scene_changes_behind_the_overlay_after_the_minimum_time(bool miner, float asked, float expected)
    {
        // A load begun in a paused game must still finish, so it is measured in real time, and it
        // has to leave the scale at 1.
        Time.Scale = 0;
        var start = Time.Real;
        SceneLoader.LoadScene("Field", miner, asked);

        Sim.RunUntil(() => Scenes.Active.Name == "Field");
        // The 0.06 leaves room for the few frames that the change itself takes.
        Assert.InRange(Time.Real - start, expected, expected + 0.06f);
        Assert.Equal("Camp", SceneLoader.previousLevel);
        Assert.Equal(1, Time.Scale);
        Assert.Equal(miner, Sim.Shows("Loading"));
        // Field is active while the overlay is still up, which shows that the change was hidden
        // from the player.
        Assert.False(LoadingScreenUI.HasFinishedHideAnimation());

        Sim.WaitForScene("Field");
        Assert.Null(Scenes.Find<LoadingScreenUI>());
    }

    [Fact]
    public void Neither_a_double_click_nor_the_back_key_gets_past_a_load()
    {
        // The point is taken once, so the second click lands on the same spot even when the button
        // can no longer be clicked.
        var march = Scenes.Find("March")!.Box.ScreenCenter;
        Sim.Click(march);
        Sim.Click(march);
        Sim.Press(Key.Escape);

        Assert.Equal((1, 0), (presses, backs));
    }

    [Fact]
    public void A_direct_load_passes_its_phases_and_waits_for_the_battle_and_its_components()
    {
        var slow = new SlowPart();
        Scenes.Register(SceneNames.Game, () => new Node("Statue").Add(slow));
        // A signal from before the load must not count: the load still halts at Finalizing until
        // the second signal below.
        SceneLoader.SignalGameSceneReady();
        var load = SceneLoader.LoadSceneDirectlyAsync(SceneNames.Game);

        Assert.Equal(["Loading scene", "Activating scene", "Finalizing"], PhasesOverASecond());
        SceneLoader.SignalGameSceneReady();
        Assert.Equal(["Waiting for components"], PhasesOverASecond());
        slow.IsDone = true;
        Assert.Equal(["Waiting for components", "Complete"], PhasesOverASecond());
        Assert.False(LoadingScreenUI.IsVisible());

        // Steps the load by hand, once a frame, for 60 frames or until it ends. The load stands
        // still between calls, so each list starts where the one before stopped. Distinct reduces
        // the repeated phases to one of each.
        List<string> PhasesOverASecond()
        {
            var phases = new List<string>();
            for (var frame = 0; frame < 60 && load.MoveNext(); frame++)
            {
                phases.Add(load.Current.Phase);
                Sim.Frame();
            }
            return [.. phases.Distinct()];
        }
    }

    [Fact]
    public void A_component_that_never_loads_holds_the_overlay_for_ten_seconds()
    {
        Scenes.Register("Field", () =>
        {
            // None of the three parts ever finishes, but the error counts one: the inactive node
            // is not waited for, and the doomed one is destroyed after a second.
            new Node("Stuck").Add<SlowPart>();
            new Node("Asleep", active: false).Add<SlowPart>();
            new Node("Doomed").Add<SlowPart>().Node.Destroy(delay: 1);
        });
        SceneLoader.LoadScene("Field");

        // The ten seconds of waiting start after the load's own first steps, so the overlay is
        // still up here and goes within the next second.
        Sim.RunFor(10);
        Assert.True(LoadingScreenUI.IsVisible());
        Sim.WaitForScene("Field", seconds: 1);
        ExpectError("Timeout after 10s - 1 component(s) still loading");
        ExpectError("SlowPart on Stuck");
    }

    [Fact]
    public void A_scene_that_cannot_be_fetched_leaves_the_old_one_usable()
    {
        Assets.Faults.Fails = key => key == "Field";
        Sim.Click("March");
        // The load fails, so the wait is for the old scene to be usable again, not for Field.
        Sim.WaitForScene("Camp");
        ExpectError("Failed to load scene: Field");
        Assert.True(Sim.CanClick("March"));

        SceneLoader.LoadScene("");
        Assert.False(LoadingScreenUI.IsVisible());
        var direct = SceneLoader.LoadSceneDirectlyAsync("");
        // The refusal is a single finished step with the phase Error, after which the sequence
        // ends, so a caller that loops on it stops.
        Assert.True(direct.MoveNext() && direct.Current is { IsDone: true, Phase: "Error" } && !direct.MoveNext());
        ExpectError("Scene name cannot be null or empty");
    }

    /// <summary>
    /// The failure comes either from the builder, while the scene is loading, or from a signal once
    /// the scene stands. Both lead to the same message, but the first also logs a failed load.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_battle_that_fails_to_start_returns_to_the_main_menu_with_a_message(bool whileBeingBuilt)
    {
        var failure = new InvalidOperationException("no statue");
        if (whileBeingBuilt) Scenes.Register(SceneNames.Game, () => throw failure);
        SceneLoader.LoadScene(SceneNames.Game, true);
        // Holds in both cases: Game becomes the active scene even when its builder throws.
        Sim.RunUntil(() => Scenes.Active.Name == SceneNames.Game);
        if (!whileBeingBuilt) SceneLoader.SignalGameSceneFailed(failure);

        Sim.WaitForScene(SceneNames.MainMenu, seconds: 2);
        Assert.True(Sim.Shows("The battle could not be started."));
        ExpectError("no statue");
        if (whileBeingBuilt) ExpectError("Failed to load scene: Game");

        // A second try with a working builder must not inherit the first failure.
        Scenes.Register(SceneNames.Game, () => { });
        SceneLoader.LoadScene(SceneNames.Game, true);
        // Gives the load time to reach its wait, which the signal then ends within a second.
        Sim.RunFor(2);
        SceneLoader.SignalGameSceneReady();
        Sim.WaitForScene(SceneNames.Game, seconds: 1);
        Assert.False(LoadingScreenUI.IsVisible());
    }

    [Fact]
    public void Showing_or_removing_the_overlay_cancels_a_hide_under_way()
    {
        BeginHiding();
        LoadingScreenUI.Show(minerAnimation: false);
        // A cancelled hide counts as finished at once, so code waiting for it does not hang, while
        // the new show starts from the beginning.
        Assert.True(LoadingScreenUI.HasFinishedHideAnimation());
        Assert.False(LoadingScreenUI.HasFinishedShowAnimation());
        Sim.RunFor(1);
        Assert.True(LoadingScreenUI.HasFinishedShowAnimation());
        // The overlay still covers the button a second later, so the old hide did not go on and
        // take it away.
        Assert.False(Sim.CanClick("March"));

        BeginHiding();
        LoadingScreenUI.HideImmediately();
        Assert.True(LoadingScreenUI.HasFinishedHideAnimation());
        Assert.True(Sim.CanClick("March"));

        void BeginHiding()
        {
            LoadingScreenUI.Show(minerAnimation: true);
            Sim.RunFor(0.5);
            LoadingScreenUI.Hide();
            Sim.RunFor(0.2);
            // Makes sure the hide is truly half done; otherwise the checks after it would prove
            // nothing.
            Assert.False(LoadingScreenUI.HasFinishedHideAnimation());
        }
    }

    /// <summary>
    /// 512 of 2048 kilobytes reads as 0.5 / 2.0 MB. At 2040 of 2048, over 99 percent, nothing is
    /// shown, nor with a total of zero, where no share can be worked out.
    /// </summary>
    [Theory]
    [InlineData(512, 2048, true)]
    [InlineData(2040, 2048, false)]
    [InlineData(0, 0, false)]
    public void The_overlay_reports_a_download_until_it_is_nearly_over(long kilobytes, long totalKilobytes, bool isReported)
    {
        LoadingScreenUI.Show(minerAnimation: false);
        var state = new LoadingState("Field") { DownloadedBytes = kilobytes * 1024, TotalBytes = totalKilobytes * 1024 };
        LoadingScreenUI.SetLoadingState(state);
        Sim.RunFor(0.5);

        Assert.Equal(isReported ? ["\n0.5 / 2.0 MB"] : [], Sim.VisibleTexts());
    }

    [Fact]
    public void Scenes_still_change_when_there_is_no_overlay()
    {
        Restart();
        Scenes.Register("Field", () => { });
        // The restart drops the overlay made by the constructor, and with its template failing no
        // new one can be made. The change of scene must work all the same.
        Assets.Faults.Fails = key => key == LoadingScreenUI.TemplateKey;

        Sim.GoToScene("Field");
        ExpectError(LoadingScreenUI.TemplateKey);
    }

    private void BuildCamp()
    {
        var march = Canvas.CreateOverlay("Camp").AddTextButton("March", term: null, () =>
        {
            presses++;
            SceneLoader.LoadScene("Field");
        });
        // Counts the back presses that reach the scene, so a test can tell that a load held them
        // off.
        march.Node.Add(new BackHandler(() => backs++));
    }

    /// <summary>
    /// Reports itself as loading until a test sets IsDone, which lets the test choose when the
    /// loader's wait ends.
    /// </summary>
    private sealed class SlowPart : Component, Loaded
    {
        public bool IsDone { get; set; }

        public bool HasLoaded() => IsDone;
    }
}
