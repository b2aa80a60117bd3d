namespace Velkor.Game;

/// <summary>The hub of the battle scene: it sets the chosen level up, ticks the two teams, and owns the pause, the result and the way out.</summary>
public sealed partial class GameController : Component
{
    /// <summary>Where the gems of a victory fly from.</summary>
    public Node giveGemsOrigin = null!;

    /// <summary>The two ends of the field, which serve as the teams' castles.</summary>
    public Node screenEdgeLeft = null!, screenEdgeRight = null!;

    public readonly LootBoxData lootBoxData = new();

    private int _extraPopulation;

    /// <summary>Null outside a battle.</summary>
    public static GameController Instance { get; private set; } = null!;

    public GameCamera GameCamera { get; private set; } = null!;

    public Hud Hud { get; private set; } = null!;

    public GameBackgroundMusic Music { get; private set; } = null!;

    public InGameShop InGameShop { get; private set; } = null!;

    public Mines Mines { get; private set; } = null!;

    public Barricades Barricades { get; private set; } = null!;

    /// <summary>Null until the level has loaded.</summary>
    public Team FriendlyTeam { get; private set; } = null!;

    /// <inheritdoc cref="FriendlyTeam"/>
    public Team EnemyTeam { get; private set; } = null!;

    public bool HasStarted { get; private set; }

    /// <summary>Each side's population limit.</summary>
    public int Population => GameConstants.PopulationLimit + _extraPopulation;

    /// <summary>The x at which the field begins.</summary>
    public float FieldLeft => screenEdgeLeft.Require<Collider>().Bounds.Right;

    public float FieldRight => screenEdgeRight.Require<Collider>().Bounds.Left;

    public float MiddleBetweenStatues => (FriendlyTeam.statue!.X + EnemyTeam.statue!.X) / 2;

    /// <summary>Before the units, so that they move on this step's orders.</summary>
    protected override int RunOrder => -10;

    public static bool IsReady() => Instance is { IsInitialized: true };

    public static bool IsPaused() => Time.Scale == 0;

    public void SetExtraPopulation(int n) => _extraPopulation = n;

    public void StartGame()
    {
        Time.Scale = 1;
        if (HasStarted) return;

        HasStarted = true;
        var level = Level.Instance;
        foreach (var type in level.friendlyTeam.startingUnits) FriendlyTeam.BuildUnit(type);
        foreach (var type in level.enemyTeam.startingUnits) EnemyTeam.BuildUnit(type);
        if (level.levelType != Level.LEVEL_TYPE.STANDARD) return;

        for (var i = 0; i < level.difficultyModifiers.extraMiners; i++) EnemyTeam.BuildUnit(Unit.Type.MINER);
    }

    public void OpenPauseMenu()
    {
        if (Hud.disablePauseMenu) return;

        GameCamera.backgroundScrollRect.Stop();
        Hud.pauseMenu.SetActive(true);
    }

    public void OpenShop() => InGameShop.OpenShop();

    protected override void OnCreated()
    {
        Instance = this;
        GameCamera = Scenes.Find<GameCamera>()!;
        Hud = Scenes.Find<Hud>()!;
        Music = Scenes.Find<GameBackgroundMusic>()!;
        InGameShop = new InGameShop(this);
        Mines = new Mines(this);
        Barricades = new Barricades(this);
        Time.Scale = 0;
    }

    protected override void OnStart() => Run(MonitorStatus(Run(StartUp())));

    protected override void OnFixedStep()
    {
        if (!IsInitialized) return;

        FriendlyTeam.Update();
        EnemyTeam.Update();
    }

    protected override void OnFrame()
    {
        if (!IsInitialized || !GameStillInProgress() || InGameShop.IsShowingShop) return;
        if (!InputManager.IsPauseDown() && !Input.TakeBack()) return;

        if (Hud.startOfGameScroll.Node.ActiveSelf) Hud.startOfGameScroll.Close();
        else if (Hud.pauseMenu.ActiveSelf) Hud.pauseMenu.SetActive(false);
        else OpenPauseMenu();
    }

    protected override void OnAppPause(bool paused)
    {
        if (paused && IsInitialized && GameStillInProgress() && !IsPaused() && !BenchmarkRunner.IsBenchmarkMode) OpenPauseMenu();
    }

    protected override void OnAppQuit()
    {
        if (IsInitialized && !isLeaving && GameStillInProgress() && GameType == Level.GAME_TYPE.ENDLESS_SIEGE) LoseEndlessRun();
    }

    protected override void OnDestroyed()
    {
        if (Instance == this) Instance = null!;
    }
}
