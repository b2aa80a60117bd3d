namespace Velkor.Dev;

/// <summary>Brings a prepared game straight into a battle, for tests, shots and simulations.</summary>
internal static class BattleDriving
{
    /// <summary>Loads a level, which <paramref name="arrange"/> may change first, up to the moment before play starts.</summary>
    public static void OpenBattle(this HeadlessApp sim, string level, Action<Level>? arrange = null)
    {
        if (!InitSystemsAtStartOfApp.HasFinished) sim.LaunchGame();
        var template = Assets.Get<Template>(level);
        arrange?.Invoke(template.Require<Level>());
        LevelLoader.LevelPrefabToLoad = template;
        sim.GoToScene(SceneNames.Game);
    }

    /// <summary>As <see cref="OpenBattle"/>, and closes the scroll if there is one.</summary>
    public static void StartBattle(this HeadlessApp sim, string level, Action<Level>? arrange = null)
    {
        sim.OpenBattle(level, arrange);
        if (!GameController.Instance.HasStarted) GameController.Instance.Hud.startOfGameScroll.Close();
        sim.Frame();
    }

    /// <summary>A running battle with two statues and nothing else: no units, no castle archers, and no enemy commander.</summary>
    public static void StartEmptyField(this HeadlessApp sim, Action<Level>? arrange = null)
    {
        sim.StartBattle("Levels/Tests/Skirmish", level =>
        {
            level.friendlyTeam.startingUnits = level.enemyTeam.startingUnits = level.enemyTeam.unitTypes = [];
            level.friendlyTeam.hasCastleArchers = level.enemyTeam.hasCastleArchers = false;
            arrange?.Invoke(level);
        });
        GameController.Instance.EnemyTeam.IsAiDisabled = true;
        GameController.Instance.EnemyTeam.Attack();
    }

    /// <summary>Builds a unit and stands it on a spot, thinking for itself or not.</summary>
    public static Unit Place(this Team team, Unit.Type type, float x, float y = BattlefieldPresenter.BattlefieldMiddle, bool thinks = true)
    {
        var unit = team.BuildUnit(type);
        unit.SetPosition(new Vector3(x, y, 0));
        unit.IsAiDisabled = !thinks;
        return unit;
    }
}
