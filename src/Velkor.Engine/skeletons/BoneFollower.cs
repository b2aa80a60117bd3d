namespace Velkor.Engine;

/// <summary>
/// Keeps its node on a bone, wherever in the tree the node is, also under a mirrored skeleton. Enabled, it follows in every late frame
/// if anything could be seen to move; a node that only carries colliders is placed when one is measured, and costs nothing until then.
/// </summary>
public sealed class BoneFollower : Component, IPlacedOnDemand
{
    /// <summary>After the components that override bones in their late frames.</summary>
    private const int AfterAiming = 1000;

    public BoneFollower() { }

    /// <exception cref="AssetException">The rig has no such bone.</exception>
    public BoneFollower(Skeleton skeleton, string bone) => Follow(skeleton, bone);

    /// <summary>Left unset, the nearest skeleton above the node.</summary>
    public Skeleton? Skeleton { get => field ?? Node?.Parent?.GetInParents<Skeleton>(); set; }

    public string Bone { get; set; } = "";

    /// <summary>Whether the node turns and is mirrored with the bone.</summary>
    public bool Turns { get; set; } = true;

    /// <summary>Whether the node takes the bone's size in place of its own.</summary>
    public bool Scales { get; set; } = true;

    protected internal override int RunOrder => AfterAiming;

    /// <exception cref="AssetException">The rig has no such bone.</exception>
    public void Follow(Skeleton skeleton, string bone)
    {
        Bone = skeleton.GetBone(bone).Name;
        Skeleton = skeleton;
    }

    /// <summary>Puts the node on the bone now, whether or not this is enabled. The node keeps its depth.</summary>
    public void Place()
    {
        var skeleton = Skeleton;
        if (!skeleton.Exists() || skeleton.FindBone(Bone) is not { } bone) return;

        var placed = bone.Transform;
        if (Node.Parent != skeleton.Node)
        {
            placed *= skeleton.Node.WorldMatrix.Flat();
            if (Node.Parent is { } parent && Matrix3x2.Invert(parent.WorldMatrix.Flat(), out var intoParent)) placed *= intoParent;
        }

        var (across, up) = (new Vector2(placed.M11, placed.M12), new Vector2(placed.M21, placed.M22));
        var size = Scales ? new Vector3(across.Length(), up.Length(), 1) : Node.LocalScale;
        if (Turns)
        {
            // A mirror between the bone and the node's parent has to be repeated on the node itself.
            var facing = Maths.Sign(placed.GetDeterminant());
            size.X = MathF.Abs(size.X) * facing;
            Node.LocalAngle = (across * facing).Angle();
        }
        Node.LocalScale = size;
        Node.LocalPosition = placed.Translation.WithZ(Node.LocalPosition.Z);
    }

    /// <summary>One that names no bone is waiting for <see cref="Follow"/>.</summary>
    public override IEnumerable<string> Problems()
    {
        if (Bone != "" && Skeleton?.FindBone(Bone) is null) yield return $"there is no skeleton with the bone '{Bone}' to follow";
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
