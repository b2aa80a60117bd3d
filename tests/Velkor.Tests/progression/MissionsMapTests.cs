/*
 * Checks the missions map: which cards the date opens, how a mission is started and crowned, and
 * how the map scrolls and wakes only what is near. Most tests set the clock relative to
 * FirstRelease and go through OpenMap, which launches the game and waits for the map to settle.
 * Card, Shield and Showing then find cards by mission number, and JumpTo and WheelBackTo move the
 * view. The tests with missing or late mission data launch the game themselves, after setting the
 * asset fault.
 */
using static Velkor.Game.Modes.GameSaveData.DIFFICULTY;

namespace Velkor.Tests.Progression;

public class MissionsMapTests : GameTest
{
    /// <summary>
    /// A Friday at 16:00 UTC. Two missions are released then and two more every seven days, so the
    /// tests state time as days from this moment.
    /// </summary>
    private static readonly DateTime FirstRelease = new(2026, 4, 3, 16, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// Searched for at each use, because a scene change or restart replaces the menu.
    /// </summary>
    private static SagaMenu Menu => Scenes.Find<SagaMenu>()!;

    private static MissionsStartPanel Panel => Menu.missionStartPanel;

    private static float Position => Menu.missionsScroll.scrollRect.PositionY;

    private static Vector2 OpenGround => Screen.Size * new Vector2(0.1f, 0.4f);

    /// <summary>
    /// Day 188.9 lies in the 27th week, so 54 missions are out: 50 previous, 4 playable, 2 of them
    /// new. Day 189 begins the next week and adds two. Day -10 lies before the first release, and
    /// day 900 after the last, where the count stays at 104.
    /// </summary>
    [Theory]
    [InlineData(-10, 0, 0, 0, 1)]
    [InlineData(3, 0, 2, 2, 1)]
    [InlineData(188.9, 50, 4, 2, 52)]
    [InlineData(189.1, 52, 4, 2, 54)]
    [InlineData(900, 100, 4, 2, 102)]
    public void The_date_decides_each_cards_state_and_where_the_map_opens(double day, int previous, int current, int thisWeek, int nearby)
    {
        OpenMap(day);

        var released = previous + current;
        // Previous, playable and locked cards together cover all 104 without overlap; this week's
        // cards are the last of the playable ones.
        Assert.Equal(Enumerable.Range(1, previous), Showing(card => card.previousLockPanel));
        Assert.Equal(Enumerable.Range(previous + 1, current), Showing(card => card.playablePanel));
        Assert.Equal(Enumerable.Range(released - thisWeek + 1, thisWeek), Showing(card => card.thisWeekPanel));
        Assert.Equal(Enumerable.Range(released + 1, 104 - released), Showing(card => card.lockPanel));
        Assert.All(Menu.allMissionCards, card => Assert.Equal(card.lvl <= released ? $"{card.lvl}" : "", card.levelTitle.Text));

        // The map opens between the last card of the week before and the first of the newest week,
        // or at the start when there is no earlier week.
        Assert.InRange(Menu.missionsScroll.CenterZ, Card(nearby).Z - 0.01f, Card(nearby + 1).Z);
        Assert.All(Menu.activeCards, card => Assert.True(Sim.CanClick(Shield(card.lvl))));
        Assert.Equal(current > 0, Sim.Shows("This Week!"));
    }

    [Fact]
    public void A_mission_is_chosen_armed_won_and_crowned_and_the_crown_survives_a_restart()
    {
        Sim.Clock.UtcNow = FirstRelease.AddDays(100);
        Sim.LaunchGame();
        // A mission that gives upgrade points leads through the armory, which this test needs.
        var mission = Assets.Get<MissionsData>(MissionsData.AssetKey).Levels.First(level => level.upgradePoints > 0);
        Sim.Click("Play");
        Sim.RunFor(1);
        // On day 100 thirty missions are out, but the badge counts only the four that are playable
        // now.
        Assert.Equal("4", Scenes.Find<MissionsToPlayAttention>()!.Node.Find("Badge")!.GetInChildren<Label>()!.Text);
        Sim.Click("Modes/Missions");
        Sim.RunFor(0.5);
        Sim.Click("Answers/Continue");
        Sim.WaitForScene(SceneNames.SagaMenu);

        WheelBackTo(mission.index);
        Sim.Click(Shield(mission.index));
        Sim.RunFor(0.5);
        Assert.True(Sim.Shows($"Mission {mission.index}") && Sim.Shows(Terms.Get(mission.objective)));
        // Term keys contain underscores, so one on the screen would mean a text shown without
        // translation.
        Assert.DoesNotContain(Sim.VisibleTexts(), text => text.Contains('_'));
        Sim.Click("Hard");
        Sim.WaitForScene(SceneNames.Armory);
        Assert.Equal((GameSaveData.SagaSlot, 12, HARD), (GameSaveData.SaveSlotIndex, GameSaveData.Level, GameSaveData.Difficulty));
        Assert.Equal(mission.upgradePoints, GameSaveData.UpgradePoints);

        SpendPointsAndMarch();
        Assert.Equal(mission.title, Level.Instance!.title);
        WinAndReturn();

        var card = Card(mission.index);
        Assert.Equal(card.Z, Menu.missionsScroll.CenterZ, 0.01f);
        // The crown is not there on arrival but springs up within 2 s, after the map has centred
        // on the card.
        Assert.False(card.crownImage.Node.ActiveSelf);
        Sim.RunFor(2);
        Assert.True(card.crownImage.Node.IsActive);
        // Showing the crown uses up the note of the last completed mission, so it is not played a
        // second time.
        Assert.Equal(MissionsSessionState.NoLevel, MissionsController.Instance!.LevelLastCompletedWithAnUnlockedCrown());

        Restart();
        OpenMap(100);
        Assert.Equal([mission.index], Showing(other => other.crownImage.Node));
        Assert.Same(Card(mission.index).hardCrown, Card(mission.index).crownImage.Sprite);
        WheelBackTo(mission.index);
        Sim.Click(Shield(mission.index));
        // A win on Hard also counts for Normal but not for Insane.
        Assert.Equal((true, true, false), (Panel.normalCompleted.IsActive, Panel.hardCompleted.IsActive, Panel.insaneCompleted.IsActive));
    }

    [Fact]
    public void A_card_that_launches_its_own_mission_is_credited_with_it_and_the_map_returns_there()
    {
        OpenMap(100);
        // A mission without upgrade points goes straight to the battle and skips the armory.
        var mission = Menu.missionsController.Levels.Last(level => level.upgradePoints == 0).index;
        // Another slot is chosen on purpose, so that the check below proves that LoadLevel itself
        // switches to the saga slot.
        GameSaveData.SetSaveSlot(2);
        Card(mission).LoadLevel(INSANE);
        Sim.WaitForScene(SceneNames.Game);
        Assert.Equal((GameSaveData.SagaSlot, 12, INSANE), (GameSaveData.SaveSlotIndex, GameSaveData.Level, GameSaveData.Difficulty));
        var missions = MissionsController.Instance!;
        Assert.Equal((mission, INSANE), (missions.GetCurrentLevel(), missions.GetCurrentDifficulty()));

        // The battle is left without a win; having started the mission is enough to bring the map
        // back to it.
        Sim.GoToScene(SceneNames.SagaMenu);
        Assert.Equal(Card(mission).Z, Menu.missionsScroll.CenterZ, 0.01f);
    }

    [Fact]
    public void A_date_follows_the_language_with_its_month_in_the_form_that_a_date_wants()
    {
        OpenMap(3);
        // The language changes after the cards were built, so their dates must follow without
        // reopening the map.
        Terms.Language = "Russian";

        // Russian wants the weekday in the accusative after its preposition and the month in the
        // genitive. Card 3 opens within a week and names only the day, while card 5 gives the full
        // date.
        Assert.Equal(("Откроется в пятницу в 16:00", "Пятница,\n17 апреля 2026, 16:00"), (Card(3).date.Text, Card(5).date.Text));
    }

    [Fact]
    public void A_locked_card_tells_its_week_and_the_back_key_closes_the_panel_before_it_leaves()
    {
        OpenMap(3);
        Assert.Equal("Unlocks Friday 4pm", Card(3).date.Text);
        Assert.Equal("Friday,\n17 April 2026 4pm", Card(5).date.Text);
        Sim.Click(Shield(3));
        Sim.RunFor(0.5);
        // Missions come in pairs, so mission 3 belongs to week 2. A locked card shows this notice
        // in place of the start panel.
        Assert.True(Sim.Shows("WEEK 2") && Sim.Shows("April 10"));
        Assert.False(Panel.menuController.IsShown);

        Sim.Click(Shield(2));
        Sim.RunFor(0.5);
        Assert.True(Sim.CanClick("Normal"));
        Sim.Press(Key.Escape);
        Sim.RunFor(0.5);
        // The first press of Escape must be used up by the panel; only the second leaves the map.
        Assert.False(Panel.menuController.IsShown || SceneLoader.IsLoading);
        Sim.Press(Key.Escape);
        Sim.WaitForScene(SceneNames.MainMenu);
    }

    [Fact]
    public void A_card_at_its_very_release_still_shows_its_lock_but_opens_the_start_panel()
    {
        OpenMap(3);
        // Seven days is the exact instant at which missions 3 and 4 are released. Setup still
        // draws the lock then, while a press is already answered as for an open mission.
        Sim.Clock.UtcNow = FirstRelease.AddDays(7);
        Menu.Setup();
        Sim.RunFor(2.5);
        Assert.True(Card(3).lockPanel.ActiveSelf);
        Assert.Equal("", Card(3).levelTitle.Text);

        Sim.Click(Shield(3));
        Sim.RunFor(0.5);
        Assert.True(Panel.menuController.IsShown && Sim.Shows("Mission 3"));
        Assert.False(Sim.Shows("WEEK 2"));
    }

    [Fact]
    public void A_developer_may_skip_a_week_ahead_and_take_back_the_crowns()
    {
        Restart(new LaunchOptions { Dev = true });
        Sim.Clock.UtcNow = FirstRelease.AddDays(3);
        Sim.LaunchGame();
        // StartLevel tells the controller which mission is being played, and LevelCompleted
        // credits that one, so their order matters.
        MissionsController.Instance!.StartLevel(1, NORMAL);
        MissionsController.Instance.LevelCompleted();
        Sim.GoToScene(SceneNames.SagaMenu);
        Sim.RunFor(2.5);
        Assert.Equal([1, 2], Menu.activeCards.Select(card => card.lvl));

        // N moves the map a week ahead, which adds missions 3 and 4 to the active cards.
        Sim.Press(Key.N);
        Sim.Frames(1);
        Assert.Equal([1, 2, 3, 4], Menu.activeCards.Select(card => card.lvl));
        Assert.Equal([1], Showing(card => card.crownImage.Node));

        // R removes the stored completion as well as the crown on the card, as both checks below
        // show.
        Sim.Press(Key.R);
        Sim.Frames(1);
        Assert.Empty(Showing(card => card.crownImage.Node));
        Assert.False(MissionsController.Instance.GetMissionCompletion(1).HasBeenCompleted);
    }

    [Fact]
    public void Tabs_scroll_by_themselves_until_the_wheel_or_a_drag_takes_over()
    {
        OpenMap(3);
        Sim.Click("Tab 60/Button");
        Sim.RunFor(4);
        Assert.Equal(Card(60).Z, Menu.missionsScroll.CenterZ, 0.1f);
        Assert.Equal(["60"], Scenes.FindAll<SagaQuickTabItem>().Where(tab => tab.IsLit).Select(tab => tab.text.Text));
        // The button cannot be clicked after the tab has brought the map here, but can be once the
        // wheel has moved it on.
        Assert.False(Sim.CanClick("Behind"));

        Sim.Scroll(OpenGround, 2);
        Sim.RunFor(3);
        Assert.True(Menu.missionsScroll.CenterZ > Card(60).Z + 5);

        Sim.Click("Behind");
        Sim.RunFor(5);
        // Behind leads back to the position for the current day.
        Assert.Equal(Menu.GetScrollPositionForCurrentDay(), Position, 0.001f);

        // By a card, which must not count as a press.
        var grip = Card(2).button.Box.ScreenCenter;
        // The drag begins on a card's button and moves 200 pixels, so it has to scroll the map and
        // not open the start panel.
        Sim.Drag(grip, grip - new Vector2(0, 200));
        Sim.RunFor(3);
        Assert.True(Menu.missionsScroll.CenterZ > Card(3).Z);
        Assert.False(Panel.menuController.IsShown);
    }

    [Fact]
    public void Only_the_chunks_around_the_view_are_live_with_more_in_the_direction_of_travel()
    {
        OpenMap(3);
        var chunks = Menu.chunkManager.Chunks;
        // Ten chunks of ten cards and a last one of four make up the 104 missions.
        Assert.Equal((11, 4), (chunks.Count, chunks[^1].cards.Count));

        // Mission 55 lies in the chunk with index 5. Reached from below, one chunk behind it is
        // live, from index 4; reached on the way back from 95, the live range starts at 3. The
        // order of the jumps is therefore part of the test.
        foreach (var (mission, firstLive) in new[] { (55, 4), (95, 8), (55, 3) })
        {
            JumpTo(mission);
            Assert.Equal(firstLive, chunks.ToList().FindIndex(chunk => chunk.isActive));
            Assert.All(chunks, chunk => Assert.All(chunk.decorations, node => Assert.Equal(chunk.isActive, node.ActiveSelf)));
            Assert.Contains(mission, Showing(card => card.Node));
            Assert.InRange(Showing(card => card.Node).Count, 5, 10);
        }

        var scroll = Menu.missionsScroll;
        // Follows the ray through the top middle of the screen to the ground, where the view ratio
        // must be 0: the ratio is measured from the top edge.
        var topEdge = scroll.camera.ScreenRay(new Vector2(Screen.Width / 2, Screen.Height));
        topEdge.Hits(new Plane(Vector3.UnitY, 0), out var distance);
        Assert.Equal(0, scroll.GetRatioOfWorldZUpScreen(topEdge.At(distance).Z), 0.001f);
    }

    [Fact]
    public void A_weeks_flag_goes_up_after_the_crown_that_completes_it_and_down_far_from_the_view()
    {
        Sim.Clock.UtcNow = FirstRelease.AddDays(10);
        Sim.LaunchGame();
        // Mission 2 comes last and completes the first week, so its crown is the one that the flag
        // waits for. Mission 3 alone does not complete the second week, whose flag stays down.
        foreach (var mission in (int[])[3, 1, 2])
        {
            MissionsController.Instance!.StartLevel(mission, NORMAL);
            MissionsController.Instance.LevelCompleted();
        }
        Sim.GoToScene(SceneNames.SagaMenu);
        var flags = Scenes.FindAll<PopInWithDistanceToCamera>().FindAll(popin => popin.onlyIfTheseMissionsHaveBeenCompleted.Count > 0);

        // After 2 s the crown has had its turn and no flag is up yet; 1.5 s later only the first
        // one is.
        Sim.RunFor(2);
        Assert.DoesNotContain(flags, flag => flag.isPoppedUp);
        Sim.RunFor(1.5);
        Assert.Equal([flags[0]], flags.Where(flag => flag.Node.GetInChildren<SpriteRenderer>()!.Enabled));

        JumpTo(4);
        Assert.True(flags[0].isPoppedUp);
        JumpTo(10);
        Assert.False(flags[0].isPoppedUp);
    }

    [Fact]
    public void Scenery_springs_up_well_inside_the_view_and_goes_down_only_well_outside_it()
    {
        OpenMap(3);
        // Tells the map that the player has taken over, so that no scroll of its own disturbs the
        // positions set below.
        Menu.OnScrollDrag();
        // Takes scenery that depends on no mission, near the middle of the map, where there is
        // room to scroll both ways.
        var figure = Scenes.FindAll<PopInWithDistanceToCamera>()
            .Where(popin => popin.onlyIfTheseMissionsHaveBeenCompleted.Count == 0)
            .MinBy(popin => MathF.Abs(popin.Node.Position.Z - Card(40).Z))!;

        // The view ratio moves evenly with the scroll, so two readings tell where each ratio lies.
        var scroll = Menu.missionsScroll;
        float RatioAt(float position)
        {
            scroll.ScrollToNormalizedPosition(position, isInstantMove: true);
            return scroll.GetRatioOfWorldZUpScreen(figure.Node.Position.Z);
        }
        var (low, high) = (RatioAt(0.3f), RatioAt(0.5f));
        // The steps build on each other. The figure stays down at 0.95 and -0.05 and rises at 0.5;
        // once up it stays so at 1.45 and -0.45, and falls at 1.55. Back at 0.95 it stays down, so
        // the limits for rising are narrower than those for falling.
        var bands = new[] { (0.95f, false), (-0.05f, false), (0.5f, true), (1.45f, true), (-0.45f, true), (1.55f, false), (0.95f, false) };
        foreach (var (ratio, isUp) in bands)
        {
            // Solves the straight line through the two readings for the scroll position: a ratio
            // midway between low and high gives 0.4. The call is made for its scrolling, and its
            // result is not needed.
            RatioAt(0.3f + 0.2f * (ratio - low) / (high - low));
            Sim.Frames(2);
            // The ratio stands on both sides only so that a failure names the step.
            Assert.Equal((ratio, isUp, isUp), (ratio, figure.isPoppedUp, figure.Node.GetInChildren<SpriteRenderer>()!.Enabled));
        }
    }

    [Fact]
    public void A_last_card_without_a_partner_carries_its_weeks_banner_alone()
    {
        OpenMap(900);
        // Index 103 is mission 104, the partner of 103 in the last week, which on day 900 is the
        // current one.
        Menu.allMissionCards.RemoveAt(103);
        Menu.Setup();
        Assert.Equal(Card(103).Node.Position, Menu.currentWeekPanel.Position);
    }

    [Fact]
    public void Without_the_missions_the_map_says_so_and_returns_to_the_menu()
    {
        Assets.Faults.Fails = key => key == MissionsData.AssetKey;
        GameApp.Launch();
        Sim.WaitForScene(SceneNames.MainMenu);

        SceneLoader.LoadScene(SceneNames.SagaMenu);
        // Waits only for the scene to become active, since without missions it leaves again by
        // itself.
        Sim.RunUntil(() => Scenes.Active.Name == SceneNames.SagaMenu);
        Sim.WaitForScene(SceneNames.MainMenu);
        ExpectError("[SagaMenu] The missions could not be loaded");
        ExpectError(MissionsData.AssetKey);
    }

    [Fact]
    public void The_map_stays_covered_until_slow_missions_have_arrived()
    {
        // The missions take 4 s, longer than the way to the main menu, so the map is asked for
        // while they are still loading.
        Assets.Faults.Delay = key => key == MissionsData.AssetKey ? 4 : 0;
        GameApp.Launch();
        Sim.WaitForScene(SceneNames.MainMenu);
        Assert.False(MissionsController.IsInitialized);

        Sim.GoToScene(SceneNames.SagaMenu);
        // The cards must be there as soon as GoToScene returns, without any further waiting.
        Assert.NotEmpty(Menu.activeCards);
    }

    [Fact]
    public void The_badge_counts_the_missions_to_play_once_they_have_arrived_and_hides_when_none_are_left()
    {
        Sim.Clock.UtcNow = FirstRelease.AddDays(3);
        Assets.Faults.Delay = key => key == MissionsData.AssetKey ? 4 : 0;
        GameApp.Launch();
        Sim.WaitForScene(SceneNames.MainMenu);
        Sim.Click("Play");
        var badge = Scenes.Find<MissionsToPlayAttention>()!.Node.Find("Badge")!;
        Assert.False(MissionsController.IsInitialized || badge.ActiveSelf);

        Sim.RunUntil(() => MissionsController.IsInitialized);
        // The badge hears of the missions while the menu is already open, and gets two frames to
        // show its count.
        Sim.Frames(2);
        Assert.Equal((true, "2"), (badge.ActiveSelf, badge.GetInChildren<Label>()!.Text));

        foreach (var mission in (int[])[1, 2])
        {
            MissionsController.Instance!.StartLevel(mission, NORMAL);
            MissionsController.Instance.LevelCompleted();
        }
        // The menu scene is loaded again so that the badge counts anew after the two wins.
        Sim.GoToScene(SceneNames.MainMenu);
        Sim.Click("Play");
        Sim.Frames(2);
        Assert.False(Scenes.Find<MissionsToPlayAttention>()!.Node.Find("Badge")!.ActiveSelf);
    }

    [Fact]
    public void A_description_loses_its_own_marks_but_keeps_its_ranges()
    {
        var mission = Assets.Get<MissionsData>(MissionsData.AssetKey).Levels[0];
        // The text has a leading dash, a leading bullet, one and three closing dots and an empty
        // last line, all of which must go. The hyphen in 3-5 must stay.
        mission.Battle.description = "- Hold the ford.\n• Waves of 3-5 come...\n";

        var lines = MissionsStartPanel.PrepareDescriptionText(mission, localize: false);
        // The panel puts a coloured mark of its own before each line, so only what follows the
        // closing colour tag is compared.
        Assert.Equal(["Hold the ford", "Waves of 3-5 come"], lines.Select(line => line.Split("</color> ")[1]));
    }

    /// <summary>
    /// Missions count from 1, the list from 0.
    /// </summary>
    private static MissionCard Card(int mission) => Menu.allMissionCards[mission - 1];

    private static string Shield(int mission) => $"Mission {mission}/Panel/Shield";

    /// <summary>
    /// Looks at a part's own switch and not at its parents, so panels on cards in sleeping chunks
    /// are counted too. The numbers come in card order.
    /// </summary>
    private static List<int> Showing(Func<MissionCard, Node> part) =>
        [.. Menu.allMissionCards.Where(card => part(card).ActiveSelf).Select(card => card.lvl)];

    private void OpenMap(double day)
    {
        // The clock is set before the launch, so the map finds the wanted day when it is first set
        // up.
        Sim.Clock.UtcNow = FirstRelease.AddDays(day);
        Sim.LaunchGame();
        Sim.GoToScene(SceneNames.SagaMenu);
        Sim.RunFor(2.5);
    }

    private void JumpTo(int mission)
    {
        // The drag comes first so that an automatic scroll cannot override the jump; the two
        // frames let chunks and scenery react to it.
        Menu.OnScrollDrag();
        Menu.missionsScroll.ScrollToNormalizedPosition(Menu.GetScrollPositionForTargetLevel(mission), isInstantMove: true);
        Sim.Frames(2);
    }

    private void WheelBackTo(int mission)
    {
        // Scrolls only backwards, until the card is at most one unit behind the centre. The limit
        // of 100 notches ends the loop if the map does not move.
        for (var notch = 0; notch < 100 && Menu.missionsScroll.CenterZ > Card(mission).Z + 1; notch++)
        {
            Sim.Scroll(OpenGround, -1);
            Sim.RunFor(0.3);
        }
    }

    private void SpendPointsAndMarch()
    {
        Sim.RunFor(1);
        // A window about the level may lie over the armory and would catch the clicks, so it is
        // closed first.
        if (Sim.CanClick("LevelInfo/Window/Close")) Sim.Press(Key.Escape);
        var points = GameSaveData.UpgradePoints;
        Sim.Click(Sim.Clickables().First(widget => widget.Node.Get<UpgradeBox>() is not null));
        Sim.Click("Buy");
        Assert.Equal(points - 1, GameSaveData.UpgradePoints);

        Sim.Click("Ready");
        Sim.RunFor(0.5);
        // Leave is pressed only if Ready brings it up instead of starting the battle at once.
        if (Sim.CanClick("Leave")) Sim.Click("Leave");
        Sim.WaitForScene(SceneNames.Game);
    }

    private void WinAndReturn()
    {
        GameController.Instance.Win();
        Sim.RunFor(5);
        Sim.Click("Panel/Continue");
        Sim.WaitForScene(SceneNames.SagaMenu);
    }
}
