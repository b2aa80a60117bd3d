/*
 * Plays real battles through the simulator and checks the menus that lie over them: pause,
 * victory, defeat and the reward panel. Each test starts a battle on an empty field or a test
 * level, ends or pauses it, then clicks or presses keys as a player would and reads the state from
 * the Hud, the scenes and the saved data. Clicks only start animations or scene loads, so each is
 * followed by a run of simulated time before the outcome is read. Mode, slot and mission are
 * chosen before the battle starts, because the battle takes its menus from them.
 */
namespace Velkor.Tests;

public sealed class BattleMenuTests : BattleTest
{
    private static Hud Hud => Hud.Instance;

    [Fact]
    public void The_pause_menu_holds_and_blurs_the_battle_until_it_is_closed()
    {
        StartEmptyField();
        Sim.Click("Pause");
        // Undoes the pause by hand, so the zero asserted below can only come from something that
        // sets the scale again after the click.
        Time.Scale = 1;
        Sim.RunFor(0.4f);
        Assert.Equal((0, 5), (Time.Scale, Camera.Main!.BlurPasses));

        // Only the music is switched, so the pair below also shows that the sound setting is left
        // alone.
        Sim.Click("Settings/MUSIC/Music");
        Sim.Click("SmallControls");
        Assert.Equal((false, true), (SoundSettingsData.IsMusicEnabled, SoundSettingsData.IsSoundEnabled));
        Assert.False(Game.UserInterface.GetUISize());

        Sim.Click("Resume");
        Sim.RunFor(0.4f);
        Assert.Equal((1, 0), (Time.Scale, Camera.Main.BlurPasses));
        Assert.True(Sim.CanClick("Pause"));
    }

    [Fact]
    public void Escape_closes_the_question_before_the_pause_menu()
    {
        StartEmptyField();
        Sim.Press(Key.Escape);
        // Opened directly rather than through a button, which leaves two layers on screen: the
        // question on top of the pause menu. The first Escape may take only the top one.
        var question = Scenes.Find<PauseMenu>()!.areyouSure;
        question.Open();

        Sim.Press(Key.Escape);
        Assert.Equal((false, true), (question.IsOpen, Hud.pauseMenu.IsActive));
        Sim.Press(Key.Escape);
        Assert.False(Hud.pauseMenu.IsActive);
    }

    [Fact]
    public void A_tournament_round_cannot_be_restarted_and_is_forfeited_only_after_asking()
    {
        // An empty scene is enough here, since the test only needs somewhere for the forfeit to
        // lead.
        Scenes.Register(SceneNames.Tournament, () => { });
        Sim.LaunchGame();
        GameSaveData.SetSaveSlot(GameSaveData.TournamentSlot);
        StartBattle("Levels/Tests/Duel");

        Sim.Click("Pause");
        Sim.RunFor(0.4f);
        // The or inside the negation means that both buttons must be out of reach, not just one of
        // them.
        Assert.False(Sim.CanClick("Restart") || Sim.CanClick("Quit"));
        Sim.Click("Forfeit");
        Sim.RunFor(0.4f);
        // Forfeit has only raised the question so far. Loading may not begin until Leave is
        // clicked.
        Assert.False(SceneLoader.IsLoading);

        Sim.Click("Leave");
        Sim.WaitForScene(SceneNames.Tournament);
        // The battle was left while paused, and a scale still at zero would freeze the scene that
        // follows.
        Assert.Equal(1, Time.Scale);
    }

    [Fact]
    public void A_won_mission_shows_the_one_crown_of_its_difficulty()
    {
        Sim.LaunchGame();
        GameSaveData.SetSaveSlot(GameSaveData.SagaSlot);
        // The difficulty is fixed here, before the battle loads, and decides which crown the
        // victory shows.
        MissionsController.Instance!.StartLevel(1, GameSaveData.DIFFICULTY.HARD);
        StartBattle("Levels/Tests/Mission");
        Battle.Win();
        Sim.RunFor(4);

        var crowns = Scenes.Find<MissionModeVictoryMenu>()!;
        // The whole list is compared, so a second crown found beside the hard one fails the test
        // as surely as a missing one.
        Assert.Equal([crowns.hardCrown], crowns.Node.GetAllInChildren<Image>());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_victory_headline_is_clear_of_the_star_bar_and_of_the_gem_toast_which_stands_on_the_tally(bool mission)
    {
        Sim.LaunchGame();
        if (mission)
        {
            GameSaveData.SetSaveSlot(GameSaveData.SagaSlot);
            MissionsController.Instance!.StartLevel(1, GameSaveData.DIFFICULTY.INSANE);
            StartBattle("Levels/Tests/Mission");
        }
        else StartEmptyField();
        Battle.Win();
        // The toast comes some time after the win, hence the wait of up to ten seconds. Its place
        // is read half a second later rather than in the frame where it first exists.
        Sim.RunUntil(() => Scenes.Find<GemNotificationPopup>() is not null, 10);
        Sim.RunFor(0.5f);

        var headline = Hud.winScreen.Find("Middle/Headline")!.GetInChildren<Label>()!.Node.Box.ScreenRect;
        var stars = Scenes.Find<AwardStarsPopup>()!.starLandingPoint.Parent!.Box.ScreenRect;
        var toast = Scenes.Find<GemNotificationPopup>()!.popupTransform.Box.ScreenRect;
        var tally = Scenes.Find<WinMenu>()!.gemsPanel.Parent!.Box.ScreenRect;
        Assert.False(headline.Overlaps(stars), $"{headline} under the star bar {stars}");
        Assert.False(headline.Overlaps(toast), $"{headline} under the toast {toast}");
        // Only the centre of the toast has to lie on the tally, so its edges may reach beyond it.
        Assert.True(tally.Contains(toast.Center), $"{toast} off the tally {tally}");
    }

    [Fact]
    public void Escape_leads_on_from_a_victory_through_the_units_it_unlocked()
    {
        // The victory may lead to either scene, so both are registered and the last assertion
        // accepts either.
        foreach (var scene in (string[])[SceneNames.Map, SceneNames.Armory]) Scenes.Register(scene, () => { });
        StartEmptyField();
        GameSaveData.Level = GameSaveData.CampaignMapLevelSelected = 1;
        Battle.Win();
        Sim.RunFor(4);

        // The victory, then the two archers that the second level brings.
        for (var press = 0; press < 3; press++)
        {
            // Checked before each press, so all three are needed: press 0 leaves the victory,
            // presses 1 and 2 leave one archer each. A load that began sooner would mean a unit
            // was passed over.
            Assert.False(SceneLoader.IsLoading, $"{press}");
            Sim.Press(Key.Escape);
            Sim.RunFor(2);
        }
        Assert.True(Scenes.Active.Name is SceneNames.Map or SceneNames.Armory);
    }

    [Theory]
    [InlineData("", "Better luck next time!")]
    [InlineData("tip_attack", "Your army is strong. Order it to attack!")]
    public void A_defeat_gives_advice_and_another_try(string tip, string advice)
    {
        StartEmptyField(level => level.tip = tip);
        // Keeps hold of the lost battle, because Battle refers to another object after the retry
        // and comparing the two is how the wait below knows that the new one has come.
        var lost = Battle;
        lost.Lose();
        Sim.RunFor(4);
        Assert.True(Sim.Shows(advice));

        Sim.Click("Retry");
        Sim.RunUntil(() => Battle != lost && GameController.IsReady());
        Assert.True(Hud.startOfGameScroll.Node.IsActive);
    }

    [Fact]
    public void Reaching_the_second_level_presents_both_archers_and_then_leaves()
    {
        Scenes.Register(SceneNames.Armory, () => { });
        StartEmptyField();
        // Both values must be 1 before the win, since the units presented afterwards depend on the
        // level reached.
        GameSaveData.Level = GameSaveData.CampaignMapLevelSelected = 1;
        Battle.Win();
        Sim.RunFor(4);
        Assert.True(Sim.Shows("Victory!"));
        // The mission menu is part of the win screen in a campaign too, but stays inactive. The
        // search has to include inactive nodes to find it at all.
        Assert.False(Hud.winScreen.GetInChildren<MissionModeVictoryMenu>(includeInactive: true)!.Node.IsActive);
        // The battle is won at once, long before the half minute after which a best moment can be
        // pictured, so there is no photograph to open.
        Assert.False(Sim.CanClick("Photograph/View"));

        Sim.Click("Panel/Continue");
        foreach (var name in (string[])["Zedovura", "Castle archers"])
        {
            Sim.RunFor(2);
            Assert.True(Sim.Shows(name));
            Sim.Click("Stage/Continue");
        }
        Sim.WaitForScene(SceneNames.Armory);
    }

    [Theory]
    [InlineData(false, 40)]
    [InlineData(true, 0)]
    public void A_reward_is_given_once_when_it_is_seen_unless_it_is_just_for_show(bool justForShow, int gained)
    {
        StartEmptyField();
        var before = GemController.Gems;
        Hud.levelRewardPanel.Setup(new LootBoxItem(LootBoxItem.LootType.GEM, 40, rarity: 50, gemCost: 40), justForShow);
        // Setting up the panel pays nothing yet. The gems come only when the win screen is shown.
        Assert.Equal(before, GemController.Gems);

        // The second showing is the point: with 40 gems at stake the total must rise by 40, not by
        // 80.
        foreach (var shown in (bool[])[true, false, true]) Hud.winScreen.SetActive(shown);
        Assert.Equal(before + gained, GemController.Gems);
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(1.5f)]
    public void An_owned_skin_pays_its_gems_once_however_soon_the_player_moves_on(float seconds)
    {
        StartEmptyField();
        var skin = SkinShopController.Instance.GetUnitSkins(Unit.Type.MINER)[^1];
        // Granting the skin first makes the one in the reward below a duplicate, which is paid out
        // in gems instead.
        SkinShopController.Instance.GrantSkinFromLootBox(skin);
        var before = GemController.Gems;
        // The payment and its message have to work while the game is held, so neither may wait on
        // scaled time.
        Time.Scale = 0;

        Hud.levelRewardPanel.Setup(new LootBoxItem(LootBoxItem.LootType.SKIN, 1, rarity: 5, gemCost: 0, skin));
        Hud.winScreen.SetActive(true);
        Sim.RunFor(seconds);
        // The message appears somewhere between the two cases: not yet at 0.5 seconds, but by 1.5.
        Assert.Equal(seconds > 1, Sim.Shows("Already owned"));

        Hud.winScreen.SetActive(false);
        Sim.RunFor(2);
        // At 0.5 seconds the screen closes before the message has shown, and the gems are still
        // owed. The two further seconds would bring out a second payment in either case.
        Assert.Equal(before + LootBoxItem.GemsForOwnedSkin(skin), GemController.Gems);
    }
}
