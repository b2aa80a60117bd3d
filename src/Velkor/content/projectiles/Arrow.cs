namespace Velkor.Game.Projectiles;

/// <summary>
/// Anything shot or thrown. It flies under gravity along one lane of the field, and hits the first enemy it touches who stands near
/// that lane. Whoever launches it sets <see cref="damage"/>, <see cref="team"/> and <see cref="launchY"/>, then calls <see cref="Init"/>.
/// </summary>
public sealed partial class Arrow : Component, ITriggerListener
{
    public const float DAMAGE_REDUCTION_TO_STATUE = 0.3f;
    public const float DAMAGE_REDUCTION_TO_MASSIVE = 0.66f;

    /// <summary>The tag of a collider on which a projectile sticks in front of the body, with its point hidden.</summary>
    public const string StickyTag = "BodyColliderSticky";

    // Tags of colliders on which it sticks behind the body.
    public const string BodyTag = "BodyCollider";
    public const string HeadTag = "BodyColliderHead";

    // How far off its lane a projectile still hits.
    private const float StrayWidth = 0.4f;
    private const float AimedWidth = 1;
    private const float WidestWidth = 5;

    /// <summary>So that the trail does not start inside the bow.</summary>
    private const float TrailDelay = 0.06f;

    private static int _numArrowsActive;

    /// <summary>The lane: the y of the ground under the flight.</summary>
    public float launchY;

    public float damage;
    public Team? team;
    public float projectileSpeed = 15;
    public bool canApplyDamageToBack = true;
    public bool doesStickIn = true;
    public bool causesHeadShotAnimation = true;
    public int poisonAmount;
    public bool hasReducedDamageToStatue;
    public SpriteRenderer inFlightArrow = null!;

    /// <summary>One of these is shown once it has landed.</summary>
    public SpriteRenderer[] inGroundArrows = [];

    public Trail? trail;

    private Body rigidbody2d = null!;
    private Collider sensor = null!;
    private List<TeamColours> colours = [];
    private Vector3 originalScale;
    private float flightTime;

    /// <summary>The team that has this among its active arrows.</summary>
    private Team? countedBy;

    public bool HasStopped { get; private set; }

    public Unit? Inflictor { get; private set; }

    public Vector2 Velocity => rigidbody2d.Velocity;

    public void Init(Vector2 arrowVector, float drawPower, Unit? inflictor)
    {
        CountFor(team);
        (HasStopped, Inflictor, flightTime) = (false, inflictor, 0);
        ShowInFlight();
        DisableTrail();

        Node.SetParent(null);
        Node.LocalScale = originalScale * BattlefieldPresenter.BattlefieldScale(launchY);
        RenderLayer.SetRenderLayer(Node, inflictor?.Y ?? launchY);
        Enabled = sensor.Enabled = rigidbody2d.Enabled = true;
        rigidbody2d.Velocity = arrowVector.Normalized() * drawPower * projectileSpeed;
        UpdateRotation();
    }

    /// <summary>Back to the pool, out of whatever it was stuck in.</summary>
    public void SetInActive()
    {
        Node.SetActive(false);
        Node.SetParent(null);
    }

    /// <summary>The depth within which a unit is hit: wider for the one aimed at, and wider still after misses.</summary>
    public float CalculateArrowWidth(Unit unit)
    {
        var width = Inflictor?.ai.target == unit ? AimedWidth : StrayWidth;
        if (Inflictor is Archer archer) width += Math.Max(0, archer.NumArrowsLaunchedWithoutDamagingATarget - 1);
        return MathF.Min(width, WidestWidth);
    }

    public void OnTriggerEnter(Collider other)
    {
        if (HasStopped || other.Node.GetInParents<Unit>() is not { } unit || !CanHit(unit)) return;

        var isHead = other == unit.headShotCollider2d;
        Wound(unit, isHead, isCrit: other == unit.critCollider2d);

        var holds = unit is Statue || other.Node.Tag is StickyTag or BodyTag or HeadTag;
        StopProjectile(other.Node, unit, shouldStick: holds && other.Bounds.Overlaps(sensor.Bounds) && !(isHead && unit.IsDead()));
    }

    protected override void OnCreated()
    {
        (rigidbody2d, sensor, originalScale) = (Node.Require<Body>(), Node.Require<Collider>(), Node.LocalScale);
        colours = Node.GetAllInChildren<TeamColours>(includeInactive: true);
    }

    protected override void OnEnabled() => _numArrowsActive++;

    /// <summary>Runs again whenever a pooled unit that carries the arrow leaves the field.</summary>
    protected override void OnDisabled()
    {
        _numArrowsActive--;
        CountFor(null);
    }

    protected override void OnFrame()
    {
        if (HasStopped) UpdateStuckInArrow();
        else if (Node.Y < launchY) StopProjectile(stuckInto: null, unit: null, shouldStick: true);
        else Fly();
    }

    private void Fly()
    {
        UpdateRotation();
        flightTime += Time.Delta;
        if (flightTime >= TrailDelay) trail?.Emitting = true;
    }

    private void UpdateRotation() => Node.LocalAngle = rigidbody2d.Velocity.Angle();

    private void DisableTrail()
    {
        trail?.Emitting = false;
        trail?.Clear();
    }

    private void CountFor(Team? owner)
    {
        countedBy?.NumActiveArrows -= 1;
        countedBy = owner;
        countedBy?.NumActiveArrows += 1;
    }

    /// <summary>A barricade spans every lane, and stops the arrows of both sides.</summary>
    private bool CanHit(Unit unit)
    {
        if (unit.IsDead()) return false;
        if (unit.type == Unit.Type.BARRICADE) return true;

        return unit.team is { } side && side != team
            && MathF.Abs(unit.Y - launchY) < CalculateArrowWidth(unit)
            && unit.X * side.direction > side.wall.X * side.direction;
    }

    private void Wound(Unit unit, bool isHead, bool isCrit)
    {
        if (hasReducedDamageToStatue && unit is Statue) damage *= DAMAGE_REDUCTION_TO_STATUE;

        var headBonus = (Inflictor?.headShotBonusDamage ?? 0) * (unit.IsMassive() ? DAMAGE_REDUCTION_TO_MASSIVE : 1);
        unit.Damage(
            damage + (isCrit ? unit.critBonusDamageInflictedToSelf : isHead ? headBonus : 0),
            Maths.Sign(rigidbody2d.Velocity.X),
            Inflictor,
            isHeadShot: isHead && causesHeadShotAnimation,
            isCrit: isCrit,
            arrowHitLocation: Node.Position,
            canApplyDamageToback: canApplyDamageToBack);
        if (poisonAmount > 0) unit.Poison(poisonAmount);
    }
}
