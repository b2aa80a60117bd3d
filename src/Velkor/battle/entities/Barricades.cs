namespace Velkor.Game.Entities;

/// <summary>Puts up a level's barricades, and lists those that still stand.</summary>
public sealed class Barricades(GameController gameController)
{
    /// <summary>The middle one, the player's, the enemy's. A barricade takes itself off the list when it falls.</summary>
    public readonly List<Barricade> barricades = [];

    public void InitBarricades()
    {
        var level = Level.Instance;
        if (GameSaveData.IsInEndlessSiegeMode() && EndlessSiegeData.HasBarricade)
        {
            level.hasBarricades = true;
            EndlessSiegeData.HasBarricade = false;
        }

        if (level.hasBarricades) InitBarricade(gameController.EnemyTeam, gameController.MiddleBetweenStatues);
        if (!level.hasBarricadesInFrontOfBases) return;

        foreach (var team in (Team[])[gameController.FriendlyTeam, gameController.EnemyTeam])
        {
            InitBarricade(team, team.statue!.X + level.barricadeInFrontOfBasesOffsetFromStatue * team.direction);
        }
    }

    /// <param name="team">Only decides which way it faces: a barricade stops both sides.</param>
    public void InitBarricade(Team team, float positionX)
    {
        Log.Info("Init Barricade");
        var barricade = (Barricade)Unit.CreateUnit(Unit.Type.BARRICADE)!;
        barricade.Node.Position = new Vector3(positionX, BattlefieldPresenter.BattlefieldMiddle, 0);
        barricade.Node.LocalScale = new Vector3(team.direction, 1, 1);
        barricade.Init(null!);
        barricades.Add(barricade);
    }
}
