/*
 * Lists the achievements and gives each a record with the two names derived from its enum value.
 * The list All holds one record per value in enum order, and Unlock picks a record by using the
 * value as an index into it. That works only while the values run from zero without gaps.
 */
namespace Velkor.Social;

public static partial class AchievementsData
{
    /// <summary>The name of a value is the achievement's key in the saved record, the badges and the terms: do not rename one.</summary>
    public enum AchievementType
    {
        /// <summary>
        /// No value has an explicit number, so the first is 0 and FINISH_HARD is 1, which makes
        /// All[1] its record.
        /// </summary>
        FINISH_NORMAL,
        FINISH_HARD,
        FINISH_INSANE,
        FIRST_KILL_AS_VIVEDEDUVO,
        FIRST_KILL_AS_ARCHER,
        FIRST_KILL_AS_DARIVIVA,
        FIRST_KILL_AS_RERIRARI,
        FIRST_KILL_AS_GIANT,
        DAMAGE_FROM_BEHIND,
        THROW_A_SPEAR,
        SWORD_JUMP,
        DROP_OFF_GOLD,
        MAX_POPULATION,
        EIGHT_MINERS,
        PHALANX,
        ARCHER_CLAN,
        FULL_MINER,
        FULL_ZEDOVURA,
        FULL_VIVEDEDUVO,
        FULL_DARIVIVA,
        FULL_RERIRARI,
        FULL_STATUE,
        FULL_GIANT,
        DONT_NEED_NO_UPGRADES,
        WIN_NORMAL_CROWN,
        WIN_HARD_CROWN,
        WIN_INSANE_CROWN,
        UNLOCK_ALL_AVATARS,
        UNLOCK_ZEDOVURA_AVATAR,
        UNLOCK_DARIVIVA_AVATAR,
        UNLOCK_RERIRARI_AVATAR,
        UNLOCK_GIANT_AVATAR,
        ENDLESS_SIEGE_1_DAY,
        ENDLESS_SIEGE_5_DAY,
        ENDLESS_SIEGE_10_DAY,
        ENDLESS_SIEGE_20_DAY,
        ENDLESS_SIEGE_KILL_100,
        ENDLESS_SIEGE_KILL_1000,
        ENDLESS_SIEGE_KILL_LICH_WITH_USER,
        ENDLESS_SIEGE_BARRICADE,
        ENDLESS_SIEGE_DODIVIR_LIVES,
        FINISH_NORMAL_100,
        FINISH_HARD_100,
        FINISH_INSANE_100,
    }

    public sealed record Achievement(AchievementType Type)
    {
        /// <summary>
        /// FINISH_NORMAL gives the key "FINISH_NORMAL" and the service id
        /// "achievement_finish_normal", so renaming a value changes both.
        /// </summary>
        public string Key { get; } = Type.ToString();

        /// <summary>What the games service calls it.</summary>
        public string ServiceId { get; } = "achievement_" + Type.ToString().ToLowerInvariant();
    }
}
