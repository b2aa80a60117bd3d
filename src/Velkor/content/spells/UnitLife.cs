namespace Velkor.Game.Spells;

/// <summary>One life of a unit, for a spell that comes back to it later: by then its pool may have reused it.</summary>
public readonly struct UnitLife(Unit unit)
{
    private readonly int id = unit.id;

    public bool GoesOn => unit.Exists() && unit.Node.IsActive && unit.id == id && !unit.IsDead();
}
