/*
 * Checks the endless siege from the choice of its waves to the end of a run. The first tests call
 * EndlessWaves directly and repeat their draws, because the picks are random. The others start a
 * campaign, write the saved state in EndlessSiegeData and only then open the night, which reads
 * that state; at the end they check what was saved back. Nights are counted from 0, so CurrentDay
 * 2 is shown to the player as night 3.
 */
using Velkor.Dev;
using static Velkor.Game.Entities.Unit.Type;
using static Velkor.Game.Modes.EndlessSiegeController;

namespace Velkor.Tests;

public sealed class EndlessNightTests : BattleTest
{
    private const string Night = $"Levels/{EndlessSiege.LevelName}";

    /// <summary>Short enough that the dead are still on their way when it ends.</summary>
    private const float ShortNight = 3;

    private static readonly Unit.Type[] Three = [ZOMBIE, ZOMBIE_RISER, ZOMBIE_THROWER];
    private static readonly Unit.Type[] Four = [ZOMBIE, ZOMBIE_RISER, ZOMBIE_RISER_CRAWLER, ZOMBIE_THROWER];
    private static readonly Unit.Type[] Five = [ZOMBIE, ZOMBIE_RUNNER, ZOMBIE_RISER, ZOMBIE_RISER_CRAWLER, ZOMBIE_THROWER];
    private static readonly Unit.Type[] Six = [ZOMBIE, ZOMBIE_TANK, ZOMBIE_RUNNER, ZOMBIE_RISER, ZOMBIE_RISER_CRAWLER, ZOMBIE_THROWER];
    /// <summary>
    /// The two leaders come first because the table of nights takes just them with Eight[..2].
    /// </summary>
    private static readonly Unit.Type[] Eight = [ZOMBIE_LEADER, ZOMBIE_TANK_LEADER, .. Six];

    /// <summary>
    /// Read from the level's template, so prices can be looked up without opening a battle.
    /// </summary>
    private static EndlessSiege.WaveUnit[] WaveUnits => Assets.Get<Template>(Night).Require<EndlessSiege>().waveUnits;

    /// <summary>
    /// A row of the table holds from its night until the next row begins, so nights 7 and 8 use the
    /// one for 6. Pool lists what may be drawn, Always what has to be.
    /// </summary>
    [Fact]
    public void Each_night_draws_its_kinds_from_its_own_pool_and_brings_what_it_must()
    {
        Sim.LaunchGame();
        (int FromNight, Unit.Type[] Pool, Unit.Type[] Always)[] table =
        [
            (0, [ZOMBIE], [ZOMBIE]), (1, Three, []), (2, Four, []), (3, Four, Four), (4, Five, []), (5, Five, []), (6, Six, []),
            (9, [.. Six, ZOMBIE_LICH], [ZOMBIE_LICH]), (10, [.. Six, ZOMBIE_LICH], []), (11, [.. Six, ZOMBIE_LICH, .. Eight[..2]], []),
            (12, [.. Eight, ZOMBIE_LICH], []), (20, [.. Eight, ZOMBIE_LICH, ZOMBIE_LICH_GIANT], []),
        ];
        // Runs from -1 to 24, since the second argument is a count.
        foreach (var night in Enumerable.Range(-1, 26))
        {
            // Night -1 matches the rows for 0 and 20, and Last takes the latter, so a negative
            // night must draw from the latest pool.
            var (_, pool, always) = table.Last(row => row.FromNight <= Math.Max(night, 0) || night < 0 && row.FromNight == 20);

            // The seventh night adds two of the pool to the kind it has not met, and may draw that kind twice.
            for (var draw = 0; draw < 60; draw++)
            {
                var types = EndlessWaves.PickTypes(night);
                Assert.True(types.Length > 0 && types.All(pool.Contains), $"night {night}: {string.Join(", ", types)}");
                if (night != 7) Assert.Equal(types.Distinct().Count(), types.Length);
                // Empty only if each required kind was drawn; extra kinds do no harm here.
                Assert.Empty(always.Except(types));
            }
        }
    }

    [Fact]
    public void An_early_night_brings_a_kind_the_run_has_not_met_while_there_is_one()
    {
        Sim.LaunchGame();
        StartNewEndlessSiegeCampaign(GameSaveData.DIFFICULTY.NORMAL);
        SeenUnit(ZOMBIE);
        SeenUnit(ZOMBIE_RISER);
        // Of the three kinds in this night's pool only the thrower is still unmet, so each of the
        // twenty draws must give it and nothing else.
        Assert.All(Enumerable.Range(0, 20), _ => Assert.Equal([ZOMBIE_THROWER], EndlessWaves.PickTypes(1)));

        SeenUnit(ZOMBIE_THROWER);
        // With all three met, none is preferred any more. A hundred draws give each kind room to
        // turn up, and both sides are sorted because the order of the draws is random.
        Assert.Equal(Three.Order(), Enumerable.Range(0, 100).Select(_ => EndlessWaves.PickTypes(1)[0]).Distinct().Order());
    }

    [Theory]
    [InlineData(55, 6)]
    [InlineData(60, 6)]
    [InlineData(70, 7)]
    public void A_wave_is_led_by_its_champions_and_ends_with_the_extra_zombies(int rating, int extra)
    {
        Sim.LaunchGame();
        var wave = EndlessWaves.BuildWave(rating, [ZOMBIE_THROWER, ZOMBIE_LICH, ZOMBIE_LEADER], shouldThrowInAFewUndead: true, WaveUnits);

        var thrower = Array.Find(WaveUnits, entry => entry.unitType == ZOMBIE_THROWER)!.value;
        // Takes champions from the front only. One standing further back would not be counted here
        // and would break the comparison of the whole wave below.
        var champions = wave.TakeWhile(type => type is ZOMBIE_LICH or ZOMBIE_LEADER).ToList();
        Assert.InRange(champions.Count(type => type == ZOMBIE_LICH), 1, 2);
        Assert.InRange(champions.Count(type => type == ZOMBIE_LEADER), 1, 3);
        // The division drops the remainder, and champions cost the throwers nothing: their number
        // is the full rating over their price, however many champions lead.
        Assert.Equal([.. champions, .. Enumerable.Repeat(ZOMBIE_THROWER, rating / thrower), .. Enumerable.Repeat(ZOMBIE, extra)], wave);
        // The kinds passed in are recorded as seen, in that order, but the plain zombies thrown in
        // at the end are not.
        Assert.Equal([ZOMBIE_THROWER, ZOMBIE_LICH, ZOMBIE_LEADER], EndlessSiegeData.UnitsSeen.units);
    }

    [Fact]
    public void The_first_night_on_normal_is_a_handful_of_zombies_and_nothing_else()
    {
        Sim.LaunchGame();
        var zombie = Array.Find(WaveUnits, entry => entry.unitType == ZOMBIE)!.value;
        Assert.All(Enumerable.Range(0, 50), _ =>
        {
            var wave = EndlessWaves.PickWaveToSpawn(0, GameSaveData.DIFFICULTY.NORMAL, WaveUnits);
            // The night has between 50 and 80 to spend, rounded down to whole zombies; at a price
            // of 10, for instance, that would be 5 to 8.
            Assert.InRange(wave.Count, 50 / zombie, 80 / zombie);
            Assert.All(wave, type => Assert.Equal(ZOMBIE, type));
        });
    }

    /// <summary>
    /// The factors fit 1 + 0.5 for each night after the first unscaled ones: night 2 gives 1.5 on
    /// NORMAL. Night 3 would give 2 and is raised to 2.2 on HARD, night 19 would give 10 and is
    /// raised to 12 on INSANE. Nights 0 and 1 stay at 1 even on INSANE.
    /// </summary>
    [Theory]
    [InlineData(0, GameSaveData.DIFFICULTY.INSANE, 1)]
    [InlineData(1, GameSaveData.DIFFICULTY.INSANE, 1)]
    [InlineData(2, GameSaveData.DIFFICULTY.NORMAL, 1.5f)]
    [InlineData(3, GameSaveData.DIFFICULTY.HARD, 2.2f)]
    [InlineData(19, GameSaveData.DIFFICULTY.INSANE, 12)]
    public void The_dead_grow_stronger_each_night_by_the_run_s_difficulty_alone(int night, GameSaveData.DIFFICULTY difficulty, float factor)
    {
        Sim.LaunchGame();
        StartNewEndlessSiegeCampaign(difficulty);
        EndlessSiegeData.CurrentDay = night;
        // Sets both scaling values by hand, so the expected factors don't depend on those in the
        // level.
        StartBattle(Night, level => (((EndlessSiege)level).scalingFactor, ((EndlessSiege)level).numberOfNoScalingLevelsAtStart) = (0.5f, 1));

        // Risers come up out of the ground, by a road of their own.
        var riser = Level.Instance.RiserSpawn(Enemies, insideFriendlyArmy: false);
        Assert.Equal(factor, riser.healthMutliplier, 0.001f);
        Assert.Equal(factor, riser.damageMultiplier, 0.001f);
        // The campaign's own difficulty is still NORMAL, so the factors above can only have come
        // from the run's.
        Assert.Equal(GameSaveData.DIFFICULTY.NORMAL, GameSaveData.Difficulty);
    }

    [Theory]
    [InlineData("English", "Night 3 Survivors")]
    [InlineData("German", "Überlebende der Nacht 3")]
    [InlineData("Russian", "Ночь 3: выжившие")]
    public void The_night_s_scroll_is_headed_in_the_order_that_the_language_gives_it(string language, string title)
    {
        Sim.LaunchGame();
        // The language must be chosen before the battle opens, because the scroll gets its title
        // then.
        Terms.Language = language;
        StartNewEndlessSiegeCampaign(GameSaveData.DIFFICULTY.NORMAL);
        EndlessSiegeData.CurrentDay = 2;
        StartBattle(Night);

        Assert.Equal(title, Battle.Hud.startOfGameScroll.title.Text);
    }

    [Fact]
    public void Survivors_keep_their_wounds_and_the_queue_is_paid_back_at_sunrise()
    {
        Sim.LaunchGame();
        StartNewEndlessSiegeCampaign(GameSaveData.DIFFICULTY.NORMAL);
        EndlessSiegeData.CurrentDay = 2;
        EndlessSiegeData.Gold = 730;
        EndlessSiegeData.StatueHealthLost = 12.5f;

        // Statues and risers are never rebuilt, and a survivor without a wound on record is whole.
        EndlessSiegeData.Units = new Units { units = [ARCHER, STATUE, ZOMBIE_RISER, DARIVIVA], healthLoss = [40] };
        StartBattle(Night, level => ((EndlessSiege)level).nightTime = ShortNight);

        var statue = Friends.statue!;
        Assert.Equal((730, statue.MaxHealth - 12.5f), (Friends.Gold, statue.health));
        var archer = Assert.Single(Friends.units, unit => unit.type == ARCHER);
        var dariviva = Assert.Single(Friends.units, unit => unit.type == DARIVIVA);
        // Losses belong to units by position: the 40 is the archer's, and the last unit has no
        // entry.
        Assert.Equal((archer.MaxHealth - 40, dariviva.MaxHealth), (archer.health, dariviva.health));
        // The recorded statue adds no second one beside the field's own, and the riser is left
        // out.
        Assert.Equal([ARCHER, DARIVIVA, STATUE], Friends.units.Select(unit => unit.type).Order());

        Sim.RunFor(ShortNight + 1);
        // Ordered so late that both archers are still in the queue when the battle ends; that is
        // what makes a refund due.
        Assert.True(Friends.QueueUnit(ARCHER) && Friends.QueueUnit(ARCHER));
        archer.RemoveHealth(10);
        Sim.RunUntil(() => Battle.HasEnded, 3);

        Assert.True(Battle.PlayerWon);
        Assert.Equal(3, EndlessSiegeData.CurrentDay);
        // The refund goes into the saved gold only, so the team's remaining gold plus two archers
        // gives the sum.
        Assert.Equal(Friends.Gold + 2 * Unit.GetUnitData(ARCHER)!.cost, EndlessSiegeData.Gold);
        Assert.Equal([ARCHER, DARIVIVA, STATUE], EndlessSiegeData.Units.units);
        // In the order of the units above: the archer's old 40 and new 10, nothing, and the
        // statue's loss, which is also saved on its own.
        Assert.Equal([50, 0, 12.5f], EndlessSiegeData.Units.healthLoss);
        Assert.Equal(12.5f, EndlessSiegeData.StatueHealthLost);
    }

    [Fact]
    public void A_statue_that_falls_just_before_sunrise_loses_the_first_night_and_counts_it_as_one()
    {
        Sim.LaunchGame();
        StartNewEndlessSiegeCampaign(GameSaveData.DIFFICULTY.NORMAL);
        StartBattle(Night, level => ((EndlessSiege)level).nightTime = ShortNight);
        // At 4.9 seconds the night's length is over but victory is not yet declared. The statue
        // falls in that gap, and the fall must still count as a defeat.
        Sim.RunFor(ShortNight + 1.9);
        Assert.False(Battle.HasEnded);

        Friends.statue!.RemoveHealth(Friends.statue.health);
        Sim.RunFor(3);
        Assert.False(Battle.PlayerWon);
        Assert.Equal(0, EndlessSiegeData.CurrentDay);
        Assert.Empty(EndlessSiegeData.Units.units);

        Battle.Quit();
        Sim.WaitForScene(SceneNames.EndOfSiege);
        Sim.RunFor(1);
        // The run has been reset to day 0 by now, so this number is kept apart, and a run lost on
        // its first night counts as one.
        Assert.Equal(1, EndlessSiegeData.DaysSurvivedInLastRun);
        Assert.True(Sim.Shows("You have survived for 1 night!"), string.Join("|", Sim.VisibleTexts()));
    }

    [Fact]
    public void The_rain_falls_behind_the_opening_scroll_however_long_it_is_read_and_keeps_to_the_pause_once_the_night_is_on()
    {
        Sim.LaunchGame();
        StartNewEndlessSiegeCampaign(GameSaveData.DIFFICULTY.NORMAL);
        // OpenBattle leaves the scroll up, which keeps the time scale at 0 for the checks that
        // follow.
        OpenBattle(Night);
        var drops = Scenes.Find<Rain>()!.Node.GetAllInChildren<Particles>();

        Sim.RunFor(5);
        Assert.Equal(0, Time.Scale);
        // Rain on scaled time would hang still behind the scroll, so it has to run unscaled until
        // the scroll is closed; after that, a pause must stop it too.
        Assert.True(drops.Count == 2 && drops.All(rain => rain.Unscaled && rain.Count > 0));

        Battle.Hud.startOfGameScroll.Close();
        Sim.RunFor(2.5);
        Assert.All(drops, rain => Assert.False(rain.Unscaled));
    }

    [Fact]
    public void Kinds_out_in_front_of_the_wall_are_announced_one_a_second_in_order_and_their_card_holds_the_battle()
    {
        Sim.LaunchGame();
        StartNewEndlessSiegeCampaign(GameSaveData.DIFFICULTY.NORMAL);
        StartBattle(Night);
        // Stops the level's own routines, so that the three placed by hand are what the
        // announcements go by.
        Level.Instance.StopRoutines();
        // Placed in another order than they are announced in, which shows that the order of
        // arrival doesn't decide it.
        foreach (var type in new[] { ZOMBIE_LICH, ZOMBIE_TANK, ZOMBIE_RISER }) Enemies.Place(type, Enemies.wall.X - 1, thinks: false);

        // While the wall stands in front of them, nobody is announced.
        var wall = Enemies.wall.X;
        // Being in front means having a smaller X than the wall, so moving the wall far to the
        // left puts all three behind it.
        Enemies.wall.X = -100;
        Sim.RunFor(2.5);
        Assert.Equal(0, Announced());

        Enemies.wall.X = wall;
        Sim.RunUntil(() => Announced() > 0, 1.1);
        Assert.Equal([true, false, false], Discovered());
        // Half a second after the first announcement there must be no second one; at 1.1 seconds
        // there must, and the third within another second.
        Sim.RunFor(0.5);
        Assert.Equal(1, Announced());
        Sim.RunFor(0.6);
        Assert.Equal([true, true, false], Discovered());
        Sim.RunFor(1);
        Assert.Equal([true, true, true], Discovered());

        Sim.Click(Scenes.Find<EndlessSiegeAlert>()!.Node.Require<Button>());
        Sim.RunFor(1);
        Assert.True(Sim.Shows("Riser!"), string.Join("|", Sim.VisibleTexts()));
        Assert.Equal(0, Time.Scale);
        Sim.Click("FightOn");
        Assert.Equal(1, Time.Scale);

        // Reads the saved discovery flags in the expected order of announcement, so the trues have
        // to fill up from the left.
        static bool[] Discovered() =>
            [.. new[] { ZOMBIE_RISER, ZOMBIE_TANK, ZOMBIE_LICH }.Select(type => Prefs.GetBool(EndlessSiegeAlertManager.DiscoveredKey(type)))];
        static int Announced() => Discovered().Count(isAnnounced => isAnnounced);
    }
}
