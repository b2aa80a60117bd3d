namespace Velkor.Dev;

/// <summary>A line for each side every few seconds, to show why a battle went as it did.</summary>
internal sealed class BattleTrace
{
    private const float SecondsBetweenLines = 20;

    private float nextLine;

    public void Watch()
    {
        if (Time.SinceSceneLoad < nextLine) return;

        nextLine += SecondsBetweenLines;
        var battle = GameController.Instance;
        Console.Error.WriteLine($"{Time.SinceSceneLoad,4:F0}s {Describe(battle.FriendlyTeam),-90} | {Describe(battle.EnemyTeam)}");
    }

    private static string Describe(Team team)
    {
        var kinds = team.units.Where(unit => unit is not Statue).CountBy(unit => unit.type).Select(kind => $"{kind.Value} {kind.Key}");
        return $"{team.stance} at {team.AverageMilitaryPositionX:F0}, gold {team.Gold}, statue {team.statue?.health:F0}: {string.Join(", ", kinds)}";
    }
}
