/*
 * Checks how an opponent's personality shapes a battle: its units, its spells, its sayings, the
 * unit it steers, and what the linter demands of it. Several tests start an empty field and then
 * call Face, which makes a hand-built Personality the level's opponent and initialises it. Face
 * has to come after the field is started, since it writes to Level.Instance. The tournament test
 * lets Simulation set up and fight a whole round instead.
 */
using Velkor.Dev;
using static Velkor.Game.Entities.Unit.Type;

namespace Velkor.Tests;

public sealed class PersonalityTests : BattleTest
{
    /// <summary>
    /// The text outlasts the message: it can still be read here after the message's node has been
    /// switched off.
    /// </summary>
    private static string Saying => Hud.Instance.personalityMessage.text.Text;

    [Fact]
    public void An_opponent_adds_to_the_levels_groups_and_replaces_its_plans()
    {
        // The level gets a desperation group of its own first, so that adding can be told from
        // replacing: ARCHER stays and DARIVIVA joins it, while the list of unit types becomes
        // GIANT alone.
        StartEmptyField(level => level.desperationSpawnGroup.units = [ARCHER]);

        Face(new Personality
        {
            unitsAvailable = [GIANT],
            desperationSpawnGroup = new() { units = [DARIVIVA] },
            hasStatueTurretDesperation = true,
            unitBuildQueueSpeedModifier = 1.5f,
        });

        Assert.Equal([GIANT], Enemies.teamVariables.unitTypes);
        Assert.Equal([ARCHER, DARIVIVA], Level.Instance.desperationSpawnGroup.units);
        Assert.True(Level.Instance.useLazerOnDesperation);
        Assert.Equal(1.5f, Enemies.BuildTimeModifier);
    }

    [Fact]
    public void An_opponent_casts_by_its_clocks_its_limits_and_each_spells_own_rule()
    {
        StartEmptyField();
        // One ability for each kind of limit: HEAL has clocks and a maximum of two casts,
        // TRAINING_HASTE is kept for insane, and MINER_GOLD_RUSH has no limit set here and rests
        // on the spell's own rule.
        Personality.SpecialAbilityConfig[] abilities =
        [
            new() { spell = Item.HEAL, timeToWaitBeforeFirstCasting = 5, timeToWaitBetweenCasts = 1, maxTimesCanCast = 2 },
            new() { spell = Item.TRAINING_HASTE, onlyCastOnInsane = true },
            new() { spell = Item.MINER_GOLD_RUSH },
        ];
        Face(new Personality { specialAbilities = abilities, whenUsingGlobalSpells = ["Behold!"] });

        // Stops just short of the five-second wait for the first heal; the next run, to 8.5
        // seconds, passes it.
        Sim.RunFor(4.5);
        Assert.Empty(Enemies.spells);
        Sim.RunFor(4);
        Assert.Equal([1, 0, 0], abilities.Select(ability => ability.currentTimesCast));
        Assert.Equal("Behold!", Saying);

        // A miner is what the gold rush was waiting for. The 25 seconds leave ample time for more
        // heals, so a count of 2 shows the maximum at work.
        Enemies.Place(MINER, 10);
        Sim.RunFor(25);
        Assert.Equal([2, 0, 1], abilities.Select(ability => ability.currentTimesCast));
    }

    [Fact]
    public void An_opponent_greets_gloats_and_frets_once_each()
    {
        StartEmptyField();
        Face(new Personality { startOfBattle = ["Hello"], aiHasAdvantage = ["Ha"], aiHasJustLostAFairBitOfStatueHealth = ["Oh"] });
        Sim.RunFor(0.1);
        Assert.Equal("Hello", Saying);

        // Both statues drop to 45 per cent, so the opponent has lost health but gained no lead,
        // and it frets. Taking the friendly one down to 36 per cent then gives it the lead to
        // gloat over.
        Enemies.statue!.health *= 0.45f;
        Friends.statue!.health *= 0.45f;
        Sim.RunFor(0.1);
        Assert.Equal("Oh", Saying);

        Friends.statue.health *= 0.8f;
        Sim.RunFor(6);
        Assert.Equal("Ha", Saying);
        // The message has gone again although both conditions still hold, so neither saying is
        // repeated.
        Assert.False(Hud.Instance.personalityMessage.Node.IsActive);
    }

    /// <summary>
    /// The enemy comes from the right, so the DARIVIVA at 5 is its foremost unit and is the one
    /// steered. With barricades a PRO takes the miner instead, and a LIMITED opponent steers
    /// nobody.
    /// </summary>
    [Theory]
    [InlineData(Personality.UserControlSkill.PRO, false, DARIVIVA)]
    [InlineData(Personality.UserControlSkill.PRO, true, MINER)]
    [InlineData(Personality.UserControlSkill.LIMITED, true, null)]
    public void An_opponent_steers_at_the_front_or_mines_behind_a_barricade(
        Personality.UserControlSkill skill, bool barricade, Unit.Type? steered)
    {
        StartEmptyField(level => level.hasBarricades = barricade);
        Enemies.Place(DARIVIVA, 5, thinks: false);
        Enemies.Place(ARCHER, 15, thinks: false);
        Enemies.Place(MINER, 6, thinks: false);
        Face(new Personality { userControlSkill = skill });

        Sim.RunFor(6);
        Assert.Equal(steered, Enemies.UnitSelected?.type);
        if (Enemies.UnitSelected is not { } unit) return;

        // Losing 30 per cent of its health is not enough to make the opponent let go of the unit,
        // but an order to defend is.
        unit.health *= 0.7f;
        Sim.Frame();
        Assert.Same(unit, Enemies.UnitSelected);
        Enemies.Defend();
        Sim.Frame();
        Assert.Null(Enemies.UnitSelected);
    }

    [Fact]
    public void A_missing_portrait_is_reported_and_still_answered()
    {
        var answers = new List<Sprite?>();

        // The callback must run even when loading fails, with null for the sprite, or a caller
        // waiting for the portrait would wait for ever.
        new Personality { type = Personality.Type.CHEF, iconFull = new("nobody") }.GetIconFull(answers.Add);
        Sim.RunFor(0.1);

        ExpectError("Failed to load icon full for personality CHEF");
        Assert.Equal([null], answers);
    }

    [Fact]
    public void A_tournament_round_is_fought_against_the_chosen_opponent_in_its_army_and_with_its_words()
    {
        var said = new HashSet<string>();
        var strangers = new HashSet<Unit.Type>();

        // Sayings and unit types are gathered while the round is fought, because by its end a
        // saying has been replaced and a unit may be dead.
        var round = new Simulation("Tournament/Green", Seed: 1, Opponent: "FARMER").Run(Sim, () =>
        {
            said.Add(Saying);
            strangers.UnionWith(Enemies.units.Select(unit => unit.type).Except([MINER, VIVEDEDUVO, ARCHER, STATUE]));
        });

        var farmer = Level.Instance.personality!;
        Assert.Equal(("player", Personality.Type.FARMER), (round.Winner, farmer.type));
        Assert.Empty(strangers);
        Assert.StartsWith("buildings/statue-stag", Enemies.statue!.Node.Root.GetInChildren<SpriteRenderer>()!.Sprite!.Key);
        foreach (var category in (string[][])[farmer.startOfBattle, farmer.whenUsingGlobalSpells, farmer.aiHasJustLostAFairBitOfStatueHealth])
        {
            // One line heard from each category is enough; which one does not matter.
            Assert.Contains(said, category.Contains);
        }
    }

    [Fact]
    public void The_linter_wants_a_statue_and_a_term_for_every_saying_of_an_opponent()
    {
        var chef = new Personality { type = Personality.Type.CHEF, aiWon = ["Done.", "Served.", "Ha!"] };

        var problems = chef.Problems().ToList();

        Assert.Contains("an opponent needs a statue or a statue skin", problems);
        Assert.Contains("it says nothing when it is time for START", problems);
        // Of the three winning sayings, number 1 has its term and number 2 has not, so the linter
        // must check them one by one and not just the first.
        Assert.Contains("'Personalities/PERSONALITY_WON_CHEF_2' is not a term", problems);
        Assert.DoesNotContain(problems, problem => problem.Contains("WON_CHEF_1") || problem.Contains("NAME_CHEF"));
        // The player's own type is exempt: it passes with nothing filled in.
        Assert.Empty(new Personality { type = Personality.Type.PLAYER }.Problems());
    }

    /// <summary>
    /// Makes the given personality the level's opponent. Its type and transparent icon are
    /// overwritten, so a test cannot choose them through its argument. It is put on a node and
    /// handed to the level before Init runs.
    /// </summary>
    private static void Face(Personality opponent)
    {
        (opponent.type, opponent.iconTransparent) = (Personality.Type.PLAYER, new("icons/profile"));
        Level.Instance.personality = new Node("Opponent").Add(opponent);
        opponent.Init(Level.Instance);
    }
}
