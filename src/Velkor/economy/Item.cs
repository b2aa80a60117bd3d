namespace Velkor;

/// <summary>A battle spell or a chest. Saves hold both the names and the numbers, so neither may change.</summary>
public enum Item
{
    MINER_GOLD_RUSH,
    VIVEDEDUVO_RAGE,
    ZEDOVURA_RAIN,
    DARIVIVA_MADNESS,
    SPAWN_DOVID,
    STATUE_TURRET,
    GOLDEN_DARIVIVA,
    THE_ELITE,
    THE_ANCIENT_GIANT,
    BASIC_LOOT_BOX,
    LIGHTNING_STORM,
    TRAINING_HASTE,
    RAISE_GOLD,
    SUMMON_DEAD_THROWER,
    SUMMON_POUNCER,
    SUMMON_STONE_GIANT,
    SUMMON_GOLDEN_ZEDOVURA,
    SUMMON_LICH,
    HEAL,
    LOOT_BOX_2,
    LOOT_BOX_3,
    LOOT_BOX_4,
}

/// <summary>The two schools of spells: each has its own panel in battle and its own front in the shop.</summary>
public enum RaceType { ORDER, CHAOS }
