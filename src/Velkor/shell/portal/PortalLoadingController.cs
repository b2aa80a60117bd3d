namespace Velkor;

/// <summary>
/// The first scene on a portal: fetches the content, gives the cloud save some time to merge, and goes straight to the campaign.
/// The host hears that the game is ready when this scene makes way.
/// </summary>
public sealed class PortalLoadingController(IPortalHost host, ProgressBar? loadingBar) : Component
{
    private const float CloudTimeLimit = 15;
    private const float ShortestSceneLoad = 0.5f;

    /// <summary>The preload's part of the bar. The scene has the rest.</summary>
    private const float PreloadShare = 0.5f;

    protected override void OnCreated()
    {
        host.SendFirstFrameReady();
        Log.Info($"[Portal] Host version {host.Version}");
    }

    protected override void OnStart() => Run(LoadIntoCampaign());

    protected override void OnDestroyed()
    {
        Log.Info("Send Game Is Ready");
        host.SendGameIsReady();
    }

    private static bool HasCloudMerged() => CloudSyncManager.Instance.HasInitialMergeCompleted();

    private static void ReportPreload(bool hasArrived)
    {
        if (hasArrived) Logging.Log($"[Portal] Preloaded '{AssetPreloader.MainLabel}'");
        else Logging.LogError($"[Portal] Failed to preload '{AssetPreloader.MainLabel}'");
    }

    private IEnumerator<Wait> LoadIntoCampaign()
    {
        Logging.Log($"[Portal] Preloading '{AssetPreloader.MainLabel}'");
        yield return Wait.For(AssetPreloader.PreloadAssets(AssetPreloader.MainLabel, share => Fill(share * PreloadShare), ReportPreload));

        Logging.Log("[Portal] Waiting for the cloud sync");

        // Elsewhere the arrival of the main menu asks for the first sync.
        CloudSyncManager.Instance.Sync();
        var deadline = Time.Now + CloudTimeLimit;
        yield return Wait.Until(() => HasCloudMerged() || Time.Now >= deadline);
        Logging.Log(HasCloudMerged()
            ? "Cloud sync completed successfully"
            : $"Cloud sync timed out after {CloudTimeLimit} seconds, proceeding anyway");

        Logging.Log("Now loading CampaignMenu scene");
        yield return Wait.For(LoadCampaignMenu());
    }

    private IEnumerator<Wait> LoadCampaignMenu()
    {
        var start = Time.Now;
        var load = SceneLoader.LoadSceneDirectlyAsync(SceneNames.CampaignMenu);
        while (load.MoveNext() && !load.Current.IsDone)
        {
            Fill(Maths.Lerp(PreloadShare, 1, load.Current.Progress));
            yield return Wait.NextFrame;
        }

        if (load.Current.Error != "")
        {
            Logging.LogError($"[Portal] The game cannot start: {load.Current.Error}");
            yield break;
        }

        Logging.Log("Scene load completed");
        Fill(1);
        if (loadingBar is not null) yield return Wait.Until(() => Time.Now - start >= ShortestSceneLoad);
        Logging.Log("[Portal] The preload and the scene load have completed");
    }

    private void Fill(float fraction) => loadingBar?.Value = fraction;
}
