namespace Velkor.Engine;

/// <summary>
/// Keeps its node on a bone, wherever in the tree the node is, also under a mirrored skeleton. Enabled, it follows in every late frame
/// if anything could be seen to move; a node that only carries colliders is placed when one is measured, and costs nothing until then.
/// </summary>
public sealed class BoneFollower : Component, IPlacedOnDemand
{
    /// <summary>After the components that override bones in their late frames.</summary>
    private const int AfterAiming = 1000;

    private Bone? bone;

    public BoneFollower() { }

    public BoneFollower(Skeleton skeleton, string bone) => Follow(skeleton, bone);

    public Skeleton? Skeleton { get; private set; }

    /// <summary>Whether the node turns with the bone, or only moves with it.</summary>
    public bool Turns { get; set; } = true;

    protected internal override int RunOrder => AfterAiming;

    /// <exception cref="AssetException">The rig has no such bone.</exception>
    public void Follow(Skeleton skeleton, string boneName)
    {
        bone = skeleton.GetBone(boneName);
        Skeleton = skeleton;
    }

    /// <summary>Puts the node on the bone now, whether or not this is enabled. The node keeps its depth and its size.</summary>
    public void Place()
    {
        if (bone is null || !Skeleton.Exists()) return;

        var placed = bone.Transform;
        if (Node.Parent != Skeleton.Node)
        {
            placed *= Skeleton.Node.WorldMatrix.Flat();
            if (Node.Parent is { } parent && Matrix3x2.Invert(parent.WorldMatrix.Flat(), out var intoParent)) placed *= intoParent;
        }

        Node.LocalPosition = placed.Translation.WithZ(Node.LocalPosition.Z);
        if (!Turns) return;

        // A mirror between the bone and the node's parent has to be repeated on the node itself.
        var facing = Maths.Sign(placed.GetDeterminant());
        Node.LocalScale = Node.LocalScale with { X = MathF.Abs(Node.LocalScale.X) * facing };
        Node.LocalAngle = (new Vector2(placed.M11, placed.M12) * facing).Angle();
    }

    protected override void OnLateFrame()
    {
        if (CarriesMoreThanColliders()) Place();
    }

    private bool CarriesMoreThanColliders()
    {
        var hasCollider = false;
        for (var i = 0; i < Node.Components.Count; i++)
        {
            if (Node.Components[i] is Renderer) return true;
            hasCollider |= Node.Components[i] is Collider;
        }
        return !hasCollider || Node.Children.Count > 0;
    }
}
