namespace Velkor.Social;

/// <summary>Signs the player in shortly after start-up, and connects the cloud save once that has worked.</summary>
public sealed class GamesServiceManager : Component
{
    private const float AutoLoginDelay = 1;

    private static bool isActivated;

    public static GamesServiceManager? Instance { get; private set; }

    /// <summary>The service's saved games: none until the service has been activated.</summary>
    public static ISavedGames? SavedGames => isActivated ? GameApp.Services.SavedGames : null;

    public SavedGameDataStore CloudDataStore { get; } = new();

    public static void Init() => Instance ??= Lasting.Create<GamesServiceManager>();

    public static void Activate() => isActivated = true;

    public static void SyncSaveDataAfterSignin()
    {
        if (Instance.Exists())
        {
            CloudSyncManager.Instance.SetDataStore(Instance.CloudDataStore);
            CloudSyncManager.Instance.Sync();
        }
        AchievementsData.SyncWithGamesService();
    }

    protected override void OnStart() => After(AutoLoginDelay, AutoLogin);

    private static void AutoLogin()
    {
        if (!PlatformDetector.IsPortal()) VelkorSocial.Authenticate();
    }
}
