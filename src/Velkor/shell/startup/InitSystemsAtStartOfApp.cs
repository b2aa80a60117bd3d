namespace Velkor;

/// <summary>Starts the game's own systems, around the arrival of the first scene. <see cref="GameApp.Launch"/> calls both hooks.</summary>
public static class InitSystemsAtStartOfApp
{
    private const int FrameRate = 60;

    /// <summary>Set once the sequence has been launched; it never goes back.</summary>
    private static bool _hasSetup;

    private static Task? setup;

    /// <summary>Whether the sequence has ended, well or badly.</summary>
    public static bool HasFinished => setup is { IsCompleted: true };

    /// <summary>Before the first scene loads.</summary>
    public static void InitEconomy()
    {
        StartupProfiler.Begin();
        if (EconomySettings.IsInitialized) return;

        EconomySettings.Initialize(Assets.Find<EconomyConfig>(EconomyConfig.AssetKey));
        StartupProfiler.Mark("EconomyConfig");
    }

    /// <summary>Once the first scene's components have been created, and before any of them starts.</summary>
    public static void Init()
    {
        if (_hasSetup) return;

        _hasSetup = true;
        setup = SetupAtGameOpen();
    }

    /// <summary>Later steps rely on earlier ones, so a step that fails ends the sequence.</summary>
    private static async Task SetupAtGameOpen()
    {
        try
        {
            StartShell();

            var shop = ShopLoader.LoadAsync();
            var missions = MissionsController.Init();
            StartServices();

            await shop;
            StartupProfiler.Mark("ShopLoader");
            InAppBilling.Create();
            await missions;
            StartupProfiler.Mark("MissionsController");

            App.TargetFrameRate = FrameRate;
            Time.Scale = 1;

            Lasting.Create<NotificationController>();
            Lasting.Create<InputMappingManager>();

            AdvertisementManager.Init();
            StartupProfiler.Mark("AdvertisementManager");
        }
        catch (Exception failure)
        {
            Log.Exception(failure);
        }
    }

    private static void StartShell()
    {
        VelkorAnalytics.Init();
        StartupProfiler.Mark("Analytics.Init");

        Logging.LoggingSetup();
        StartupProfiler.Mark("Logging");

        LoadingScreenUI.Init();
        StartupProfiler.Mark("LoadingScreenUI");

        DevModeFPSCounter.Init();
        Screen.NeverSleeps = true;
        GemController.FellShort += UnableToAfford.Show;
        LootBoxData.OpeningView = OpenLootBoxScreen.OpenLootBox;
        LootBoxData.StarsAwarded += AwardStarsPopup.Init;
        ShopAnimations.View = new RewardView();

        _ = ServerTimeManager.Instance;
        StartupProfiler.Mark("ServerTimeManager");
    }

    private static void StartServices()
    {
        VelkorSocial.Init();
        StartupProfiler.Mark("Social");

        SoundManager.Init();
        StartupProfiler.Mark("SoundManager");

        AudioMixerManager.Init();
        StartupProfiler.Mark("AudioMixer");

        _ = CloudSyncManager.Instance;
    }
}
