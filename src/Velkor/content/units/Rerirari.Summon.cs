/*
 * Summons minions up to a limit. CastSummon checks cooldown and room, then starts the animation,
 * the staff's glow and the cooldown; Summon does the actual spawning. The minions list is what the
 * limit is counted against, so each new minion must be entered there.
 */
using static Velkor.Sound.SoundManager;

namespace Velkor.Game.Entities;

public sealed partial class Rerirari
{
    public const int MIN_SPAWNED_MINIONS = 2;
    public const int SUMMON_COOLDOWN = 5;

    private const float SummonGlowAfter = 0.7f;

    public string summonAnimation = "";
    public int extraMinionPerUpgradeLevel = 1;
    public float userControlledCooldownMultiplier = 0.8f;

    /// <summary>The living ones.</summary>
    private readonly List<Unit> minions = [];

    private float lastSummonCast = float.NegativeInfinity;

    public int MaxMinions { get; private set; } = 1;

    /// <summary>
    /// Worked out at each query, so taking control during the wait shortens it at once, from 5
    /// seconds to 4 at a multiplier of 0.8.
    /// </summary>
    private float SummonGap => SUMMON_COOLDOWN * (IsBeingControlledByPlayer() ? userControlledCooldownMultiplier : 1);

    public bool IsAtMaxMinions() => minions.Count >= MaxMinions;

    public bool CanSummon() => !IsBehindWall() && !IsAtMaxMinions() && !IsAttacking(true);

    /// <summary>From 0 just after a summon to 1 when the next is ready.</summary>
    public float SummonCooldown() => Maths.Clamp01((Time.Now - lastSummonCast) / SummonGap);

    public void CastSummon()
    {
        if (Time.Now - lastSummonCast <= SummonGap || !CanSummon()) return;

        After(SummonGlowAfter, CreateSummonOnWandCastingEffect);
        PlayAnimation(summonAnimation, loop: false);
        lastSummonCast = Time.Now;
    }

    private void CreateSummonOnWandCastingEffect() => ShowOnStaff("SpawnMinionStaffFollow");

    private void Summon()
    {
        SpawnMinion();
        // An avatar summons two, but the limit is checked again because the first may have filled
        // it: with 2 of 3 living, only one appears.
        if (IsAvatar && !IsAtMaxMinions()) SpawnMinion();
    }

    private void SpawnMinion()
    {
        var place = Position with { X = X + directionFacing };
        Pools.GetEffect("SpawnMinion", place with { Z = Y - 1 });

        var minion = team.BuildUnit(Type.MINION);
        minion.SetPosition(place);
        minions.Add(minion);
        PlaySound("SpawnMinion", 0.5f, priority: 200, MIXER_GROUP.DUCK2);
        Pools.GetEffect("SummonGroundScorch", place with { Z = 0 });
    }
}
