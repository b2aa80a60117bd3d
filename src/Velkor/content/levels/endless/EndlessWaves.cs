/*
 * Turns a night's number and a difficulty into the flat list of units that EndlessSiege.SpawnWave
 * then releases in groups. PickWaveToSpawn draws a rating with GetWaveRating, picks kinds with
 * PickTypes and hands both to BuildWave. Leaders and ZOMBIE_LICH come in numbers of their own and
 * cost nothing, while the other kinds split the rating at the prices in waveUnits. Some early
 * nights also depend on EndlessSiegeData.UnitsSeen, which PickUnseen consults.
 */
using static Velkor.Game.Entities.Unit.Type;
using static Velkor.Game.Modes.GameSaveData;

namespace Velkor.Game.Levels;

/// <summary>Draws the wave of an endless night: a rating to spend, the kinds to spend it on, and how many of each that buys.</summary>
public static class EndlessWaves
{
    /// <summary>The night, counted from 0, from which the rating grows no more.</summary>
    private const float NightOfFullRating = 15;

    private const int RatingPerExtraZombie = 10;

    // Each pool is named for the number of kinds in it.
    private static readonly Unit.Type[] Three = [ZOMBIE, ZOMBIE_RISER, ZOMBIE_THROWER];
    private static readonly Unit.Type[] Four = [ZOMBIE, ZOMBIE_RISER, ZOMBIE_RISER_CRAWLER, ZOMBIE_THROWER];
    private static readonly Unit.Type[] Five = [ZOMBIE, ZOMBIE_RUNNER, ZOMBIE_RISER, ZOMBIE_RISER_CRAWLER, ZOMBIE_THROWER];
    private static readonly Unit.Type[] Six = [ZOMBIE, ZOMBIE_TANK, ZOMBIE_RUNNER, ZOMBIE_RISER, ZOMBIE_RISER_CRAWLER, ZOMBIE_THROWER];
    private static readonly Unit.Type[] Leaders = [ZOMBIE_LEADER, ZOMBIE_TANK_LEADER];
    /// <summary>
    /// Must stay below Leaders and Six: static fields are initialised in the order they are
    /// written, and spreading one that is still null would throw.
    /// </summary>
    private static readonly Unit.Type[] Eight = [.. Leaders, .. Six];

    /// <summary>The kinds that are bought with the rating.</summary>
    public static IEnumerable<Unit.Type> RatedTypes => Six.Append(ZOMBIE_LICH_GIANT);

    /// <param name="day">The night, counted from 0.</param>
    public static List<Unit.Type> PickWaveToSpawn(int day, DIFFICULTY difficulty, EndlessSiege.WaveUnit[] waveUnits)
    {
        // The cast drops the fraction: 75 on HARD is 82.5, which becomes 82.
        var rating = (int)(GetWaveRating(day) * DifficultyToModifier(difficulty));
        return BuildWave(rating, PickTypes(day), shouldThrowInAFewUndead: day is 1 or 2 or 4 or 6 or 8, waveUnits);
    }

    /// <summary>
    /// From night 2 on, the draw can run up to two nights ahead: night 5 gives 137 to 160. The
    /// clamp holds the rating at 250 from night 15.
    /// </summary>
    public static int GetWaveRating(int day) => Maths.CeilToInt(day switch
    {
        0 => 50 + 30 * Rng.Value,
        1 => 65 + 30 * Rng.Value,
        _ => 80 + 170 * Maths.Clamp01((day + 2 * Rng.Value) / NightOfFullRating),
    });

    /// <summary>
    /// EndlessSiege.GetScalingFactor uses this too, so a change here moves both the size of a wave
    /// and the strength of its units.
    /// </summary>
    public static float DifficultyToModifier(DIFFICULTY d) => d switch
    {
        DIFFICULTY.NORMAL => 1,
        DIFFICULTY.HARD => 1.1f,
        DIFFICULTY.INSANE => 1.2f,
        _ => throw new ArgumentOutOfRangeException(nameof(d), d, null),
    };

    /// <summary>The early nights each bring a kind that the run has not met; the later ones mix them.</summary>
    public static Unit.Type[] PickTypes(int day) => day switch
    {
        0 => [ZOMBIE],
        1 => [PickUnseen(Three)],
        2 => [PickUnseen(Four)],
        3 => [.. Four],
        4 => [PickUnseen(Five)],
        5 => PickN(Five, 3),
        6 => [PickUnseen(Six)],
        7 => [PickUnseen(Six), .. PickN(Six, 2)],
        8 => PickN(Six, 3),
        9 => [.. PickN(Six, 3), ZOMBIE_LICH],
        10 => [.. PickN(Six, 3), .. PerhapsALich()],
        11 => [.. PickN(Six, 3), PickUnseen(Leaders), .. PerhapsALich()],
        12 => [.. PickN(Eight, 4), .. PerhapsALich()],
        13 => [.. PickN(Eight, 3), .. PerhapsALich()],
        >= 14 and <= 19 => [.. PickN(Eight, Rng.Value switch { < 0.1f => 1, < 0.3f => 2, < 0.6f => 3, _ => 4 }), .. PerhapsALich()],
        _ => [.. PickLateTypes(), .. PerhapsALich(), .. Perhaps(ZOMBIE_LICH_GIANT, chance: 0.25f)],
    };

    /// <summary>Leaders and liches first, then what the rating buys of the other kinds, then any extra zombies.</summary>
    public static List<Unit.Type> BuildWave(int rating, Unit.Type[] types, bool shouldThrowInAFewUndead, EndlessSiege.WaveUnit[] waveUnits)
    {
        // Runs after PickTypes has drawn, and also reports a kind whose share turns out too small
        // to buy one.
        foreach (var type in types) EndlessSiegeController.SeenUnit(type);

        var wave = types.Where(IsChampion).SelectMany(type => Enumerable.Repeat(type, NumberOfChampions(type))).ToList();
        // A kind without an entry in waveUnits is left out silently, which EndlessSiege.Problems
        // guards against. A kind picked twice, as night 7 can do, still gets one share.
        var shares = waveUnits
            .Where(entry => types.Contains(entry.unitType) && !IsChampion(entry.unitType))
            .Select(entry => (Entry: entry, Weight: Rng.Value))
            .ToList();
        var total = shares.Sum(share => share.Weight);
        // Skipping zero weights also keeps a total of 0 from being divided by.
        foreach (var (entry, weight) in shares.Where(share => share.Weight > 0))
        {
            // With a rating of 100 and weights of 0.6 and 0.2, the shares are 75 and 25; at a
            // value of 10 they buy 7 and 2, and the remainder goes unspent.
            wave.AddRange(Enumerable.Repeat(entry.unitType, Maths.FloorToInt(weight / total * rating / entry.value)));
        }

        // These come on top of the rating. The cast keeps the fraction for rounding up, so 82
        // brings 9 zombies.
        if (shouldThrowInAFewUndead) wave.AddRange(Enumerable.Repeat(ZOMBIE, Maths.CeilToInt((float)rating / RatingPerExtraZombie)));
        return wave;
    }

    private static bool IsChampion(Unit.Type type) => type is ZOMBIE_LEADER or ZOMBIE_TANK_LEADER or ZOMBIE_LICH;

    /// <summary>
    /// Each Rng.Value is a fresh draw, so a leader kind comes alone half the time, as a pair in 35%
    /// and as three in 15%.
    /// </summary>
    private static int NumberOfChampions(Unit.Type type)
    {
        if (type == ZOMBIE_LICH) return Rng.Value < 0.2f ? 2 : 1;
        if (Rng.Value >= 0.5f) return 1;

        return Rng.Value < 0.3f ? 3 : 2;
    }

    private static Unit.Type[] PickLateTypes() => Rng.Value switch
    {
        < 0.1f => PickN(Eight, 2),
        < 0.3f => PickN(Eight, 3),
        _ => Eight,
    };

    private static Unit.Type[] PerhapsALich() => Perhaps(ZOMBIE_LICH, chance: 0.5f);

    private static Unit.Type[] Perhaps(Unit.Type type, float chance) => Rng.Value > 1 - chance ? [type] : [];

    /// <summary>
    /// Falls back to the whole pool once all of it has been seen, so there is always a kind to
    /// return.
    /// </summary>
    private static Unit.Type PickUnseen(Unit.Type[] pool)
    {
        var unseen = pool.Except(EndlessSiegeData.UnitsSeen.units).ToArray();
        return Rng.Pick(unseen.Length > 0 ? unseen : pool);
    }

    /// <summary>
    /// Shuffles and then cuts, so the kinds differ from one another as long as the pool holds no
    /// duplicates.
    /// </summary>
    private static Unit.Type[] PickN(Unit.Type[] pool, int n) => [.. pool.OrderBy(_ => Rng.Value).Take(n)];
}
