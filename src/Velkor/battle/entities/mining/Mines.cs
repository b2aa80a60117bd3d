using static Velkor.Game.Levels.Level.GOLD_DISTRIBUTION_TYPE;

namespace Velkor.Game.Entities;

/// <summary>Every mine of a battle, and where each kind of level puts them.</summary>
public sealed class Mines(GameController gameController)
{
    private const string MineTemplate = "buildings/Mine";

    private static readonly Site[] Standard = [new(10.5f, 0.8f), new(10.5f, 0.2f, NudgeX: 0.25f), new(14, 0.49f), new(17.5f, 0.8f)];
    private static readonly Site[] StandardPlus = [.. Standard, new(21, 0.7f), new(18, 0.25f)];
    private static readonly Site[] BaseBarricades = [new(10.5f, 0.5f, NudgeY: 0.1f), new(21, 0.2f), new(19, 0.49f), new(22.5f, 0.8f)];
    private static readonly Site[] Limited = [new(12, 0.6f), new(22.5f, 0.4f)];

    /// <summary>From the middle of the field. Those on the left take the slant of the player's side, the rest the enemy's.</summary>
    private static readonly Site[] GoldRush =
    [
        new(-10.5f, 0.2f), new(-10.5f, 0.8f), new(10.5f, 0.2f), new(10.5f, 0.8f),
        new(-1.5f, 0.5f), new(1.5f, 0.5f), new(-1.5f, 0.2f), new(1.5f, 0.8f),
        new(-3.5f, 0.8f), new(3.5f, 0.2f), new(-3.5f, 0.2f), new(3.5f, 0.8f),
        new(-5.5f, 0.4f), new(5.5f, 0.7f), new(-4.8f, 0.7f), new(4.8f, 0.4f),
    ];

    /// <summary>In the order they were made. Empty ones stay.</summary>
    public readonly List<Mine> mines = [];

    public void InitMines()
    {
        var level = Level.Instance;
        var sites = level.goldDistrubtionType switch
        {
            STANDARD => Standard,
            STANDARD_PLUS => StandardPlus,
            BASE_BARRICADES => BaseBarricades,
            LIMITED => Limited,
            _ => [],
        };
        InitMinesForATeam(gameController.FriendlyTeam, sites);
        if (level.levelType != Level.LEVEL_TYPE.DEFENCE) InitMinesForATeam(gameController.EnemyTeam, sites);
        if (level.goldDistrubtionType == GOLD_RUSH) InitMinesForGoldRush();
    }

    public Mine CreateMine(Vector3 position)
    {
        var mine = Assets.Get<Template>(MineTemplate).Root.Instantiate(position: position).Require<Mine>();
        mines.Add(mine);
        return mine;
    }

    /// <summary>Makes a mine, slanted like the lines of a team.</summary>
    public void InitMine(Vector3 position, Team? team) =>
        CreateMine(position with { X = position.X + (team?.GetXOffsetFromY(position.Y, null) ?? 0) });

    private void InitMinesForATeam(Team team, Site[] sites)
    {
        foreach (var site in sites) InitMine(site.From(team.castle.X, team.direction), team);
    }

    private void InitMinesForGoldRush()
    {
        foreach (var site in GoldRush)
        {
            var side = site.Ahead < 0 ? gameController.FriendlyTeam : gameController.EnemyTeam;
            InitMine(site.From(gameController.MiddleBetweenStatues, 1), side);
        }
    }

    /// <param name="Down">From 0 at the top edge of the field to 1 at the bottom.</param>
    /// <param name="NudgeX">To the right for both sides.</param>
    private readonly record struct Site(float Ahead, float Down, float NudgeX = 0, float NudgeY = 0)
    {
        public Vector3 From(float x, int direction) =>
            new(x + Ahead * direction + NudgeX, BattlefieldPresenter.PercentDownBattleField(Down) + NudgeY, 0);
    }
}
