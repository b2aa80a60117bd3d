namespace Velkor.Engine;

/// <summary>The random numbers of the game's rules, seeded by the host.</summary>
public static class Rng
{
    private static RandomSource rules = new(0);

    /// <summary>For what only shows or sounds, so that a battle comes out the same with and without a window.</summary>
    public static RandomSource Cosmetic { get; private set; } = new(1);

    /// <inheritdoc cref="RandomSource.Value"/>
    public static float Value => rules.Value;

    public static Vector2 InsideUnitCircle => rules.InsideUnitCircle;

    public static void Seed(long seed)
    {
        rules = new RandomSource(seed);
        Cosmetic = new RandomSource(~seed);
    }

    public static float Range(float min, float max) => rules.Range(min, max);

    /// <inheritdoc cref="RandomSource.Range(int, int)"/>
    public static int Range(int min, int max) => rules.Range(min, max);

    public static T Pick<T>(IReadOnlyList<T> choices) => rules.Pick(choices);

    public static Guid NewGuid() => new([.. BitConverter.GetBytes(rules.Next()), .. BitConverter.GetBytes(rules.Next())]);
}
