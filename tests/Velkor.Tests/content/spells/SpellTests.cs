/*
 * Casts spells on an empty field and measures what they change. For the broad test, Stage sets a
 * scene for one spell and returns a measure with a time to watch it; Gain then takes the growth of
 * that measure without the spell and again with it, and the second must be clearly larger. The
 * other tests cover single rules: statues that favour a spell, units that a spell leaves out, and
 * the moment when an opponent should cast.
 */
using Velkor.Dev;
using static Velkor.Game.Entities.Unit.Type;

namespace Velkor.Tests;

public sealed class SpellTests : BattleTest
{
    /// <summary>
    /// Multiplies a dummy's health so that it outlasts the watch. One that died would leave the
    /// roster, and its losses would drop out of HarmDone.
    /// </summary>
    private const float Sturdy = 100;

    /// <summary>
    /// Takes in each Item value that is not a loot box, so a newly added spell is tested at once
    /// and fails in Stage until a scene is written for it.
    /// </summary>
    public static TheoryData<Item> EverySpell => [.. Enum.GetValues<Item>().Except(LootBox.LootBoxTypes)];

    [Theory]
    [MemberData(nameof(EverySpell))]
    public void Every_spell_changes_the_battle_and_then_ends(Item item)
    {
        StartEmptyField();
        var (seconds, measure) = Stage(item);
        Sim.RunFor(2);
        // The run without the spell comes first and on the same scene, so the scene must still
        // have enough left to give for the second run.
        var without = Gain(seconds, measure);

        Assert.True(Spell.MayCast(item, Friends));
        var spell = Spell.Cast(item, Friends)!;
        Assert.False(Spell.MayCast(item, Friends));
        var with = Gain(seconds, measure);
        // Harm of 100 without the spell calls for more than 125 with it. For summons the first
        // gain is 0, so a single unit is enough.
        Assert.True(with > without * 1.25f, $"{with} with the spell, and {without} without");

        Sim.RunFor(spell.Cooldown);
        Assert.False(spell.Exists());
        Assert.False(Friends.IsSpellActive(item));
    }

    /// <summary>
    /// The number joining counts units of the given type just after the cast, and timesAsLong
    /// multiplies the prefab's cooldown. HEAL under Fury is the counter-case: nobody joins and the
    /// length is unchanged.
    /// </summary>
    [Theory]
    [InlineData(Item.VIVEDEDUVO_RAGE, "Fury", VIVEDEDUVO, 1, 2)]
    [InlineData(Item.DARIVIVA_MADNESS, "Phalanx", DARIVIVA, 1, 2)]
    [InlineData(Item.ZEDOVURA_RAIN, "Hunter", ARCHER, 1, 2)]
    [InlineData(Item.TRAINING_HASTE, "Delver", ARCHER, 0, 2)]
    [InlineData(Item.HEAL, "Sage", ARCHER, 0, 2)]
    [InlineData(Item.HEAL, "Fury", ARCHER, 0, 1)]
    [InlineData(Item.SUMMON_DEAD_THROWER, "Barrow", ZOMBIE_THROWER, 2, 1)]
    [InlineData(Item.SUMMON_LICH, "Barrow", ZOMBIE_LICH, 1, 1)]
    [InlineData(Item.GOLDEN_DARIVIVA, "Champion", DARIVIVA_GOLD, 2, 1)]
    public void A_statue_strengthens_the_spells_that_it_favours(Item item, string statue, Unit.Type type, int joining, float timesAsLong)
    {
        StartEmptyField();
        Friends.statueSkin = Assets.Get<StatueSkin>("statue" + statue);
        Friends.Place(MINER, 0, thinks: false);
        Sim.RunFor(0.1);

        var spell = Spell.Cast(item, Friends)!;
        Sim.RunFor(0.1);

        Assert.Equal(joining, Friends.NumberOfUnitsOfType(type));
        Assert.Equal(AssetCache.GetSpellPrefab(item)!.Cooldown * timesAsLong, spell.Cooldown);
        // For the spells that both last longer and bring a unit, the newcomer must stand about one
        // unit ahead of the miner placed at 0.
        if (joining > 0 && timesAsLong > 1) Assert.Equal(1, Friends.units.Single(unit => unit.type == type).X, 0.5f);
    }

    [Fact]
    public void A_storm_halves_those_in_the_open_and_spares_the_statue_and_the_garrison()
    {
        StartEmptyField();
        var exposed = Enemies.Place(DARIVIVA, 0, thinks: false);
        var hidden = Enemies.Place(DARIVIVA, Enemies.wall.X + 1, thinks: false);
        hidden.Garrison();

        Spell.Cast(Item.LIGHTNING_STORM, Friends);
        Sim.RunUntil(exposed.IsBurnt);
        // Half the health is allowed a margin of 10 below and 24 above: with 100 health, anything
        // from 40 to 74 passes.
        Assert.InRange(exposed.health, exposed.MaxHealth / 2 - 10, exposed.MaxHealth / 2 + 24);

        Sim.RunFor(5);
        Assert.Equal(hidden.MaxHealth, hidden.health);
        Assert.Equal(Enemies.statue!.MaxHealth, Enemies.statue.health);
    }

    [Fact]
    public void The_heal_leaves_out_the_statue_and_whoever_dies_under_its_light()
    {
        StartEmptyField();
        var doomed = Friends.Place(DARIVIVA, 0, thinks: false);
        // Both are left far below full health, so a statue still at 10 afterwards was passed over
        // and not merely full.
        doomed.health = Friends.statue!.health = 10;

        Spell.Cast(Item.HEAL, Friends);
        Sim.RunFor(0.3);
        // The blow falls while the heal is still at work and cannot be blocked, so later healing
        // has the chance to bring the dead unit back, which it must not do.
        doomed.Damage(1000, -1, null, isBlockable: false);
        Sim.RunFor(2);

        Assert.True(doomed.IsDead());
        Assert.Equal(10, Friends.statue.health);
    }

    [Fact]
    public void The_turret_mends_and_shields_its_statue_and_closes_its_eye_afterwards()
    {
        StartEmptyField();
        var statue = Friends.statue!;
        statue.health = 500;
        // Nine units away is out of the turret's reach, while the dummy that Stage puts at six is
        // within it.
        var distant = Dummy(statue.X + 9);

        var spell = Spell.Cast(Item.STATUE_TURRET, Friends)!;
        Sim.RunFor(3);
        Assert.Equal(1500, statue.health);
        Assert.True(statue.IsShieldActivated() && statue.towerPowerAnimator.Node.IsActive);
        Assert.Equal(distant.MaxHealth, distant.health);

        Sim.RunFor(spell.Cooldown);
        Assert.False(statue.IsShieldActivated() || statue.towerPowerAnimator.Node.IsActive);
    }

    /// <summary>
    /// Each pair of distances straddles the limit at which the opponent reacts: about 30 units for
    /// the rain and the storm, and about 10 for the turret.
    /// </summary>
    [Theory]
    [InlineData(Item.ZEDOVURA_RAIN, 29, 31)]
    [InlineData(Item.LIGHTNING_STORM, 29, 31)]
    [InlineData(Item.STATUE_TURRET, 9, 11)]
    public void An_opponent_defends_its_statue_only_against_an_attack_that_has_come_near(Item item, float near, float far)
    {
        StartEmptyField();
        var attacker = Friends.Place(DARIVIVA, 0, thinks: false);
        // Kept in a local because the statue is set to null before the last check, which still
        // needs the distance.
        var statueX = Enemies.statue!.X;

        // Being near is not enough without an order to attack, and an attack is not enough from
        // afar. With both the answer is yes, until there is no statue left to defend.
        Assert.False(WouldCastAt(near));
        Friends.Attack();
        Assert.False(WouldCastAt(far));
        Assert.True(WouldCastAt(near));
        Enemies.statue = null;
        Assert.False(WouldCastAt(near));

        bool WouldCastAt(float distance)
        {
            attacker.SetPosition(attacker.Position with { X = statueX - distance });
            Sim.RunFor(0.05);
            // Asks the prefab for its decision only, so nothing is cast and one check leaves no
            // spell behind for the next.
            return AssetCache.GetSpellPrefab(item)!.AiShouldCast(Enemies);
        }
    }

    private static Unit Dummy(float x)
    {
        var dummy = Enemies.Place(ARCHER, x, thinks: false);
        dummy.SetMultipliers(Sturdy, 1);
        return dummy;
    }

    private static float HarmDone() => Enemies.units.Sum(unit => unit.MaxHealth - unit.health);

    private static (double, Func<float>) Summons(Unit.Type type) => (1, () => Friends.NumberOfUnitsOfType(type));

    /// <summary>
    /// One friend who thinks for himself attacks a dummy within easy reach for 18 seconds, so a
    /// spell that improves him shows as more harm done.
    /// </summary>
    private static (double, Func<float>) Duel(Unit.Type type)
    {
        Friends.Attack();
        Friends.Place(type, 0);
        Dummy(1.5f);
        return (18, HarmDone);
    }

    /// <summary>Sets out what a spell works on, and gives an amount that grows faster with it, and for how long to watch that.</summary>
    private static (double Seconds, Func<float> Measure) Stage(Item item)
    {
        switch (item)
        {
            case Item.MINER_GOLD_RUSH:
                Friends.Place(MINER, Battle.Mines.mines[0].Node.X - 1);
                // The gold left in the mines falls as it is dug, so it is negated to give an
                // amount that grows.
                return (28, () => -Battle.Mines.mines.Sum(mine => mine.gold));
            case Item.TRAINING_HASTE:
                Friends.Gold = 10000;
                // The queue has to outlast both eight-second watches, or the spell would find
                // nothing left to hurry.
                for (var i = 0; i < 12; i++) Friends.QueueUnit(VIVEDEDUVO);
                return (8, () => Friends.units.Count);
            case Item.ZEDOVURA_RAIN or Item.LIGHTNING_STORM:
                for (var x = -10; x <= 10; x += 2) Dummy(x);
                return (12, HarmDone);
            case Item.STATUE_TURRET:
                Dummy(Friends.statue!.X + 6);
                return (3, HarmDone);
            case Item.HEAL:
                var patient = Friends.Place(DARIVIVA, 0, thinks: false);
                // Nearly all the health is taken away, so that there is room for the heal to show.
                patient.health = 10;
                return (3, () => patient.health);
        }
        // These spells need little or no scene. THE_ELITE multiplies its two counts, so the
        // measure stays at 0 unless both kinds of unit arrive: 2 of one and 0 of the other still
        // give 0.
        return item switch
        {
            Item.VIVEDEDUVO_RAGE => Duel(VIVEDEDUVO),
            Item.DARIVIVA_MADNESS => Duel(DARIVIVA),
            Item.RAISE_GOLD => (3, () => Battle.Mines.mines.Count(mine => mine.goldToScale.LocalScale.X == 1)),
            Item.SPAWN_DOVID => Summons(DOVID),
            Item.GOLDEN_DARIVIVA => Summons(DARIVIVA_GOLD),
            Item.SUMMON_GOLDEN_ZEDOVURA => Summons(ARCHER_GOLDEN),
            Item.THE_ELITE => (1, () => Friends.NumberOfUnitsOfType(DARIVIVA_ELITE) * Friends.NumberOfUnitsOfType(ARCHER_ELITE)),
            Item.THE_ANCIENT_GIANT => Summons(GIANT_LEADER),
            Item.SUMMON_POUNCER => Summons(ZOMBIE_RUNNER),
            Item.SUMMON_DEAD_THROWER => Summons(ZOMBIE_THROWER),
            Item.SUMMON_LICH => Summons(ZOMBIE_LICH),
            Item.SUMMON_STONE_GIANT => Summons(ZOMBIE_STONE_GIANT),
            _ => throw new ArgumentException($"Nothing says what {item} does"),
        };
    }

    private float Gain(double seconds, Func<float> measure)
    {
        var before = measure();
        Sim.RunFor(seconds);
        return measure() - before;
    }
}
