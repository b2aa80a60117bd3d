using static Velkor.Game.Entities.Unit.Type;

namespace Velkor.Dev;

// What to spend the gold on.
internal sealed partial class Bot
{
    private const int LongestQueue = 2;
    private const int FewestMiners = 2;
    private const int MinersLater = 8;

    /// <summary>Anything that takes longer to train would come too late for an attack that is on its way.</summary>
    private const int QuickSeconds = 10;

    /// <summary>With this much in hand, training is what holds the army back, and another miner would not help.</summary>
    private const int Plenty = 1500;

    private static int MinesLeft => Battle.Mines.mines.Count(mine => mine.HasGold() && mine.Node.X < Theirs.GetDefendPositionX() - ThreatDistance / 2);

    private static bool MayTrain(Unit.Type type) =>
        Mine.teamVariables.unitTypes.Contains(type) && Mine.Population + Unit.GetUnitData(type)!.population <= Battle.Population;

    private static int CountOf(Unit.Type type) => Mine.NumberOfUnitsOfType(type) + Mine.NumberOfUnitsInBuildQueue(type);

    private static bool CanPayFor(Unit.Type type) => Unit.GetUnitData(type)!.GetCost(isOwnedByUser: true) <= Mine.Gold;

    private static bool IsQuick(Unit.Type type) => Unit.GetUnitData(type)!.buildTime <= QuickSeconds;

    private static bool HasIncome() => MinesLeft > 0 && CountOf(MINER) > 0;

    /// <summary>False once the army is as large as it will get for a long while.</summary>
    private bool CanGrow() =>
        Mine.buildQueue.Count > 0 || style.Mix.Any(kind => MayTrain(kind.Type) && (HasIncome() || CanPayFor(kind.Type)));

    private int MinersWanted(bool isOutmatched)
    {
        var wanted = isOutmatched || Mine.Gold > Plenty ? FewestMiners : Math.Min(MinersLater, style.MinersAtFirst + Mine.militaryPopulation / 3);
        return Math.Min(wanted, MinesLeft * Game.Entities.Mine.MAX_MINERS_PER_MINE);
    }

    private Unit.Type? NextRecruit()
    {
        if (Mine.buildQueue.Count >= LongestQueue) return null;

        var ours = Strength(Mine.units);
        var isComing = Theirs.stance == Team.Stance.ATTACK && Strength(Theirs.units) > ours;
        var isOutmatched = Threat() > ours || isComing && CountOf(MINER) >= style.MinersAtFirst - 1;
        if (MayTrain(MINER) && CountOf(MINER) < MinersWanted(isOutmatched)) return MINER;

        // With the enemy at the gate, or the mines empty, there is no saving up.
        var choices = style.Mix.Where(kind => MayTrain(kind.Type));
        if (isOutmatched || !HasIncome()) choices = choices.Where(kind => CanPayFor(kind.Type));
        if (isOutmatched && choices.Any(kind => IsQuick(kind.Type))) choices = choices.Where(kind => IsQuick(kind.Type));
        return choices
            .OrderBy(kind => (CountOf(kind.Type) + 0.5f) * Unit.GetUnitData(kind.Type)!.population / kind.Share)
            .Select(kind => (Unit.Type?)kind.Type)
            .FirstOrDefault();
    }

    private void Train()
    {
        if (NextRecruit() is { } recruit && CanPayFor(recruit)) sim.Press(InputManager.GetUnitSelectionKey(Hud.Slots.ToList().IndexOf(recruit)));
    }
}
