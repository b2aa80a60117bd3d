/*
 * Gives undead units a second life on the ground. Kill catches the first killing blow that is not
 * to the head, refills the health and calls SwitchToCrawl, which swaps the animations and the run
 * power and starts a short spell of immunity that Damage respects. The next killing blow goes
 * through to the base class and is counted. StandUpright undoes the change, and Init calls it so
 * that a reused body starts on its feet.
 */
namespace Velkor.Game.Entities;

// Only a head shot ends most undead at once. Any other killing blow takes their legs, and they come on at a crawl.
public sealed partial class Zombie
{
    /// <summary>Nothing hurts a new crawler for this long.</summary>
    private const float CrawlGraceSeconds = 1.5f;

    public bool isAbleToCrawl = true;
    public bool isAlwaysCrawler;
    public bool isImmuneToHeadShots;
    public bool isInCrawlMode;
    public string transitionToCrawlModeAnimation = "Zombie-Deathinto-Crawl";
    public string[] crawlWalkAnimations = ["Zombie-Crawl"];
    public string[] crawlAttackAnimations = ["Zombie-Crawler-Attack1", "Zombie-Crawler-Attack2"];
    public string[] crawlStandAnimations = ["Zombie-Stand"];
    public string[] crawlDeathAnimations = ["Zombie-Crawl-Death"];
    public string[] crawlHitAnimations = ["Zombie-Crawl-Hit-1"];

    /// <summary>In place of the falls and knock-downs, which end on the feet.</summary>
    public string[] crawlFallAnimations = [];

    public float crawlPower = 20;

    /// <summary>0 to use <see cref="runScalingFactor"/>.</summary>
    public float crawlScalingFactor;

    private float timeStartedCrawling = float.NegativeInfinity;
    /// <summary>
    /// The three upright animation settings that have no "normal" field of their own to be restored
    /// from.
    /// </summary>
    private (string[] Falls, string[] Knockdowns, string Selected)? upright;

    public override string? SelectHitAnimation(float damagePercentOfHealth, bool isFront, bool isHead) =>
        isInCrawlMode ? PickAnimationFromArray(crawlHitAnimations) : base.SelectHitAnimation(damagePercentOfHealth, isFront, isHead);

    public override void Damage(
        float amount,
        float direction,
        Unit? inflictor,
        bool isHeadShot = false,
        bool isBlockable = true,
        DamageType damageType = DamageType.NORMAL,
        bool isCrit = false,
        Vector3? arrowHitLocation = null,
        bool canApplyDamageToback = true)
    {
        // Two separate refusals, as && binds before ||. While rising, a unit can be hurt but not
        // by more than its health: at 30 health a blow of 31 is dropped, while one of 30 counts.
        if (Time.Now - timeStartedCrawling < CrawlGraceSeconds || IsRising() && amount > health) return;

        // For a crawler, or a kind immune to head shots, a head shot is passed on as an ordinary
        // hit.
        base.Damage(amount, direction, inflictor, isHeadShot && !isInCrawlMode && !isImmuneToHeadShots, isBlockable, damageType);
        // Asked after the blow, so a lich that has merely dropped to a crawl does not count.
        if (IsDead() && type == Type.ZOMBIE_LICH && IsEnemy && inflictor is { IsPlayersUnit: true })
        {
            AchievementsData.Unlock(AchievementsData.AchievementType.ENDLESS_SIEGE_KILL_LICH_WITH_USER);
        }
    }

    public override void Kill(bool isHeadShot = false, int dir = 1, bool isSpearHeadShot = false, Unit? inflictor = null)
    {
        // Keeps a second call from counting the same death twice.
        if (HasDied) return;

        // Comes before the branch, because a reaper must let go of its victim whether it dies or
        // crawls on.
        StopConversion();
        if (isAbleToCrawl && !isInCrawlMode && !isHeadShot && !isSpearHeadShot)
        {
            // Returning here skips the tallies, so each unit is counted at its final death, not
            // when it loses its legs.
            health = MaxHealth;
            SwitchToCrawl();
            return;
        }

        if (IsEnemy)
        {
            EndlessSiegeData.ZombiesKilled++;
            EndlessSiegeData.TotalZombiesKilled++;
        }
        base.Kill(isHeadShot, dir, isSpearHeadShot, inflictor);
    }

    public void SwitchToCrawl()
    {
        isInCrawlMode = true;
        UseAnimations(crawlWalkAnimations, crawlAttackAnimations, crawlStandAnimations, crawlDeathAnimations);
        (fallAnimations, knockdownAnimations, unitSelectedAnimation) = (crawlFallAnimations, crawlFallAnimations, crawlStandAnimations[0]);
        // By default this lies between 16.25 and 18.75: 20 less 1.25 times a random number from 1
        // to 3.
        runPower = crawlPower - 0.25f * walkPowerVariation * (1 + 2 * Rng.Value);
        timeStartedCrawling = Time.Now;
        StopFlinching();
        PlayAnimation(transitionToCrawlModeAnimation, loop: false);
    }

    private void StandUpright()
    {
        isInCrawlMode = false;
        timeStartedCrawling = float.NegativeInfinity;
        UseAnimations(normalWalkAnimations, normalAttackAnimations, normalStandAnimations, normalDeathAnimations);
        // Saved at the first call only. Init stands a unit up before it can crawl, so these are
        // still the upright settings; saved any later, they could be the crawler's.
        upright ??= (fallAnimations, knockdownAnimations, unitSelectedAnimation);
        (fallAnimations, knockdownAnimations, unitSelectedAnimation) = upright.Value;
    }

    private void UseAnimations(string[] walks, string[] attacks, string[] stands, string[] deaths) =>
        (runAnimations, attackAnimations, standAnimations, deathAnimations) = (walks, attacks, stands, deaths);
}
