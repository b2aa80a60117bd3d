/*
 * Ends a unit's life and settles what comes after it. Kill takes the unit out of play through
 * LeaveBattle, sets off explosions and coin drops, plays the death, and lets
 * DetermineRemoveOrSpawnAsDead choose between a plain corpse, a phantom and an undead successor.
 * RemoveWithoutKilling does only the leaving and the removal. HasDied guards a life against being
 * ended twice, while IsDead merely reads the health. Objects are deactivated for reuse and not
 * destroyed.
 */
using System.Diagnostics.CodeAnalysis;
using static Velkor.Social.AchievementsData;

namespace Velkor.Game.Entities;

public partial class Unit
{
    private const float CorpseSeconds = 25;
    private const float PhantomSeconds = 3;
    private const float RiseAfterSeconds = 2;

    /// <summary>A unit's salvage is worth a fifth of its cost.</summary>
    private const int CostPerSalvageGold = 5;

    public string[] deathAnimations = [];
    public string[] headShotDeathAnimations = ["Death-Headshot"];
    public string headShotFrontDeathAnimation = "Death-Headshot-Forward";
    public string[] headShotSpearDeathAnimations = ["Death-Headshot-Dariviva-Spear", "Death-Headshot-Spear"];
    public string headShotSpearFrontDeathAnimation = "Death-Headshot-Forward-Spear";

    /// <summary>What the undead skins raise from this unit's corpse.</summary>
    public Type deadToSpawn = Type.ZOMBIE;

    public float deadHealthModifier = 0.5f;
    public float deadDamageMultiplier = 0.5f;
    public float deadScaleModifier = 1;
    public bool isSpawnedFromUndeadSkin;
    public bool isSpawnedFromSoulSkin;

    /// <summary>Whether this life has been ended. Health reaches 0 a moment earlier.</summary>
    public bool HasDied { get; protected set; }

    public static bool HasBeenKilled(float h) => h <= 0;

    public bool IsDead() => HasBeenKilled(health);

    /// <summary>Ends this life, once, and leaves a corpse.</summary>
    /// <param name="dir">The way the last blow travelled.</param>
    public virtual void Kill(bool isHeadShot = false, int dir = 1, bool isSpearHeadShot = false, Unit? inflictor = null)
    {
        if (HasDied) return;

        // Comes first so that HasDied and zero health are in place before the explosions below. If
        // one of them leads back to this unit, Damage and Kill return at once.
        LeaveBattle();
        ClearStatusEffects();
        UpdateHitAnimation();
        skeletonAnimation.ClearTrack(BlockTrack);
        // Keeps a changed animation speed from carrying over into the death animation.
        skeletonAnimation.TimeScale = 1;

        if (GetCurrentSkin().hasExplosiveDeath) PyroflareTag.Explosion(Position, team.enemyTeam, this, numTags: 0, isStatue: false, explodingUnit: this);
        SetDrag(staticDrag);
        DropCoins(inflictor);
        if (Node.Get<PyroflareTag>() is { Tags: > 0 }) PyroflareTag.ExplosionOnTaggedUnit(this, inflictor);

        OnDeathAudio(isHeadShot, isSpearHeadShot);
        PlayDeath(isHeadShot, dir, isSpearHeadShot);
        After(0.5f, RemoveTheSwoosh);
        DetermineRemoveOrSpawnAsDead(inflictor);

        if (ShouldTeamLoseIfThisUnitDies) (team.VipUnitHasDied, team.VipPositionAtDeath) = (true, Position);
    }

    /// <summary>Takes the unit off the field at once, with no corpse.</summary>
    public void RemoveWithoutKilling()
    {
        // A killed unit has already left the battle and only its corpse remains, so the team must
        // not be asked to remove it again.
        if (!HasDied) LeaveBattle();
        Remove();
    }

    /// <summary>Returns the object to its pool.</summary>
    public void Remove() => Node.SetActive(false);

    /// <summary>
    /// The first division is between integers and drops the remainder, the second is not, and its
    /// result is rounded up. A cost of 128 gives 25, which would be 3 coins if a coin were worth
    /// 10.
    /// </summary>
    public int DetermineCoinsToDrop() => Maths.CeilToInt(cost / CostPerSalvageGold / (float)SalvageDrop.CoinValue);

    /// <summary>What every end of a life has in common.</summary>
    protected void LeaveBattle()
    {
        HasDied = true;
        health = 0;
        Enabled = false;
        team.RemoveUnit(this);
        SetStar(false);
        healthBar?.Node.SetActive(false);
        SetRootCollider(false);
        StopPyroEffectParticles();
    }

    /// <summary>
    /// The striker's skin counts only while the player controls that unit.
    /// </summary>
    private static bool WasLastHitByUnitThatCausesDeadSpawnOnDeath([NotNullWhen(true)] Unit? inflictor) =>
        inflictor is not null && inflictor.GetCurrentSkin().hasSpawnDeadOnDeath && inflictor.IsBeingControlledByPlayer();

    private void KillAfterTakingDamage(Unit? inflictor, in DamageParameters hit)
    {
        if (inflictor is { IsPlayersUnit: true }) UpdateAchievementsForUnitControlledKills(inflictor);
        // The spear's death needs both a headshot and a Dariviva as inflictor; any other headshot
        // takes the ordinary one.
        Kill(hit.isHeadshot, (int)hit.direction, isSpearHeadShot: hit.isHeadshot && inflictor is Dariviva, inflictor);
    }

    private void UpdateAchievementsForUnitControlledKills(Unit inflictor)
    {
        // A VIVEDEDUVO without the sword upgrade falls through to null and earns nothing.
        AchievementType? earned = inflictor.type switch
        {
            Type.VIVEDEDUVO when UpgradeLevel(ArmoryUpgrade.VivededuvoSword) > 0 => AchievementType.FIRST_KILL_AS_VIVEDEDUVO,
            Type.ARCHER => AchievementType.FIRST_KILL_AS_ARCHER,
            Type.DARIVIVA => AchievementType.FIRST_KILL_AS_DARIVIVA,
            Type.RERIRARI => AchievementType.FIRST_KILL_AS_RERIRARI,
            Type.GIANT => AchievementType.FIRST_KILL_AS_GIANT,
            _ => null,
        };
        if (earned is { } achievement) Unlock(achievement);
    }

    private void DropCoins(Unit? inflictor)
    {
        // The two drops are independent. The victim's skin pays the victim's own team and the
        // striker's skin pays the striker's team, so one death can pay both.
        if (GetCurrentSkin().hasCoinDrops) DropFor(team);
        if (inflictor is not null && inflictor.GetCurrentSkin().hasCoinDrops && inflictor.IsBeingControlledByPlayer()) DropFor(inflictor.team);

        void DropFor(Team finder) => SalvageDrop.SpawnCoins(Position, DetermineCoinsToDrop(), finder, 1, GetHeight() + healthBarHeadOffset);
    }

    protected void PlayDeath(bool isHeadShot, int dir, bool isSpearHeadShot)
    {
        // A blow travelling towards 1 comes from behind for an unmirrored unit, and one travelling
        // towards -1 does so for a mirrored unit. The animations that fall forward are chosen
        // then.
        var fromBehind = (dir == 1) != IsMirrored;
        string? headShot = null;
        // Without spear animations a spear headshot falls back to the ordinary headshot ones, and
        // without those to deathAnimations.
        if (isSpearHeadShot && headShotSpearDeathAnimations.Length > 0)
        {
            headShot = fromBehind ? headShotSpearFrontDeathAnimation : RandomAnimation(headShotSpearDeathAnimations);
        }
        else if (isHeadShot && headShotDeathAnimations.Length > 0)
        {
            headShot = fromBehind ? headShotFrontDeathAnimation : RandomAnimation(headShotDeathAnimations);
        }

        var death = PlayAnimation(headShot ?? RandomAnimation(deathAnimations), loop: false);
        // With no mixing, the headshot pose shows at once instead of blending in from the previous
        // animation.
        if (headShot is not null) death?.MixDuration = 0;
    }

    private void RemoveTheSwoosh() => skeletonAnimation.FindSlot(SwooshSlot)?.Hide();

    private void DetermineRemoveOrSpawnAsDead(Unit? inflictor)
    {
        // At most one successor comes of a death. The unit's own skin goes before the striker's:
        // under its own skin it rises for its own team, under the striker's for the striker's
        // team.
        if (ShouldSoulPersistOnDeath()) SpawnPhantom(PhantomSeconds);
        else if (ShouldSpawnDeadOnDeath()) Run(SpawnAsUndeadOnTeam(team, RiseAfterSeconds));
        else if (WasLastHitByUnitThatCausesDeadSpawnOnDeath(inflictor)) Run(SpawnAsUndeadOnTeam(inflictor.team, RiseAfterSeconds));

        // A corpse that rises is gone sooner, and its next life cancels this.
        After(CorpseSeconds, Remove);
    }

    /// <summary>
    /// A phantom is built from the same type and may wear the same skin, so without the flag each
    /// phantom would leave another when it dies.
    /// </summary>
    private bool ShouldSoulPersistOnDeath() => GetCurrentSkin().hasSoulPersistOnDeath && !isSpawnedFromSoulSkin;

    private bool ShouldSpawnDeadOnDeath() => GetCurrentSkin().hasSpawnDeadOnDeath;

    private void SpawnPhantom(float lifetime)
    {
        // The phantom fights for the same team and attacks whatever the stance. UnitDeathCountdown
        // is given the number of seconds it has.
        var phantom = team.BuildUnit(type, includePopulation: true, new Level.SpawnGroup { doesAlwaysAttack = true });
        phantom.SetPosition(Position);
        phantom.isSpawnedFromSoulSkin = true;
        phantom.Node.Add(new UnitDeathCountdown { countdown = lifetime });
    }

    /// <summary>
    /// Waits first, so the corpse lies for the delay before anything rises. The position is read
    /// after the wait, which places the newcomer where the corpse is by then.
    /// </summary>
    private IEnumerator<Wait> SpawnAsUndeadOnTeam(Team teamToSpawnOn, float delay)
    {
        yield return Wait.Seconds(delay);

        var overrides = new Level.UnitOverrides
        {
            shouldRise = true,
            damageMultiplier = deadDamageMultiplier,
            healthMultiplier = deadHealthModifier,
            scaleModifier = deadScaleModifier,
        };
        // The fallen unit decides what rises, not the side it rises for: by default a zombie, with
        // 0.5 as both its health and its damage multiplier.
        var risen = teamToSpawnOn.BuildUnit(deadToSpawn, includePopulation: true, new Level.SpawnGroup { doesAlwaysAttack = true }, overrides);
        risen.isSpawnedFromUndeadSkin = true;
        risen.SetPosition(Position);
        Pools.GetEffect("DirtRise", risen.Position + new Vector3(0, 0.1f, risen.Y - 0.1f));
        // Returns the corpse to its pool now that its successor stands in its place, without
        // waiting for the 25 seconds to pass.
        Remove();
    }
}
