/*
 * Plays the rules that carry a battle from its opening scroll to the scene after its result in a
 * simulated game. A test opens a battle through the inherited helpers, often editing the level in
 * a callback first, then lets game time pass with Sim and reads the outcome from Battle,
 * Level.Instance, both teams and the saved data. Settings the level depends on, such as difficulty
 * or save slot, are therefore set before the battle is opened.
 */
using Velkor.Dev;
using static Velkor.Game.Entities.Unit.Type;

namespace Velkor.Tests.Battles;

public class LevelTests : BattleTest
{
    [Fact]
    public void Back_closes_the_scroll_then_pauses_then_resumes_and_losing_focus_pauses()
    {
        OpenBattle();
        Sim.RunFor(2);
        Assert.Equal((0, false), (Time.SinceSceneLoad, Battle.HasStarted));

        // Three presses of Escape in turn: the first closes the scroll and lets time run (1), the
        // second pauses (0), the third resumes (1).
        float[] scales = [.. Enumerable.Range(0, 3).Select(_ => ScaleAfterBack())];
        Assert.Equal([1, 0, 1], scales);
        Assert.Equal(2, Friends.NumberOfUnitsOfType(MINER));

        App.SetPaused(true);
        Assert.True(Battle.Hud.pauseMenu.IsActive);

        float ScaleAfterBack()
        {
            Sim.Press(Key.Escape);
            Sim.RunFor(0.5);
            return Time.Scale;
        }
    }

    [Fact]
    public void A_wall_that_fails_to_load_leads_back_to_the_main_menu()
    {
        Sim.LaunchGame();
        Assets.Faults.Fails = key => key == "buildings/Wall";
        SceneLoader.LoadScene(SceneNames.Game);
        Sim.RunUntil(() => Scenes.Active.Name == SceneNames.Game);
        Sim.Press(Key.Escape);
        Sim.WaitForScene(SceneNames.MainMenu);
        ExpectError("friendly wall");
    }

    /// <summary>
    /// The number columns count what has come after three seconds: friendly archers, enemy archers
    /// and last-stand units. Each step up in difficulty adds one desperation group, giving 1, 2 and
    /// 3.
    /// </summary>
    [Theory]
    [InlineData(GameSaveData.DIFFICULTY.NORMAL, 0, 0, 1)]
    [InlineData(GameSaveData.DIFFICULTY.HARD, 0, 1, 2)]
    [InlineData(GameSaveData.DIFFICULTY.INSANE, 0, 1, 3)]
    public void Groups_come_by_difficulty_and_a_last_stand_comes_once(GameSaveData.DIFFICULTY difficulty, int friends, int timed, int desperate)
    {
        Sim.LaunchGame();
        GameSaveData.SetDifficulty(difficulty);
        StartEmptyField(level =>
        {
            // Both timed groups carry both difficulty flags. The enemy's then comes on HARD and on
            // INSANE, while the friendly one comes on neither.
            level.friendlyTeam.spawnGroups = [new() { time = 2, units = [ARCHER], onlyOnHard = true, onlyOnInsane = true }];
            level.enemyTeam.spawnGroups = [new() { time = 2, units = [ARCHER], onlyOnHard = true, onlyOnInsane = true }];
            level.desperationSpawnGroup.units = level.hardAdditionalDesperationSpawnGroup.units = [DARIVIVA];
            level.insaneAdditionalDesperationSpawnGroup.units = [DARIVIVA];
        });
        Enemies.statue!.health = 0.29f * Enemies.statue.MaxHealth;
        Sim.RunFor(3);

        Assert.Equal((friends, timed), (Friends.NumberOfUnitsOfType(ARCHER), Enemies.NumberOfUnitsOfType(ARCHER)));
        Assert.Equal(desperate, Enemies.NumberOfUnitsOfType(DARIVIVA));
        // Groups held back by the difficulty must not count as still to come, or on NORMAL this
        // would stay true.
        Assert.False(Level.Instance.hasMoreSpawnGroupsToSpawn);
    }

    [Fact]
    public void A_won_campaign_level_is_decided_once_and_saved()
    {
        StartBattle();
        Sim.RunFor(5);
        Enemies.statue!.RemoveHealth(float.MaxValue);
        Sim.Frame();
        // The statue's fall has already decided the battle one frame earlier, so this late defeat
        // must change neither the winner nor the screen.
        Battle.Lose();
        Sim.RunFor(4);
        Assert.True(Battle.PlayerWon && Battle.Hud.winScreen.IsActive && !Battle.Hud.defeatScreen.IsActive);
        Assert.True(Sim.Shows("00:08"));

        Restart();
        Assert.Equal(2, GameSaveData.GetSaveSlotProgress(0));
    }

    [Fact]
    public void A_lost_battle_counts_its_time_once_and_restarts_from_a_clean_level()
    {
        StartBattle(arrange: level => level.enemyTeam.spawnGroups = [new() { time = 1, units = [ARCHER] }]);
        Sim.RunFor(7);
        Battle.Lose();
        Sim.RunFor(4);
        // Keeps hold of the old battle, as Battle will come to mean the new one. The wait below
        // needs to see this one gone, since it could still answer for being ready.
        var lost = Battle;
        lost.Restart();
        Sim.RunUntil(() => !lost.Exists() && GameController.IsReady());

        Assert.Equal(10, GameSaveData.TotalTime, 0.2f);
        // The group timed at 1 had spawned in the lost battle, so its mark must not live on in the
        // reloaded level.
        Assert.False(Level.Instance.enemyTeam.spawnGroups[0].hasSpawned);
    }

    [Theory]
    [InlineData("Levels/Level1", new[] { MINER, VIVEDEDUVO })]
    [InlineData("Levels/Level13", new[] { MINER, VIVEDEDUVO, ARCHER, DARIVIVA, GIANT })]
    [InlineData("Levels/Level7", new[] { MINER, VIVEDEDUVO, ARCHER, DARIVIVA, RERIRARI, GIANT })]
    public void A_finished_campaign_brings_the_whole_army_to_a_replay_except_where_it_would_break_the_level(string level, Unit.Type[] army)
    {
        Sim.LaunchGame();
        GameSaveData.IsCampaignFinished = true;
        OpenBattle(level);
        Assert.Equal(army, Level.Instance.friendlyTeam.unitTypes);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_music_of_a_mission_that_turns_at_sunset_is_not_looped(bool attackAtSunset, bool loops)
    {
        OpenBattle("Levels/Tests/Mission", level => ((SagaLevel)level).attackAtSunset = attackAtSunset);
        Assert.Equal(loops, Battle.Music.Source.Loop);
    }

    [Theory]
    [InlineData("Levels/Saga/78", "mission_78_objective")]
    [InlineData("Levels/Tests/Mission", "Destroy The Enemy Statue")]
    public void A_mission_shows_in_battle_the_goal_its_card_gave(string mission, string objective)
    {
        GameSaveData.SetSaveSlot(GameSaveData.SagaSlot);
        StartBattle(mission);
        Assert.Equal(Terms.Get(objective), Battle.Hud.levelObjectiveText.Text);
    }

    [Fact]
    public void Gold_gifts_of_one_time_come_together_once_the_timer_has_passed_it()
    {
        StartBattle("Levels/Tests/Mission", level =>
        {
            // With no starting units on either side and none for the enemy to train, nobody mines
            // or spends, which leaves the gift as the enemy's only change in gold.
            level.friendlyTeam.startingUnits = level.enemyTeam.startingUnits = level.enemyTeam.unitTypes = [];
            ((SagaLevel)level).goldGifts = [new() { time = 3, friendlyAmount = 100 }, new() { time = 3, enemyAmount = 40, message = "Gold from the hills" }];
        });
        var gifts = ((SagaLevel)Level.Instance).goldGifts;
        // Just short of 3, neither gift may have been given. Once the first is, the second must be
        // found given as well, with no further frame run between the two checks.
        Sim.RunUntil(() => Level.Instance.spawnGroupTimer > 2.9f);
        Assert.DoesNotContain(gifts, gift => gift.hasGifted);

        // The statue's own income may fall in the same moment.
        var (friendly, enemy) = (Friends.Gold, Enemies.Gold);
        Sim.RunUntil(() => gifts[0].hasGifted);
        Assert.True(gifts[1].hasGifted);
        Assert.InRange(Friends.Gold - friendly, 100, 105);
        Assert.True(Sim.Shows("Gold from the hills"));
        Sim.RunFor(3);
        Assert.Equal(enemy + 40, Enemies.Gold);
    }

    [Theory]
    [InlineData(false, 3, SceneNames.Map)]
    [InlineData(true, 0, SceneNames.Map)]
    [InlineData(true, 3, SceneNames.Armory)]
    public void A_campaign_battle_leads_to_the_armory_only_when_won_with_points_to_spend(bool isWon, int points, string next)
    {
        StartBattle();
        if (isWon) Battle.Win();
        else Battle.Lose();
        Sim.RunFor(3.5);

        // Set after the result has been dealt with, so the row's number replaces whatever a win
        // gave.
        GameSaveData.UpgradePoints = points;
        Battle.Quit();
        Sim.WaitForScene(next);
    }

    /// <summary>
    /// The rows sit on both limits: 100 gems are too few for the shop and 101 are enough, while
    /// with the same 101 gems night 2 passes it and night 3 does not.
    /// </summary>
    [Theory]
    [InlineData(true, 100, 2, SceneNames.Armory)]
    [InlineData(true, 101, 2, SceneNames.Shop)]
    [InlineData(true, 101, 3, SceneNames.Armory)]
    [InlineData(false, 101, 2, SceneNames.EndOfSiege)]
    public void A_night_won_with_gems_to_spend_passes_the_shop_every_fourth_night_and_a_lost_one_ends_the_run(
        bool isWon, int gems, int night, string next)
    {
        Sim.LaunchGame();
        new EndlessRun(Sim, new Simulation(EndlessSiege.LevelName)).Open();
        Sim.WaitForScene(SceneNames.Game);
        Sim.RunUntil(GameController.IsReady);
        Battle.Hud.startOfGameScroll.Close();
        if (isWon)
        {
            Battle.Win();
            Sim.RunFor(3.5);

            // As the result leaves them: with the gems of the victory given and the night counted.
            GemController.GemCounter.Add(gems - GemController.Gems);
            EndlessSiegeData.CurrentDay = night;
            Battle.Quit();
        }
        else
        {
            // The night has to be set before the defeat here, because losing ends the run and puts
            // the count back to 0.
            EndlessSiegeData.CurrentDay = night;
            Battle.Lose();
        }

        Sim.WaitForScene(next);
        Assert.Equal(isWon ? night : 0, EndlessSiegeData.CurrentDay);
    }

    [Theory]
    [InlineData(GameSaveData.DIFFICULTY.NORMAL, true)]
    [InlineData(GameSaveData.DIFFICULTY.HARD, false)]
    public void A_long_garrison_is_remarked_on_once_and_aloud_only_on_normal(GameSaveData.DIFFICULTY difficulty, bool isShown)
    {
        Sim.LaunchGame();
        GameSaveData.SetDifficulty(difficulty);
        StartEmptyField();
        Friends.Garrison();
        // The remark is due between 29 and 31 seconds of garrison. On HARD it is still marked as
        // shown, though no text appears.
        Sim.RunFor(29);
        Assert.False(GameSaveData.HasShownDefendTip);

        Sim.RunFor(2);
        Assert.True(GameSaveData.HasShownDefendTip);
        Assert.Equal(isShown, Sim.Shows(Terms.Get("tip_defend")));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void On_a_last_man_standing_level_an_empty_side_loses_once_the_first_second_is_over(bool friendsHaveSomeone)
    {
        StartEmptyField(level =>
        {
            level.levelType = Level.LEVEL_TYPE.LAST_MAN_STANDING;
            if (friendsHaveSomeone) level.friendlyTeam.startingUnits = [VIVEDEDUVO];
        });
        Assert.False(Friends.statue!.Node.IsActive || Enemies.statue!.Node.IsActive);
        // The enemy side is empty from the start, but that may not end the battle within the first
        // second. When both sides are empty, the player loses.
        Sim.RunUntil(() => Time.SinceSceneLoad > 0.9f);
        Assert.False(Battle.HasEnded);

        Sim.RunFor(0.3);
        Assert.Equal((true, friendsHaveSomeone), (Battle.HasEnded, Battle.PlayerWon));
    }

    [Fact]
    public void A_riser_called_up_behind_a_wall_comes_up_at_the_wall()
    {
        StartEmptyField();
        var sheltering = Friends.Place(VIVEDEDUVO, Friends.wall.X - 5, thinks: false);
        // The unit stands 5 behind the wall, so a riser placed simply around it would come up
        // inside the base. It must appear at the wall's own X.
        var riser = Level.Instance.RiserSpawn(Enemies, insideFriendlyArmy: false, unitToSpawnAround: sheltering);
        Assert.Equal((ZOMBIE_RISER, Friends.wall.X), (riser.type, riser.X));
        Assert.InRange(riser.Y, BattlefieldPresenter.BattlefieldBottom, BattlefieldPresenter.BattlefieldTop);
    }

    [Fact]
    public void A_shop_that_will_not_load_is_asked_for_once_and_gives_the_battle_back()
    {
        StartBattle();
        var loads = 0;
        // The count goes up only for keys with ShopUI in them, because && stops at the first
        // false. It is above 0 from the first such load, so every one of them fails.
        Assets.Faults.Fails = key => key.Contains("ShopUI") && ++loads > 0;
        Battle.InGameShop.OpenShop();
        Battle.InGameShop.OpenShop();
        Sim.RunFor(2);

        Assert.Equal(1, loads);
        Assert.Equal((false, 1f, false), (Battle.InGameShop.IsShowingShop, Time.Scale, LoadingScreenUI.IsVisible()));
        Assert.True(Sim.CanClick("Attack"));
        ExpectError("shop could not be loaded");
    }

    [Fact]
    public void Dragging_moves_the_ground_with_the_pointer_and_the_hills_by_less()
    {
        StartBattle();
        var (camera, hills) = (Battle.GameCamera, Level.Instance.middlegroundObject!);
        var (from, hillsFrom) = (camera.Node.X, hills.X);
        Assert.Equal(Battle.FieldLeft, from - camera.ScreenWidth / 2, 0.01f);

        Sim.Drag(new Vector2(1000, 400), new Vector2(280, 400), frames: 60);
        Assert.InRange(camera.Node.X - from, 9.5f, 10.5f);
        // The hills follow the camera part of the way, which makes them slide less on screen. If
        // the camera moves 10 and the hills 4, the ground shifts by 10 and the hills by 6.
        Assert.InRange(hills.X - hillsFrom, 1, 9);

        camera.SetCameraPosition(1000, 1);
        Assert.Equal(Battle.FieldRight, camera.Node.X + camera.ScreenWidth / 2, 0.01f);
    }

    /// <summary>
    /// The unit is chosen from the unrounded time. 119.5 holds 1 whole minute and not 2, and 59.6
    /// is under a minute, so it is told in seconds, though these round to 60.
    /// </summary>
    [Theory]
    [InlineData(130, "2 minutes until sunset")]
    [InlineData(119.5, "1 minute until sunset")]
    [InlineData(59.6, "60 seconds until sunset")]
    public void The_countdown_changes_its_unit_as_sunset_nears(float seconds, string text) => Assert.Equal(text, SagaLevel.TimeUntil(seconds, false));

    [Fact]
    public void The_bot_wins_the_same_way_twice_with_the_books_always_balanced_and_idling_loses()
    {
        // Every simulated battle is watched for a false population, a lost position and a unit running on the spot.
        var battle = new Simulation("Tests/Skirmish");
        var first = battle.Run(Sim);
        Assert.Equal(("player", 0), (first.Winner, first.Errors));
        // Both runs share one Sim, so equal hashes also show that nothing from the first battle
        // changes the second.
        Assert.Equal(first.StateHash, battle.Run(Sim).StateHash);
        var idle = (battle with { Player = SimPlayer.Idle }).Run(Sim);
        Assert.Equal(("enemy", 0), (idle.Winner, idle.Errors));
    }
}
