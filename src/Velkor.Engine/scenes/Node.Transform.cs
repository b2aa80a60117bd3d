namespace Velkor.Engine;

public sealed partial class Node
{
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private Matrix4x4 worldMatrix;
    private bool worldIsStale = true;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            localPosition = value;
            MarkMoved();
        }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            localRotation = value;
            MarkMoved();
        }
    }

    /// <summary>A negative factor mirrors.</summary>
    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            localScale = value;
            MarkMoved();
        }
    }

    /// <summary>The turn about z relative to the parent: degrees anticlockwise, read back between -180 and 180.</summary>
    public float LocalAngle
    {
        get => AngleOf(localRotation);
        set => LocalRotation = Turn(value);
    }

    public Vector3 Position
    {
        get => Parent is null ? localPosition : WorldMatrix.Translation;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public float X
    {
        get => Position.X;
        set => Position = Position with { X = value };
    }

    public float Y
    {
        get => Position.Y;
        set => Position = Position with { Y = value };
    }

    /// <summary>The world position in the plane. Setting it keeps z.</summary>
    public Vector2 XY
    {
        get => Position.XY();
        set => Position = value.WithZ(Position.Z);
    }

    /// <summary>The sum of the turns from the root down; mirroring does not enter into it.</summary>
    public Quaternion Rotation
    {
        get => Parent is null ? localRotation : Parent.Rotation * localRotation;
        set => LocalRotation = Parent is null ? value : Quaternion.Conjugate(Parent.Rotation) * value;
    }

    public float Angle
    {
        get => AngleOf(Rotation);
        set => Rotation = Turn(value);
    }

    /// <summary>The product of the scales from the root down.</summary>
    public Vector3 WorldScale => Parent is null ? localScale : Parent.WorldScale * localScale;

    public ref readonly Matrix4x4 WorldMatrix
    {
        get
        {
            if (worldIsStale) UpdateWorldMatrix();
            return ref worldMatrix;
        }
    }

    /// <summary>Scales x and y alike.</summary>
    public void SetScale(float scale) => LocalScale = new Vector3(scale, scale, 1);

    /// <summary>Sets the local position and returns the node, for composing.</summary>
    public Node At(float x, float y, float z = 0)
    {
        LocalPosition = new Vector3(x, y, z);
        return this;
    }

    public Vector3 ToWorld(Vector3 local) => Vector3.Transform(local, WorldMatrix);

    /// <summary>A node scaled to nothing maps every point to its origin.</summary>
    public Vector3 ToLocal(Vector3 world) => Matrix4x4.Invert(WorldMatrix, out var inverse) ? Vector3.Transform(world, inverse) : default;

    private static Quaternion Turn(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * Maths.DegToRad);

    private static float AngleOf(Quaternion rotation) => Vector3.Transform(Vector3.UnitX, rotation).XY().Angle();

    private void PlaceInWorld(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        var above = Parent?.WorldScale ?? Vector3.One;
        Position = position;
        Rotation = rotation;
        if (above.X != 0 && above.Y != 0 && above.Z != 0) LocalScale = scale / above;
    }

    private void UpdateWorldMatrix()
    {
        var local = Matrix4x4.CreateScale(localScale);
        if (!localRotation.IsIdentity) local *= Matrix4x4.CreateFromQuaternion(localRotation);
        local.Translation = localPosition;
        worldMatrix = Parent is null ? local : local * Parent.WorldMatrix;
        worldIsStale = false;
    }

    private void MarkMoved()
    {
        // Below a stale node everything is stale already.
        if (worldIsStale) return;

        worldIsStale = true;
        foreach (var child in children) child.MarkMoved();
    }
}
