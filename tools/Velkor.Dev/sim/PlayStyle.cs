using static Velkor.Game.Entities.Unit.Type;

namespace Velkor.Dev;

/// <summary>The bot's habits. They change with the seed, so that five seeds try a level in five ways and not in one way five times.</summary>
/// <param name="MinersAtFirst">How many it wants before its first soldier.</param>
/// <param name="SmallestAttack">The military population with which it will set out.</param>
/// <param name="Mix">The shares of its army's population that it aims for.</param>
internal sealed record PlayStyle(int MinersAtFirst, int SmallestAttack, (Unit.Type Type, float Share)[] Mix)
{
    private static readonly PlayStyle[] All =
    [
        new(5, 16, [(VIVEDEDUVO, 0.15f), (ARCHER, 0.35f), (DARIVIVA, 0.35f), (RERIRARI, 0.12f), (GIANT, 0.18f)]),
        new(4, 12, [(VIVEDEDUVO, 0.4f), (ARCHER, 0.3f), (DARIVIVA, 0.25f), (RERIRARI, 0.1f), (GIANT, 0.1f)]),
        new(6, 24, [(VIVEDEDUVO, 0.1f), (ARCHER, 0.3f), (DARIVIVA, 0.3f), (RERIRARI, 0.25f), (GIANT, 0.35f)]),
        new(5, 20, [(VIVEDEDUVO, 0.15f), (ARCHER, 0.5f), (DARIVIVA, 0.3f), (RERIRARI, 0.1f), (GIANT, 0.15f)]),
        new(4, 18, [(VIVEDEDUVO, 0.2f), (ARCHER, 0.25f), (DARIVIVA, 0.5f), (RERIRARI, 0.15f), (GIANT, 0.15f)]),
    ];

    public static PlayStyle For(int seed) => All[Math.Abs((seed - 1) % All.Length)];
}
