using static Velkor.Game.BattlefieldPresenter;

namespace Velkor.Game.Entities;

// Turns the formation groups into a spot, a row, a column and someone to follow for every unit.
public sealed partial class Team
{
    /// <summary>Giants are too big for the gate: in a garrison they stand guard this far out.</summary>
    private const float GiantsGuardFromCastle = 15;

    /// <summary>The room that everyone behind a general leaves him.</summary>
    private const float GeneralsLead = 2;

    /// <summary>The army is laid out afresh when its goal has moved this far.</summary>
    private const float GoalDrift = 2;

    private readonly Formation[] _formations = [.. Enum.GetValues<Formation.Group>().Select(_ => new Formation())];
    private readonly Unit?[] _rowLeaders = new Unit?[Formation.UNITS_PER_COLUMN];
    private float _lastFormationUpdate;
    private float _nextFormationUpdateDelay = 1;
    private float _lastAttackX;

    /// <summary>The rows share the depth of the field evenly, the first at the top.</summary>
    public static float GetYPositionFromRow(int row, int unitsInColumn) => PercentDownBattleField((row + 0.5f) / unitsInColumn);

    /// <summary>The slant of a line of battle: the higher up the field, the further forward.</summary>
    public float GetXOffsetFromY(float y, Unit? unit) =>
        Formation.GetFormationXOffset(unit) * (y - BattlefieldBottom) / (BattlefieldTop - BattlefieldBottom) * direction;

    public void UpdateFormation()
    {
        if (stance == Stance.GARRISON) MoveInFormation(GetGarrisonPosition().X, garrison: true);
        else MoveInFormation(_lastAttackX = GetFormationPositionX(), garrison: false);
        _lastFormationUpdate = Time.Now;
    }

    /// <param name="goalX">Where the front column stands.</param>
    public void MoveInFormation(float goalX, bool garrison)
    {
        Array.Clear(_rowLeaders);
        var layout = new Layout { GoalX = goalX, Garrison = garrison };
        foreach (var group in Formation.formationOrder)
        {
            var formation = _formations[(int)group];
            Unit? lastInPlace = null;
            for (var slot = 0; slot < formation.units.Count; slot++)
            {
                Place(formation, slot, ref layout);
                if (formation.units[slot].ai.IsInTheFormation()) lastInPlace = formation.units[slot];
            }

            layout.StayBehind = lastInPlace ?? layout.StayBehind;
            layout.GoalX -= Formation.ROW_GAP * (formation.FormationCols() + (group == Formation.Group.GENERALS ? 1 : 0)) * direction;
            layout.ColumnsAhead += formation.FormationCols();
        }
    }

    private Formation FormationOf(Unit unit) => _formations[(int)unit.formationGroup];

    private void Place(Formation formation, int slot, ref Layout layout)
    {
        const int rows = Formation.UNITS_PER_COLUMN;
        var unit = formation.units[slot];
        var isGiant = unit.formationGroup == Formation.Group.GIANTS;
        if (layout.Garrison && !isGiant) unit.Garrison();
        else unit.UnGarrison();

        var (column, row) = Math.DivRem(slot, rows);
        var unitsInColumn = Math.Min(rows, formation.units.Count - column * rows);
        var y = GetYPositionFromRow(row, unitsInColumn);
        var front = layout.Garrison && isGiant ? castle.X + GiantsGuardFromCastle * direction : layout.GoalX;
        var x = front - (column + (layout.IsBehindGeneral ? GeneralsLead : 0)) * direction + GetXOffsetFromY(y, unit);

        var ai = unit.ai;
        ai.unitToFollowInFormation = column > 0 ? formation.units[slot - rows] : null;
        ai.unitToStayBehind = layout.StayBehind;
        (ai.unitsInColumn, ai.rowInFormation, ai.colInFormation, ai.formationY) = (unitsInColumn, row, layout.ColumnsAhead + column, y);
        ai.isAtFrontOfFormation = _rowLeaders[row] is null;
        ai.SetWaypoint(new Vector2(x, y));

        // Soldiers behind a giant still count as the front line.
        if (!isGiant) _rowLeaders[row] = unit;
        if (unit.formationGroup == Formation.Group.GENERALS) layout.IsBehindGeneral = true;
    }

    /// <summary>The random interval keeps the two armies from shuffling at the same moment.</summary>
    private void KeepFormation()
    {
        if (stance == Stance.GARRISON) return;
        if (Time.Now - _lastFormationUpdate <= _nextFormationUpdateDelay && MathF.Abs(GetFormationPositionX() - _lastAttackX) <= GoalDrift) return;

        UpdateFormation();
        _nextFormationUpdateDelay = 1 + 5 * Rng.Value;
    }

    /// <summary>How far a layout has got, from the front of the army backwards.</summary>
    private struct Layout
    {
        public float GoalX;
        public bool Garrison;
        public int ColumnsAhead;
        public Unit? StayBehind;
        public bool IsBehindGeneral;
    }
}
