/*
 * Plays the endless mode through its menus, from the main menu through intro, armory and battles
 * to the closing board. Click waits until a button can be pressed, and SitOutANight begins a
 * battle and lets it end without orders. The tests compare what the screens show with
 * EndlessSiegeData, across restarts where a run must be kept or lost. The last two tests open the
 * menu scene directly, for the wording of the record and for the lightning.
 */
using static Velkor.Game.Entities.Unit.Type;

namespace Velkor.Tests.Progression;

public sealed class EndlessMenuTests : ProgressionTest
{
    /// <summary>
    /// Looked up at each use, because a battle scene loaded later brings its own controller.
    /// </summary>
    private static GameController Battle => GameController.Instance;

    [Fact]
    public void Survivors_and_gold_come_through_the_armory_and_a_restart_and_an_idle_run_ends_on_the_days_board()
    {
        Sim.LaunchGame();
        SignIn();
        // An earlier score of 7 nights is put on the board first, so the short run played here
        // must be listed second.
        VelkorSocial.ReportScore(7, Leaderboards.EndlessNights());
        Click("Play", "Endless", "Continue");
        Sim.WaitForScene(SceneNames.EndlessSiegeIntro);
        // On a first viewing no skip button is offered, neither at the start nor after 4 s,
        // although the intro already counts as seen by then.
        Assert.False(Scenes.Find<EndlessSiegeIntro>()!.skipButton.ActiveSelf);
        Sim.RunFor(4);
        Assert.False(Scenes.Find<EndlessSiegeIntro>()!.skipButton.ActiveSelf);
        Assert.True(EndlessSiegeIntro.HasBeenSeen);

        // The intro runs to its end by itself, and the first night has no points to spend first.
        Sim.WaitForScene(SceneNames.Game);
        var nights = 0;
        Assert.True(SitOutANight(ref nights));
        Click("Continue");
        Sim.WaitForScene(SceneNames.Armory);
        var survivors = EndlessSiegeData.Units;
        var gold = EndlessSiegeData.Gold;
        Assert.Contains(DARIVIVA_DODIVIR, survivors.units);
        Assert.Equal(2, GameSaveData.UpgradePoints);
        Click("Info");
        // The count labels carry one character before the number, which is cut off before adding
        // up. The statue is stored among the units but not shown as a survivor.
        var shown = Sim.VisibleLabels().Where(label => label.Node.ToString()!.Contains("/Survivors/")).Sum(label => int.Parse(label.Text[1..]));
        Assert.Equal(survivors.units.Count(type => type != STATUE), shown);

        Restart();
        Sim.LaunchGame();
        Click("Play", "Endless", "Continue");
        Sim.WaitForScene(SceneNames.EndlessSiegePlay);
        Assert.True(Sim.Shows("Night 2"), string.Join("|", Sim.VisibleTexts()));
        Click("Run/Continue", "Ready", "Leave");
        Sim.WaitForScene(SceneNames.Game);

        Assert.Equal(gold, Battle.FriendlyTeam.Gold);
        // Units and health losses are parallel lists, paired by position. Both sides are sorted
        // because the order in which the army is rebuilt does not matter.
        var wounds = survivors.units.Zip(survivors.healthLoss).Where(each => each.First != STATUE).Order().ToList();
        var rebuilt = Battle.FriendlyTeam.units.Where(unit => unit.type != STATUE).Select(unit => (unit.prefabType, unit.MaxHealth - unit.health));
        Assert.Equal(wounds, rebuilt.Order());

        // The first night was counted above, so the total covers the won nights and the lost one
        // that ends the loop.
        while (SitOutANight(ref nights))
        {
            Click("Continue");
            Sim.WaitForScene(SceneNames.Armory);
            Click("Ready", "Leave");
            Sim.WaitForScene(SceneNames.Game);
        }
        Assert.InRange(nights, 2, 3);

        // A lost night leaves by itself.
        Sim.WaitForScene(SceneNames.EndOfSiege);
        Sim.RunFor(1);
        var counted = nights == 1 ? "night" : "nights";
        Assert.True(Sim.Shows($"You have survived for {nights} {counted}!"), string.Join("|", Sim.VisibleTexts()));
        string[] board = ["1. Commander survived 7 nights", $"2. Commander survived {nights} {counted}"];
        Assert.Equal(board, Sim.VisibleTexts().Where(text => text.Contains("Commander survived", StringComparison.Ordinal)));

        Click("MainMenu");
        Sim.WaitForScene(SceneNames.MainMenu);
    }

    [Fact]
    public void A_night_left_by_closing_the_window_loses_the_run_and_the_menu_offers_only_a_new_one()
    {
        Sim.LaunchGame();
        EndlessSiegeIntro.HasBeenSeen = true;
        EndlessSiegeController.StartNewEndlessSiegeCampaign(GameSaveData.DIFFICULTY.HARD);
        // Days count from zero, so day 4 is the fifth night; the menu later shows 5 Nights as the
        // record.
        EndlessSiegeData.CurrentDay = 4;
        EndlessSiegeMenu.GoToNight();
        Sim.WaitForScene(SceneNames.Game);
        Click("Begin");
        Sim.RunFor(5);
        // The window closes in the middle of the battle. That ends the run, so the menu returns to
        // night 1 and to Normal instead of Hard.
        Sim.Quit();

        Restart();
        Sim.LaunchGame();
        Click("Play", "Endless", "Continue");
        Sim.WaitForScene(SceneNames.EndlessSiegePlay);
        Sim.RunFor(1);
        Assert.True(Sim.Shows("Night 1") && Sim.Shows("5 Nights") && Sim.Shows("Normal"), string.Join("|", Sim.VisibleTexts()));
        Assert.False(Sim.CanClick("Run/Continue"));

        // With no run under way, there is nothing to be asked before the choice of difficulty.
        Click("NewGame");
        Assert.True(Scenes.Find<EndlessSiegeMenu>()!.difficultySelectMenu.IsOpen);
    }

    /// <summary>
    /// Russian has more than one plural: 22 takes the form for numbers ending in 2 to 4, where 5
    /// would take another.
    /// </summary>
    [Theory]
    [InlineData("English", 5, "5 Nights")]
    [InlineData("Spanish", 5, "5 noches")]
    [InlineData("Russian", 22, "22 ночи")]
    public void The_longest_run_is_counted_as_the_language_writes_the_word(string language, int nights, string shown)
    {
        Sim.LaunchGame();
        Terms.Language = language;
        EndlessSiegeIntro.HasBeenSeen = true;
        EndlessSiegeData.BestDaysSurvived = nights;
        Sim.GoToScene(SceneNames.EndlessSiegePlay);

        Assert.True(Sim.Shows(shown), string.Join("|", Sim.VisibleTexts()));
    }

    [Fact]
    public void A_double_tap_on_the_sky_calls_down_lightning_but_not_twice_within_a_second()
    {
        Sim.LaunchGame();
        EndlessSiegeIntro.HasBeenSeen = true;
        Sim.GoToScene(SceneNames.EndlessSiegePlay);
        var storm = Scenes.Find<EndlessSiegeMenu>()!.storm;
        // Puts off the storm's own strikes for good, so a changed strike time can only come from a
        // tap.
        storm.nextLightningStrike = float.MaxValue;
        var sky = new Vector2(220, 140);
        Sim.RunFor(3);

        // Each tap, in seconds from the first, and whether it strikes.
        (double At, bool Strikes)[] taps = [(0, false), (0.6, false), (0.8, true), (1, false), (1.7, false), (1.9, true)];
        var last = 0.0;
        foreach (var (at, strikes) in taps)
        {
            Sim.RunFor(at - last);
            last = at;
            var before = storm.timeOfLastLightningStrike;
            Sim.Click(sky);
            Assert.True(strikes == (storm.timeOfLastLightningStrike != before), $"the tap at {at} s");
        }
    }

    /// <summary>Waits for the night to end without giving an order. Returns whether it was won.</summary>
    private bool SitOutANight(ref int nights)
    {
        Click("Begin");
        Sim.RunUntil(() => Battle.HasEnded, 400);
        // Counted before the result is known, so a lost night counts as well.
        nights++;
        return Battle.PlayerWon;
    }

    /// <summary>Waits for each button to be offered and to come to rest.</summary>
    private void Click(params string[] names)
    {
        foreach (var name in names)
        {
            Sim.RunUntil(() => !SceneLoader.IsLoading && Sim.CanClick(name), 30, $"offered {name}");
            Sim.RunFor(1);
            Sim.Click(name);
            Sim.RunFor(0.5);
        }
    }
}
