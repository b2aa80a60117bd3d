using Seat = Velkor.Game.Personalities.Personality.Type;
using Tier = Velkor.Game.Personalities.Personality.Tier;

namespace Velkor.Game.Modes;

/// <summary>
/// Draws the bracket of a run. Level 0 is the player alone, and seats 2k and 2k + 1 of a level are the match that seat k of the level
/// before has won: every result but the player's own is settled in the draw.
/// </summary>
internal static class TournamentBracket
{
    private const int FillerSeats = 7;

    /// <summary>The player's opponents, from the final back to the first round.</summary>
    private static readonly Tier[] Opponents = [Tier.ULTRATOP, Tier.TOP, Tier.MID, Tier.BOTTOM];

    /// <summary>Known faces who never meet the player, in the order they are picked. They are seated in the reverse order.</summary>
    private static readonly Tier[] AlsoRans = [Tier.TOP, Tier.MID, Tier.MID, Tier.BOTTOM];

    /// <summary>What keeps a pool from filling the bracket on a difficulty; null if nothing does.</summary>
    public static string? Shortage(IEnumerable<Personality> pool, GameSaveData.DIFFICULTY difficulty)
    {
        var (contenders, fillers) = Entrants(pool, difficulty);
        foreach (var (tier, needed) in Opponents.Concat(AlsoRans).CountBy(tier => tier))
        {
            if (contenders.Count(contender => contender.tier == tier) < needed) return $"{difficulty} needs {needed} {tier} opponents";
        }
        return fillers.Count < FillerSeats ? $"{difficulty} needs {FillerSeats} fillers" : null;
    }

    /// <summary>The pool must have no <see cref="Shortage"/>.</summary>
    public static List<List<Seat>> Draw(IEnumerable<Personality> pool, GameSaveData.DIFFICULTY difficulty)
    {
        var entrants = Entrants(pool, difficulty);
        var contenders = Shuffled(entrants.Contenders);
        var losers = Shuffled(entrants.Fillers.Select(filler => filler.type));
        foreach (var tier in AlsoRans) losers.Insert(0, Take(contenders, tier));

        var nextLoser = new Queue<Seat>(losers);
        List<List<Seat>> tree = [[Seat.PLAYER]];
        foreach (var tier in Opponents)
        {
            var level = new List<Seat>();
            foreach (var winner in tree[^1])
            {
                var loser = winner == Seat.PLAYER ? Take(contenders, tier) : nextLoser.Dequeue();
                level.AddRange(Rng.Value < 0.5f ? [winner, loser] : [loser, winner]);
            }
            tree.Add(level);
        }
        return tree;
    }

    public static List<T> Shuffled<T>(IEnumerable<T> items)
    {
        var shuffled = new List<T>();
        foreach (var item in items) shuffled.Insert(Rng.Range(0, shuffled.Count + 1), item);
        return shuffled;
    }

    private static (List<Personality> Contenders, List<Personality> Fillers) Entrants(
        IEnumerable<Personality> pool, GameSaveData.DIFFICULTY difficulty)
    {
        var entrants = pool.Where(entrant => entrant.type != Seat.PLAYER && entrant.PlaysOn(difficulty)).ToList();
        return (entrants.FindAll(entrant => !entrant.IsFiller), entrants.FindAll(entrant => entrant.IsFiller));
    }

    private static Seat Take(List<Personality> contenders, Tier tier)
    {
        var taken = contenders.First(contender => contender.tier == tier);
        contenders.Remove(taken);
        return taken.type;
    }
}
