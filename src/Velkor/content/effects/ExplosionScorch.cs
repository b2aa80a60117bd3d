namespace Velkor.Game.Effects;

/// <summary>Marks the part of an explosion that stays on the ground, for whoever set it off to place.</summary>
public sealed class ExplosionScorch : Component
{
    /// <summary>Further back than anyone who stands near it.</summary>
    private const float Behind = 3;

    public static void Leave(Vector2 place) =>
        Pools.GetEffect<ExplosionScorch>("ExplosionGroundScorch", place.WithZ(place.Y + Behind));
}
