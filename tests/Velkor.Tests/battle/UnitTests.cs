/*
 * Checks single units in battle: blows, damage scaling, guarding, burns, stuns, death, pooling and
 * movement. The constructor opens an empty field, and Dummy and Duel place units on one lane with
 * their thinking off, so the tests give the orders themselves. Most steps follow one pattern: call
 * a unit's method, advance the simulation, then compare health, counts or position. Waiting times
 * are part of the checks, since many effects end or repeat on the battle clock.
 */
using Velkor.Dev;
using static Velkor.Game.Entities.Unit.Type;

namespace Velkor.Tests.Battles;

public class UnitTests : BattleTest
{
    private const float Lane = BattlefieldPresenter.BattlefieldMiddle;

    public UnitTests() => StartEmptyField();

    [Fact]
    public void A_blow_lands_once_when_its_animation_says_so()
    {
        var (attacker, victim) = Duel();
        attacker.Attack();
        Sim.Frames(3);
        // Starting the attack does no harm yet; the damage waits for the hit moment of the
        // animation.
        Assert.Equal(victim.MaxHealth, victim.health);

        Sim.RunUntil(() => attacker.HasHit, 2);
        // The swing has already hit, so this extra call must add nothing: the victim is short of
        // one attackDamage, not two.
        attacker.Hit();
        Assert.Equal(victim.MaxHealth - attacker.attackDamage, victim.health, 0.01f);
        Sim.Frames(3);
        Assert.True(victim.Velocity.X > 0);
    }

    [Fact]
    public void A_blow_prefers_the_target_and_otherwise_finds_the_nearest_in_front()
    {
        var (attacker, near) = Duel();
        var far = Dummy(Enemies, 1.4f * attacker.attackRange);
        var behind = Dummy(Enemies, -0.2f);
        // The unit at -0.2 is the closest by distance but stands behind the attacker, so the one
        // at 1 is found.
        Assert.Same(near, attacker.FindTargetHit());

        attacker.ai.target = far;
        // A chosen target wins over a nearer enemy, even at 1.4 times the attack range.
        Assert.Same(far, attacker.FindTargetHit());
        attacker.ai.target = behind;
        // A chosen target behind the attacker is passed over, and the search falls back to the
        // nearest in front.
        Assert.Same(near, attacker.FindTargetHit());
    }

    [Theory]
    [InlineData(false, false, false, 15)]
    [InlineData(true, false, false, 30)]
    [InlineData(true, true, false, 15)]
    [InlineData(true, false, true, 60)]
    public void Damage_is_scaled_by_difficulty_and_doubled_in_the_back_and_by_a_steered_attacker(bool inBack, bool head, bool steered, float lost)
    {
        var (victim, attacker) = Duel();
        Level.Instance.difficultyModifiers = new() { damage = 1.5f };
        if (steered) Enemies.UnitSelected = attacker;

        // The base is 10 × 1.5 = 15. From behind it doubles to 30, and a steered attacker doubles
        // that to 60, but a head shot from behind stays at 15.
        victim.Damage(10, inBack ? 1 : -1, attacker, isHeadShot: head);
        Assert.Equal(lost, victim.MaxHealth - victim.health, 0.01f);
    }

    [Fact]
    public void A_raised_guard_takes_less_than_a_third_and_drops_when_let_go()
    {
        var guard = Dummy(Friends, 0, DARIVIVA);
        // Hold returns false on purpose, so Block is called again at each check until the second
        // runs out. A guard stays up only while it is renewed.
        Sim.TryRunUntil(() => Hold(guard), 1);
        guard.Damage(100, -1, null);
        Assert.Equal(30, guard.MaxHealth - guard.health, 0.01f);

        Sim.RunFor(2);
        Assert.False(guard.IsBlocking() || guard.CanBlockAttack());

        static bool Hold(Unit unit)
        {
            unit.Block();
            return false;
        }
    }

    [Fact]
    public void A_unit_dies_only_once_when_a_reflection_sets_off_its_attacker()
    {
        var (attacker, victim) = Duel();
        attacker.currentSkin = new Skin { hasExplosiveDeath = true };
        victim.currentSkin = new Skin { hasDamageReflect = true };
        // With one health each, the blow kills the victim and its reflection kills the attacker,
        // whose explosion can reach the victim while its own damage is still being handled.
        // Population and losses must still change once per unit.
        attacker.health = victim.health = 1;

        victim.Damage(50, 1, attacker);
        victim.Kill();
        Assert.Equal((0, 0), (Friends.Population, Enemies.Population));
        Assert.Equal((1, 1), (Friends.unitsLost, Enemies.unitsLost));
    }

    [Fact]
    public void A_corpse_comes_back_from_the_pool_with_nothing_of_its_last_life()
    {
        var boss = new Level.UnitOverrides { healthMultiplier = 9, damageMultiplier = 9, scaleModifier = 2, canNotBeStunned = true };
        var first = Enemies.BuildUnit(VIVEDEDUVO, true, null, boss);
        first.Burn(8);
        first.Poison(5);
        Sim.RunFor(0.5);
        first.Kill();
        // Long enough for the corpse to return to the pool. The burn that follows hits the pooled
        // unit, to prove that reuse clears effects added after death as well.
        Sim.RunFor(26);
        first.Burn(8);

        var second = Enemies.BuildUnit(VIVEDEDUVO);
        // Being the same object is what gives the next asserts their meaning; a newly made unit
        // would pass them without any reset.
        Assert.Same(first, second);
        Assert.Equal((1, 1, 1), (second.healthMutliplier, second.damageMultiplier, second.scaleModifier));
        Assert.False(second.canNotBeStunned || second.IsBurnt() || second.IsPoisoned() || second.IsDead());
    }

    [Fact]
    public void A_phantom_fights_for_three_seconds_and_leaves_no_phantom_of_its_own()
    {
        Enemies.teamVariables.customUnits = [new() { unit = VIVEDEDUVO, skin = new Skin { hasSoulPersistOnDeath = true } }];
        Dummy(Enemies, 0).Kill();
        Dummy(Enemies, 0).Kill();
        Sim.RunFor(1);
        // Both originals are dead, so the two units counted are their phantoms.
        Assert.Equal(2, Enemies.NumberOfUnitsOfType(VIVEDEDUVO));

        Enemies.units.First(unit => unit.isSpawnedFromSoulSkin).Kill();
        // Killing one phantom must not spawn another, and the second runs out of time by now, so
        // both counts reach zero.
        Sim.RunFor(3);
        Assert.Equal((0, 0), (Enemies.NumberOfUnitsOfType(VIVEDEDUVO), Enemies.Population));
    }

    [Fact]
    public void A_burn_ticks_four_times_and_poison_until_it_is_cured()
    {
        var unit = Dummy(Enemies, 0, DARIVIVA);
        unit.Burn(8);
        Sim.RunFor(20);
        Assert.Equal(128, unit.MaxHealth - unit.health, 0.01f);

        unit.Poison(5);
        Sim.RunFor(5);
        unit.Heal(1, canCure: true);
        Sim.RunFor(5);
        // The burn took 128 and had ended. Poison took 15 in its five seconds, the cure gave back
        // 1, and the last five seconds took nothing more.
        Assert.Equal(128 + 15 - 1, unit.MaxHealth - unit.health, 0.01f);
    }

    [Fact]
    public void A_stun_holds_a_unit_still_and_a_second_one_does_not_extend_it()
    {
        var unit = Dummy(Friends, 0);
        unit.Stun(1, shouldFall: false);
        unit.Stun(10, shouldFall: true);
        // The second stun still knocks the unit down, though its ten seconds are not added.
        Assert.True(unit.IsPlaying(unit.knockdownAnimations));
        Assert.False(unit.CanRun() || unit.CanAttack());

        Sim.RunFor(1.1);
        Assert.False(unit.IsStunned());
    }

    [Fact]
    public void A_run_is_a_capped_force_that_is_weaker_in_depth_and_ends_at_the_enemy_wall()
    {
        var unit = Dummy(Friends, 0);
        var body = unit.rigidbody2d!;
        (body.Drag, body.Velocity, unit.runPower, unit.hasUserControlSpeedBoost) = (0, default, 50, false);
        unit.Run(100, 100);
        body.Step();
        // With no drag and no starting speed, velocity × mass / step gives back the force. The
        // diagonal push is capped at 50, so 50 / √2 = 35.36 goes along x, and depth gets two
        // thirds of that, 23.57.
        Assert.Equal(35.36f, body.Velocity.X * body.Mass / Time.FixedDelta, 0.01f);
        Assert.Equal(23.57f, body.Velocity.Y * body.Mass / Time.FixedDelta, 0.01f);

        unit.SetPosition(new Vector3(Enemies.wall.X, 0, 0));
        Sim.Frames(2);
        Assert.Equal(new Vector2(Enemies.wall.X - 1.2f, BattlefieldPresenter.BattlefieldTop), unit.Node.XY);
    }

    private static Unit Dummy(Team team, float x, Unit.Type type = VIVEDEDUVO) => team.Place(type, x, Lane, thinks: false);

    private (Unit Friend, Unit Enemy) Duel()
    {
        var pair = (Dummy(Friends, 0), Dummy(Enemies, 1));
        // One frame lets both units update before a test gives them orders.
        Sim.Frame();
        return pair;
    }
}
