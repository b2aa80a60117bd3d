/*
 * Runs a computer team: Update first orders units, then lets StanceUpdate pick the stance, and
 * does neither on defence levels or while the team's AI is disabled. Buying goes in stages, from
 * the level's explicit targets to its general ones and then to free building, and a stage begins
 * only when the one before has no shortage left.
 */
namespace Velkor.Game.Entities;

/// <summary>The commander of a computer army: what to train, and which stance to take.</summary>
public sealed partial class TeamAi : IShared
{
    private const float SecondsBetweenOrders = 2;

    /// <summary>An army smaller than this makes do with few miners.</summary>
    private const int EstablishedArmy = 10;

    private const int FewMiners = 4;
    private const int ManyMiners = 8;

    private readonly Team _team;
    private readonly Level.TeamAIVariables _teamAIVariables;
    private float _lastBuildUpdate;

    public TeamAi(Team team, Level.TeamAIVariables? aiVariables)
    {
        _team = team;
        _teamAIVariables = aiVariables ?? new Level.TeamAIVariables();
        // Writes the sorted order back into the team's own array, which later loops read as
        // priority. A type missing from BuyOrder gets index -1 and so comes first.
        Trainable.OrderBy(type => Array.IndexOf(Unit.BuyOrder, type)).ToArray().CopyTo(Trainable, 0);
    }

    /// <summary>In order of priority.</summary>
    private Unit.Type[] Trainable => _team.teamVariables.unitTypes;

    public void Update()
    {
        if (_team.IsAiDisabled || Level.Instance.levelType == Level.LEVEL_TYPE.DEFENCE) return;

        BuildUnitsUpdate();
        StanceUpdate();
    }

    /// <summary>
    /// A military population of 9 allows 4 miners, and 10 allows 8.
    /// </summary>
    public bool CanBuildUnitInFreeBuild(Unit.Type unitToBuild) => unitToBuild switch
    {
        Unit.Type.DOVID => _team.NumberOfUnitsOfType(unitToBuild) < Level.DefaultDovidTarget,
        Unit.Type.MINER => _team.NumberOfUnitsOfType(unitToBuild) < (_team.militaryPopulation < EstablishedArmy ? FewMiners : ManyMiners),
        _ => true,
    };

    private void BuildUnitsUpdate()
    {
        if (Time.Now - _lastBuildUpdate <= SecondsBetweenOrders || _team.buildQueue.Count > 0 || !Level.Instance.ShouldEnemyAiBuildUnits()) return;

        _lastBuildUpdate = Time.Now;
        // A shortage counts even when nothing could be bought, so the gold is saved instead of
        // going to free building.
        if (PursueTargets(levelsOwnOnly: true) || PursueTargets(levelsOwnOnly: false)) return;

        foreach (var type in Trainable)
        {
            if (CanBuildUnitInFreeBuild(type)) _team.QueueUnit(type);
        }
    }

    /// <summary>Buys the first affordable type that is below its target. False when every target is met.</summary>
    private bool PursueTargets(bool levelsOwnOnly)
    {
        var isShort = false;
        foreach (var type in Trainable)
        {
            var wanted = levelsOwnOnly ? Level.GetTeamAiBuildTargetForUnitExplicit(_team, type) : Level.GetTeamAiBuildTargetForUnit(_team, type);
            if (_team.NumberOfUnitsOfType(type) >= wanted) continue;

            isShort = true;
            // Moves on to types further down: with 150 gold and two short types costing 300 and
            // 100, the second is bought.
            if (_team.Gold < Unit.GetUnitData(type)!.GetCost(_team.IsFriendly)) continue;

            _team.QueueUnit(type);
            break;
        }
        return isShort;
    }
}
