namespace Velkor.Game.Entities;

// What projectiles can hit: one plain box for a unit in the rear, the colliders on its bones for one in danger.
public partial class Unit
{
    /// <summary>Real seconds for which a unit that was shot at keeps its precise colliders.</summary>
    private const float AlertAfterShot = 3;

    public Collider? collider2d;
    public Collider? critCollider2d;
    public Collider? headShotCollider2d;
    public BoxCollider? boxCollider2d;
    public int critBonusDamageInflictedToSelf;
    public float height;

    private bool isInSimpleColliderMode;
    private bool _arrowWasStuckIn;
    private float _lastProjectileShotAtMe = float.NegativeInfinity;

    [field: NotCopied]
    private List<Collider> allBodyColliders => field ??= skeletonAnimation?.Node.GetAllInChildren<Collider>(includeInactive: true) ?? [];

    public float GetHeight() =>
        headShotCollider2d is { Enabled: true } head ? 0.9f * (head.Bounds.Center.Y - Y) : height;

    public Vector3 UnitCenter() => Position + new Vector3(0, GetHeight() / 2, 0);

    public bool IsFacing(Vector3 position) => Maths.RoundToInt(directionFacing) == Maths.Sign(position.X - X);

    public void ProjectileJustShotAtMe() => _lastProjectileShotAtMe = Time.Real;

    /// <summary>The colliders stay precise from now on: one of them carries the projectile.</summary>
    public void SetArrowWasStuckIn() => _arrowWasStuckIn = true;

    public bool ShouldUseSimpleColliderMode() =>
        type == Type.STATUE
        || !_arrowWasStuckIn && Time.Real - _lastProjectileShotAtMe > AlertAfterShot && scaleModifier == 1 && ai is not { isAtFrontOfFormation: true };

    protected void SetToSimpleColliderMode(bool mode)
    {
        if (isInSimpleColliderMode == mode && HasInited) return;

        isInSimpleColliderMode = mode;
        foreach (var collider in allBodyColliders) collider.Enabled = !mode;
        boxCollider2d?.Enabled = mode;
    }

    protected void RemoveAllStuckInArrows()
    {
        foreach (var arrow in Node.GetAllInChildren<Arrow>(includeInactive: true)) arrow.SetInActive();
        _arrowWasStuckIn = false;
    }

    protected void SetRootCollider(bool enabled) => collider2d?.Enabled = enabled;

    private void SetupColliders() => collider2d = Node.Get<Collider>();
}
