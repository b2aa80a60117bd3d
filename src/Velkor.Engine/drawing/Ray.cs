namespace Velkor.Engine;

/// <summary>A half line. Its direction has length 1.</summary>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    private const float Parallel = 1e-6f;

    public Vector3 At(float distance) => Origin + Direction * distance;

    /// <summary>Whether the ray meets a plane. The distance is negative for a plane behind it, and 0 for one that it runs along.</summary>
    public bool Hits(Plane plane, out float distance)
    {
        var approach = Plane.DotNormal(plane, Direction);
        distance = MathF.Abs(approach) < Parallel ? 0 : -Plane.DotCoordinate(plane, Origin) / approach;
        return distance > 0;
    }
}
