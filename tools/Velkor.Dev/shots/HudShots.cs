/*
 * Brings a battle into each state its HUD can show and photographs it, along with the settings and
 * the end of the game. Most shots build on `StartFight`, which opens an empty field and has
 * `StageFight` set two equal lines against each other. `Playing`, `Victory` and `WinMode` open
 * their battles themselves because they need another level or another timing. Panels and banners
 * are often switched on directly, and `Snap` then runs the simulation before it takes the picture.
 */
namespace Velkor.Dev;

/// <summary>The battle's HUD with everything that can lie over it, and the menus around a battle.</summary>
internal sealed class HudShots : IShotSource
{
    private static GameController Battle => GameController.Instance;

    private static Hud Hud => Hud.Instance;

    public IEnumerable<Shot> Shots()
    {
        yield return new Shot("hud", Playing);
        yield return new Shot("hud-lesson", Lesson);
        yield return new Shot("hud-victory", Victory);
        yield return new Shot("hud-mission", studio => WinMode(studio, "Levels/Tests/Mission", GameSaveData.SagaSlot));
        yield return new Shot("hud-tournament", studio => WinMode(studio, "Levels/Tests/Duel", GameSaveData.TournamentSlot));
        yield return new Shot("hud-unlocked", Unlocked);
        // Calls `Lose` outright instead of playing to a defeat, then gives the HUD four seconds to
        // show it.
        yield return new Shot("hud-defeat", studio =>
        {
            StartFight(studio);
            Battle.Lose();
            studio.Sim.RunFor(4);
        });
        yield return new Shot("hud-paused", studio =>
        {
            StartFight(studio);
            studio.Sim.Click("Pause");
            studio.Sim.RunFor(0.5f);
        });
        yield return new Shot("settings", studio =>
        {
            studio.PrepareGame();
            studio.Sim.LaunchGame();
            // Order 100 lifts this canvas over the menu that `LaunchGame` has brought up.
            SettingsPopupLayout.Build(Canvas.CreateOverlay("Over the menu", order: 100)).popup.Open();
            studio.Sim.RunFor(0.5f);
        });
        yield return new Shot("end-of-game", studio =>
        {
            studio.PrepareGame();
            studio.Sim.LaunchGame();
            (GameSaveData.Time, GameSaveData.TotalTime, GameSaveData.IsTrackingTotalPlayTime) = (3907, 5425, true);
            // Loaded only after the times have been set, so that the scene finds them when it
            // starts.
            studio.Sim.GoToScene(SceneNames.EndOfGame);
            studio.Sim.RunFor(1.2f);
        });
    }

    /// <summary>
    /// Handed to the simulation as a callback that changes the level being opened. Filling all
    /// slots gives the HUD its full row of units, and the gold lets `Playing` train some at once.
    /// </summary>
    private static void OfferEverything(Level level)
    {
        level.friendlyTeam.unitTypes = [.. Hud.Slots];
        level.friendlyTeam.startingGold = 1500;
    }

    private static void StartFight(Studio studio)
    {
        studio.PrepareGame();
        studio.Sim.StartEmptyField(OfferEverything);
        StageFight();
        studio.Sim.RunFor(1);
    }

    /// <summary>
    /// Needs an open battle, since it works through the current `Battle` and `Hud`. Looking at 0
    /// puts the gap between the two lines in the middle of the view.
    /// </summary>
    private static void StageFight()
    {
        Battle.GameCamera.SetCameraPosition(0, 1);
        Hud.attackButton.Submit();
        Unit.Type[] ranks = [Unit.Type.DARIVIVA, Unit.Type.VIVEDEDUVO, Unit.Type.VIVEDEDUVO, Unit.Type.ARCHER];
        for (var i = 0; i < ranks.Length; i++)
        {
            // Each next unit stands one step further back, and the depth cycles through -2.8, -3.5
            // and -4.2. The fourth is at x = -4.5 and y = -2.8 again, with its opponent mirrored
            // at 4.5.
            Battle.FriendlyTeam.Place(ranks[i], -1.5f - i, -2.8f - i % 3 * 0.7f);
            Battle.EnemyTeam.Place(ranks[i], 1.5f + i, -2.8f - i % 3 * 0.7f);
        }
    }

    private static void Snap(Studio studio, string detail, float after = 0.5f)
    {
        studio.Sim.RunFor(after);
        studio.Snap(detail);
    }

    private static void Playing(Studio studio)
    {
        studio.PrepareGame();
        studio.Sim.OpenBattle("Levels/Tests/Skirmish", OfferEverything);
        Snap(studio, "scroll");

        // `OpenBattle` has left the scroll up for the first picture; it must go before the fight
        // is staged.
        studio.Sim.Click("Begin");
        StageFight();
        // The second digit comes twice, so that one kind is ordered more than once.
        foreach (var key in (Key[])[Key.Digit1, Key.Digit2, Key.Digit2, Key.Digit3]) studio.Sim.Press(key);
        Snap(studio, "training", after: 2);

        // `First` throws if there is no such unit; `StageFight` has placed one a moment ago.
        Game.UserInterface.Instance!.UnitSelected = Battle.FriendlyTeam.units.First(unit => unit.type == Unit.Type.DARIVIVA);
        Hud.levelObjectiveText.Text = Localization.Localize("Destroy The Enemy Statue Before Sunset");
        Hud.attackingAtSunsetText.Text = SagaLevel.TimeUntil(45, sunrise: false);
        Hud.levelObjectivePanel.SetActive(true);
        Hud.attackingAtSunsetPanel.Node.SetActive(true);
        // Being active does not settle the panel's opacity, so that is set as well.
        Hud.attackingAtSunsetPanel.Alpha = 1;
        Hud.personalityMessage.personalityIcon.Sprite = Assets.Get<Sprite>("icons/profile");
        Hud.personalityMessage.Say("Is that all you brought, little owl? I have seen fiercer hens.");
        studio.Sim.Press(Key.Digit6);
        Snap(studio, "banners", after: 0.25f);

        studio.Sim.Click("Pause");
        Snap(studio, "pause");
        // The menu is looked up only now, when "Pause" has opened it.
        Scenes.Find<PauseMenu>()!.areyouSure.Open();
        Snap(studio, "are-you-sure");
    }

    private static void Lesson(Studio studio)
    {
        StartFight(studio);
        Level.Instance.ShowTutorialMessage("tip_attack");
        // Five seconds outlast the 0.8 that pass before the picture.
        TutorialArrow.Instance.PointAt(Hud.attackButton.Node, timeToLive: 5);
        Hud.skipTutorialButton.Node.SetActive(true);
        Hud.swipeAnimation.SetActive(true);
        Snap(studio, "message", after: 0.8f);

        Level.Instance.ShowTutorialMessageThatUserCanElectToNotShowAgain("tip_reinforcements", doesHaveBlockImage: true);
        TutorialArrow.Instance.PointAtWorldPosition(new Vector3(-3, -2.5f, 0), timeToLive: 5);
        // The three pictures share one battle, so each step first puts away what the step before
        // had shown.
        Hud.swipeAnimation.SetActive(false);
        Hud.zedovuraShootTutorial.SetActive(true);
        Snap(studio, "opt-out", after: 0.8f);

        Level.Instance.HideTips();
        Hud.zedovuraShootTutorial.SetActive(false);
        Hud.tapPrompt.SetActive(true);
        Snap(studio, "tap");
    }

    private static void Victory(Studio studio)
    {
        studio.PrepareGame();
        studio.Sim.StartEmptyField(OfferEverything);

        // No picture is taken of a battle's opening.
        studio.Sim.RunFor(29);
        // Placed after the long wait, so that the two lines are still fighting when the battle is
        // won three seconds later.
        StageFight();
        studio.Sim.RunFor(3);
        Battle.Win();
        // Waits for the screen itself rather than a fixed time, so the delay before it may change
        // without spoiling the picture.
        studio.Sim.RunUntil(() => Hud.winScreen.IsActive);
        Snap(studio, "plain", after: 1.2f);

        // Takes the last skin in the list and so needs at least one to exist for this unit.
        var skin = SkinShopController.Instance.GetUnitSkins(Unit.Type.DARIVIVA)[^1];
        Hud.levelRewardPanel.Setup(new LootBoxItem(LootBoxItem.LootType.SKIN, 1, rarity: 1, gemCost: 0, skin));
        Hud.lockedChestRewardPanel.SetupSlotsFull();
        Snap(studio, "prizes", after: 2);

        studio.Sim.Click("Photograph/View");
        Snap(studio, "best-moment");
    }

    private static void WinMode(Studio studio, string level, int saveSlot)
    {
        studio.PrepareGame();
        studio.Sim.LaunchGame();
        // The slot decides which mode's save is in use, so it is chosen before `StartLevel`. The
        // game is launched earlier still, because `MissionsController.Instance` must exist by
        // then.
        GameSaveData.SetSaveSlot(saveSlot);
        MissionsController.Instance!.StartLevel(1, GameSaveData.DIFFICULTY.INSANE);
        studio.Sim.StartBattle(level);
        Snap(studio, "start");

        studio.Sim.Click("Pause");
        Snap(studio, "pause");
        // The pause has to end before the win, so that the 4.2 seconds afterwards run in a moving
        // battle.
        studio.Sim.Click("Resume");
        Battle.Win();
        Snap(studio, "won", after: 4.2f);
    }

    private static void Unlocked(Studio studio)
    {
        StartFight(studio);
        Battle.Win();
        studio.Sim.RunUntil(() => Hud.winScreen.IsActive);
        // Clears the win screen away, so that it does not share the pictures with the menu shown
        // next.
        Hud.winScreen.SetActive(false);
        // Queues all the units before the menu first opens; the second loop then shows them.
        foreach (var unit in Enum.GetValues<UnitUnlocked.UnitType>()) UnitUnlocked.AddUnitToUnlock(unit);
        foreach (var unit in Enum.GetValues<UnitUnlocked.UnitType>())
        {
            // Switching the menu off and on makes it start afresh for the next unit. The pictures
            // are named in enum order, so the names fit only while the menu shows units in the
            // order they were added.
            Hud.unitUnlockedMenu.SetActive(false);
            Hud.unitUnlockedMenu.SetActive(true);
            Snap(studio, unit.ToString().ToLowerInvariant().Replace('_', '-'), after: 2);
        }
    }
}
