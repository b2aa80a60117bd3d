namespace Velkor.Engine;

/// <summary>One skeleton's bone. Reading where it lies brings the pose up to date; overriding it does not.</summary>
public sealed class Bone
{
    private readonly Skeleton skeleton;

    internal Bone(Skeleton skeleton, BoneSetup setup)
    {
        this.skeleton = skeleton;
        Setup = setup;
    }

    public BoneSetup Setup { get; }

    public string Name => Setup.Name;

    /// <summary>Its joint in the space of the skeleton's node, that is before the node's scale and mirroring.</summary>
    public Vector2 Position => Transform.Translation;

    /// <summary>Its whole turn in the space of the skeleton's node; 0 shows its picture as drawn.</summary>
    public float Angle => new Vector2(Transform.M11, Transform.M12).Angle();

    public Vector3 WorldPosition => skeleton.Node.ToWorld(Position.WithZ());

    /// <summary>From the bone's own space to that of the skeleton's node, both in the node's units.</summary>
    public Matrix3x2 Transform
    {
        get
        {
            var placed = skeleton.Placed(Setup.Index);
            placed.Translation *= Sprite.WorldScale;
            return placed;
        }
    }

    /// <summary>
    /// Replaces its animated angle, relative to its setup, until the skeleton next advances: so call it in each late frame.
    /// </summary>
    public void OverrideAngle(float degrees) => skeleton.Override(AngleChannel, new Vector4(degrees, 0, 0, 0), adds: false);

    /// <summary>Adds to its animated angle until the skeleton next advances.</summary>
    public void AddAngle(float degrees) => skeleton.Override(AngleChannel, new Vector4(degrees, 0, 0, 0), adds: true);

    private int AngleChannel => Anatomy.AngleChannel(Setup.Index);
}
