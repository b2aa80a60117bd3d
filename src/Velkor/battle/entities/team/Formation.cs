namespace Velkor.Game.Entities;

/// <summary>The order in which one group of an army stands: columns of four, filled from the front, each from the top.</summary>
public sealed class Formation
{
    public const int UNITS_PER_COLUMN = 4;
    public const float ROW_GAP = 0.9f;
    public const float BOTTOM_X_OFFSET = 2;
    public const float BOTTOM_X_OFFSET_CASTLE_ARCHER = 1;

    /// <summary>Front to back.</summary>
    public static readonly Group[] formationOrder =
        [Group.UNDEAD, Group.GENERALS, Group.GIANTS, Group.MEELEE, Group.CASTERS, Group.HEALERS, Group.ARCHERS, Group.MINERS];

    public readonly List<Unit> units = [];

    public enum Group { GIANTS, MEELEE, CASTERS, ARCHERS, MINERS, GENERALS, HEALERS, UNDEAD }

    /// <summary>How much further forward a unit stands at the top of the field than at the bottom.</summary>
    public static float GetFormationXOffset(Unit? unit) => unit is Archer { isCastleArcher: true } ? BOTTOM_X_OFFSET_CASTLE_ARCHER : BOTTOM_X_OFFSET;

    /// <summary>Shields work their way to the front; otherwise whoever has got ahead stays ahead.</summary>
    public static bool ShouldSwitchUnitsInFormation(Unit unitInFront, Unit unitBehind) =>
        unitInFront.type == Unit.Type.VIVEDEDUVO && unitBehind.type == Unit.Type.DARIVIVA
        || unitBehind.X * unitInFront.team.direction > unitInFront.X * unitInFront.team.direction;

    public int FormationCols() => (units.Count + UNITS_PER_COLUMN - 1) / UNITS_PER_COLUMN;

    /// <summary>The newcomer takes the first slot of a kind that stands behind its own, and that row steps back.</summary>
    public void Add(Unit unit)
    {
        var rank = Rank(unit);
        var carried = unit;
        for (var slot = units.FindIndex(other => Rank(other) > rank); slot >= 0 && slot < units.Count; slot += UNITS_PER_COLUMN)
        {
            (units[slot], carried) = (carried, units[slot]);
        }
        units.Add(carried);
    }

    /// <summary>The rest of its row steps forward.</summary>
    public void Remove(Unit unit)
    {
        var slot = units.IndexOf(unit);
        if (slot < 0) return;

        for (; slot + UNITS_PER_COLUMN < units.Count; slot += UNITS_PER_COLUMN) units[slot] = units[slot + UNITS_PER_COLUMN];
        units.RemoveAt(slot);
    }

    /// <summary>One pass of swaps between neighbours in each row. The new order shows at the next layout.</summary>
    public void Update()
    {
        for (var front = 0; front + UNITS_PER_COLUMN < units.Count; front++)
        {
            var behind = front + UNITS_PER_COLUMN;
            if (ShouldSwitchUnitsInFormation(units[front], units[behind])) (units[front], units[behind]) = (units[behind], units[front]);
        }
    }

    private static int Rank(Unit unit) => Array.IndexOf(Unit.FormationOrder, unit.type);
}
