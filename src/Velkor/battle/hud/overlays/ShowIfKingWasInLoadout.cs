namespace Velkor.Game;

/// <summary>Shows its node only in a battle in which the king fights for the player.</summary>
public sealed class ShowIfKingWasInLoadout : Component
{
    public static bool ShouldShowKing() =>
        Level.Instance?.friendlyTeam is { } side
        && side.unitTypes.Concat(side.startingUnits).Concat(side.spawnGroups.SelectMany(group => group.units)).Contains(Unit.Type.KING);

    protected override void OnStart() => Node.SetActive(ShouldShowKing());
}
