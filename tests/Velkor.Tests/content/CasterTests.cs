/*
 * Checks the spell casters, the healer and the barricades on an empty field. Casters are mostly
 * placed without thinking and told to cast or hit, so that one action can be measured by itself.
 * Several tests then take a unit or barricade away and build it again, because the same object is
 * reused and must not bring its old state along.
 */
using Velkor.Dev;
using static Velkor.Game.Entities.Unit.Type;

namespace Velkor.Tests.Battles;

public class CasterTests : BattleTest
{
    public CasterTests() => StartEmptyField();

    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 1)]
    public void A_blast_fells_three_and_any_barricade_and_only_the_players_is_upgraded(bool isFriendly, float factor)
    {
        // The upgrade is stored before the caster is placed, so that it is already there when the
        // unit is built.
        GameSaveData.Upgrades[ArmoryUpgrade.RerirariStun] = 5;
        GameSaveData.Save();
        var team = isFriendly ? Friends : Enemies;
        var caster = (Rerirari)team.Place(RERIRARI, 0, thinks: false);
        // Order of placement decides who is struck, not distance. The one at -2 is behind the
        // caster; 5, 4 and 3 use up the three places; the one at 2 is nearest but comes too late.
        Unit[] crowd = [.. new[] { -2, 5, 4, 3, 2 }.Select(x => team.enemyTeam.Place(VIVEDEDUVO, x * team.direction, thinks: false))];
        // The barricade is struck on top of the three soldiers. It is given to Enemies in both
        // rows, so in the second row the caster hits one of its own side's.
        Battle.Barricades.InitBarricade(Enemies, 6.5f * team.direction);

        caster.CastStun();
        Sim.RunFor(1.2);
        var damage = caster.stunDamage * factor;
        var wounds = crowd.Concat(Battle.Barricades.barricades).Select(unit => unit.MaxHealth - unit.health);
        Assert.Equal([0, damage, damage, damage, 0, damage], wounds);
        Assert.Equal([false, true, true, true, false], crowd.Select(unit => unit.IsStunned()));
    }

    [Fact]
    public void A_caster_counts_only_the_living_minions_of_this_life()
    {
        GameSaveData.Upgrades[ArmoryUpgrade.RerirariSummon] = 1;
        GameSaveData.Save();
        var caster = (Rerirari)Friends.Place(RERIRARI, -10);
        Sim.RunFor(25);
        // With the upgrade at level 1, three minions are the limit, and 25 seconds are enough to
        // reach it.
        Assert.Equal(3, Friends.NumberOfUnitsOfType(MINION));

        Friends.units.Find(unit => unit is Minion)!.Kill();
        Sim.Frame();
        Assert.False(caster.IsAtMaxMinions());

        // The caster comes back as an enemy while minions from its former life still stand; they
        // must not count toward its limit.
        caster.RemoveWithoutKilling();
        Assert.Same(caster, Enemies.Place(RERIRARI, 10, thinks: false));
        Assert.False(caster.IsAtMaxMinions());
    }

    [Fact]
    public void A_healer_cures_the_living_and_leaves_the_dead()
    {
        var healer = Friends.Place(DOVID, 0, thinks: false);
        // The healer does not think, so its target is set by hand. One hit lifts health from 10 to
        // 50 and ends the poison; the later hit on the dead patient must not revive him.
        var patient = healer.ai.target = Friends.Place(DARIVIVA, 2, thinks: false);
        patient.health = 10;
        patient.Poison(5);
        healer.Hit();
        Assert.Equal((50, false), (patient.health, patient.IsPoisoned()));

        patient.Kill();
        healer.Hit();
        Assert.True(patient.IsDead());
    }

    [Fact]
    public void A_barricade_ignores_ailments_falls_to_blows_and_can_be_built_again()
    {
        Battle.Barricades.InitBarricade(Enemies, 0);
        var barricade = Battle.Barricades.barricades[0];
        barricade.Burn(10);
        barricade.Poison(10);
        Sim.RunFor(5);
        // The hidden health bar shows that neither burn nor poison ever registered as damage.
        Assert.Equal((barricade.MaxHealth, false), (barricade.health, barricade.healthBar!.Node.ActiveSelf));

        Friends.Attack();
        foreach (var type in (Unit.Type[])[GIANT, ZOMBIE_STONE_GIANT, VIVEDEDUVO, ARCHER, RERIRARI]) Friends.Place(type, -6);
        Sim.RunUntil(() => barricade.healthBar.Node.ActiveSelf, 10);
        Sim.RunUntil(() => !barricade.Node.IsActive, 60);
        Assert.Empty(Battle.Barricades.barricades);

        Battle.Barricades.InitBarricade(Friends, -15);
        // The fallen barricade is the very object built again, so death and the visible bar must
        // both have been cleared, though it now stands elsewhere for the other side.
        Assert.Same(barricade, Battle.Barricades.barricades[0]);
        Assert.False(barricade.IsDead() || barricade.HasDied || barricade.healthBar.Node.ActiveSelf);
    }
}
