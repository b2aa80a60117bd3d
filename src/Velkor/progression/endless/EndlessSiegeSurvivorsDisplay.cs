namespace Velkor.UserInterface;

/// <summary>A row of the player's kinds that have come through the nights, each with its count.</summary>
public sealed class EndlessSiegeSurvivorsDisplay : Component
{
    /// <summary>In display order. Champions are counted with the kind they belong to.</summary>
    private static readonly (Unit.Type Type, Unit.Type[] SmuggledIn)[] UnitsToShow =
    [
        (Unit.Type.MINER, []),
        (Unit.Type.VIVEDEDUVO, [Unit.Type.VIVEDEDUVO_ENDLESS_SIEGE, Unit.Type.VIVEDEDUVO_GENERAL]),
        (Unit.Type.ARCHER, [Unit.Type.ARCHER_ELITE, Unit.Type.ARCHER_GOLDEN]),
        (Unit.Type.DARIVIVA, [Unit.Type.DARIVIVA_GOLD, Unit.Type.DARIVIVA_ELITE, Unit.Type.DARIVIVA_DODIVIR]),
        (Unit.Type.RERIRARI, []),
        (Unit.Type.GIANT, [Unit.Type.GIANT_LEADER, Unit.Type.GIANT_BOSS]),
    ];

    /// <summary>One for each kind shown; a label's parent is its card.</summary>
    private readonly List<Label> counts = [];

    public static EndlessSiegeSurvivorsDisplay AddTo(Node parent)
    {
        var row = parent.AddBox("Survivors").Row(Theme.SmallGap);
        var display = new EndlessSiegeSurvivorsDisplay();
        foreach (var (type, _) in UnitsToShow)
        {
            var card = row.AddImage(type.ToString(), "ui/card").PassThrough().Sized(82, 96).Hidden();
            card.AddPortrait(type).Fill((9, 5, 9, 20));
            display.counts.Add(card.AddLine("Count", Theme.Number).Anchor(Align.Bottom));
        }
        return row.Add(display);
    }

    /// <param name="units">One entry for each survivor.</param>
    public void SetupWithUnitList(Unit.Type[] units) => Setup(type => units.Count(each => each == type));

    protected override void OnEnabled()
    {
        if (GameController.Instance?.FriendlyTeam is { } team) Setup(team.NumberOfUnitsOfType);
    }

    private void Setup(Func<Unit.Type, int> numberOf)
    {
        foreach (var ((type, smuggledIn), count) in UnitsToShow.Zip(counts))
        {
            var total = numberOf(type) + smuggledIn.Sum(numberOf);
            count.Text = $"x{total}";
            count.Node.Parent!.SetActive(total > 0);
        }
    }
}
