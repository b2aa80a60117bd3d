namespace Velkor.Store.Skins;

// What a skin changes in battle. The units apply these themselves.
public sealed partial class Skin
{
    public const float SalvageHealthMultiplier = 0.8f;

    public bool hasLifeSteal;
    public bool hasDamageReflect;
    public bool hasIncreasedBuildSpeed;
    public bool hasStunReduction;
    public bool hasSlowWhenDamageEnemy;
    public bool hasBonusToZombie;
    public bool isResistantToPoison;
    public bool hasBuildCostDecrease;
    public bool hasSalvageBuildCostDecrease;
    public bool hasExtraHealth;
    public bool hasSpawnDeadOnDeath;
    public bool hasVoltaicCharge;
    public bool hasExplosiveDeath;
    public bool hasUpgradedStats;
    public bool hasIncreasedCost;
    public bool hasSoulPersistOnDeath;
    public bool hasCoinDrops;
    public bool hasSalvageDecreasedHealth;

    /// <summary>The giant's earthquake.</summary>
    public bool doesUnlockExtraSpell;

    // Only for the unit that the player steers.
    public bool hasUserControlledBurn;
    public bool hasUserControlledSpeedAndAttackSpeed;
    public bool hasUserControlledFreeze;
    public bool hasUserControlledSplash;
    public bool hasUserControlledExtraSpeed;
    public bool hasUserControlVoltaicChargeRelease;
    public bool hasIncreasedUCStats;
    public float ucPyroflareExplosionDamageMultiplier = 1.3f;
    public float ucPyroflareExplosionRangeMultiplier = 1.2f;

    /// <summary>Four sets have powers that are theirs by name, and that no file may mix.</summary>
    private void ApplySetPresets()
    {
        var set = FindSet();
        if (set is not (SkinTypes.PYROFLARE or SkinTypes.ROYAL or SkinTypes.ABYSS or SkinTypes.SALVAGERS)) return;

        hasExplosiveDeath = set == SkinTypes.PYROFLARE;
        hasUpgradedStats = hasIncreasedCost = set == SkinTypes.ROYAL;
        hasSoulPersistOnDeath = set == SkinTypes.ABYSS;
        hasCoinDrops = hasSalvageDecreasedHealth = set == SkinTypes.SALVAGERS;
        hasIncreasedUCStats |= set == SkinTypes.SALVAGERS;
    }
}
