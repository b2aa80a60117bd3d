/*
 * Checks the swordsmen and spearmen: their upgrades, frenzies, leap, thrown spear, shield and head
 * butt. Fighters are placed without thinking, each test starts one action by hand, and the result
 * is read from the victim's lost health. Cooldowns are tested just before and just after they end.
 * Where bodies are reused, the same kind is built for both sides to show that bonuses do not
 * travel with them.
 */
using Velkor.Dev;
using static Velkor.Game.Entities.Unit.Type;

namespace Velkor.Tests.Battles;

public class InfantryTests : BattleTest
{
    public InfantryTests() => StartEmptyField();

    [Theory]
    [InlineData(VIVEDEDUVO, ArmoryUpgrade.VivededuvoSword, 1.9f, 1)]
    [InlineData(VIVEDEDUVO, ArmoryUpgrade.VivededuvoSpeed, 1, 1.6f)]
    [InlineData(DARIVIVA, ArmoryUpgrade.DarivivaSpear, 1.6f, 1)]
    [InlineData(DARIVIVA, ArmoryUpgrade.DarivivaShield, 1, 1.6f)]
    [InlineData(DARIVIVA_ELITE, ArmoryUpgrade.DarivivaSpear, 1, 1)]
    public void Upgrades_apply_once_and_do_not_follow_a_body_to_the_enemy(Unit.Type type, string upgrade, float damage, float health)
    {
        GameSaveData.Upgrades[upgrade] = 3;
        GameSaveData.Save();
        var sheet = Unit.GetUnitData(type)!;
        // The second friendly build would show 1.9 × 1.9 if the upgrade were applied on top of
        // itself; the enemy build shows that it is taken off again.
        foreach (var (team, isUpgraded) in new[] { (Friends, true), (Friends, true), (Enemies, false) })
        {
            var unit = team.BuildUnit(type);
            Assert.Equal(MathF.Floor(sheet.attackDamage * (isUpgraded ? damage : 1)), unit.attackDamage);
            Assert.Equal(sheet.maxHealth * (isUpgraded ? health : 1), unit.maxHealth, 0.01f);
            unit.RemoveWithoutKilling();
        }
    }

    [Theory]
    [InlineData(VIVEDEDUVO, Item.VIVEDEDUVO_RAGE, true)]
    [InlineData(VIVEDEDUVO, Item.VIVEDEDUVO_RAGE, false)]
    [InlineData(DARIVIVA, Item.DARIVIVA_MADNESS, true)]
    [InlineData(DARIVIVA, Item.DARIVIVA_MADNESS, false)]
    public void A_frenzy_quickens_either_side_but_strengthens_only_the_players(Unit.Type type, Item spell, bool isFriendly)
    {
        var side = isFriendly ? Friends : Enemies;
        var attacker = side.Place(type, 0, thinks: false);
        // One unit ahead in the attacker's own direction, so the victim is within reach for either
        // side.
        var victim = side.enemyTeam.Place(ARCHER, side.direction, thinks: false);
        Spell.Cast(spell, side);
        attacker.Attack();
        Assert.True(attacker.BodyEntry!.TimeScale > 1);

        Sim.RunUntil(() => attacker.HasHit, 1);
        // Only the player's blow may exceed the attacker's listed damage; the enemy's frenzy is
        // speed alone.
        Assert.Equal(isFriendly, victim.MaxHealth - victim.health > attacker.attackDamage);
    }

    [Fact]
    public void A_leap_carries_a_swordsman_to_his_mark_and_then_needs_ten_seconds()
    {
        // Lets the battle grow older than the ten-second wait, so that the first leap is not
        // refused.
        Sim.RunFor(11);
        var leaper = (Vivededuvo)Friends.Place(VIVEDEDUVO, 0, thinks: false);
        var victim = Enemies.Place(VIVEDEDUVO, 3.4f, thinks: false);
        leaper.JumpAttack();
        Assert.False(leaper.CanBeFrozen());
        // At 9.9 seconds after the leap the next one is refused; 0.2 seconds later, at 10.1, it is
        // allowed. The idle leaper strikes no other blow, so the wound is exactly the leap's
        // damage.
        Sim.RunFor(9.9);
        Assert.Equal(leaper.jumpAttackDamage, victim.MaxHealth - victim.health);

        leaper.JumpAttack();
        Assert.False(leaper.IsInJumpAttack());
        Sim.RunFor(0.2);
        leaper.JumpAttack();
        Assert.True(leaper.IsInJumpAttack());
    }

    [Theory]
    [InlineData(DARIVIVA, false)]
    [InlineData(DARIVIVA_GOLD, true)]
    public void A_thrown_spear_leaves_a_sword_in_hand_until_it_is_replaced(Unit.Type type, bool returnsByItself)
    {
        var thrower = (Dariviva)Friends.Place(type, 0, thinks: false);
        var victim = Enemies.Place(VIVEDEDUVO_GENERAL, 6, thinks: false);
        var weapon = thrower.skeletonAnimation.GetSlot(Unit.SLOT_WEAPON);
        var spear = weapon.Shown;
        Assert.True(thrower.ThrowSpear());
        Sim.RunFor(2);
        // The spear may strike body or head, so both the plain damage and that with the head bonus
        // are accepted.
        Assert.InRange(victim.MaxHealth - victim.health, thrower.spearDamage, thrower.spearDamage + thrower.headShotBonusDamage);
        Assert.Equal((thrower.sword, false), (weapon.Shown, thrower.ThrowSpear()));

        Sim.RunFor(10);
        // After ten more seconds only the golden kind has its spear back. The other must go behind
        // its own wall, where a few frames are enough; for the golden one that step changes
        // nothing.
        Assert.Equal(returnsByItself, weapon.Shown == spear);
        thrower.Node.X = Friends.wall.X - 1;
        Sim.Frames(3);
        Assert.Equal((spear, 1), (weapon.Shown, thrower.attackRangeMultiplier));
    }

    [Fact]
    public void A_shield_turns_aside_only_what_can_be_blocked_and_a_head_butt_stuns()
    {
        var spearman = (Dariviva)Friends.Place(DARIVIVA, 0, thinks: false);
        var victim = Enemies.Place(VIVEDEDUVO, 1.2f, thinks: false);
        // A chance of 1 makes the block certain: the blow of 100 is turned aside and only the
        // unblockable 7 counts.
        spearman.darivivaBlockChance = 1;
        spearman.Damage(100, -1, victim);
        spearman.Damage(7, -1, victim, isBlockable: false);
        Assert.Equal(7, spearman.MaxHealth - spearman.health);

        spearman.HeadButt();
        Sim.RunUntil(victim.IsStunned, 1);
    }
}
