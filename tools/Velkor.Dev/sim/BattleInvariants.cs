namespace Velkor.Dev;

/// <summary>
/// Checks after every frame what must hold all through a battle: each side's population is what stands on the field and waits in its
/// queue, nobody is at a position that is not a number, and nobody runs on the spot. Each fault is logged as an error once.
/// </summary>
internal sealed class BattleInvariants
{
    /// <summary>A unit that has run for this long without getting anywhere has walked into something it cannot pass.</summary>
    private const float StuckSeconds = 15;

    private const float LeastProgress = 1;

    private readonly Dictionary<Unit, (float Since, float X, float Y)> runs = [];
    private readonly HashSet<string> reported = [];
    private readonly HashSet<Unit> bosses = [];

    public void Check()
    {
        var battle = GameController.Instance;
        if (battle is not { IsInitialized: true }) return;

        foreach (var team in new[] { battle.FriendlyTeam, battle.EnemyTeam })
        {
            CheckBooks(team);
            foreach (var unit in team.units) CheckUnit(unit);
        }
        runs.Keys.Where(unit => !unit.Node.IsActive || unit.IsDead()).ToList().ForEach(unit => runs.Remove(unit));
    }

    private void CheckBooks(Team team)
    {
        // The boss arrives outside the limit, but leaves as if he had counted.
        foreach (var boss in team.units.Where(unit => unit.type == Unit.Type.GIANT_BOSS)) bosses.Add(boss);
        var bossesGone = bosses.Where(boss => boss.team == team && !team.units.Contains(boss)).Sum(boss => boss.population);

        var onField = team.units.Where(unit => unit.type is not (Unit.Type.STATUE or Unit.Type.GIANT_BOSS)).Sum(unit => unit.population);
        var queued = team.buildQueue.Sum(order => Unit.GetUnitData(order.type)!.population);
        if (onField + queued - bossesGone != team.Population)
        {
            Report($"{Side(team)} population", $"{Side(team)} counts a population of {team.Population}, but {onField} stand and {queued} wait");
        }
    }

    private void CheckUnit(Unit unit)
    {
        if (!float.IsFinite(unit.X) || !float.IsFinite(unit.Y))
        {
            Report($"{unit.type} nan", $"{Someone(unit)} is at ({unit.X}, {unit.Y})");
            return;
        }
        if (!unit.IsRunning() || unit.IsDead())
        {
            runs.Remove(unit);
            return;
        }

        if (!runs.TryGetValue(unit, out var run) || MathF.Abs(unit.X - run.X) + MathF.Abs(unit.Y - run.Y) > LeastProgress)
        {
            runs[unit] = (Time.Now, unit.X, unit.Y);
        }
        else if (Time.Now - run.Since > StuckSeconds)
        {
            Report($"{unit.type} stuck {unit.id}", $"{Someone(unit)} has run on the spot at x {unit.X:F1} for {StuckSeconds} s");
        }
    }

    private static string Someone(Unit unit) => $"{(unit.IsFriendly ? "A friendly" : "An enemy")} {unit.type}";

    private static string Side(Team team) => team.IsFriendly ? "friendly" : "enemy";

    private void Report(string fault, string description)
    {
        if (reported.Add(fault)) Log.Error($"[Sim] {description}, {Time.SinceSceneLoad:F0} s in");
    }
}
