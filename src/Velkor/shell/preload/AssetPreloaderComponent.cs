/*
 * Turns the label, the additional tags and the scene addresses into one ordered list and hands it
 * to AssetPreloader an item at a time, ending the attempt at the first that fails. StartPreload,
 * called from OnStart or from outside, runs PreloadWithRetry, which repeats PreloadAllTags while
 * attempts fail and retries remain. An attempt records its outcome in State, which the retry loop,
 * IsLoading and the setters' guard all read.
 */
namespace Velkor;

/// <summary>Preloads some labels and then some scenes, one after another, with one progress over them all.</summary>
public sealed class AssetPreloaderComponent : Component
{
    private const string Tag = "[AssetPreloaderComponent]";

    public string labelTag = AssetPreloader.MainLabel;
    public List<string> additionalTags = [];
    public List<string> sceneAddresses = [];
    public bool autoStartOnAwake = true;
    public bool retryOnFailure;

    /// <summary>Besides the first attempt.</summary>
    public int maxRetryAttempts = 3;

    /// <summary>In seconds of game time.</summary>
    public float retryDelay = 2;

    private Routine? running;

    /// <summary>Raised for each attempt, as is <see cref="onPreloadFailed"/>.</summary>
    public event Action? onPreloadStarted;

    public event Action<float>? onProgress;

    public event Action? onPreloadCompleted;

    public event Action<string>? onPreloadFailed;

    public enum LoadingState { Idle, Loading, Success, Failed }

    public LoadingState State { get; private set; }

    public float Progress { get; private set; }

    public bool IsLoading => State == LoadingState.Loading;

    /// <summary>As <see cref="GetDownloadSize"/> last found it.</summary>
    public long TotalBytes { get; private set; }

    public void StartPreload()
    {
        // State is Failed during a retry delay, so a call made then passes this check, and the
        // Stop below ends the old series before a new one begins.
        if (IsLoading) return;
        // An empty label is refused even when other tags or scenes are set, and State keeps its
        // value.
        if (string.IsNullOrEmpty(labelTag))
        {
            Logging.LogError($"{Tag} Cannot start preload with empty label tag");
            onPreloadFailed?.Invoke("Label tag is empty");
            return;
        }

        running?.Stop();
        running = Run(PreloadWithRetry());
    }

    /// <summary>
    /// Raises no event, so listeners learn of a stop only by reading State.
    /// </summary>
    public void StopPreload()
    {
        running?.Stop();
        State = LoadingState.Idle;
        Progress = 0;
        TotalBytes = 0;
    }

    /// <summary>Sums up what is still to be fetched, leaving out what cannot be measured.</summary>
    public IEnumerator<Wait> GetDownloadSize()
    {
        var total = 0L;
        foreach (var (_, key) in Items())
        {
            var size = AssetPreloader.GetDownloadSizeAsync(key);
            yield return Wait.For(size);
            total += Math.Max(0, size.Result);
        }
        // Written after the last size is in; until then readers see the previous total.
        TotalBytes = total;
    }

    public void SetLabelTag(string tag)
    {
        if (May("change tag")) labelTag = tag;
    }

    public void SetAdditionalTags(IEnumerable<string>? tags)
    {
        // Copied, so later changes to the caller's collection have no effect here. Null empties
        // the list.
        if (May("change tags")) additionalTags = [.. tags ?? []];
    }

    public void SetSceneAddresses(IEnumerable<string>? addresses)
    {
        if (May("change scene addresses")) sceneAddresses = [.. addresses ?? []];
    }

    public void AddSceneAddress(string? address)
    {
        if (May("add scene address") && !string.IsNullOrEmpty(address) && !sceneAddresses.Contains(address)) sceneAddresses.Add(address);
    }

    protected override void OnStart()
    {
        if (autoStartOnAwake) StartPreload();
    }

    /// <summary>
    /// Lets changes through during a retry delay too; the next attempt picks them up, as it builds
    /// its list anew.
    /// </summary>
    private bool May(string change)
    {
        if (IsLoading) Logging.LogError($"{Tag} Cannot {change} while loading is in progress");
        return !IsLoading;
    }

    /// <summary>
    /// The order is the loading order: label, additional tags, scenes. Empty keys are dropped,
    /// repeated ones kept.
    /// </summary>
    private List<(string Kind, string Key)> Items() =>
    [
        .. additionalTags.Prepend(labelTag).Where(key => !string.IsNullOrEmpty(key)).Select(key => ("tag", key)),
        .. sceneAddresses.Where(key => !string.IsNullOrEmpty(key)).Select(key => ("scene", key)),
    ];

    private IEnumerator<Wait> PreloadWithRetry()
    {
        yield return Wait.For(PreloadAllTags());
        // Retries come on top of the first attempt: a maximum of 3 allows four attempts in all.
        for (var retry = 1; State == LoadingState.Failed && retryOnFailure && retry <= maxRetryAttempts; retry++)
        {
            Logging.Log($"{Tag} Retrying preload (attempt {retry}/{maxRetryAttempts})...");
            yield return Wait.Seconds(retryDelay);
            yield return Wait.For(PreloadAllTags());
        }
    }

    private IEnumerator<Wait> PreloadAllTags()
    {
        State = LoadingState.Loading;
        onPreloadStarted?.Invoke();

        var items = Items();
        if (items.Count == 0)
        {
            Fail("No valid tags or scenes to preload", "No valid tags or scenes");
            yield break;
        }

        var tags = items.Count(item => item.Kind == "tag");
        var summary = $"{tags} tag(s) and {items.Count - tags} scene(s)";
        Logging.Log($"{Tag} Starting preload for {summary}");
        foreach (var (done, (kind, key)) in items.Index())
        {
            // Stays false unless the callback reports success, so a load that ends without a
            // report counts as failed.
            var hasArrived = false;
            // Items weigh the same whatever their size: with 4 items, the third half loaded gives
            // (2 + 0.5) / 4 = 0.625.
            yield return Wait.For(AssetPreloader.PreloadAssets(key, share => Report((done + share) / items.Count), ok => hasArrived = ok));
            if (hasArrived) continue;

            Fail($"Failed to preload {kind} '{key}'", "Failed to preload one or more items");
            yield break;
        }

        // Set before the events, so that their handlers already find IsLoading false.
        State = LoadingState.Success;
        Report(1);
        onPreloadCompleted?.Invoke();
        Logging.Log($"{Tag} Successfully preloaded {summary}");
    }

    private void Report(float progress)
    {
        Progress = progress;
        onProgress?.Invoke(progress);
    }

    /// <summary>
    /// The error, which may name the item, goes to the log; listeners get the more general reason.
    /// </summary>
    private void Fail(string error, string reason)
    {
        Logging.LogError($"{Tag} {error}");
        State = LoadingState.Failed;
        onPreloadFailed?.Invoke(reason);
    }
}
