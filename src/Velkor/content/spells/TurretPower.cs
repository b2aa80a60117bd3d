/*
 * Mends the statue once at the cast, then looks on every frame for a chance to burn the enemy's
 * foremost unit, until the base class finds the time up and destroys the node. Mending and firing
 * both go through StandingStatue, so a statue that falls midway shuts the eye and ends the
 * shooting.
 */
namespace Velkor.Game.Spells;

/// <summary>Mends and shields the team's statue, and opens the eye that burns the foremost attacker.</summary>
public sealed class TurretPower : Spell
{
    private const float AiCastDistance = 10;

    /// <summary>The seconds between shots.</summary>
    public float turretAttackSpeed = 2;

    /// <summary>A beam's damage each second.</summary>
    public float turretAttackDamage = 100;

    public float attackRange = 8;
    public float healthIncrease = 1000;

    /// <summary>
    /// The lowest float lets the first shot go without waiting out turretAttackSpeed.
    /// </summary>
    private float _lastShootTime = float.MinValue;

    /// <summary>A fallen statue is neither mended nor fires.</summary>
    private Statue? StandingStatue => Team.statue.Exists() && !Team.statue.IsDead() ? Team.statue : null;

    public override bool AiShouldCast(Team team) => IsStatueThreatened(team, AiCastDistance);

    protected override bool IsFavouredBy(StatueSkin statue) => statue.hasMagicSpellsBonus;

    protected override void OnCast()
    {
        SoundManager.PlaySoundUserInterface("StatueTurret");
        if (StandingStatue is { } statue) statue.health = MathF.Min(statue.health + healthIncrease, statue.MaxHealth);
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        var statue = StandingStatue;
        ShowEye(statue is not null);
        if (statue is null || Time.Now - _lastShootTime <= turretAttackSpeed) return;
        if (Team.enemyTeam.mostForwardUnit.OrNull() is not { } target) return;

        // Only Shoot restarts the wait, so a target out of range is tried again on the next frame.
        if (Vector3.Distance(target.Position, statue.Position) < attackRange) Shoot(statue, target);
    }

    protected override void OnDestroyed()
    {
        ShowEye(false);
        base.OnDestroyed();
    }

    private void ShowEye(bool isOpen) => Team?.statue.OrNull()?.towerPowerAnimator.OrNull()?.Node.SetActive(isOpen);

    private void Shoot(Statue statue, Unit target)
    {
        statue.towerPowerAnimator.SetTrigger("Fire");
        // From the default 100, a friendly caster's beam gets 100 and an opponent's 100 * 0.6 =
        // 60.
        Pools.GetEffect<LazerBeam>("LazerBeam")?.Init(target, (int)(turretAttackDamage * DamageShare), Team);
        _lastShootTime = Time.Now;
    }
}
