namespace Velkor.Game.Projectiles;

/// <summary>Tumbles the picture of a thrown lump.</summary>
public sealed class GutSpinner : Component
{
    /// <summary>Degrees a second.</summary>
    public float turnSpeed = 1;

    protected override void OnStart() => Node.LocalAngle = 10 * Rng.Cosmetic.Value;

    protected override void OnFrame() => Node.LocalAngle = Maths.Repeat(Node.LocalAngle + Time.Delta * turnSpeed, 360);
}
