namespace Velkor.Engine;

/// <summary>Hears what the sensor on its node runs into.</summary>
public interface ITriggerListener
{
    /// <summary>Called once when the sensor first touches a collider, and again only after they have parted.</summary>
    void OnTriggerEnter(Collider other);
}

/// <summary>A component that is costly to keep in place, such as one that follows a bone, and so moves its node only when asked.</summary>
public interface IPlacedOnDemand
{
    void Place();
}

/// <summary>An area that follows its node. Colliders stop nothing: they are measured, and found by sensors.</summary>
public abstract class Collider : Component
{
    /// <summary>How far a bone may have carried a collider since it was last placed, at a scale of 1.</summary>
    private const float BoneTravel = 2;

    [NotCopied]
    private IPlacedOnDemand? follower;

    /// <summary>The centre, in the node's own space.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>A sensor tells its node's <see cref="ITriggerListener"/> of the plain colliders that it meets. Set it before enabling.</summary>
    public bool IsSensor { get; init; }

    /// <summary>The upright box around the collider in the world, as it is at this moment, enabled or not.</summary>
    public Rect Bounds => Locate().Bounds;

    /// <summary>The collider's place in the list of running colliders of its kind.</summary>
    internal int Slot { get; set; }

    /// <summary>What a sensor touched at the last step.</summary>
    [field: NotCopied]
    internal List<Collider> Touching => field ??= [];

    public bool Contains(Vector2 point) => Locate().DistanceTo(point) <= 0;

    public bool Overlaps(Collider other) => Locate().Overlaps(other.Locate());

    internal Shape Locate()
    {
        (IsRunning ? follower : Node.Get<IPlacedOnDemand>())?.Place();
        return ShapeAt(Node.WorldMatrix.Flat());
    }

    /// <summary>A box that surely holds the collider, found without posing a skeleton.</summary>
    internal Rect RoughBounds()
    {
        var world = Node.WorldMatrix.Flat();
        var bounds = ShapeAt(world).Bounds;
        return follower is null ? bounds : bounds.Grown(BoneTravel * new Vector2(world.M11, world.M12).Length());
    }

    protected override void OnCreated() => Node.Get<IPlacedOnDemand>()?.Place();

    protected override void OnEnabled()
    {
        follower = Node.Get<IPlacedOnDemand>();
        Contacts.Add(this);
    }

    protected override void OnDisabled() => Contacts.Remove(this);

    private protected abstract Shape ShapeAt(in Matrix3x2 world);
}

public sealed class BoxCollider : Collider
{
    public Vector2 Size { get; set; } = Vector2.One;

    private protected override Shape ShapeAt(in Matrix3x2 world) => new(
        Vector2.Transform(Offset, world),
        new Vector2(world.M11, world.M12) * (Size.X / 2),
        new Vector2(world.M21, world.M22) * (Size.Y / 2),
        Radius: 0);
}

public sealed class CircleCollider : Collider
{
    public float Radius { get; set; } = 0.5f;

    private protected override Shape ShapeAt(in Matrix3x2 world)
    {
        var scale = MathF.Max(new Vector2(world.M11, world.M12).Length(), new Vector2(world.M21, world.M22).Length());
        return new Shape(Vector2.Transform(Offset, world), default, default, Radius * scale);
    }
}
