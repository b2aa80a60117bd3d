/*
 * OnStart runs StartUp and has MonitorStatus watch it. StartUp waits for the pools, loads the
 * level, and then creates the teams, lays out the field and decides how play begins. IsInitialized
 * is set near the end, and the controller's ticking and pause input wait for it. If the routine
 * stops without setting it, MonitorStatus reports the failure to SceneLoader.
 */
namespace Velkor.Game;

public sealed partial class GameController
{
    /// <summary>Whether the whole start-up is done.</summary>
    public bool IsInitialized { get; private set; }

    /// <summary>Whether the landscape has moved the screen edges to the ends of its field.</summary>
    public bool ScreenEdgeSet { get; set; }

    /// <summary>
    /// A level already in the scene comes first, then the prefab chosen in LevelLoader, then its
    /// fallback.
    /// </summary>
    private static Level ChooseLevel() =>
        Scenes.Find<Level>() ?? (LevelLoader.LevelPrefabToLoad ?? LevelLoader.Fallback).Instantiate<Level>();

    /// <summary>Reports progress once a second, and gives up on a start-up that has ended in an error.</summary>
    private IEnumerator<Wait> MonitorStatus(Routine startUp)
    {
        // Measured in real time, because OnCreated has set the time scale to zero.
        for (var reportedAt = Time.Real; startUp.IsRunning;)
        {
            if (Time.Real - reportedAt >= 1)
            {
                reportedAt = Time.Real;
                Log.Info($"[GameController] Status Monitor - pools: {Pools.IsSetup}, level: {Level.Instance is not null}, " +
                    $"teams: {EnemyTeam is not null}. Time since start: {Time.Real:F1}s");
            }
            yield return Wait.NextFrame;
        }

        // The loop ends however start-up ends, so the flag tells success from failure. A routine
        // that stopped without an error is reported as cancelled.
        if (IsInitialized) Log.Info("[GameController] Status Monitor - Initialization complete!");
        else SceneLoader.SignalGameSceneFailed(startUp.Error ?? new OperationCanceledException());
    }

    private IEnumerator<Wait> StartUp()
    {
        var began = Time.Real;
        yield return Wait.Until(() => Pools.IsSetup);
        Log.Info($"[GameController] Pools ready after {Time.Real - began:F1}s");

        ShopData.Load();
        ShopSaveData.Load();

        began = Time.Real;
        var level = ChooseLevel();
        // LoadLevel gets this holder to fill, as a routine cannot return a value. Read Result only
        // after the wait; before it, the struct holds its default.
        var buildings = new CoroutineResult<Level.TeamBuildings>();
        yield return Wait.For(level.LoadLevel(buildings));
        Log.Info($"[GameController] LoadLevel task completed in {Time.Real - began:F1}s");

        // The teams come first, since SetUpField calls on both to set up their castle archers.
        // Nothing yields from here on, so the remaining steps run in one go.
        CreateTeams(level, buildings.Result);
        SetUpField(level, buildings.Result);
        SetUpStartOfGame(level);
        level.LoadAi();
        level.Initialize();
        Hud.UpdateHud();
        GameLifeCycleAnalytics.StartGameAnalytics();
        level.LoadMusic();

        // Set before the signal, so that IsReady is already true for whoever reacts to it. From
        // now on OnFixedStep updates both teams.
        IsInitialized = true;
        SceneLoader.SignalGameSceneReady();
    }

    /// <summary>
    /// Each team needs the other as its enemy, so they are linked only after both exist.
    /// </summary>
    private void CreateTeams(Level level, Level.TeamBuildings buildings)
    {
        FriendlyTeam = new Team(screenEdgeLeft, buildings.FriendlyWall, 1, buildings.FriendlyStatue, level.friendlyTeam, buildings.FriendlyStatueSkin);
        EnemyTeam = new Team(screenEdgeRight, buildings.EnemyWall, -1, buildings.EnemyStatue, level.enemyTeam, buildings.EnemyStatueSkin);
        (FriendlyTeam.enemyTeam, EnemyTeam.enemyTeam) = (EnemyTeam, FriendlyTeam);

        buildings.EnemyStatue.SetHealth(level.enemyTeam.statueHealth);
        buildings.FriendlyStatue.SetHealth(level.friendlyTeam.statueHealth);
    }

    private void SetUpField(Level level, Level.TeamBuildings buildings)
    {
        // The popup does not stop the set-up, which carries on with the edges where they stand, at
        // -32 and 32 unless something has moved them.
        if (!ScreenEdgeSet) NotificationPopup.Show("Error: Map Edge Not Set");
        level.SetBuildingsPositions(buildings);
        if (level.levelType == Level.LEVEL_TYPE.LAST_MAN_STANDING)
        {
            // An inactive statue is also skipped by ToppleStatueOf, so these battles end without a
            // fall.
            buildings.FriendlyStatue.Node.SetActive(false);
            buildings.EnemyStatue.Node.SetActive(false);
        }

        Mines.InitMines();
        Barricades.InitBarricades();
        FriendlyTeam.SetupCastleArchers();
        EnemyTeam.SetupCastleArchers();
    }

    /// <summary>Campaign and endless battles wait behind a scroll; the others begin by themselves.</summary>
    private void SetUpStartOfGame(Level level)
    {
        var scroll = Hud.startOfGameScroll;
        // OnFrame closes an active scroll before it considers the pause menu, so the scroll must
        // be off in modes that do not use it.
        scroll.Node.SetActive(false);
        if (!GameSaveData.IsInTournamentMode() && !GameSaveData.IsInSagaMode())
        {
            scroll.Node.SetActive(true);
            scroll.Load();
            return;
        }

        if (GameSaveData.IsInSagaMode())
        {
            Hud.levelObjectiveText.Text = Localization.Localize(level.Objective());
            Hud.levelObjectivePanel.SetActive(Hud.levelObjectiveText.Text != "");
        }
        // Time has stood still since OnCreated, and no scroll will start it in these modes.
        Time.Scale = 1;
        After(0.01f, StartGame);
    }

    /// <summary>Carries a value out of a routine.</summary>
    public sealed class CoroutineResult<T> where T : struct
    {
        public T Result { get; set; }
    }
}
