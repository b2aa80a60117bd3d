namespace Velkor.Dev;

/// <summary>
/// Rides inside the real game in its real window: takes it from the first menu into a battle, and says on standard output where it
/// is, how many preferences it loaded and whether whole, and each second what size the screen has and whether the game counts itself paused, for the window drill to watch.
/// </summary>
internal sealed class WindowPilot : Component
{
    public const string Menu = "menu";
    public const string LoadingBattle = "loading-battle";
    public const string Battle = "battle";
    public const string Alive = "alive";
    public const string Level = "Levels/Level3";

    /// <summary>A moment in the menu, for the drill to throw the window about there too.</summary>
    private const float SecondsInMenu = 3;

    /// <summary>Said with the menu when the preferences loaded whole.</summary>
    public const string Sound = "sound";

    private static PrefsNotice? notice;
    private Phase phase;
    private double menuReached;
    private double lastSaid;
    private int frames;

    private enum Phase { Launching, InMenu, LoadingBattle, InBattle }

    /// <summary>Starts the game, with the pilot aboard.</summary>
    public static void Start(LaunchOptions options, GameServices services)
    {
        GameApp.Start(options, services);
        Prefs.Noticed += given => notice = given;
        Lasting.Create<WindowPilot>();
    }

    protected override void OnFrame()
    {
        frames++;
        if (Time.Real - lastSaid >= 1)
        {
            lastSaid = Time.Real;
            Say($"{Alive} {Screen.Size.X}x{Screen.Size.Y} {(App.IsPaused ? "paused" : "playing")} {frames}");
        }

        var isSettled = !SceneLoader.IsLoading && Scenes.All.Count == 1;
        switch (phase)
        {
            case Phase.Launching when isSettled && Scenes.Active.Name == SceneNames.MainMenu && InitSystemsAtStartOfApp.HasFinished:
                (phase, menuReached) = (Phase.InMenu, Time.Real);
                Say($"{Menu} {Prefs.Keys.Count} {notice?.Trouble.ToString() ?? Sound}");
                break;
            case Phase.InMenu when Time.Real - menuReached > SecondsInMenu:
                phase = Phase.LoadingBattle;
                LevelLoader.LevelPrefabToLoad = Assets.Get<Template>(Level);
                SceneLoader.LoadScene(SceneNames.Game, showMinerLoadingForLongerLoadTimes: true);
                Say(LoadingBattle);
                break;
            case Phase.LoadingBattle when isSettled && Scenes.Active.Name == SceneNames.Game && GameController.IsReady():
                phase = Phase.InBattle;
                if (!GameController.Instance.HasStarted) GameController.Instance.Hud.startOfGameScroll.Close();
                Say(Battle);
                break;
        }
    }

    private static void Say(string line)
    {
        Console.WriteLine(line);
        Console.Out.Flush();
    }
}
