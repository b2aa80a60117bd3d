namespace Velkor.Game.Entities;

public partial class Unit
{
    /// <summary>The kinds of unit. A team's roster is sorted in this order, and saves hold the numbers.</summary>
    public enum Type
    {
        MINION,
        VIVEDEDUVO,
        ARCHER,
        DARIVIVA,
        RERIRARI,
        GIANT,
        MINER,
        STATUE,
        VIVEDEDUVO_GENERAL,
        GIANT_BOSS,
        GIANT_LEADER,
        DARIVIVA_GOLD,
        DARIVIVA_ELITE,
        ARCHER_ELITE,
        BARRICADE,
        ZOMBIE,
        ZOMBIE_RISER,
        ZOMBIE_TANK,
        ZOMBIE_THROWER,
        ZOMBIE_RUNNER,
        ZOMBIE_RISER_CRAWLER,
        ZOMBIE_LICH,
        DOVID,
        ZOMBIE_LEADER,
        ZOMBIE_TANK_LEADER,
        DARIVIVA_DODIVIR,
        VIVEDEDUVO_ENDLESS_SIEGE,
        ZOMBIE_LICH_GIANT,
        ZOMBIE_STONE_GIANT,
        KING,
        ARCHER_GOLDEN,
        CASTLE_ARCHER,
    }

    /// <summary>Who stands in front of whom within a formation group, front to back.</summary>
    public static readonly Type[] FormationOrder =
    [
        Type.VIVEDEDUVO_GENERAL, Type.GIANT, Type.MINION, Type.DARIVIVA_DODIVIR, Type.DARIVIVA, Type.VIVEDEDUVO,
        Type.VIVEDEDUVO_ENDLESS_SIEGE, Type.ARCHER, Type.RERIRARI, Type.DOVID, Type.MINER, Type.STATUE, Type.GIANT_BOSS, Type.GIANT_LEADER,
        Type.DARIVIVA_GOLD, Type.ZOMBIE, Type.ZOMBIE_RISER, Type.ZOMBIE_TANK, Type.ZOMBIE_THROWER, Type.ZOMBIE_RUNNER,
        Type.ZOMBIE_RISER_CRAWLER, Type.ZOMBIE_LICH, Type.ZOMBIE_LEADER, Type.ZOMBIE_TANK_LEADER,
    ];

    /// <summary>The order in which the army AI considers what to train.</summary>
    public static readonly Type[] BuyOrder = [Type.GIANT, Type.RERIRARI, Type.DARIVIVA, Type.VIVEDEDUVO, Type.ARCHER, Type.MINER];
}
