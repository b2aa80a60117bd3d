namespace Velkor.UserInterface;

/// <summary>A river that winds across the whole map, and runs straight under its bridge.</summary>
/// <param name="Bridge">Across the map, and along it.</param>
public sealed record River(Vector2 Bridge)
{
    private const float Swing = 1.1f;

    public static float HalfBreadthAt(float x) => 1.25f + 0.16f * MathF.Sin(x * 0.7f) + 0.07f * MathF.Sin(x * 1.9f);

    public float DepthAt(float x)
    {
        var fromBridge = x - Bridge.X;
        return Bridge.Y + Swing * (1 - MathF.Cos(fromBridge * 0.42f)) * MathF.Sin(fromBridge * 0.13f + Bridge.Y);
    }
}
