/*
 * Turns the usual attack cycle into healing: Attack or CastHeal faces the patient and starts an
 * animation, and Hit restores the health of whoever is ai.target at that moment. The target is
 * therefore read afresh at each stage and may be null or dead by the last. Only CastHeal keeps to
 * healCooldown; Attack has its own wait after arrival.
 */
using static Velkor.Sound.SoundManager;

namespace Velkor.Game.Entities;

/// <summary>The healer. Its target is one of its own army, and its attack is the heal.</summary>
public sealed class Dovid : Unit
{
    /// <summary>A healer that has just arrived waits this long before it starts.</summary>
    private const float SettlingSeconds = 1;

    private const float SteeredHealFactor = 1.5f;
    private const float GlowScale = 3;

    public float healAmount = 40;
    public float healCooldown = 1;
    public string healingAnimation = "";

    private float lastHealTime;
    private float timeArrived;

    public override void Init(Team team)
    {
        base.Init(team);
        skeletonAnimation.Enabled = true;
        ai = new DovidAi(this);
        // Taken anew on each Init, so a reused healer settles in again.
        timeArrived = Time.Now;
    }

    public override float DamagePerAttack() => 0;

    public override float DamagePerSecond() => 0;

    public bool CanCastHeal() => CanAttack() && Time.Now - lastHealTime > healCooldown;

    public bool IsCastingHeal() => IsPlayingBefore(0.9f, healingAnimation);

    public void CastHeal()
    {
        if (!CanCastHeal()) return;

        // Must come before the animation starts, because FaceDirection ignores turns while the
        // heal is being cast.
        FacePatient();
        PlayAnimation(healingAnimation, loop: false);
        lastHealTime = Time.Now;
    }

    public override void FaceDirection(int direction)
    {
        if (!IsCastingHeal()) base.FaceDirection(direction);
    }

    public override bool IsAttacking(bool checkIfCloseToFinishing) => IsPlayingBefore(0.8f, attackAnimations) || IsCastingHeal();

    public override void Attack()
    {
        // The target is checked here too, so that neither glow nor sound appears when there is
        // nobody to heal.
        if (!CanAttack() || ai.target is null || Time.Now - timeArrived <= SettlingSeconds) return;

        FacePatient();
        PlaySound(strikeSound, 0.4f, priority: 128, MIXER_GROUP.DEFAULT);
        var glow = Pools.GetEffect("DovidHeal", new Vector3(X + 1.15f * directionFacing, Y + 2, Y));
        glow?.LocalScale = new Vector3(directionFacing, 1, 1) * GlowScale;
        base.Attack();
    }

    public override void Hit()
    {
        // The patient may have died since it was chosen.
        if (ai.target is not { } patient || patient.IsDead()) return;

        // The cast drops any fraction. With 40 as the amount, a healer the player steers restores
        // 60.
        patient.Heal((int)(healAmount * (IsPlayersUnit ? SteeredHealFactor : 1)), canCure: true);
    }

    /// <summary>It leaves no body.</summary>
    public override void Kill(bool isHeadShot = false, int dir = 1, bool isSpearHeadShot = false, Unit? inflictor = null)
    {
        // Keeps a second call from showing the death effect again.
        if (HasDied) return;

        Pools.GetEffect("DovidDeath", Position with { Z = Y });
        skeletonAnimation.Enabled = false;
        base.Kill(isHeadShot, dir, isSpearHeadShot, inflictor);
    }

    protected override void OnFrame()
    {
        // The player steers a healer, but does not choose whom it heals.
        if (IsPlayersUnit) ai.UpdateTarget();
        base.OnFrame();
    }

    private void FacePatient()
    {
        // A healer who is his own patient has no side to turn to, as the distance is 0, so he
        // faces the way his army advances.
        if (ai.target is { } patient) FaceDirection(patient == this ? team.direction : Maths.Sign(patient.X - X));
    }
}
