/*
 * Uses the unit's health, collider and health bar for an obstacle that deals no damage and ignores
 * burning, poison, slowing and freezing. Init sets up its state without calling the base version,
 * and OnFrame does nothing but keep the bar. Kill takes it off the shared list of barricades and
 * leaves sound, smoke and stones behind. OnCreated has to run before Init, which places the bar by
 * the collider found there.
 */
using static Velkor.Sound.SoundManager;

namespace Velkor.Game.Entities;

/// <summary>Timber across the whole field. It belongs to neither side, and stops both until it is broken down.</summary>
public sealed class Barricade : Unit
{
    private const float BarScale = 0.6f;
    private const int DebrisBursts = 50;

    public Renderer renderer = null!;

    public override void Init(Team team)
    {
        this.team = team;
        ai = new BarricadeAi(this);
        type = Type.BARRICADE;
        health = MaxHealth;
        height = 1;
        HasDied = false;
        Enabled = renderer.Enabled = HasInited = true;
        renderer.Node.SetActive(true);
        RenderLayer.SetRenderLayer(renderer.Node, Node, 0);
        CreateHealthBar();
    }

    public override float DamagePerAttack() => 0;

    public override float DamagePerSecond() => 0;

    public override void Burn(float burnAmount) { }

    public override void Poison(int amount) { }

    public override void Slow(float timeToSlowFor) { }

    public override void Freeze() { }

    public override void Kill(bool isHeadShot = false, int dir = 1, bool isSpearHeadShot = false, Unit? inflictor = null)
    {
        // A second killing blow must not repeat the removal and the effects.
        if (HasDied) return;

        HasDied = true;
        health = 0;
        GameController.Instance.Barricades.barricades.Remove(this);
        healthBar?.Node.SetActive(false);
        RemoveAllStuckInArrows();
        Remove();

        PlaySound("BarricadeDestroy", 1, priority: 128, MIXER_GROUP.DEFAULT);
        EffectsSpawner.SpawnEffect("BarricadeDestroySmoke", Position, SortingLayer.Foreground);
        ScatterDebris();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        collider2d = boxCollider2d = Node.GetInChildren<BoxCollider>(includeInactive: true);
    }

    /// <summary>
    /// Empty, so that the unit's own fixed step does not run for a barricade.
    /// </summary>
    protected override void OnFixedStep() { }

    protected override void OnFrame()
    {
        if (healthBar is null) return;

        // The bar stays hidden until health first differs from the maximum. That frame only shows
        // it, and the easing towards the new amount starts on the next one.
        if (IsDead()) healthBar.Node.SetActive(false);
        else if (health != MaxHealth && !healthBar.Node.ActiveSelf) healthBar.Node.SetActive(true);
        else healthBar.SetBarAmount(health / MaxHealth, HealthBarEasing);
    }

    protected override void CreateHealthBar()
    {
        if (healthBar is null)
        {
            healthBar = HealthBar.CreateUnder(Node);
            // Taken only when the bar is made, so that a repeated Init does not shrink it by
            // BarScale again.
            originalHealthBarScale = healthBar.Node.LocalScale * BarScale;
        }

        // Mirrored along with the barricade, the bar would empty the wrong way.
        healthBar.Node.LocalScale = originalHealthBarScale / Node.LocalScale;
        healthBar.Node.Position = new Vector3(collider2d!.Bounds.Center.X, renderer.Bounds.Top + healthBarHeadOffset, Y - 1);
        healthBar.ShowSide(friendly: false);
        // Fills the bar in one step, so that a reused one does not ease up from its last amount.
        healthBar.SetBarAmount(1, 1);
        healthBar.Node.SetActive(false);
    }

    private void ScatterDebris()
    {
        if (StoneParticleSystem.instance is not { } stones) return;

        for (var i = 0; i < DebrisBursts; i++)
        {
            // A Value of 0.5 puts the burst at the barricade's own X and at a Z of -0.5 - 3 =
            // -3.5; varying Z strings the bursts out along the timber.
            var place = new Vector3(X - 0.5f + Rng.Cosmetic.Value, BattlefieldPresenter.BattlefieldMiddle, -0.5f - 6 * Rng.Cosmetic.Value);
            stones.Emit(place, Rng.Cosmetic.Range(1, 3));
        }
    }
}
