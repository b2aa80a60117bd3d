/*
 * Teaches the gold rush spell and then garrisoning, one step at a time, before the real ambush.
 * UpdateLevel calls the method held in state and then adds the frame's time to timeInState, so a
 * step waits by reading that clock and moves on through ChangeState. The spell steps are passed
 * over when spells are disabled; both routes meet in LeaveTheSpellSteps, and the last step hands
 * over to EnterAmbush. Slowed time stays slowed until Time.Scale is set back to 1, so a step that
 * slows it relies on its way out to restore it.
 */
namespace Velkor.Game.Levels;

// The lesson's steps, in order. Each runs every frame until it names the next.
public sealed partial class AmbushLevel
{
    private const float CameraEasing = 0.1f;
    private const float SlowDownPerFrame = 0.9f;

    private static HudInventory Spells => Hud.hudInventory;

    private static float HalfView => Battle.GameCamera.ScreenWidth / 2;

    /// <summary>
    /// Compounds with each call: called every frame, it leaves about a tenth of full speed after 22
    /// frames.
    /// </summary>
    private static void SlowDown() => Time.Scale *= SlowDownPerFrame;

    private static void HideOtherSpells()
    {
        foreach (var (item, card) in Spells.ItemToButtons)
        {
            if (item != Item.MINER_GOLD_RUSH) card.Node.SetActive(false);
        }
    }

    /// <summary>
    /// Aims the view's centre half a screen inside the field's left end: with the field starting at
    /// -20 and a screen 10 wide, that is -15.
    /// </summary>
    private void LookHome() => FixCameraToPosition(Battle.FieldLeft + HalfView, CameraEasing);

    private void ChangeState(Action next, string funnelStep)
    {
        (state, timeInState) = (next, 0);
        ReportStep(funnelStep);
    }

    private void Begin()
    {
        DisableAllInteractions();
        pauseSpawnGroups = isInRailsTutorial = true;
        if (!ShouldDisableSpells())
        {
            InventoryController.GrantItemForTutorial(Item.MINER_GOLD_RUSH);
            // While this is 1, OnDestroyed consumes the granted spell, so quitting before the cast
            // does not leave the player with it.
            hustlesToSubtract = 1;
            Spells.UpdateInventory();
        }

        OnSkip(SkipTutorial);
        if (Prefs.GetInt(HasSeenKey) == 1)
        {
            Log.Info("Show the skip button");
            ShowSkipButton(true);
        }
        ChangeState(LetsGatherSomeResources, "tutorial_lets_gather");
    }

    private void LetsGatherSomeResources()
    {
        LookHome();
        if (timeInState > 1) ShowTutorialMessage("ambush_lets_gather");
        if (timeInState > 4) ChangeState(WhatIsTheInventory, "tutorial_what_is_inventory");
    }

    private void WhatIsTheInventory()
    {
        if (ShouldDisableSpells())
        {
            LeaveTheSpellSteps();
            return;
        }

        LookHome();
        PointAt(Spells.toggle);
        ShowTutorialMessage("ambush_inventory");
        Spells.toggle.Interactable = true;
        if (timeInState > 6)
        {
            // SkipTutorial leaves Time.Scale alone, so the button has to go before time slows, or
            // the ambush would start in slow motion.
            ShowSkipButton(false);
            SlowDown();
        }
        if (!Spells.IsOpen()) return;

        HideOtherSpells();
        ShowSkipButton(false);
        HideTutorialMessage();
        Spells.shopButton.Interactable = false;
        ChangeState(CastMinerHustleToGiveYourWorkersATemproraryBoost, "tutorial_cast_hustle");
    }

    private void CastMinerHustleToGiveYourWorkersATemproraryBoost()
    {
        LookHome();
        HideOtherSpells();
        if (timeInState < 2)
        {
            Time.Scale = 1;
        }
        else
        {
            // A player who closes the inventory again is led back to the toggle first.
            PointAt(Spells.IsOpen() ? Spells.ItemToButtons[Item.MINER_GOLD_RUSH] : Spells.toggle);
            ShowTutorialMessage("ambush_cast");
            if (timeInState >= 4) SlowDown();
        }
        if (!Friends.IsSpellActive(Item.MINER_GOLD_RUSH)) return;

        hustlesToSubtract = 0;
        HideTutorialMessage();
        Spells.shopButton.Interactable = true;
        Spells.HideInventory();
        LeaveTheSpellSteps();
    }

    private void LeaveTheSpellSteps()
    {
        Time.Scale = 1;
        ShowSkipButton(false);
        DisableAllInteractions();
        Hud.SetBuildButtonsInteractable(true);
        ChangeState(OhNoTheAmbushIsStarting, "tutorial_ambush_starting");
    }

    private void OhNoTheAmbushIsStarting()
    {
        if (timeInState <= 6) return;

        Spells.HideInventory();
        ShowTutorialMessage("ambush_ambush");
        // Enemies come from here until the garrison order pauses the groups again; EnterAmbush
        // releases them for good.
        pauseSpawnGroups = false;
        FixCameraToPosition(Battle.FieldRight - HalfView, CameraEasing);
        if (timeInState <= 10) return;

        HideTutorialMessage();
        ChangeState(GarrisonYourTroops, "tutorial_garrison");
    }

    private void GarrisonYourTroops()
    {
        LookHome();
        ShowTutorialMessage("ambush_garrison");
        PointAt(Hud.garrisonButton);
        Hud.garrisonButton.Interactable = true;
        if (timeInState > 2) SlowDown();
        if (Friends.stance != Team.Stance.GARRISON) return;

        HideTutorialMessage();
        Time.Scale = 1;
        pauseSpawnGroups = true;
        ChangeState(WaitForArchersToKillTheOpponents, "tutorial_wait_for_archers");
    }

    private void WaitForArchersToKillTheOpponents()
    {
        if (Enemies.militaryPopulation == 0)
        {
            SlowDown();
            ShowTutorialMessage("ambush_survived");
            PointAt(Hud.defendButton);
            EnableAllInteractions();
        }
        // The change of stance alone ends this step, whether or not enemies are left.
        if (Friends.stance == Team.Stance.GARRISON) return;

        Time.Scale = 1;
        ChangeState(EnterAmbush, "tutorial_ambush_finish");
    }
}
