namespace Velkor.Game.Entities;

// An attack only starts an animation. The blow lands when that animation raises its "Hit" event.
public partial class Unit
{
    public const float UserControlledAttackSpeed = 1.3f;
    public const int UserControlledSplashHitLimit = 4;
    public const float UserControlledSplashRange = 1;
    public const float UserControlledSplashModifier = 0.2f;

    private const float PushForcePerPower = 10;
    private const float StunOnHitSeconds = 2;

    public string[] attackAnimations = [];
    public string[] attackAnimationsSecondLine = [];
    public string[] attackWhileBlockingAnimations = [];
    public float attackDamage = 50;
    public float attackRange = 1.5f;
    public float attackRangeSecondLine = 1.5f;
    public float attackRangeMultiplier = 1;
    public float attackPushPower = 5000;
    public float attackSpeedModifier = 1;
    public float customAttackSpeedModifier = 1;
    public float headShotBonusDamage = 30;
    public bool hitAppliesStun;

    private readonly List<Unit> _targetsToHitWithSplash = [];
    private float _lastTimeDamagedATarget;

    /// <summary>Whether the current attack has dealt its blow.</summary>
    public bool HasHit { get; protected set; } = true;

    public virtual float DamagePerAttack() => attackDamage;

    public virtual float DamagePerSecond() =>
        attackAnimations.Length == 0 ? 0 : attackDamage / skeletonAnimation.Rig.GetAnimation(attackAnimations[0]).Duration;

    /// <summary>How many units one attack can hit; 0 for a single blow.</summary>
    public virtual int AOECount() => 0;

    public virtual bool CanAttack() =>
        !IsAttacking(true) && !IsStunned()
        && (IsPlayersUnit || StanceAllowsAttacking() || formationGroup == Formation.Group.GIANTS || IsBeingReaped);

    public virtual bool StanceAllowsAttacking() => doesAlwaysAttack || doesAlwaysAttackStatue || team.stance != Team.Stance.GARRISON;

    /// <param name="checkIfCloseToFinishing">Counts an attack as over once it is nearly so, when the next may begin.</param>
    public virtual bool IsAttacking(bool checkIfCloseToFinishing) =>
        BodyEntry is { } entry && IsBefore(entry, checkIfCloseToFinishing ? 0.85f : 0.999f) && IsAnAttack(entry);

    public bool IsAttackingWhileBlocking() => IsPlayingBefore(1, attackWhileBlockingAnimations);

    public virtual bool IsAtEndOfAttackAnimationAndSoCanNotChangeDirections() =>
        BodyEntry is { } entry && entry.AnimationTime > 0.4f * entry.Duration && IsBefore(entry, 0.8f) && IsAnAttack(entry);

    public virtual void Attack()
    {
        if (!CanAttack()) return;

        HasHit = false;
        PlayAnimation(ChooseAttack(), loop: false, DetermineAttackSpeed(), forcePlay: true);
        FaceTarget();
    }

    /// <summary>Lets go of an attack that is held, such as a drawn bow.</summary>
    public virtual bool ReleaseAttack() => true;

    public float DetermineAttackSpeed() =>
        IsBeingControlledByPlayer() && GetCurrentSkin().hasUserControlledSpeedAndAttackSpeed
            ? UserControlledAttackSpeed
            : attackSpeedModifier * RunOverrideModifier * customAttackSpeedModifier;

    /// <summary>0 means no change.</summary>
    public void SetCustomAttackSpeedModifier(float v)
    {
        if (v != 0) customAttackSpeedModifier = v;
    }

    public bool ShouldAttackWithBlockAttack() => attackWhileBlockingAnimations.Length > 0 && (IsBlocking() || IsAttackingWhileBlocking());

    public virtual void Hit()
    {
        if (HasHit) return;

        HitWithDamage(attackDamage);
        HasHit = true;
    }

    /// <summary>The miner's swing lands.</summary>
    public virtual void Mine() { }

    /// <summary>Strikes whatever is in reach, and returns it.</summary>
    public virtual Unit? HitWithDamage(float damage)
    {
        if (FindTargetHit() is not { } target) return null;

        target.Damage(damage, directionFacing, this);
        if (target.CanBePushed()) target.rigidbody2d?.AddForce(new Vector2(Maths.Sign(target.X - X) * PushForcePerPower * attackPushPower, 0));
        if (hitAppliesStun) target.Stun(StunOnHitSeconds, shouldFall: false);
        if (GetCurrentSkin().hasUserControlledSplash && IsBeingControlledByPlayer())
        {
            SplashDamage(target.Position, UserControlledSplashModifier * damage, target);
        }
        return target;
    }

    public virtual void DamagedATarget() => _lastTimeDamagedATarget = Time.Now;

    /// <summary>The AI's target if it is in reach, or else the nearest enemy or barricade in front.</summary>
    public Unit? FindTargetHit()
    {
        var reach = (ai.colInFormation == 1 ? attackRangeSecondLine : attackRange) * attackRangeMultiplier * scaleModifier;

        // The player has to line a blow up; the AI is forgiven a lane or two.
        var depthTolerance = IsPlayersUnit ? 0.5f : 3;
        var here = Position;
        Unit? best = null;
        var bestDistance = float.MaxValue;

        foreach (var enemy in team.enemyTeam.units)
        {
            // A statue broken open is rubble: a blow goes past it.
            if (enemy is Statue { IsBroken: true }) continue;

            var offset = enemy.Position - here;
            if (MathF.Abs(offset.X) < 1.5f * reach && MathF.Abs(offset.Y) < depthTolerance && Consider(enemy, offset.X)) return enemy;
        }
        foreach (var barricade in GameController.Instance.Barricades.barricades)
        {
            var dx = barricade.X - here.X;
            if (MathF.Abs(dx) - 0.5f < reach && Consider(barricade, dx)) return barricade;
        }
        return best;

        bool Consider(Unit candidate, float dx)
        {
            if (Maths.Sign(dx) != directionFacing) return false;

            if (MathF.Abs(dx) < bestDistance) (best, bestDistance) = (candidate, MathF.Abs(dx));
            return candidate == ai.target;
        }
    }

    public void SplashDamage(Vector3 position, float amount, Unit targetHit)
    {
        // Gathered first, because a death changes the roster.
        foreach (var enemy in team.enemyTeam.units)
        {
            if (enemy != targetHit && Vector2.Distance(enemy.Node.XY, position.XY()) < UserControlledSplashRange) _targetsToHitWithSplash.Add(enemy);
        }
        foreach (var barricade in GameController.Instance.Barricades.barricades)
        {
            if (MathF.Abs(barricade.X - X) < UserControlledSplashRange) _targetsToHitWithSplash.Add(barricade);
        }

        for (var i = 0; i < Math.Min(_targetsToHitWithSplash.Count, UserControlledSplashHitLimit); i++)
        {
            _targetsToHitWithSplash[i].Damage(amount, team.direction, this);
        }
        _targetsToHitWithSplash.Clear();
    }

    protected virtual bool IsAnAttack(TrackEntry entry) =>
        Plays(entry, attackAnimations) || Plays(entry, attackAnimationsSecondLine) || Plays(entry, attackWhileBlockingAnimations);

    protected bool IsInAttackBefore(float fraction) => BodyEntry is { } entry && IsBefore(entry, fraction) && IsAnAttack(entry);

    /// <summary>The player's own unit faces wherever it is steered.</summary>
    protected void FaceTarget()
    {
        if (ai.target is { } target && !IsPlayersUnit) directionFacing = Maths.Sign(target.X - X);
    }

    private string ChooseAttack()
    {
        var reachesOverTheFront = !doesAlwaysAttack && !ai.isAtFrontOfFormation && attackAnimationsSecondLine.Length > 0 && !IsPlayersUnit;
        if (reachesOverTheFront) return RandomAnimation(attackAnimationsSecondLine);
        if (!ShouldAttackWithBlockAttack()) return RandomAnimation(attackAnimations);

        skeletonAnimation.ClearTrack(BlockTrack);
        return RandomAnimation(attackWhileBlockingAnimations);
    }
}
