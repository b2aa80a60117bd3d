namespace Velkor.UserInterface;

/// <summary>Drifts through a round of places, and a round of orientations in degrees.</summary>
public sealed class Move : Component
{
    private const float NearSquared = 6;

    /// <summary>The share of the remaining way, each frame.</summary>
    private const float Rate = 0.005f;

    public List<Vector3> points = [], orients = [];

    private int indexp, indexo;

    protected override void OnFrame()
    {
        if (points.Count == 0 || orients.Count == 0) return;

        if (Vector3.DistanceSquared(Node.Position, points[indexp]) < NearSquared)
        {
            indexp = (indexp + 1) % points.Count;
            indexo = (indexo + 1) % orients.Count;
        }

        var angles = orients[indexo] * Maths.DegToRad;
        Node.Position = Maths.Lerp(Node.Position, points[indexp], Rate);
        Node.Rotation = Quaternion.Lerp(Node.Rotation, Quaternion.CreateFromYawPitchRoll(angles.Y, angles.X, angles.Z), Rate);
    }
}
