using static Velkor.Sound.SoundManager;

namespace Velkor.Game.Entities;

/// <summary>Slow, massive and unstoppable. His club strikes several at once, and some giants can split the ground with it.</summary>
public partial class Giant : Unit
{
    public const int STUN_COOLDOWN = 20;

    /// <summary>What a statue that favours giants adds to their health, damage and size, as a share of each.</summary>
    private const float StatueBonus = 0.2f;

    /// <summary>The tournament's giant avatar turns aside one hit in so many.</summary>
    private const int HitsPerBlock = 3;

    /// <summary>The earthquake.</summary>
    public string stunAnimation = "";

    public float scaleIncreasePerLevel = 0.1f;
    public float healthIncreasePerLevel = 0.2f;
    public int numberOfUnitsHitAtOnce = 3;
    public bool canAiCastStun;

    private float lastStunCast;
    private float originalMaxHealth = 1;
    private int hitNumber;

    [field: NotCopied]
    private GroundStrike Ground => field ??= new GroundStrike(this);

    private bool HasStatueBonus => team?.statueSkin is { hasGiantBonus: true };

    public override void Init(Team team)
    {
        if (HasInited) maxHealth = originalMaxHealth;
        else originalMaxHealth = maxHealth;
        lastStunCast = float.NegativeInfinity;
        Grow(1);

        base.Init(team);
        if (type == Type.GIANT && IsFriendly)
        {
            var gain = healthIncreasePerLevel * UpgradeLevel(ArmoryUpgrade.GiantHealth) + (HasStatueBonus ? StatueBonus : 0);
            maxHealth = originalMaxHealth * (1 + gain);
            health = MaxHealth;
        }
        ai = new GiantAi(this);
    }

    public override bool IsMassive() => true;

    public override bool CanCheer() => false;

    public override int AOECount() => numberOfUnitsHitAtOnce;

    public override void Stun(float t, bool shouldFall) { }

    public override void Slow(float timeToSlowFor) { }

    public override void Freeze() { }

    public override float GetSlowTimeScale() => 0.75f;

    public override bool IsAttacking(bool checkIfCloseToFinishing) => IsInAttackBefore(0.8f) || IsPlayingBefore(0.9f, stunAnimation);

    /// <summary>A giant is committed from the first moment of a swing.</summary>
    public override bool IsAtEndOfAttackAnimationAndSoCanNotChangeDirections() => IsInAttackBefore(0.8f) && BodyEntry!.AnimationTime > 0;

    public bool CanCastStun() => canAiCastStun || type == Type.GIANT && GetCurrentSkin().doesUnlockExtraSpell;

    /// <summary>From 0 just after an earthquake to 1 when the next is ready.</summary>
    public float StunCooldown() => Maths.Clamp01((Time.Now - lastStunCast) / STUN_COOLDOWN);

    /// <summary>Winds up an earthquake, which breaks out when the club lands.</summary>
    public void CastStun()
    {
        if (Time.Now - lastStunCast <= STUN_COOLDOWN || !CanAttack() || !CanCastStun()) return;

        HasHit = false;
        PlayAnimation(stunAnimation, loop: false);
        PlaySound("giant-activates-earthquake", 1.5f, priority: 0, MIXER_GROUP.DEFAULT);
        PlaySound("giant-wind-up-earthquake", 1.5f, priority: 128, MIXER_GROUP.DEFAULT);
        lastStunCast = Time.Now;
    }

    /// <returns>Always null: a slam has no single victim.</returns>
    public override Unit? HitWithDamage(float damage)
    {
        if (HasStatueBonus) damage *= 1 + StatueBonus;

        var point = Ground.Thump(Position);
        if (IsPlaying(stunAnimation)) Ground.CastEarthQuake(damage, point, 2 * numberOfUnitsHitAtOnce);
        else Ground.Slam(damage, numberOfUnitsHitAtOnce);
        return null;
    }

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
        hitNumber = (hitNumber + 1) % HitsPerBlock;
        if (hitNumber == 0 && IsFriendly && Team.PlayerHasAvatar(TournamentData.AvatarType.GIANT)) ShowBlock();
        else base.Damage(amount, direction, inflictor, isHeadShot, isBlockable, damageType, isCrit);
    }

    /// <summary>A giant's bar stays up until he is whole again.</summary>
    protected override bool ShouldShowHealthBar() => health != MaxHealth;
}
