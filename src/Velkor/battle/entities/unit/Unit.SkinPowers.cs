/*
 * Applies what skins add to a blow. The methods that take an inflictor run on the struck unit and
 * look at the attacker's skin, except for damage reflection, which looks at the victim's own. Life
 * steal works in two steps: the victim adds to the attacker's _lifeStealed, and the attacker later
 * turns the sum into health. Charges and tags live as components on the nodes, and the last
 * methods here clear them away.
 */
namespace Velkor.Game.Entities;

// What skins add to a hit. Some powers need the skin to be equipped; others also count one that the level or the player's choice implies.
public partial class Unit
{
    public const float LifestealRatio = 0.2f;
    public const float SkinDamageReflect = 0.2f;

    /// <summary>An enemy lets its lightning go when it holds this many charges; the player's unit does so with every blow.</summary>
    private const int EnemyDischargeAt = 10;

    public bool hasVoltaicChargeComponent;
    public bool hasPyroflareTagComponent;

    /// <summary>Where the fire of an explosive skin burns.</summary>
    public Node? centerBody;

    private int _lifeStealed;
    private Node? _pyroEffectBody;

    public virtual bool CanReceiveReflectDamage() => true;

    /// <summary>The unit is healed by this much in its next frame.</summary>
    public void AddLifeSteal(int amount) => _lifeStealed += amount;

    public void UpdatePyroEffectIntensity() => _pyroEffectBody?.Get<PyroEffect>()?.SetEffectIntensity(IsBeingControlledByPlayer());

    protected void ApplyLifeSteal()
    {
        if (_lifeStealed <= 0) return;

        // Unlike regeneration, stolen life leaves poison running.
        Heal(_lifeStealed, canCure: false);
        _lifeStealed = 0;
    }

    protected void StopPyroEffectParticles()
    {
        if (_pyroEffectBody is null) return;

        foreach (var flames in _pyroEffectBody.GetAllInChildren<Particles>()) flames.Stop();
        // The effect came from a pool, so it is detached and hidden rather than destroyed.
        _pyroEffectBody.SetParent(null);
        _pyroEffectBody.SetActive(false);
        _pyroEffectBody = null;
    }

    private void ApplyDamageReflect(float amount, Unit? inflictor, in DamageParameters hit)
    {
        if (currentSkin is not { hasDamageReflect: true } || inflictor is null || !inflictor.CanReceiveReflectDamage()) return;

        // Rounds up, so a blow of 12 reflects 3 (2.4 before rounding). Passing no inflictor keeps
        // two reflecting units from bouncing damage back and forth.
        inflictor.Damage(MathF.Ceiling(SkinDamageReflect * amount), hit.direction, inflictor: null, isBlockable: false, damageType: DamageType.FIRE);
    }

    private void ApplyStatusFromSkinOf(Unit? inflictor)
    {
        if (inflictor?.currentSkin is not { } attackersSkin) return;

        // Burn and freeze need an attacker steered by the player; the slow works for any wearer.
        var steered = inflictor.IsBeingControlledByPlayer();
        if (attackersSkin.hasUserControlledBurn && steered) Burn(BurnAmountPerSecond);
        if (attackersSkin.hasSlowWhenDamageEnemy) Slow(SlowTimePeriod);
        if (attackersSkin.hasUserControlledFreeze && steered) Freeze();
    }

    private void ApplyLifeSteal(float amount, Unit? inflictor)
    {
        if (IsBuilding() || inflictor is null) return;
        // The cast drops fractions: a blow of 12 gives 2, and one of 4 gives nothing. An attacker
        // at full health stores up nothing for later.
        if (inflictor.GetCurrentSkin().hasLifeSteal && inflictor.health < inflictor.MaxHealth) inflictor.AddLifeSteal((int)(LifestealRatio * amount));
    }

    private void ApplyPyroTag(Unit? inflictor, DamageType damageType)
    {
        // Fire damage adds no tag, and that includes reflected damage, which is dealt as fire.
        if (damageType == DamageType.FIRE || inflictor is null || IsBuilding()) return;
        if (inflictor.GetCurrentSkin().hasExplosiveDeath && inflictor.IsBeingControlledByPlayer() && inflictor.team != team)
        {
            Node.GetOrAdd<PyroflareTag>().AddTag();
        }
    }

    private void ApplyCharge(Unit? inflictor, DamageType damageType)
    {
        if (damageType == DamageType.VOLTAIC || inflictor is null || !inflictor.GetCurrentSkin().hasVoltaicCharge) return;

        // The charges sit on the attacker's node, so they build up across blows on different
        // victims.
        var charge = inflictor.Node.GetOrAdd<VoltaicCharge>();
        // An enemy discharges on a blow struck while it already holds exactly 10 charges. A
        // friendly unit that nobody steers only gathers them.
        if (inflictor.IsBeingControlledByPlayer() || inflictor.IsEnemy && charge.Charges == EnemyDischargeAt) charge.SummonChargedLightning(this, inflictor);
        else charge.AddCharge();
    }

    private void SetupPyroEffectBody()
    {
        // Clears the old flames first, so a unit set up again never carries two sets, and loses
        // them if its present skin has none.
        StopPyroEffectParticles();
        if (prefabType == Type.CASTLE_ARCHER || !GetCurrentSkin().hasExplosiveDeath) return;

        // Without a centerBody the fire starts half the unit's height above its position;
        // SetHealthBarPosition sets that height.
        _pyroEffectBody = Pools.GetEffect("PyroflareBodyEffect", centerBody?.Position ?? Position + new Vector3(0, height / 2, 0));
        _pyroEffectBody?.SetParent(centerBody ?? Node);
        _pyroEffectBody?.Get<PyroEffect>()?.SetFloorPosition(Position);
        UpdatePyroEffectIntensity();
    }

    private void RemoveAnyVoltaicCharge()
    {
        if (Node.Get<VoltaicCharge>() is not { } charge) return;

        charge.ResetCharge();
        charge.DestroyNow();
    }

    private void RemoveAnyPyroflareTag()
    {
        if (Node.Get<PyroflareTag>() is not { } tags) return;

        tags.ResetTags();
        tags.DestroyNow();
    }
}
