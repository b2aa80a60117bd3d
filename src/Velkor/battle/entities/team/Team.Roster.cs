/*
 * Brings units onto the field and takes them off, keeping roster, formations and population counts
 * in step. BuildUnit dresses a unit, enters it through Enlist, initialises it, and only then
 * applies modifiers and overrides, since ResetSpawnModifiers would wipe any set earlier. Trained
 * units arrive from UpdateBuildQueues with their population already counted. RemoveUnit reverses
 * the bookkeeping, so a count added in one must be subtracted in the other.
 */
using static Velkor.Social.AchievementsData;

namespace Velkor.Game.Entities;

// The one way onto a team, and the one way off it.
public sealed partial class Team
{
    private const float SpawnScatter = 2;
    private const float FirstStepsForward = 3;

    private static int _unitId;

    /// <summary>Puts a new unit on the field at this side's castle, at once.</summary>
    /// <param name="includePopulation">False when the population was taken already, as for a trained unit.</param>
    /// <param name="unitOverridesFromSpawnGroup">Used in place of the side's custom units.</param>
    public Unit BuildUnit(
        Unit.Type unitType, bool includePopulation = true, Level.SpawnGroup? group = null, Level.UnitOverrides? unitOverridesFromSpawnGroup = null)
    {
        var unit = Unit.CreateUnit(unitType) ?? throw new InvalidOperationException($"{unitType} has no template");
        // A spawn group's overrides replace the side's custom ones entirely. Without them, each
        // custom entry for the type applies in list order, a later one overwriting the flags of an
        // earlier one.
        var overrides = unitOverridesFromSpawnGroup is { } own ? [own] : Array.FindAll(teamVariables.customUnits, custom => custom.unit == unitType);
        unit.RestoreTemplateValues();
        unit.SetSkin(null, Unit.NoSkinLevel);

        // A unit that always attacks goes on the roster but is not added to a formation.
        Enlist(unit, unitType, joinsFormation: group is not { doesAlwaysAttack: true });
        unit.Node.Position = SpawnPoint();
        unit.WearColoursOf(direction);
        if (unit is Zombie undead && unitOverridesFromSpawnGroup is { shouldRise: true }) undead.isRiser = true;
        foreach (var changes in overrides) WearSkinOf(changes, unit);

        unit.Init(this);
        unit.doesAlwaysAttack = group is { doesAlwaysAttack: true };
        unit.doesAlwaysAttackStatue = group is { doesAlwaysAttackStatue: true };
        unit.ai.SetWaypoint(unit.Node.XY + new Vector2(FirstStepsForward * direction, 0));
        unit.id = _unitId++;
        unit.Node.Name = unit.Node.Name.Replace("Clone", $"{unit.id}");
        UpdateFormation();

        if (includePopulation) Population += unit.population;
        // Needed even for a trained unit, because QueueUnit reserves only Population.
        if (CountsAsArmy(unit)) militaryPopulation += unit.population;

        ResetSpawnModifiers(unit);
        // Must precede the loop below, or a custom entry's multipliers would be set back to 1.
        if (IsFriendly && unitOverridesFromSpawnGroup is null) unit.SetMultipliers(1, 1);
        foreach (var changes in overrides) SetOverridesForUnit(changes, unit);
        unit.UpdateBattleFieldScale();

        if (IsFriendly) RewardNumbers(unitType);
        return unit;
    }

    public void RemoveUnit(Unit unit)
    {
        // Call once per unit: a miss is only logged, and the counts below change all the same.
        if (!units.Remove(unit)) Log.Error($"Unit removal failed: {unit.type} not found in team units.");

        FormationOf(unit).Remove(unit);
        UpdateFormation();
        Population -= unit.population;
        if (CountsAsArmy(unit)) militaryPopulation -= unit.population;
        unitsLost++;
    }

    private static bool CountsAsArmy(Unit unit) => unit.type is not (Unit.Type.MINER or Unit.Type.DOVID);

    private static void ResetSpawnModifiers(Unit unit)
    {
        unit.SetCustomAttackSpeedModifier(1);
        unit.SetScaleModifier(1);
        unit.SetRunOverrideModifier(1);
        unit.SetIsBoss(false);
        unit.isAbleToUseAbilities = true;
        unit.ShouldTeamLoseIfThisUnitDies = false;
    }

    private static void WearSkinOf(Level.UnitOverrides changes, Unit unit)
    {
        if (changes.skin is not null) unit.SetSkin(changes.skin, changes.SkinLevelOn(GameSaveData.Difficulty));
    }

    private static void SetOverridesForUnit(Level.UnitOverrides changes, Unit unit)
    {
        unit.SetScaleModifier(changes.scaleModifier);
        unit.SetRunOverrideModifier(changes.runOverrideModifier);
        unit.SetMultipliers(changes);
        unit.isAbleToUseAbilities = changes.isAbleToUseAbilities;
        unit.SetIsBoss(changes.isBoss);
        unit.ShouldTeamLoseIfThisUnitDies = changes.teamLosesIfThisOverrideTypeDies;
        unit.SetCustomAttackSpeedModifier(changes.attackSpeedModifier);
        unit.canNotBeStunned = changes.canNotBeStunned;
        WearSkinOf(changes, unit);
        unit.SetCustomSlots(unit.skeletonAnimation, changes);
        if (unit is Miner miner) SetMinerOverrides(changes, miner);
    }

    private static void SetMinerOverrides(Level.UnitOverrides changes, Miner miner)
    {
        // 0 means unchanged. The product is cut to a whole number: 25 times 1.5 gives 37.
        if (changes.minerBagSizeMultiplier != 0) miner.bagSize = (int)(miner.bagSize * changes.minerBagSizeMultiplier);
        // Leaving at 1 keeps a fractional rate intact, where truncation would turn 2.5 into 2.
        if (changes.minerMiningRateMultiplier is 0 or 1) return;

        // A changed rate is a whole number, unless that would stop the miner altogether.
        var rate = miner.miningRate * changes.minerMiningRateMultiplier;
        // 1.5 tripled is 4.5 and becomes 4; 0.4 doubled is 0.8 and stays.
        miner.miningRate = rate < 1 ? rate : MathF.Truncate(rate);
    }

    private void Enlist(Unit unit, Unit.Type unitType, bool joinsFormation)
    {
        // The first unit of a higher type marks the place, so equals keep their order of arrival:
        // a type 1 joining types 1, 1, 3 goes in at index 2. With no higher type the index is -1
        // and the unit goes last.
        var place = units.FindIndex(other => other.type > unitType);
        units.Insert(place < 0 ? units.Count : place, unit);
        if (joinsFormation) FormationOf(unit).Add(unit);
    }

    private Vector3 SpawnPoint()
    {
        // Direction mirrors the offset: a spawnXOffset of 2 puts the gate 1.5 right of the
        // player's castle, or 1.5 left of the enemy's.
        var gate = new Vector2(castle.X + (Level.Instance.spawnXOffset - 0.5f) * direction, BattlefieldPresenter.BattlefieldMiddle);
        return (gate + SpawnScatter * Rng.InsideUnitCircle).WithZ(0);
    }

    private void RewardNumbers(Unit.Type newcomer)
    {
        (int Count, AchievementType Achievement)? goal = newcomer switch
        {
            Unit.Type.MINER => (8, AchievementType.EIGHT_MINERS),
            Unit.Type.DARIVIVA => (8, AchievementType.PHALANX),
            Unit.Type.ARCHER => (12, AchievementType.ARCHER_CLAN),
            _ => null,
        };
        // Types without a goal are null and fail the pattern. The newcomer is enlisted by now, so
        // the eighth living miner itself completes the 8.
        if (goal is var (count, achievement) && NumberOfUnitsOfType(newcomer) >= count) Unlock(achievement);
    }
}
