/*
 * PreloadAssets first asks for the size of what is missing, then downloads it, polling once a
 * frame. Its callbacks carry the outcome: progress from 0 to 1, then a single true or false at
 * completion. GetDownloadSizeAsync turns an empty label or a failed query into -1, so the routine
 * can read its result without handling exceptions.
 */
namespace Velkor;

/// <summary>Fetches the content of a label, or of a scene, before it is needed. Failures are logged and reported, never thrown.</summary>
public static class AssetPreloader
{
    /// <summary>The label of what the first screens need.</summary>
    public const string MainLabel = "preload";

    private const string Tag = "AssetPreloader:";
    private const string EmptyLabelError = $"{Tag} Label tag cannot be null or empty";
    private const float SmallestReportedStep = 0.01f;

    /// <param name="onComplete">Told whether everything arrived.</param>
    public static IEnumerator<Wait> PreloadAssets(string? labelTag, Action<float>? onProgress = null, Action<bool>? onComplete = null)
    {
        var sizing = GetDownloadSizeAsync(labelTag);
        yield return Wait.For(sizing);
        // A size of 0 means nothing is left to fetch, which is reported as full progress and
        // success. A size of -1 reports failure and leaves the progress alone.
        if (sizing.Result <= 0)
        {
            var isCached = sizing.Result == 0;
            if (isCached) onProgress?.Invoke(1);
            onComplete?.Invoke(isCached);
            yield break;
        }

        Logging.Log($"{Tag} Need to download {Megabytes.Of(sizing.Result):F2} MB for label '{labelTag}'");
        // The label cannot be null here, since a null or empty one gives a size of -1 and has
        // already left the routine.
        var download = Downloads.Start(labelTag!);
        var reported = 0f;
        while (!download.IsDone)
        {
            // Small steps are skipped to spare the listener: after 0.50, a progress of 0.505 is
            // not reported but 0.52 is. A full 1 passes however small the step.
            if (download.Progress >= 1 || download.Progress > reported + SmallestReportedStep)
            {
                reported = download.Progress;
                onProgress?.Invoke(reported);
            }
            yield return Wait.NextFrame;
        }

        if (download.Error is null)
        {
            Logging.Log($"{Tag} Successfully preloaded assets for label '{labelTag}'");
            // The loop can end before it has seen a progress of 1, so success reports it here.
            // After an error the progress stays where it was.
            onProgress?.Invoke(1);
        }
        else
        {
            Logging.LogError($"{Tag} Failed to preload assets for label '{labelTag}': {download.Error}");
        }
        onComplete?.Invoke(download.Error is null);
    }

    /// <summary>The bytes still to be fetched, or -1 after an error.</summary>
    public static async Task<long> GetDownloadSizeAsync(string? labelTag)
    {
        if (string.IsNullOrEmpty(labelTag))
        {
            Logging.LogError(EmptyLabelError);
            return -1;
        }

        try
        {
            return await Downloads.SizeAsync(labelTag);
        }
        catch (Exception failure)
        {
            Logging.LogError($"{Tag} Failed to get download size for label '{labelTag}': {failure.Message}");
            return -1;
        }
    }
}
