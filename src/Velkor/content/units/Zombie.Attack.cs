/*
 * Chooses and carries out the attacks of an undead unit. Attack takes the first that is ready, in
 * the order earthquake, knock-up slam, ranged attack, bite, and does no more than play its
 * animation. When the hit event comes, Hit works out from the animation and from AttacksFromAfar
 * what to do, so the two methods must agree on both. A pounce has its own entry and cooldown in
 * PounceAttack, is pushed along by UpdatePounce at each fixed step, and lands through Bite.
 */
namespace Velkor.Game.Entities;

// Which attack to start, and what its "Hit" event does: a bite, a pounce, a throw, a slam or an earthquake.
public sealed partial class Zombie
{
    /// <summary>The speed that a thrower's aim assumes.</summary>
    private const float ThrowSpeed = 12;

    private const float AimlessThrowAngle = -45;

    public bool canPounce = true;
    public string[] pounceAttackAnimations = ["Zombie-Pounce"];
    public float pounceAttackDamage = 20;
    public float POUNCE_ATTACK_COOLDOWN = 10;

    /// <summary>The forward force of a pounce. The AI sets it for each one, by the distance.</summary>
    public float pouncePower = 5;

    /// <summary>Attacks from afar while it has legs: by throwing, unless it summons or reaps.</summary>
    public bool isRangedZombie;

    /// <summary>It must be among the normal attacks too, or it does not count as attacking.</summary>
    public string zombieThrowAnimation = "Zombie-Attack2";

    public bool hasGiantKnockUpAttack;
    public string knockUpAttackAnimation = "";
    public float knockUpAttackCooldown = 9;
    /// <summary>
    /// The slam passes this number on as it is and the earthquake doubles it: 3 and 6 by default.
    /// </summary>
    public int numberOfUnitsHitAtOnce = 3;

    public bool hasEarthQuakeAbility;
    public string earthQuakeAnimation = "";
    public float earthQuakeCooldown = 20;

    /// <summary>
    /// Cleared when a pounce starts and set by Bite, whether or not the bite finds a victim. It
    /// tells UpdatePounce when to stop holding the drag.
    /// </summary>
    private bool hasPounceHit;
    /// <summary>
    /// Allows one release for each ranged attack, even if its animation raises more than one hit
    /// event.
    /// </summary>
    private bool hasShot;
    /// <summary>
    /// Negative infinity makes the time since the last attack infinite, so the first one need not
    /// wait.
    /// </summary>
    private float lastPounceAttack = float.NegativeInfinity;
    private float _lastKnockUpAttack = float.NegativeInfinity;
    private float _lastEarthQuake = float.NegativeInfinity;

    [field: NotCopied]
    private GroundStrike Ground => field ??= new GroundStrike(this);

    /// <summary>
    /// Losing its legs turns a thrower, summoner or reaper into a biter, since both Attack and Hit
    /// ask this.
    /// </summary>
    private bool AttacksFromAfar => isRangedZombie && !isInCrawlMode;

    public bool IsInPounceAttack() => IsPlayingBefore(0.6f, pounceAttackAnimations);

    public bool IsEarthQuakeAttack() => IsPlaying(earthQuakeAnimation);

    public bool IsKnockUpAttack() => IsPlaying(knockUpAttackAnimation);

    public bool CanDoEarthQuakeAttack() => hasEarthQuakeAbility && Time.Now - _lastEarthQuake > earthQuakeCooldown;

    public bool CanDoKnockUpAttack() => hasGiantKnockUpAttack && Time.Now - _lastKnockUpAttack > knockUpAttackCooldown;

    public override bool StanceAllowsAttacking() => true;

    /// <summary>Rising and dropping to a crawl count too, so that nothing interrupts them.</summary>
    public override bool IsAttacking(bool checkIfCloseToFinishing) =>
        IsPlayingBefore(0.8f, attackAnimations)
        || IsPlayingBefore(0.98f, crawlAttackAnimations)
        || IsPlayingBefore(0.98f, giantLichSummonAnimation, transitionToCrawlModeAnimation, riseAnimation)
        || IsPlayingBefore(0.98f, knockUpAttackAnimation, earthQuakeAnimation)
        || IsInPounceAttack();

    public override bool IsAtEndOfAttackAnimationAndSoCanNotChangeDirections() =>
        IsInPounceAttack() || base.IsAtEndOfAttackAnimationAndSoCanNotChangeDirections();

    public override bool CanAttack()
    {
        // The order matters. A running channel forbids everything, a summoner is then judged by
        // its gap alone, and a reaper needs both its cooldown and a target. The rest follow the
        // base rules.
        if (IsChannelingConversion()) return false;
        // The gap shrinks with each summons: by default from 5 seconds to 2 over 20 of them, so it
        // is 3.5 after 10.
        if (isSummoner) return Time.Now - lastSummonTime >= SummonGap;
        if (!isAbleToConvert) return base.CanAttack();

        if (Log.Enabled) Log.Info($"Conversion target? {CanConvert()} {HasConversionTarget()} {ai.target}");
        return CanConvert() && HasConversionTarget();
    }

    public override void Attack()
    {
        if (!CanAttack()) return;

        if (CanDoEarthQuakeAttack())
        {
            PlayAnimation(earthQuakeAnimation, loop: false);
            // An earthquake restarts the slam's cooldown too, so by default no slam follows for 9
            // seconds.
            _lastEarthQuake = _lastKnockUpAttack = Time.Now;
        }
        else if (CanDoKnockUpAttack())
        {
            PlayAnimation(knockUpAttackAnimation, loop: false);
            _lastKnockUpAttack = Time.Now;
        }
        else if (AttacksFromAfar)
        {
            PlayAnimation(zombieThrowAnimation, loop: false);
            hasShot = false;
        }
        else
        {
            PlayAnimation(RandomAnimation(attackAnimations), loop: false, attackSpeedModifier);
        }
        FaceTarget();
    }

    public void PounceAttack()
    {
        if (!CanAttack() || Time.Now - lastPounceAttack <= POUNCE_ATTACK_COOLDOWN) return;

        hasPounceHit = false;
        PlayAnimation(RandomAnimation(pounceAttackAnimations), loop: false);
        lastPounceAttack = Time.Now;
    }

    public override void Hit()
    {
        // The summoning comes first and the bite is what remains, so an attack with a new
        // animation needs its own test above the last two.
        if (IsInGiantSummonAnimation()) SummonWave();
        else if (IsEarthQuakeAttack()) Ground.CastEarthQuake(attackDamage, Position with { Z = Y }, 2 * numberOfUnitsHitAtOnce);
        else if (IsKnockUpAttack()) GiantHitWithDamage(attackDamage * damageMultiplier);
        else if (AttacksFromAfar) Release();
        else Bite();
    }

    private void GiantHitWithDamage(float damage)
    {
        Ground.Thump(Position with { X = X + directionFacing * attackRange });
        Ground.Slam(damage, numberOfUnitsHitAtOnce);
    }

    private void Release()
    {
        if (hasShot) return;

        hasShot = true;
        // Asked again, because the target may have moved or gone since the animation began.
        if (CanConvert() && HasConversionTarget()) Convert();
        else if (isSummoner) SpawnRiser();
        else SpawnArrow();
    }

    private void Bite()
    {
        hasPounceHit = true;
        if (IsInPounceAttack()) HitWithDamage(pounceAttackDamage)?.Stun(StunSeconds, shouldFall: true);
        else HitWithDamage(attackDamage);
    }

    private void SpawnArrow()
    {
        // The distance is absolute, so the angle is the same for either side. It is negated to
        // share the sign of the aimless angle.
        var angle = ai.target is { } target
            ? -ArcherAi.AimAngle(MathF.Abs(target.X - X), out _, ThrowSpeed, target: null, source: null, currentShotRandomness: 0.5f)
            : AimlessThrowAngle;

        // A little flat, because the aim is from the ground and the throw from the shoulder.
        angle *= 0.9f + 0.05f * Rng.Value;
        // Facing left mirrors the throw by turning X round.
        Shoot("Guts", ThrowingHandPosition(), Maths.Direction(angle) * new Vector2(directionFacing, 1), power: 1, attackDamage);
    }

    private void UpdatePounce()
    {
        if (!IsInPounceAttack()) return;

        // The drag is held until the bite, but the push lasts as long as the pounce does.
        if (!hasPounceHit) SetDrag(runningDrag);
        rigidbody2d?.AddForce(new Vector2(Maths.Sign(directionFacing) * pouncePower, 0));
    }
}
