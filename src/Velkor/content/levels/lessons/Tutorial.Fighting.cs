/*
 * Runs the fighting half of the tutorial as a chain of steps, from BuildTwoVivededuvo to
 * PrepareToFinish, which hands over to Finish. Each step is called again and again, returns early
 * until its condition holds, and then names the next through ChangeState or the state field. Steps
 * lock and unlock buttons as they go, so a step that locks some must release them before it
 * leaves. From WaitToShowTipForBuildingUnits on, progress depends on the player's losses and
 * stance.
 */
using static Velkor.Game.Entities.Unit.Type;

namespace Velkor.Game.Levels;

// Raising an army and sending it off, and two tips for a player who then loses it.
public sealed partial class Tutorial
{
    private const int FirstArmy = 2;

    private void BuildTwoVivededuvo()
    {
        if (TimeInState <= 1) return;

        VivededuvoButton.Interactable = true;
        var (trained, queued) = (Friends.NumberOfUnitsOfType(VIVEDEDUVO), Friends.NumberOfUnitsInBuildQueue(VIVEDEDUVO));
        // With one trained and none queued this covers the price of one more; at zero or below it
        // asks for nothing.
        MakeAffordable(VIVEDEDUVO, FirstArmy - trained - queued);
        // Counts orders of every kind, whereas queued counts only VIVEDEDUVO.
        if (trained + Friends.buildQueue.Count < FirstArmy)
        {
            Say("tutorial_build_vivededuvo_1");
            if (queued == 0) PointAt(VivededuvoButton);
        }
        if (trained < FirstArmy) return;

        Hush();
        ChangeState(Attack, "tutorial_attack");
    }

    /// <summary>Waits for the second swordsman to walk out and take his place.</summary>
    private void Attack()
    {
        if (TimeInState > 6)
        {
            Say("tutorial_attack");
            Hud.attackButton.Interactable = true;
            PointAt(Hud.attackButton);
        }
        if (Friends.stance != Team.Stance.ATTACK) return;

        Hush();
        AllowStances(true);
        ChangeState(SwipeToMoveScreenAndLookAtEnemyCastle, "tutorial_swipe");
    }

    private void SwipeToMoveScreenAndLookAtEnemyCastle()
    {
        if (TimeInState > 2)
        {
            Hand.DeselectUnit();
            Say("tutorial_swipe");
            Hud.swipeAnimation.SetActive(true);
        }

        var view = Battle.GameCamera;
        var seesTheStatue = Enemies.statue!.X < view.Node.X + view.ScreenWidth / 2;
        // Moves on after 8 seconds even if the player never swipes, and at once if the statue is
        // already in view.
        if (!seesTheStatue && TimeInState <= 8) return;

        Time.Scale = 1;
        Hud.swipeAnimation.SetActive(false);
        ChangeState(KillTheStatue, "tutorial_kill_statue");
        WakeTheEnemy();
        Muster(Friends, MINER);
    }

    private void KillTheStatue()
    {
        if (TimeInState < 5)
        {
            Say("tutorial_kill_statue");
            Hand.DeselectUnit();
            return;
        }

        Hush();
        EnableAllInteractions();
        ChangeState(WaitToShowTipForBuildingUnits);
        RememberAsSeen(SeenKey);
    }

    private void WaitToShowTipForBuildingUnits()
    {
        // Needs at least two losses as well as the wait.
        if (TimeInState <= 10 || Friends.unitsLost <= 1) return;

        Say("tutorial_build_up");
        ChangeState(HideBolsterArmyMessage);
    }

    private void HideBolsterArmyMessage()
    {
        PointAt(VivededuvoButton);
        if (TimeInState <= 4) return;

        Hush();
        ChangeState(TipDefend, "tutorial_tip_defend");
    }

    private void TipDefend()
    {
        // Only the tip needs these conditions; a player who defends unprompted passes straight
        // through.
        if (Friends is { unitsLost: > 3, stance: Team.Stance.ATTACK, militaryPopulation: <= 2 })
        {
            Say("tutorial_defend_tip");
            PointAt(Hud.defendButton);
            // Locks all three stances before freeing one; in the reverse order the defend button
            // would be locked too, and this step ends only on DEFEND.
            AllowStances(false);
            Hud.defendButton.Interactable = true;
        }
        if (Friends.stance != Team.Stance.DEFEND) return;

        AllowStances(true);
        TutorialArrow.Instance.Hide();
        ChangeState(HideDefend);
    }

    private void HideDefend()
    {
        Hush();
        if (TimeInState > 4) state = PrepareToFinish;
    }

    private void PrepareToFinish()
    {
        isInRailsTutorial = false;
        ChangeState(Finish, "tutorial_finish");
    }
}
