/*
 * Derives a unit's maximum health and raises its current health towards it. MaxHealth is worked
 * out afresh on every read, so a change of skin or factor moves the ceiling without touching
 * health itself. Two healers run from OnFixedStep, one for garrisoned units and one for the unit
 * the player steers. Each waits for its own clock, then goes through Heal, which caps the result,
 * stamps the time that the health bar reads and shows the number.
 */
namespace Velkor.Game.Entities;

public partial class Unit
{
    public const float HealthRegenPerSecondWhenUserControlled = 2;
    public const float healthRegenTimePeriod = 5;
    public const float garrisonHealRatePerSecond = 4;

    public float health = 100;
    public float maxHealth = 100;
    public float healthMutliplier = 1;
    public float skinHealthExtra = 1.2f;
    public float garrisonTimePeriod = 2;

    /// <summary>An opponent who steers this unit lets go of it below this share of its health.</summary>
    public float healthPercentageToSkirmishUntil = 0.8f;

    private float _lastGarrisonHealthTime;

    public float MaxHealth
    {
        // The factors multiply, so a skin with both extra health and upgraded stats takes a base
        // of 100 to 100 × 1.2 × 1.2 = 144. Difficulty counts for enemies alone.
        get
        {
            var worn = GetCurrentSkin();
            var total = maxHealth * healthMutliplier;
            if (worn.hasExtraHealth) total *= skinHealthExtra;
            if (worn.hasUpgradedStats) total *= skinHealthExtra;
            if (worn.hasSalvageDecreasedHealth) total *= Skin.SalvageHealthMultiplier;
            return IsEnemy ? total * Level.Instance.difficultyModifiers.health : total;
        }
    }

    public void SetMultipliers(Level.UnitOverrides unitOverrides)
    {
        var (healthFactor, damageFactor) = unitOverrides.MultipliersOn(GameSaveData.Difficulty);
        SetMultipliers(healthFactor, damageFactor);
    }

    /// <summary>A factor of 0 counts as 1. Refills health.</summary>
    public void SetMultipliers(float healthFactor, float damageFactor)
    {
        healthMutliplier = healthFactor == 0 ? 1 : healthFactor;
        damageMultiplier = damageFactor == 0 ? 1 : damageFactor;
        // Must come last, because MaxHealth reads the factor set above.
        health = MaxHealth;
    }

    public void Heal(int amount, bool canCure)
    {
        if (amount == 0) return;

        health = MathF.Min(health + amount, MaxHealth);
        _lastHealthChange = Time.Now;
        if (canCure) PoisonPerPeriod = 0;
        ShowHealing(amount);
    }

    private void ShowHealing(int amount)
    {
        var bounds = BoundsRenderer.Bounds;
        var top = new Vector3(bounds.Center.X, bounds.Top, BoundsRenderer.Node.Position.Z);
        Pools.GetEffect("Heal", top - new Vector3(0, 0, 0.01f));

        // A garrison heals out of sight, behind the edge of the field; its numbers come out to where they can be read.
        var battle = GameController.Instance;
        var place = new Vector3(Maths.Clamp(top.X, battle.FieldLeft + 0.4f, battle.FieldRight), top.Y, top.Z - 0.2f);
        var direction = IsGarrisoned() ? team.direction : -(int)directionFacing;
        Pools.GetEffect<HealthTick>("HealthTick")?.init(direction, place, amount, HealthTick.DisplayType.HEALING);
    }

    /// <summary>
    /// In the campaign only the friendly side heals in its garrison; in other game types both do.
    /// </summary>
    private bool IsEligibleForGarrisonHeal() => IsFriendly || Level.Instance.GetGameType() != Level.GAME_TYPE.CAMPAIGN;

    private void HealWhenGarrisonedFixedUpdate()
    {
        if (!IsGarrisoned() || !IsEligibleForGarrisonHeal() || health >= MaxHealth) return;
        if (Time.Now - _lastGarrisonHealthTime <= garrisonTimePeriod) return;

        // With the defaults this is 2 s × 4 = 8 health. The cast drops fractions, so a period
        // under 0.25 s would give 0 and Heal would do nothing.
        Heal((int)(garrisonTimePeriod * garrisonHealRatePerSecond), canCure: true);
        _lastGarrisonHealthTime = Time.Now;
    }

    /// <summary>The clock is the team's, so that hopping from unit to unit heals no faster.</summary>
    private void HealWhenUnitIsSelectedFixedUpdate()
    {
        if (!IsBeingControlledByPlayer() || health >= MaxHealth) return;
        if (Time.Now - team.lastTimeUserControlHealed <= healthRegenTimePeriod) return;

        Heal((int)(HealthRegenPerSecondWhenUserControlled * healthRegenTimePeriod), canCure: true);
        team.lastTimeUserControlHealed = Time.Now;
    }
}
