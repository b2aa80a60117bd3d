using static Velkor.Sound.SoundManager;

namespace Velkor.Game.Entities;

// Draw, aim, release. The arrow leaves a moment after the release, on the animation's "Hit".
public sealed partial class Archer
{
    /// <summary>Of an arrow from a full draw.</summary>
    public const float ArrowSpeed = 15;

    private const int BowTrack = 1;
    private const string HoldAnimation = "Zedovura-Hold";
    private const string AimBone = "bone3";

    /// <summary>The aim bone's angle at which the arrow lies level.</summary>
    private const float LevelAim = -4;

    // Moments of the attack animation, in seconds.
    private const float FullDrawTime = 0.46f;
    private const float ReleaseTime = 0.575f;
    private const float NearlyOverTime = 0.98f;

    private const float WeakestShot = 0.3f;
    private const float DrawEasing = 0.2f;
    private const float SlowDrawEasing = 0.06f;
    private const float AvatarDamageFactor = 1.4f;

    public int castleArcherAttackDamage;
    public float castleArcherUpgradePercentagePerLevel = 0.3f;
    public float archerDamageUpgradePercentagePerLevel = 0.3f;

    /// <summary>In degrees above the horizontal.</summary>
    private float _currentAim, _targetAim;

    private bool hasReleased = true;
    private bool _hasShot = true;
    private float _drawPower;
    private float _timeReleased;

    /// <summary>The way she faced at the release: the arrow flies there even if she has turned since.</summary>
    private float _directionToShootArrow;

    public int NumArrowsLaunchedWithoutDamagingATarget { get; private set; }

    private TrackEntry? BowEntry => skeletonAnimation?.Current(BowTrack);

    public override bool IsAttacking(bool checkIfCloseToFinishing) => Plays(BowEntry, attackAnimations);

    public bool IsDrawingBowBack() => !hasReleased && IsAttacking(false);

    public bool IsAiming() => IsDrawingBowBack();

    public bool IsReloading() => hasReleased && IsAttacking(false);

    public bool IsBowDrawn() => _drawPower > 0.99f;

    public float CurrentDrawPower() => _drawPower;

    public void Aim(float angle) => _targetAim = angle;

    public bool IsAimed() => MathF.Abs(_targetAim - _currentAim) < 3;

    public float GetAimRate() => isCastleArcher ? 0.2f : 0.1f;

    /// <summary>Nocks an arrow and begins to draw.</summary>
    public override void Attack()
    {
        if (IsAttacking(false) || IsStunned() || IsDead()) return;

        PlaySound("DrawBow", 1, priority: 200, MIXER_GROUP.DUCK2);
        (hasReleased, _hasShot, _drawPower) = (false, false, 0);
        PlayBow(from: 0).TimeScale = 0;
    }

    /// <summary>One step of drawing towards a power, by the player's hand.</summary>
    public void DrawBow(float power) => Draw(power, DrawEasing);

    /// <summary>As <see cref="DrawBow"/>, but slow to start.</summary>
    public void DrawBowGradually(float power) => Draw(power, _drawPower < 0.5f ? SlowDrawEasing : DrawEasing);

    /// <returns>Whether a shot is on its way. Too weak a draw is let down instead.</returns>
    public override bool ReleaseAttack()
    {
        if (hasReleased) return false;
        if (_drawPower < WeakestShot)
        {
            UnDrawBow();
            return false;
        }

        PlaySound("ShootBow", 1, priority: 200, MIXER_GROUP.DUCK2);
        skeletonAnimation.ClearTrack(BowTrack);
        PlayBow(from: ReleaseTime).TimeScale = BowSpeed();
        skeletonAnimation.Queue(BowTrack, HoldAnimation, loop: true);
        (hasReleased, _timeReleased, _directionToShootArrow) = (true, Time.Now, directionFacing);
        return true;
    }

    /// <summary>Lets the string down without a shot.</summary>
    public void UnDrawBow()
    {
        if (!IsAttacking(false) || hasReleased && _hasShot) return;

        // So that the arms come down from where the draw had them, and not from wherever the track has run on to.
        if (!hasReleased) BowEntry!.TrackTime = _drawPower * FullDrawTime;
        PlayBow(from: NearlyOverTime);
        skeletonAnimation.Queue(BowTrack, HoldAnimation, loop: true);
        (hasReleased, _hasShot, _drawPower) = (true, true, 0);
    }

    public override void Hit()
    {
        if (!hasReleased || _hasShot) return;

        _hasShot = true;
        SpawnArrow();
    }

    public override void DamagedATarget()
    {
        NumArrowsLaunchedWithoutDamagingATarget = 0;
        base.DamagedATarget();
    }

    public Vector3 ArrowSpawnPosition() => ThrowingHandPosition() + new Vector3(0, 0.05f * Node.LocalScale.Y, 0);

    public Vector2 ArrowLaunchDirection(bool isForShot) =>
        Maths.Direction(_currentAim) * new Vector2(isForShot ? _directionToShootArrow : directionFacing, 1);

    /// <summary>The velocity that an arrow would have if it left now.</summary>
    public Vector3 ArrowLaunchVector() => (ArrowLaunchDirection(isForShot: false).Normalized() * _drawPower * ArrowSpeed).WithZ(0);

    /// <summary>The armory sharpens the arrows of the player's plain archers only.</summary>
    public int GetAttackDamage()
    {
        var damage = isCastleArcher ? castleArcherAttackDamage : Maths.FloorToInt(attackDamage);
        if (type != Type.ARCHER || !IsFriendly) return damage;

        damage += Maths.FloorToInt(isCastleArcher
            ? castleArcherUpgradePercentagePerLevel * castleArcherAttackDamage * UpgradeLevel(ArmoryUpgrade.CastleArcher)
            : attackDamage * archerDamageUpgradePercentagePerLevel * UpgradeLevel(ArmoryUpgrade.ZedovuraArrow));
        var isFavoured = IsPlayersUnit && Team.PlayerHasAvatar(TournamentData.AvatarType.ZEDOVURA);
        return isFavoured ? Maths.RoundToInt(damage * AvatarDamageFactor) : damage;
    }

    protected override void OnLateFrame()
    {
        if (team is null || hasStoodDown || IsStunned()) return;

        if (!IsAttacking(false)) PlayAnimation(HoldAnimation, loop: true, track: BowTrack);
        else if (!hasReleased) skeletonAnimation.Overlay(BowEntry!.Animation, _drawPower * FullDrawTime);
        UpdateAim();
    }

    private void ResetBow()
    {
        (hasReleased, _hasShot, hasStoodDown) = (true, true, false);
        _drawPower = _currentAim = _targetAim = NumArrowsLaunchedWithoutDamagingATarget = 0;
    }

    private TrackEntry PlayBow(float from)
    {
        var entry = skeletonAnimation.Play(BowTrack, RandomAnimation(attackAnimations));
        entry.TrackTime = from;
        return entry;
    }

    private float BowSpeed() =>
        IsBeingControlledByPlayer() && GetCurrentSkin().hasUserControlledSpeedAndAttackSpeed
            ? UserControlledAttackSpeed
            : customAttackSpeedModifier * attackSpeedModifier;

    private void Draw(float power, float easing)
    {
        if (!IsAttacking(false)) Attack();
        else if (!hasReleased) _drawPower += (power - _drawPower) * easing;
    }

    /// <summary>The aim eases towards its target, but holds still through the moment of a shot.</summary>
    private void UpdateAim()
    {
        var isHolding = Plays(BowEntry, HoldAnimation);
        if (!hasReleased || isHolding) _currentAim += (_targetAim - _currentAim) * GetAimRate();
        if (Time.Now - _timeReleased > 0.5f) _currentAim += (_targetAim - _currentAim) * 0.05f;
        BowEntry?.TimeScale = isHolding ? 1 : BowSpeed();
        BendToAim();
    }

    private void BendToAim() => skeletonAnimation.GetBone(AimBone).OverrideAngle(_currentAim + LevelAim);

    private void SpawnArrow()
    {
        // The skeleton has just advanced, which straightens it.
        BendToAim();
        ai.target?.ProjectileJustShotAtMe();
        NumArrowsLaunchedWithoutDamagingATarget = IsPlayersUnit ? 0 : NumArrowsLaunchedWithoutDamagingATarget + 1;
        var arrow = Shoot("Arrow", ArrowSpawnPosition(), ArrowLaunchDirection(isForShot: true), _drawPower, GetAttackDamage());
        if (isCastleArcher) arrow?.Ignite();
    }
}
