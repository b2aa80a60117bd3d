/*
 * Holds a unit's stun, burn, slow, freeze and poison. Calls such as Burn or Freeze only record a
 * time, flag or amount; the private update methods later compare these with Time.Now, deal the
 * damage and set the animation speed. Slow and freeze both write skeletonAnimation.TimeScale, so
 * the order inside UpdateTimedEffects decides which one shows. ForgetLastLife calls
 * ClearStatusEffects on every spawn, because units are pooled.
 */
namespace Velkor.Game.Entities;

// Stun, burn, slow and freeze pass with time. Poison lasts until it is cured.
public partial class Unit
{
    public const float SkinStunReduction = 0.2f;
    public const float BurnPeriod = 13;
    public const float BurnAmountPerSecond = 8;
    public const float BurnTimesPerSecond = 0.25f;
    public const float SlowTimePeriod = 1;
    public const float SlowTimescale = 0.5f;
    public const float FreezeTimePeriod = 1.3f;
    public const float FreezeTimescale = 0;
    public const float poisonTimePeriod = 2;

    /// <summary>
    /// Subtracting this from any time gives infinity, so an effect that has not begun reads as long
    /// past. With zero instead, every unit would count as burning for the first 13 seconds of game
    /// time.
    /// </summary>
    private const float Never = float.NegativeInfinity;

    public bool canNotBeStunned;
    public bool hasBeenFrozen;

    private float _timeStunnedTill;
    private float burnStartTime = Never;
    private float burnLastBurn = Never;
    private float _currentBurnDamagePerSecond = BurnAmountPerSecond;
    private float timeSlowStops = Never;
    private float freezeStartTime = Never;
    private float _freezeTimeScale;
    private float _lastPoisonTime;

    public bool HasBeenSlowed { get; private set; }

    public int PoisonPerPeriod { get; set; }

    /// <summary>Held by a lich's channel: the unit walks forward, whatever it wants.</summary>
    public virtual bool IsBeingReaped { get; set; }

    public bool IsStunned() => Time.Now < _timeStunnedTill;

    public bool IsBurnt() => Time.Now - burnStartTime < BurnPeriod;

    public bool IsSlowed() => HasBeenSlowed;

    public bool IsFrozen() => hasBeenFrozen;

    public bool IsPoisoned() => PoisonPerPeriod > 0;

    public bool CanFall() => !_isBoss && fallAnimations.Length > 0;

    public virtual bool CanBeFrozen() => !_isBoss;

    public virtual float GetSlowTimeScale() => SlowTimescale;

    /// <summary>Stuns neither stack nor extend.</summary>
    public virtual void Stun(float t, bool shouldFall)
    {
        if (IsStunned() || canNotBeStunned) return;

        // The cut comes before the length is tested below: a 4 second stun becomes 0.8 and no
        // longer knocks the unit down.
        if (GetCurrentSkin().hasStunReduction) t *= SkinStunReduction;
        _timeStunnedTill = Time.Now + t;
        SetDrag(runningDrag);
        // A boss still gets the stun time and the drag, but no fall.
        if (IsDead() || !CanFall()) return;

        if (shouldFall) GoDown(fallAnimations);
        else if (t >= 1 && knockdownAnimations.Length > 0) GoDown(knockdownAnimations)?.MixDuration = 0.05f;
    }

    /// <summary>
    /// Burning again restarts the 13 seconds but leaves burnLastBurn alone, so repeated calls
    /// cannot bring the next tick forward.
    /// </summary>
    public virtual void Burn(float burnAmount) => (_currentBurnDamagePerSecond, burnStartTime) = (burnAmount, Time.Now);

    /// <summary>The latest call wins, even when it is shorter.</summary>
    public virtual void Slow(float timeToSlowFor)
    {
        HasBeenSlowed = true;
        timeSlowStops = Time.Now + timeToSlowFor;
        Pools.GetEffect("SnowFlake", new Vector3(X, Y + 1, Y - 0.05f));
    }

    public virtual void Freeze()
    {
        // The scale starts at 1 so that UpdateFreeze can ease the unit to a halt. Freezing again
        // restarts the full period.
        if (CanBeFrozen()) (hasBeenFrozen, freezeStartTime, _freezeTimeScale) = (true, Time.Now, 1);
    }

    public virtual void Poison(int amount)
    {
        if (GetCurrentSkin().isResistantToPoison) return;

        if (IsFriendly) InGameTips.ShowTipOnce("tip_poison");
        // A new dose replaces the old one and does not add to it.
        PoisonPerPeriod = amount;
    }

    protected virtual bool MustRunAtFullTimeScale() => IsDead() || IsFalling();

    private TrackEntry? GoDown(string[] animations)
    {
        skeletonAnimation.ClearTrack(BlockTrack);
        return PlayAnimation(RandomAnimation(animations), loop: false);
    }

    private void ClearStatusEffects()
    {
        // burnLastBurn is cleared too, so the next life's first burn hurts at once.
        // freezeStartTime can stay, as it is read only after Freeze has set it anew.
        burnStartTime = burnLastBurn = timeSlowStops = Never;
        HasBeenSlowed = hasBeenFrozen = IsBeingReaped = false;
        PoisonPerPeriod = 0;
    }

    private void UpdateTimedEffects()
    {
        UpdateBurn();
        if (skeletonAnimation is null) return;

        if (HasBeenSlowed) UpdateSlow();
        if (hasBeenFrozen) UpdateFreeze();
        // Must come last, to override slow and freeze: a dying or falling unit plays at full
        // speed.
        if (MustRunAtFullTimeScale()) skeletonAnimation.TimeScale = 1;
    }

    private void UpdateBurn()
    {
        const float interval = 1 / BurnTimesPerSecond;
        // With an interval of 4 seconds, a burn ticks at about 0, 4, 8 and 12 seconds, each for 4
        // * 8 = 32 at the default rate, or 128 in all.
        if (!IsBurnt() || Time.Now - burnLastBurn <= interval) return;

        burnLastBurn = Time.Now;
        Damage(interval * _currentBurnDamagePerSecond, -team.direction, inflictor: null, isBlockable: false, damageType: DamageType.FIRE);
    }

    private void UpdateSlow()
    {
        HasBeenSlowed = Time.Now <= timeSlowStops;
        if (!HasBeenSlowed) skeletonAnimation.TimeScale = 1;
        else if (!IsFalling()) skeletonAnimation.TimeScale = GetSlowTimeScale();
    }

    private void UpdateFreeze()
    {
        hasBeenFrozen = Time.Now - freezeStartTime <= FreezeTimePeriod;
        if (!hasBeenFrozen)
        {
            // If the unit is still slowed, UpdateSlow lowers the speed again on the next update.
            skeletonAnimation.TimeScale = 1;
            return;
        }
        if (IsFalling()) return;

        if (skeletonAnimation.TimeScale < 0.1f)
        {
            rigidbody2d?.Velocity = default;
            skeletonAnimation.TimeScale = FreezeTimescale;
        }
        else
        {
            // Eases from its own stored value, since UpdateSlow may have just overwritten
            // TimeScale. At 60 frames a second an unslowed unit drops below 0.1 after some 34
            // frames, and is then held still.
            skeletonAnimation.TimeScale = _freezeTimeScale = Maths.Lerp(_freezeTimeScale, FreezeTimescale, 4 * Time.Delta);
        }
    }

    private void UpdatePoison()
    {
        if (!IsPoisoned() || Time.Now - _lastPoisonTime <= poisonTimePeriod) return;

        _lastPoisonTime = Time.Now;
        Damage(PoisonPerPeriod, direction: 0, inflictor: null, isBlockable: false, damageType: DamageType.POISON);
    }
}
