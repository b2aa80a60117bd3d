/*
 * Runs the asset preloader component against a store that can be slow or failing, and checks its
 * states, progress and retries. StartPreloader attaches the three recording lists to the
 * component's events and lets one frame pass; the component starts loading without being told to.
 * The tests then let simulated time run and compare the lists with what was expected.
 */
namespace Velkor.Tests;

public sealed class PreloaderTests : GameTest
{
    private readonly List<float> progress = [];
    private readonly List<string> failures = [];
    private readonly List<float> attempts = [];

    [Fact]
    public void Progress_runs_over_all_the_labels_and_scenes_of_a_slow_store()
    {
        Assets.Faults.Delay = _ => 0.5f;
        var preloader = StartPreloader();
        // The component starts by itself, so this call must not begin a second attempt.
        preloader.StartPreload();
        preloader.SetLabelTag("other");
        ExpectError("Cannot change tag while loading is in progress");

        Sim.RunUntil(() => !preloader.IsLoading);

        Assert.Equal(AssetPreloaderComponent.LoadingState.Success, preloader.State);
        Assert.Single(attempts);
        Assert.Equal(progress.Order(), progress);
        Assert.Contains(progress, share => share is > 0 and < 0.3f);
        Assert.All([1 / 3f, 2 / 3f, 1], share => Assert.Contains(share, progress));
        Assert.Equal(0, Sim.Finish(AssetPreloader.GetDownloadSizeAsync("sounds")));
    }

    [Fact]
    public void A_failing_item_ends_each_of_four_attempts_two_seconds_apart()
    {
        var asked = new List<string>();
        Assets.Faults.Fails = key =>
        {
            asked.Add(key);
            return key == "sounds";
        };
        var preloader = StartPreloader(retries: true);
        Sim.RunFor(20);

        Assert.Equal(AssetPreloaderComponent.LoadingState.Failed, preloader.State);
        Assert.Equal(Enumerable.Repeat("Failed to preload one or more items", 4), failures);
        Assert.Equal(2, attempts[3] - attempts[2], 0.2f);
        // The scene comes after the label, and an attempt ends at the failing item, so the scene
        // is not asked for.
        Assert.DoesNotContain(SceneNames.MainMenu, asked);
        ExpectError("'sounds'");
    }

    [Fact]
    public void A_download_that_breaks_off_is_made_good_by_a_retry()
    {
        var requests = 0;
        // The count rises for this key alone; its second request fails, while the first and the
        // later ones pass.
        Assets.Faults.Fails = key => key == "sounds" && ++requests == 2;
        var preloader = StartPreloader(retries: true);

        Sim.RunUntil(() => preloader.State == AssetPreloaderComponent.LoadingState.Success);

        Assert.Single(failures);
        ExpectError("Failed to preload assets for label 'sounds'");
        ExpectError("Failed to preload tag 'sounds'");
    }

    private AssetPreloaderComponent StartPreloader(bool retries = false)
    {
        var preloader = new Node("Preloader").Add(new AssetPreloaderComponent
        {
            additionalTags = ["", "sounds"],
            sceneAddresses = [SceneNames.MainMenu],
            retryOnFailure = retries,
        });
        // Handlers go on before the first frame, or the start of the first attempt could be
        // missed.
        preloader.onPreloadStarted += () => attempts.Add(Time.Now);
        preloader.onProgress += progress.Add;
        preloader.onPreloadFailed += failures.Add;
        Sim.Frame();
        return preloader;
    }
}
