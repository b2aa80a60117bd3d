using static Velkor.Sound.SoundManager;

namespace Velkor.Game.Entities;

/// <summary>
/// Every kind of undead. A template's flags say what its kind can do: rise from the ground, crawl on after a killing blow, pounce,
/// throw, summon, reap, or shake the ground.
/// </summary>
public sealed partial class Zombie : Unit
{
    /// <summary>A reused body is not shown until it has left the pose in which it died.</summary>
    private const float HiddenSeconds = 0.1f;

    private const float RiseStrikeRange = 1;
    private const float StunSeconds = 1.5f;
    private const float LongestSilence = 20;

    /// <summary>One groan at a time, however large the horde.</summary>
    private static float nextZombieWalkingNoiseTime;

    public string[] normalWalkAnimations = ["Zombie-Walk"];
    public string[] normalAttackAnimations = ["Zombie-Crawler-Attack1", "Zombie-Crawler-Attack2"];
    public string[] normalStandAnimations = ["Zombie-Crawl"];
    public string[] normalDeathAnimations = ["Zombie-Deathinto-Crawl"];

    public bool isRiser = true;
    public string riseAnimation = "Zombie-Rise-Up";
    public float baseWalkPower = 60;
    public float walkPowerVariation = 5;

    /// <summary>The walk's speed of animation for each unit of run power.</summary>
    public float runScalingFactor = 1;

    private bool risesByNature;

    private bool IsGiantLich => type == Type.ZOMBIE_LICH_GIANT;

    public override void RestoreTemplateValues()
    {
        base.RestoreTemplateValues();
        isRiser = risesByNature;
    }

    public override void Init(Team team)
    {
        base.Init(team);
        isZombie = true;
        StandUpright();
        skeletonAnimation.TimeScale = 1;
        if (prefabType != Type.ZOMBIE_LICH_GIANT) runPower = baseWalkPower + walkPowerVariation * (2 * Rng.Value - 1);
        ai = new ZombieAi(this);
        lastSummonTime = Time.Now;
        numberOfSummons = waveNumber = 0;

        skeletonAnimation.ClearTracks();
        skeletonAnimation.Enabled = false;
        After(HiddenSeconds, EnableRenderer);
        Rise();
        if (isAlwaysCrawler) SwitchToCrawl();
    }

    public void Rise()
    {
        if (!isRiser) return;

        skeletonAnimation.ClearTracks();
        skeletonAnimation.Play(BodyTrack, riseAnimation).MixDuration = 0;
        skeletonAnimation.Advance(Time.Delta);
    }

    public bool IsRising() => IsPlayingBefore(0.97f, riseAnimation);

    /// <summary>Fells one enemy who stands where this unit breaks out of the ground.</summary>
    public void KnockBackAroundRise()
    {
        foreach (var enemy in team.enemyTeam.units)
        {
            if (Vector2.Distance(enemy.Node.XY, Node.XY) >= RiseStrikeRange) continue;

            enemy.Damage(attackDamage, Maths.Sign(enemy.X - X), this);
            enemy.Stun(StunSeconds, shouldFall: true);
            return;
        }
    }

    public override float GetRunModifier()
    {
        if (IsGiantLich) return base.GetRunModifier();

        return (isInCrawlMode && crawlScalingFactor != 0 ? crawlScalingFactor : runScalingFactor) * runPower * RunOverrideModifier;
    }

    public override bool IsMassive() => prefabType == Type.ZOMBIE_LICH_GIANT;

    public override bool CanBePushed() => !IsRising();

    public override bool CanCheer() => false;

    public override void Stun(float t, bool shouldFall)
    {
        var isUnshakable = type is Type.ZOMBIE_LEADER or Type.ZOMBIE_TANK_LEADER or Type.ZOMBIE_LICH_GIANT or Type.ZOMBIE_STONE_GIANT;
        if (!isUnshakable && !IsRising()) base.Stun(t, shouldFall);
    }

    public override void Slow(float timeToSlowFor)
    {
        if (!IsGiantLich) base.Slow(timeToSlowFor);
    }

    public override void Freeze()
    {
        if (!IsGiantLich) base.Freeze();
    }

    public override void SetToSetupPose() { }

    /// <summary>The undead carry no gear.</summary>
    public override void SetSlots(Skeleton skeleton) { }

    public override void SetSlotsFromCampaignData(Skeleton skeleton, bool shouldUseCampaignUpgradeLevel) { }

    protected override bool MustRunAtFullTimeScale() => base.MustRunAtFullTimeScale() || IsInPounceAttack();

    protected override void OnCreated()
    {
        base.OnCreated();
        risesByNature = isRiser;
    }

    protected override void OnFrame()
    {
        UpdateConversion();
        base.OnFrame();

        // Last, because a change of collider mode switches every collider on the body.
        if (isGiantLichSummoner) critCollider2d?.Enabled = IsInGiantSummonAnimation();
    }

    protected override void OnFixedStep()
    {
        UpdatePounce();
        UpdateWalkingNoise();
        base.OnFixedStep();
    }

    private void EnableRenderer() => skeletonAnimation.Enabled = true;

    private void UpdateWalkingNoise()
    {
        if (Time.Now <= nextZombieWalkingNoiseTime) return;

        if (nextZombieWalkingNoiseTime != 0) PlaySound("UndeadWalking", 1, priority: 60, MIXER_GROUP.DUCK2);
        nextZombieWalkingNoiseTime = Time.Now + Rng.Cosmetic.Value * LongestSilence;
    }
}
