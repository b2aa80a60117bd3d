namespace Velkor.Engine;

public static class Vectors
{
    private const float Tiny = 1e-5f;

    public static Vector2 XY(this Vector3 v) => new(v.X, v.Y);

    public static Vector3 WithZ(this Vector2 v, float z = 0) => new(v, z);

    /// <summary>The vector at length 1, or zero (never NaN) when it has no direction.</summary>
    public static Vector2 Normalized(this Vector2 v) => v.Length() is var length and > Tiny ? v / length : Vector2.Zero;

    /// <inheritdoc cref="Normalized(Vector2)"/>
    public static Vector3 Normalized(this Vector3 v) => v.Length() is var length and > Tiny ? v / length : Vector3.Zero;

    public static Vector2 ClampLength(this Vector2 v, float max) => v.LengthSquared() > max * max ? v.Normalized() * max : v;

    /// <summary>Degrees anticlockwise from +x.</summary>
    public static float Angle(this Vector2 v) => MathF.Atan2(v.Y, v.X) * Maths.RadToDeg;

    public static Vector2 Rotated(this Vector2 v, float degrees) => Vector2.Transform(v, Matrix3x2.CreateRotation(degrees * Maths.DegToRad));

    /// <summary>What a transform does within the xy plane.</summary>
    public static Matrix3x2 Flat(this in Matrix4x4 m) => new(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);
}
