namespace Velkor;

/// <summary>
/// The overlay that covers scene changes: a plain fade, or a miner at work for the longer loads. It takes all clicks and the back key
/// from the moment it is shown. Until it has been created, nothing is shown and nobody has to wait for it.
/// </summary>
public sealed partial class LoadingScreenUI : Component
{
    public const string TemplateKey = "Shell/LoadingScreen";

    private const string MinerTrigger = "start";
    private const string BlackTrigger = "startBlack";
    private const string HideTrigger = "done";
    private const string MinerState = "LoadingScreen";
    private const string BlackState = "LoadingScreenBlack";
    private const float ShownEnough = 0.9f;

    /// <summary>The frame that builds a scene is a long one, and would otherwise swallow the whole fade.</summary>
    private const float LongestStep = 1 / 30f;

    /// <summary>A download this far along is no longer worth a line.</summary>
    private const float NearlyDownloaded = 0.99f;

    private static LoadingScreenUI? instance;
    private static LoadingState? currentLoadingState;
    private static bool isBeingCreated;

    private bool isVisible;
    private bool isHiding;

    public static bool IsCreated => instance.Exists();

    public static void Init()
    {
        if (!IsCreated && !isBeingCreated) Create().Forget();
    }

    public static void Show(bool minerAnimation)
    {
        Init();
        if (!instance.Exists()) return;

        instance.isVisible = true;
        instance.isHiding = false;
        instance.Node.SetActive(true);
        instance.SetBlocking(true);
        instance.Play(minerAnimation ? MinerTrigger : BlackTrigger);
    }

    public static void Hide()
    {
        if (!IsVisible()) return;

        instance!.isVisible = false;
        instance.isHiding = true;
        instance.SetBlocking(false);
        instance.Play(HideTrigger);
        ClearLoadingState();
    }

    public static void HideImmediately()
    {
        if (!instance.Exists()) return;

        instance.isVisible = false;
        instance.HasFinishedAnimatingAway();
        ClearLoadingState();
    }

    /// <summary>Already false while it fades out: to wait until it has gone, ask <see cref="HasFinishedHideAnimation"/> too.</summary>
    public static bool IsVisible() => instance is { IsDestroyed: false, isVisible: true };

    public static bool HasFinishedShowAnimation() =>
        !instance.Exists() || instance.animator.State is not (MinerState or BlackState) || instance.animator.NormalizedTime > ShownEnough;

    public static bool HasFinishedHideAnimation() => !instance.Exists() || !instance.isHiding;

    /// <summary>Names the load whose download the overlay reports.</summary>
    public static void SetLoadingState(LoadingState state) => currentLoadingState = state;

    public static void ClearLoadingState() => currentLoadingState = null;

    protected override void OnCreated()
    {
        Compose();
        Scenes.ActiveChanged += UpdatesOnSceneChange;
    }

    protected override void OnDestroyed() => Scenes.ActiveChanged -= UpdatesOnSceneChange;

    protected override void OnFrame() => animator.Speed = Time.RealDelta > LongestStep ? LongestStep / Time.RealDelta : 1;

    protected override void OnLateFrame()
    {
        if (currentLoadingState is { } state) downloadProgressText.Text = DownloadLine(state);
    }

    /// <summary>A reward that was still flying to its counter goes with its scene.</summary>
    private static void UpdatesOnSceneChange() => ShopPresenter.SyncAllInventoryDisplayNumbers();

    private static async Task Create()
    {
        isBeingCreated = true;
        try
        {
            instance = (await Assets.LoadAsync<Template>(TemplateKey)).Instantiate<LoadingScreenUI>();
            instance.Node.KeepAcrossScenes();
            instance.Node.SetActive(false);
        }
        finally
        {
            isBeingCreated = false;
        }
    }

    private static string DownloadLine(LoadingState state)
    {
        var downloaded = Megabytes.Of(state.DownloadedBytes);
        var total = Megabytes.Of(state.TotalBytes);
        return state.TotalBytes > 1 && downloaded < total * NearlyDownloaded ? $"\n{downloaded:F1} / {total:F1} MB" : "";
    }

    /// <summary>Takes effect at once, so that a hide that was under way never reaches its end.</summary>
    private void Play(string trigger)
    {
        animator.SetTrigger(trigger);
        animator.Advance(0);
    }

    private void SetBlocking(bool blocks)
    {
        cover.CatchesPointer = blocks;
        backKey.Enabled = blocks;

        // The second half of a double click may come before the next layout.
        if (blocks) canvas.Rebuild();
    }

    private void HasFinishedAnimatingAway()
    {
        isHiding = false;
        cover.Alpha = 0;
        Node.SetActive(false);
    }
}
