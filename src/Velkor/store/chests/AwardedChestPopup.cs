namespace Velkor.UserInterface;

/// <summary>Announces a chest given outside a battle. Chests that come while one is announced wait their turn.</summary>
public sealed class AwardedChestPopup : Component
{
    public const string TemplateKey = "store/AwardedChest";

    private const float ShowSeconds = 3.2f;

    /// <summary>Announcements waiting for the one on show to end.</summary>
    public static int chestsInQueue;

    private Animator? animator;

    public static void AwardedChest(bool wasQueued)
    {
        Logging.Log("Award chest");
        if (Scenes.Find<AwardedChestPopup>() is not null && !wasQueued)
        {
            chestsInQueue++;
            return;
        }
        Build().Forget();
    }

    /// <summary>
    /// Shows the chest-opening screen, and fades away at once so as not to stand in front of it. The chests still waiting are
    /// announced after it as ever, over the screen.
    /// </summary>
    public void OpenChests()
    {
        OpenLootBoxScreen.Show();
        if (animator is { } shown && shown.NormalizedTime < FadeStart) shown.Play(shown.State, FadeStart);
    }

    protected override void OnCreated() => animator = AwardedChestLayout.Compose(this);

    protected override void OnFrame()
    {
        if (animator is null || animator.NormalizedTime < 1) return;

        if (chestsInQueue > 0)
        {
            chestsInQueue--;
            AwardedChest(wasQueued: true);
        }
        Node.DestroyNow();
    }

    private static async Task Build()
    {
        try
        {
            (await Assets.LoadAsync<Template>(TemplateKey)).Instantiate();
        }
        catch (Exception failure)
        {
            Log.Error($"AwardedChestPopup: the popup could not be made: {failure.Message}");
        }
    }

    /// <summary>How long one announcement lasts, from popping in to fading away.</summary>
    internal static float Seconds => ShowSeconds;

    private static float FadeStart => (ShowSeconds - AwardedChestLayout.FadeSeconds) / ShowSeconds;
}
