namespace Velkor.Game.Entities;

// The army's orders, and where on the field they put it.
public sealed partial class Team
{
    private const float DefendLineFromCastle = 16.5f;

    /// <summary>In a gold rush the armies defend this far short of the middle, where the gold is.</summary>
    private const float DefendLineFromMiddle = 10;

    /// <summary>An enemy army nearer than this to its wall counts as being at home.</summary>
    private const float HomeGround = 8;

    private const float SiegeLineFromWall = 4;

    public Stance stance = Stance.DEFEND;
    public float timeOfStanceChange;

    public event Action? OnStanceChanged;

    public enum Stance { GARRISON, DEFEND, ATTACK }

    /// <summary>True when the stance changed, as for the other two.</summary>
    public bool Garrison() => TakeStance(Stance.GARRISON);

    public bool Defend() => TakeStance(Stance.DEFEND);

    public bool Attack() => TakeStance(Stance.ATTACK);

    public Vector3 GetGarrisonPosition() => castle.Position - new Vector3(direction, 0, 0);

    public float GetFormationPositionX()
    {
        if (stance != Stance.ATTACK) return GetDefendPositionX();

        var enemyIsHome = (enemyTeam.AverageMilitaryPositionX - enemyTeam.wall.X) * enemyTeam.direction < HomeGround;
        return enemyIsHome ? enemyTeam.wall.X + SiegeLineFromWall * enemyTeam.direction : enemyTeam.AverageMilitaryPositionX;
    }

    public float GetDefendPositionX() =>
        Level.Instance is { goldDistrubtionType: Level.GOLD_DISTRIBUTION_TYPE.GOLD_RUSH }
            ? (castle.X + enemyTeam.castle.X) / 2 - DefendLineFromMiddle * direction
            : AdjustDefendPositionBehindBarricade(castle.X + DefendLineFromCastle * direction);

    private float AdjustDefendPositionBehindBarricade(float line)
    {
        foreach (var barricade in GameController.Instance.Barricades.barricades)
        {
            if ((barricade.X - 3 * direction) * direction < line * direction) return barricade.X - 3.5f * direction;
        }
        return line;
    }

    private bool TakeStance(Stance wanted)
    {
        var changes = stance != wanted;
        if (changes)
        {
            stance = wanted;
            timeOfStanceChange = Time.Now;
            UpdateFormation();
        }

        ClearReinforcementAlwaysAttackFlags();
        if (changes) OnStanceChanged?.Invoke();
        return changes;
    }

    /// <summary>Reinforcements charge until they are given any order at all.</summary>
    private void ClearReinforcementAlwaysAttackFlags()
    {
        foreach (var unit in units)
        {
            if (unit.isSpawnedAsReinforcement) unit.shouldReinforcementAlwaysAttack = false;
        }
    }
}
