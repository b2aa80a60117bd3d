/*
 * Holds a level's changes to a unit type and works out which of them apply on a given difficulty.
 * MultipliersOn, SkinLevelOn and GearOn each ask On for the values of the harder difficulty and
 * fall back to the base ones wherever those are unset. Unset means 0 for a factor, NoSkinLevel for
 * a skin level and an empty name for a slot. Insane values fall back straight to the base, not to
 * the hard ones.
 */
using static Velkor.Game.Modes.GameSaveData;

namespace Velkor.Game.Levels;

public partial class Level
{
    /// <summary>Attachment names by slot. An empty one leaves its slot alone.</summary>
    public class UnitSkinDifficultyOverrides
    {
        public string? slot_helm;
        public string? slot_weapon;
        public string? slot_quiver;
        public string? slot_bag;
        public string? slot_arrow;
        public string? slot_giant_helm;
    }

    /// <summary>A factor of 0 keeps the one for the normal difficulty.</summary>
    public sealed class MultiplierOverrides
    {
        public float damageMultiplier;
        public float healthMultiplier;
    }

    /// <summary>A level's changes to one type of unit. For every factor, 0 means no change.</summary>
    public sealed class UnitOverrides : UnitSkinDifficultyOverrides
    {
        /// <summary>
        /// The key by which GetOverridesFromSpawnGroup finds this entry.
        /// </summary>
        public Unit.Type unit;
        /// <summary>
        /// Null keeps the slots inherited by this object, which serve as the base gear.
        /// </summary>
        public UnitSkinDifficultyOverrides? skinHardOverrides;
        public UnitSkinDifficultyOverrides? skinInsaneOverrides;
        public float costModifier = 1;
        public float damageMultiplier = 1;
        public float healthMultiplier = 1;
        public MultiplierOverrides? hardOverrides;
        public MultiplierOverrides? insaneOverrides;
        public float minerBagSizeMultiplier = 1;
        public float minerMiningRateMultiplier = 1;
        public Skin? skin;
        public int skinUpgradeLevel = Unit.NoSkinLevel;
        public int skinUpgradeLevelHard = Unit.NoSkinLevel;
        public int skinUpgradeLevelInsane = Unit.NoSkinLevel;
        public bool isBoss;
        public bool teamLosesIfThisOverrideTypeDies;
        public float scaleModifier;
        public float runOverrideModifier = 1;
        public bool isAbleToUseAbilities = true;
        public float attackSpeedModifier = 1;

        /// <summary>An undead unit climbs out of the ground.</summary>
        public bool shouldRise;

        public bool canNotBeStunned;

        /// <summary>
        /// Health and damage fall back separately, and a harder factor replaces the base one
        /// instead of multiplying it. With base health 1.5 and damage 2, insane overrides of health
        /// 3 and damage 0 give (3, 2).
        /// </summary>
        public (float Health, float Damage) MultipliersOn(DIFFICULTY difficulty)
        {
            var harder = On(difficulty, hardOverrides, insaneOverrides);
            return (
                harder is { healthMultiplier: not 0 } ? harder.healthMultiplier : healthMultiplier,
                harder is { damageMultiplier: not 0 } ? harder.damageMultiplier : damageMultiplier);
        }

        /// <summary>
        /// The nullable type matters: on other difficulties On then yields null, whereas a plain
        /// int would yield 0, which could not be told from a configured level 0.
        /// </summary>
        public int SkinLevelOn(DIFFICULTY difficulty) =>
            On<int?>(difficulty, skinUpgradeLevelHard, skinUpgradeLevelInsane) is { } level and not Unit.NoSkinLevel ? level : skinUpgradeLevel;

        /// <summary>
        /// Returns this very object when the difficulty has no gear of its own, and otherwise a new
        /// one merged slot by slot. Changing the result could therefore change the level's own
        /// data.
        /// </summary>
        public UnitSkinDifficultyOverrides GearOn(DIFFICULTY difficulty)
        {
            if (On(difficulty, skinHardOverrides, skinInsaneOverrides) is not { } harder) return this;

            return new UnitSkinDifficultyOverrides
            {
                slot_helm = Either(harder.slot_helm, slot_helm),
                slot_weapon = Either(harder.slot_weapon, slot_weapon),
                slot_quiver = Either(harder.slot_quiver, slot_quiver),
                slot_bag = Either(harder.slot_bag, slot_bag),
                slot_arrow = Either(harder.slot_arrow, slot_arrow),
                slot_giant_helm = Either(harder.slot_giant_helm, slot_giant_helm),
            };

            static string? Either(string? preferred, string? other) => string.IsNullOrEmpty(preferred) ? other : preferred;
        }

        private static T? On<T>(DIFFICULTY difficulty, T hard, T insane) => difficulty switch
        {
            DIFFICULTY.HARD => hard,
            DIFFICULTY.INSANE => insane,
            _ => default,
        };
    }
}
