namespace Velkor.Game.Levels;

/// <summary>One night of an endless run: yesterday's survivors against one wave of the undead, until the sun rises or the statue falls.</summary>
public sealed partial class EndlessSiege : Level
{
    /// <summary>Its name for the <see cref="LevelLoader"/>.</summary>
    public const string LevelName = "Durodiv Ezezo/EndlessSiege";

    /// <summary>The dead have no castle, but the line of its wall is still where they begin to fight.</summary>
    private const float EnemyWallShift = 5;

    /// <summary>The seconds that each second adds to the night once there is nobody left to fight.</summary>
    private const float QuietNightHaste = 10;

    private const float SecondsBeforeWin = 2;

    /// <summary>The run's kills when this night began.</summary>
    public static int zombiesKilledBefore;

    public float nightTime = 180;

    /// <summary>Taken in turn, night by night.</summary>
    public AssetReference<MusicClip>[] addressableEndlessMusicReferences = [];

    private int currentDay;
    private GameSaveData.DIFFICULTY _currentDifficulty;
    private Action? _state;
    private float _timeInState;

    /// <summary>The night that the run is on, as the player reads it.</summary>
    public static string NightTitle => $"{Localization.Localize("Night")} {EndlessSiegeData.CurrentDay + 1}";

    public override GAME_TYPE GetGameType() => GAME_TYPE.ENDLESS_SIEGE;

    public override void Initialize()
    {
        Enter(Begin);
        currentDay = EndlessSiegeData.CurrentDay;
        _currentDifficulty = EndlessSiegeData.Difficulty;

        // The run's difficulty acts through the size and strength of the waves, and must not count twice.
        GameSaveData.Difficulty = GameSaveData.DIFFICULTY.NORMAL;

        if (currentDay > 0) RestoreLastNight();
        else PostFirstWatch();

        var scroll = Hud.startOfGameScroll;
        scroll.title.Text = Terms.Format("Endless/NIGHT_SURVIVORS", EndlessSiegeData.CurrentDay + 1);

        // It counts the army when it is switched on, and there was none until now.
        scroll.endlessSiegeSurvivorsDisplay.SetActive(false);
        scroll.endlessSiegeSurvivorsDisplay.SetActive(true);
        zombiesKilledBefore = EndlessSiegeData.ZombiesKilled;
    }

    public override void LoadMusic()
    {
        var tracks = addressableEndlessMusicReferences;
        if (tracks.Length > 0) PlayMusic(tracks[Math.Abs(currentDay) % tracks.Length], loop: true);
    }

    protected override void UpdateLevel()
    {
        _timeInState += Time.Delta;
        _state?.Invoke();
        base.UpdateLevel();
        if (!_isSunRising) _storm?.LightningUpdate();
        LightStage();
    }

    /// <summary>Only the sunrise wins a night.</summary>
    protected override void UpdateWinCondition()
    {
        if (Friends.HasLost()) Battle.Lose();
    }

    /// <summary>The sunrise moves the camera itself.</summary>
    protected override void EndOfGameCheeringAndStatueFall() { }

    private void Enter(Action? state)
    {
        _state = state;
        _timeInState = 0;
    }

    private void Begin()
    {
        Enemies.wall.SetActive(false);
        Enemies.wall.X -= EnemyWallShift;
        Enter(SpawnWaves);
    }

    private void SpawnWaves()
    {
        numUnitsSpawned = 0;
        SpawnWave(EndlessWaves.PickWaveToSpawn(currentDay, _currentDifficulty, waveUnits), 0.5f * nightTime + 0.35f * Rng.Value);
        Enter(Night);
    }

    private void Night()
    {
        UpdateNightSky();
        if (numUnitsSpawned >= numUnitsToSpawn && Enemies.Population == 0) _timeInState += QuietNightHaste * Time.Delta;
        if (_timeInState > nightTime) Enter(WaitForWin);
    }

    private void WaitForWin()
    {
        if (_timeInState <= SecondsBeforeWin) return;

        // A statue that fell a moment ago, or in this very frame, has lost the night.
        UpdateWinCondition();
        if (Battle.HasEnded)
        {
            Enter(null);
            return;
        }

        Win();
        BeginSunrise();
    }
}
