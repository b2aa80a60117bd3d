/*
 * Sets up the computer-led side and answers how many units of each type it should aim for. LoadAi
 * makes the enemy's TeamAi, gives both sides their starting gold and takes away the statues that
 * the level type does without. Both build-target lookups go through OwnTarget, which reads the
 * team's own list, and they differ only in what they return for an unlisted type.
 */
namespace Velkor.Game.Levels;

// What a level tells the army AI.
public partial class Level
{
    public const int MINER_BUILD_TARGET = 5;
    public const int VIVEDEDUVO_BUILD_TARGET = 3;
    public const int ZEDOVURA_BUILD_TARGET = 3;
    public const int DARIVIVA_BUILD_TARGET = 3;
    public const int GIANT_BUILD_TARGET = 3;
    public const int RERIRARI_BUILD_TARGET = 3;
    public const int DOVID_BUILD_TARGET = 5;

    /// <summary>One healer more for each step of difficulty.</summary>
    public static int DefaultDovidTarget => DOVID_BUILD_TARGET + (int)GameSaveData.Difficulty - 1;

    /// <summary>The level's own target for a type, or 0.</summary>
    public static int GetTeamAiBuildTargetForUnitExplicit(Team team, Unit.Type type) => OwnTarget(team, type) ?? 0;

    /// <summary>
    /// A listed target of 0 still counts as the level's own and switches the default off; only an
    /// unlisted type falls through to the constants.
    /// </summary>
    public static int GetTeamAiBuildTargetForUnit(Team team, Unit.Type type) => OwnTarget(team, type) ?? type switch
    {
        Unit.Type.MINER => MINER_BUILD_TARGET,
        Unit.Type.VIVEDEDUVO => VIVEDEDUVO_BUILD_TARGET,
        Unit.Type.ARCHER => ZEDOVURA_BUILD_TARGET,
        Unit.Type.DARIVIVA => DARIVIVA_BUILD_TARGET,
        Unit.Type.GIANT => GIANT_BUILD_TARGET,
        Unit.Type.RERIRARI => RERIRARI_BUILD_TARGET,
        Unit.Type.DOVID => DefaultDovidTarget,
        _ => 0,
    };

    public virtual bool ShouldEnemyAiBuildUnits() => true;

    public virtual bool EnemyAllowedToAttack() => true;

    public virtual void LoadAi()
    {
        enemyAi = new TeamAi(Enemies, enemyTeam.teamAIVariables);
        Friends.Gold = friendlyTeam.startingGold;
        Enemies.Gold = enemyTeam.startingGold;
        // A sandbox matches both conditions and loses both statues.
        if (levelType is LEVEL_TYPE.DEFENCE or LEVEL_TYPE.SANDBOX) RemoveStatue(Enemies);
        if (levelType is LEVEL_TYPE.ATTACK or LEVEL_TYPE.SANDBOX) RemoveStatue(Friends);
        Enemies.Attack();
    }

    protected static void RemoveStatue(Team team)
    {
        if (team.statue is not { } statue) return;

        // The statue leaves the unit list and the team's field before its node is destroyed, so
        // neither is left holding a destroyed object.
        team.units.Remove(statue);
        team.statue = null;
        statue.Node.Destroy();
    }

    private static int? OwnTarget(Team team, Unit.Type type)
    {
        foreach (var target in team.teamVariables.buildTargets)
        {
            if (target.unitType == type) return target.numberOfUnit;
        }
        return null;
    }
}
