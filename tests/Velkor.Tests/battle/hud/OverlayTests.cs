/*
 * Drives the overlays of a battle through simulated clicks and passing time, then reads the HUD,
 * the time scale and the saved preferences. The start scroll, tutorial message, arrow, saying and
 * unlock menu are reached through singletons or static calls, so a test first opens a battle to
 * have them there. Several overlays depend on one another: the pause menu must not undo the
 * scroll's hold on time, and a saying queues behind the tutorial message.
 */
using Velkor.Dev;

namespace Velkor.Tests;

public sealed class OverlayTests : BattleTest
{
    private static Hud Hud => Hud.Instance;

    private static Rect Picture(TutorialArrow arrow) => arrow.Node.GetInChildren<Image>()!.Box.ScreenRect;

    [Fact]
    public void The_scroll_holds_the_battle_until_its_button_is_clicked_even_through_a_pause()
    {
        // The objective key resolves to a sentence, while an unknown description key leaves the
        // text empty instead of showing the key itself.
        OpenBattle(arrange: level => (level.toWin, level.description) = ("skirmish_won", "no such term"));
        Assert.Equal(("The field is yours", ""), (Hud.startOfGameScroll.objective.Text, Hud.startOfGameScroll.description.Text));

        // The scroll has already stopped time, so closing the pause menu must give back a scale of
        // 0, not 1.
        Battle.OpenPauseMenu();
        Sim.RunFor(0.5f);
        Sim.Click("Resume");
        Assert.Equal((0, false), (Time.Scale, Battle.HasStarted));

        Sim.Click("Begin");
        Assert.Equal((1, true), (Time.Scale, Battle.HasStarted));
    }

    [Fact]
    public void A_hidden_message_comes_back_only_after_another()
    {
        StartEmptyField();
        TutorialMessage.ShowTutorialMessage("A plain sentence");
        Level.Instance.HideTutorialMessage();
        // Repeating the text that was just hidden is refused; showing a different one in between,
        // here tip_attack, lets it through again.
        TutorialMessage.ShowTutorialMessage("A plain sentence");
        Assert.False(Hud.tutorialMessage.Node.IsActive);

        TutorialMessage.ShowTutorialMessage("tip_attack");
        Assert.True(Sim.Shows(Terms.Get("tip_attack")));
        TutorialMessage.ShowTutorialMessage("A plain sentence");
        Assert.True(Sim.Shows("A plain sentence"));
    }

    [Fact]
    public void Opting_out_silences_only_the_message_on_show()
    {
        StartEmptyField();
        Level.Instance.ShowTutorialMessageThatUserCanElectToNotShowAgain("tip_attack", false);
        // This message replaces the first on screen, so the click below writes only the preference
        // made from its own key, doNotShow_tip_defend.
        Level.Instance.ShowTutorialMessageThatUserCanElectToNotShowAgain("tip_defend", true);
        Sim.RunFor(0.5f);

        Sim.Click("DoNotShowAgain");
        Assert.Equal((0, 1), (Prefs.GetInt("doNotShow_tip_attack"), Prefs.GetInt("doNotShow_tip_defend")));
        Assert.False(Hud.tutorialMessage.Node.IsActive);
    }

    [Fact]
    public void The_arrow_waits_beside_a_button_and_keeps_its_price_key_and_name_in_sight()
    {
        StartEmptyField();
        // A selected miner brings up the miner controls, whose attack button is the last target
        // below.
        Game.UserInterface.Instance.UnitSelected = Friends.Place(Unit.Type.MINER, Battle.GameCamera.Node.X);
        Sim.Frames(2);
        var arrow = TutorialArrow.Instance;
        Node[] targets = [.. Hud.unitBuildButtons.Where(card => card.Node.IsActive).Select(card => card.Node),
            Hud.garrisonButton.Node, Hud.attackButton.Node, Hud.hudInventory.toggle.Node, Hud.minerControls.attackButton.Node];
        // Four targets are fixed, so more than six means at least three active build cards; with
        // fewer, the overlap checks below would prove little.
        Assert.True(targets.Length > 6);

        foreach (var target in targets)
        {
            arrow.PointAt(target, timeToLive: 0.5f);
            Sim.Frames(1);
            var (box, picture) = (target.Box.ScreenRect, Picture(arrow));
            Assert.Equal(box.Center, arrow.Target);
            Assert.True(Vector2.Distance(box.ClosestPoint(arrow.Node.XY), arrow.Node.XY) < 1, $"{target} is not where the arrow ends");
            // Boxes are shrunk by two pixels a side, so the picture may touch an edge but not
            // cover a button or a neighbouring card.
            Assert.False(picture.Overlaps(box.Grown(-2)), $"the arrow covers {target}");
            Assert.DoesNotContain(Hud.unitBuildButtons, card => card.Node.IsActive && picture.Overlaps(card.Box.ScreenRect.Grown(-2)));
        }
        Assert.True(Sim.CanClick("Stances/Attack"));
    }

    [Fact]
    public void The_arrow_stays_on_a_place_as_the_view_moves_and_lapses()
    {
        StartEmptyField();
        var arrow = TutorialArrow.Instance;
        var place = new Vector3(Battle.GameCamera.Node.X, -3, 0);
        arrow.PointAtWorldPosition(place, timeToLive: 0.5f);
        // The camera moves after the arrow was aimed, so the arrow has to project the world point
        // anew to stay on it.
        Battle.GameCamera.SetCameraPosition(place.X + 3, 1);
        Sim.RunFor(0.3f);
        Assert.True(Vector2.Distance(Camera.Main!.WorldToScreen(place), arrow.Node.XY) < 1);
        Assert.True(Vector2.Distance(arrow.Node.XY, arrow.Target) < 1);

        // The two runs add up to 0.6 seconds, just past the 0.5 the arrow was given.
        Sim.RunFor(0.3f);
        Assert.False(arrow.Node.IsActive);
    }

    [Fact]
    public void A_saying_waits_for_the_tutorial_message_and_then_has_its_five_seconds()
    {
        StartEmptyField();
        TutorialMessage.ShowTutorialMessage("tip_attack");
        Hud.personalityMessage.Say("Boo");
        // Eight seconds outlast a saying's five, so its time must start only when the tutorial
        // message makes room: still shown after 4.8 seconds, gone after 5.2.
        Sim.RunFor(8);
        Assert.False(Sim.Shows("Boo"));

        Level.Instance.HideTutorialMessage();
        Sim.RunFor(4.8f);
        Assert.True(Sim.Shows("Boo"));
        Sim.RunFor(0.4f);
        Assert.False(Sim.Shows("Boo"));
    }

    [Fact]
    public void Three_clicks_hurry_an_unlock_to_its_end()
    {
        StartEmptyField();
        Time.Scale = 0;
        Hud.unitUnlockedMenu.SetActive(true);
        // With no unit queued the menu closes itself as soon as it is activated.
        Assert.False(Hud.unitUnlockedMenu.ActiveSelf);

        UnitUnlocked.AddUnitToUnlock(UnitUnlocked.UnitType.GIANT);
        Hud.unitUnlockedMenu.SetActive(true);
        var animator = Hud.unitUnlockedMenu.Require<Animator>();
        Sim.Click(Screen.Size / 2);
        Sim.Click(Screen.Size / 2);
        Assert.Equal(1, animator.Speed);
        Sim.Click(Screen.Size / 2);
        Assert.Equal(3, animator.Speed);

        // The triple speed lasts only to the end of the animation; the speed is then back at 1 and
        // the continue button can be clicked.
        Sim.RunFor(0.7f);
        Assert.Equal(1, animator.Speed);
        Assert.True(Sim.CanClick("Stage/Continue"));
    }
}
