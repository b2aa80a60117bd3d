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

    /// <summary>The chests waiting to be announced are held already, and wait on the opening screen with this one.</summary>
    public void OpenChests()
    {
        chestsInQueue = 0;
        OpenLootBoxScreen.Show();
        Node.DestroyNow();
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
}
