using static Velkor.Game.Entities.Unit.Type;

namespace Velkor.Dev;

/// <summary>A steady, unremarkable player. It trains and gives orders through the same keys as a person, about once a second.</summary>
internal sealed class Bot(HeadlessApp sim)
{
    private const double SecondsBetweenDecisions = 0.7;
    private const int MinersAtFirst = 5;
    private const int MinersLater = 8;

    /// <summary>The shares of its army's population that it aims for.</summary>
    private static readonly (Unit.Type Type, float Share)[] Mix =
        [(VIVEDEDUVO, 0.2f), (ARCHER, 0.3f), (DARIVIVA, 0.3f), (RERIRARI, 0.1f), (GIANT, 0.15f)];

    /// <summary>In the order of the train keys.</summary>
    private static readonly Unit.Type[] Slots = [MINER, VIVEDEDUVO, ARCHER, DARIVIVA, RERIRARI, GIANT];

    private readonly Pupil pupil = new(sim);
    private double nextDecision;

    private static GameController Battle => GameController.Instance;

    private static Team Mine => Battle.FriendlyTeam;

    private static Team Theirs => Battle.EnemyTeam;

    /// <summary>Call between frames. Pressing a key runs frames of its own.</summary>
    public void Play()
    {
        if (pupil.Follow() || sim.Clock.Seconds < nextDecision) return;

        nextDecision = sim.Clock.Seconds + SecondsBetweenDecisions;
        if (NextRecruit() is { } recruit && CanPayFor(recruit)) sim.Press(InputManager.GetUnitSelectionKey(Array.IndexOf(Slots, recruit)));

        var wanted = WantedStance();
        if (wanted == Mine.stance) return;

        // The key that is named for defending garrisons, and the one named for standing defends.
        sim.Press(wanted switch { Team.Stance.ATTACK => InputManager.AttackStance, Team.Stance.DEFEND => InputManager.StandStance, _ => InputManager.DefendStance });
    }

    private static bool MayTrain(Unit.Type type) => Mine.teamVariables.unitTypes.Contains(type);

    private static int CountOf(Unit.Type type) => Mine.NumberOfUnitsOfType(type) + Mine.NumberOfUnitsInBuildQueue(type);

    private static bool HasRoomFor(Unit.Type type) => Mine.Population + Unit.GetUnitData(type)!.population <= Battle.Population;

    private static bool CanPayFor(Unit.Type type) => Unit.GetUnitData(type)!.GetCost(isOwnedByUser: true) <= Mine.Gold;

    /// <summary>An army's worth, as far as it can be judged by looking at it.</summary>
    private static float Strength(Team team) =>
        team.units.Where(unit => unit.IsMilitaryUnit()).Sum(unit => MathF.Sqrt(unit.health * unit.DamagePerSecond() * unit.damageMultiplier));

    private static bool IsThreatened() => Theirs.units.Exists(unit => unit.IsMilitaryUnit() && unit.X < Mine.GetDefendPositionX() + 12);

    private static Unit.Type? NextRecruit()
    {
        if (Mine.buildQueue.Count >= 2) return null;

        var isOutmatched = IsThreatened() && Strength(Mine) < Strength(Theirs);
        var hasGold = Level.Instance.goldDistrubtionType != Level.GOLD_DISTRIBUTION_TYPE.NONE;
        var miners = Math.Min(MinersLater, MinersAtFirst + Mine.militaryPopulation / 3);
        if (MayTrain(MINER) && hasGold && HasRoomFor(MINER) && CountOf(MINER) < (isOutmatched ? 2 : miners)) return MINER;

        // With the enemy at the gate there is no saving up, and a small army cannot wait for a giant.
        var choices = Mix.Where(kind => MayTrain(kind.Type) && HasRoomFor(kind.Type));
        if (isOutmatched) choices = choices.Where(kind => CanPayFor(kind.Type));
        return choices
            .OrderBy(kind => (CountOf(kind.Type) + 0.5f) * Unit.GetUnitData(kind.Type)!.population / kind.Share)
            .Select(kind => (Unit.Type?)kind.Type)
            .FirstOrDefault();
    }

    private static Team.Stance WantedStance()
    {
        var (mine, theirs) = (Strength(Mine), Strength(Theirs));
        if (IsThreatened() && mine < 0.35f * theirs && Mine.statue is { } statue && statue.health > statue.MaxHealth / 2) return Team.Stance.GARRISON;
        if (Theirs.statue is null && Level.Instance.hasMoreSpawnGroupsToSpawn) return Team.Stance.DEFEND;
        if (Mine.stance == Team.Stance.ATTACK && mine > 0.7f * theirs && Mine.militaryPopulation >= 4) return Team.Stance.ATTACK;

        var isAtItsPeak = Mine.buildQueue.Count == 0 && (Mine.Population >= Battle.Population - 2 || CountOf(MINER) == 0 && !Slots.Any(type => MayTrain(type) && CanPayFor(type)));
        var isOutOfTime = Level.Instance is SagaLevel { levelType: Level.LEVEL_TYPE.ATTACK } mission && mission.timeForSunToSet - mission.timeElapsed < 70;
        return isAtItsPeak || isOutOfTime || Mine.militaryPopulation >= 12 && mine > 1.4f * theirs ? Team.Stance.ATTACK : Team.Stance.DEFEND;
    }
}
