/*
 * Takes each kind of unit that marches through a whole life: it moves, uses its ability, is hurt,
 * dies and returns for the other side. AbilityOf sets the scene and returns a condition, and
 * Eventually runs frames until such a condition holds. ClearCorpse then gets the body handed back,
 * and AssertFresh checks that nothing of the first life remains. The steps depend on their order,
 * since each leaves the field as the next one needs it.
 */
using Velkor.Dev;
using static Velkor.Game.Entities.Unit.Type;

namespace Velkor.Tests.Battles;

public class WholeArmyTests : BattleTest
{
    private const float Start = -14;
    /// <summary>
    /// Used as a health multiplier to keep fighters alive, and later as a damage multiplier to make
    /// the killer's blows fatal.
    /// </summary>
    private const float Unkillable = 1000;

    /// <summary>Statues, barricades and castle archers stay where they are put, and have tests of their own.</summary>
    public static TheoryData<Unit.Type> Marchers => [.. Enum.GetValues<Unit.Type>().Except([STATUE, BARRICADE, CASTLE_ARCHER])];

    [Fact]
    public void Every_kind_has_a_template()
    {
        StartEmptyField();
        Assert.All(Enum.GetValues<Unit.Type>(), type => Assert.NotNull(Unit.GetUnitData(type)));
    }

    [Theory]
    [MemberData(nameof(Marchers))]
    public void A_unit_moves_uses_its_ability_is_hurt_dies_and_comes_back_clean(Unit.Type type)
    {
        StartEmptyField();
        Friends.Attack();

        // Nothing pounces until the battle is as old as the cooldown, and by then the runner would be upon its prey.
        if (type is ZOMBIE_RUNNER) Sim.RunFor(10);
        var unit = Friends.Place(type, Start);
        // Read before the multiplier goes up, so that being hurt is later measured against
        // ordinary health.
        var fullHealth = unit.MaxHealth;
        unit.SetMultipliers(Unkillable, 1);
        var foe = Enemies.Place(type is ZOMBIE_RUNNER ? MINER : VIVEDEDUVO, 7, thinks: false);
        foe.SetMultipliers(Unkillable, 1);

        // Called before any waiting, because it also places what the ability needs and checks
        // states that hold only at the start.
        var hasUsedAbility = AbilityOf(unit, foe);
        Assert.True(Eventually(hasUsedAbility), "It never used its ability");
        Assert.True(Eventually(() => MathF.Abs(unit.X - Start) > 1), "It never moved");

        unit.SetMultipliers(1, 1);
        // The killer starts with ordinary damage so that a wound can be seen before death. The foe
        // and the unit's helpers are removed to leave the two of them alone.
        var killer = Enemies.Place(VIVEDEDUVO_GENERAL, unit.X + 2, unit.Y);
        killer.SetMultipliers(Unkillable, 1);
        killer.canNotBeStunned = true;
        foe.RemoveWithoutKilling();
        DismissAllBut(unit);
        Assert.True(Eventually(() => unit.health < fullHealth), "It was never hurt");

        // The ailments are put on just before death, so the fresh body can be shown to have lost
        // them.
        unit.Poison(1);
        unit.Burn(1);
        unit.Slow(100);
        killer.damageMultiplier = Unkillable;
        Assert.True(Eventually(() => unit.HasDied), "It never died");
        Assert.DoesNotContain(unit, Friends.units);
        killer.RemoveWithoutKilling();
        ClearCorpse(unit);

        // The same object must come back, now as an enemy, which is why the corpse had to be
        // cleared first.
        Assert.Same(unit, Enemies.Place(type, 9, thinks: false));
        Sim.RunFor(0.2);
        AssertFresh(unit);
    }

    private static void AssertFresh(Unit unit)
    {
        // The sheet is looked up by prefabType, and maxHealth and attackDamage must equal it
        // exactly, so a bonus left from the first life shows up.
        var sheet = Unit.GetUnitData(unit.prefabType)!;
        Assert.Equal((sheet.maxHealth, sheet.attackDamage, 1f), (unit.maxHealth, unit.attackDamage, unit.healthMutliplier));
        Assert.Equal(unit.MaxHealth, unit.health);
        Assert.False(unit.HasDied || unit.IsPoisoned() || unit.IsBurnt() || unit.IsSlowed() || unit.IsStunned() || unit.IsBeingReaped);
        Assert.True(unit.Enabled && unit.skeletonAnimation.Enabled);
        Assert.False(unit.IsPlaying(unit.deathAnimations) || unit.healthBar!.Node.ActiveSelf);
        if (unit is Zombie undead) Assert.Equal(undead.isAlwaysCrawler, undead.isInCrawlMode);
    }

    /// <summary>Sets the scene for what a kind does, and tells when it has done it.</summary>
    private static Func<bool> AbilityOf(Unit unit, Unit foe)
    {
        bool IsHurt() => foe.health < foe.MaxHealth;
        bool IsFelled() => IsHurt() && foe.IsFalling();

        // The first matching case wins, so kinds with a special ability stand above the general
        // ones: a giant that casts an earthquake must be caught before the plain Giant case, which
        // asks only for a felled foe.
        switch (unit)
        {
            case Dovid:
                var patient = Friends.Place(DARIVIVA, unit.X + 2, thinks: false);
                // Nearly dead, so that any healing shows.
                patient.health = 1;
                return () => patient.health > 1;
            case Miner miner:
                return () => miner.goldInBag > 0;
            case Rerirari:
                return () => IsFelled() && Friends.NumberOfUnitsOfType(MINION) == 2;
            case Giant { canAiCastStun: true } or Zombie { hasEarthQuakeAbility: true }:
                return () => IsFelled() && Scenes.Find<EarthquakeEffect>() is not null;
            case Zombie { isAbleToConvert: true }:
                return () => foe.IsBeingReaped;
            case Zombie { isSummoner: true } or Zombie { isGiantLichSummoner: true }:
                return () => Friends.NumberOfUnitsOfType(ZOMBIE_RISER) > 0;
            case Zombie { isRangedZombie: true }:
                return foe.IsPoisoned;
            case Giant or Zombie { canPounce: true } or Zombie { hasGiantKnockUpAttack: true }:
                return IsFelled;
            case Zombie { isRiser: true } riser:
                // Checked at once, since the climb begins when the riser is placed and is over by
                // the time it hurts anyone.
                Assert.True(riser.IsAttacking(false), "It should be climbing out of the ground");
                Assert.Equal(riser.isAlwaysCrawler, riser.isInCrawlMode);
                return IsHurt;
            case King:
                unit.Stun(3, shouldFall: true);
                Assert.False(unit.IsStunned() || unit.IsFalling(), "Nothing should knock a king down");
                return IsHurt;
            default:
                return IsHurt;
        }
    }

    private static void DismissAllBut(Unit unit)
    {
        // Statues stay on the field. The units are gathered into a new list first, so removing
        // them does not upset the loop.
        foreach (var other in Friends.units.FindAll(other => other != unit && other is not Statue)) other.RemoveWithoutKilling();
    }

    /// <summary>
    /// Gives up after 3,600 frames, about a minute of battle. The condition is tested before the
    /// first frame and once more after the last, so success on the final frame still counts.
    /// </summary>
    private bool Eventually(Func<bool> condition)
    {
        for (var frame = 0; frame < 60 * 60 && !condition(); frame++) Sim.Frame();
        return condition();
    }

    private void ClearCorpse(Unit unit)
    {
        DismissAllBut(unit);
        Sim.RunFor(26);

        // The boss alone lies where he fell for the rest of the battle.
        Assert.Equal(unit is GiantBoss, unit.Node.IsActive);
        // Needed for the boss, whose body would otherwise never be handed back and could not be
        // built again.
        unit.Remove();
    }
}
