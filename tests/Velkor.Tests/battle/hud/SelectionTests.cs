/*
 * Sends mouse, touch and key input to a battle and checks which unit ends up under the player's
 * control, and when that control ends. Units are placed without thinking for themselves, so they
 * stay where the pointer expects them. World positions are turned into screen points at the moment
 * of the click, so the camera has to be set first. Most outcomes are read from the user
 * interface's selected unit, the rest from the team, the HUD, the camera and the pause state.
 */
using Velkor.Desktop;
using Velkor.Dev;

namespace Velkor.Tests;

public sealed class SelectionTests : SteeringTest
{
    [Fact]
    public void A_click_takes_the_nearest_unit_within_reach_and_never_the_statue()
    {
        StartEmptyField();
        Sim.Click(OnScreen(Friends.statue!));
        Assert.Null(Hand.UnitSelected);

        Battle.GameCamera.SetCameraPosition(0, 1);
        var (far, near) = (Stand(Unit.Type.VIVEDEDUVO, -0.5f), Stand(Unit.Type.DARIVIVA));
        // This point lies 2.05 from the nearer unit and 2.55 from the other, out of reach of both.
        Sim.Click(OnScreen(near, aside: 2.05f));
        Assert.Null(Hand.UnitSelected);

        // Measured from the far unit at -0.5, the click lands at 0.7: that is 1.2 from the far one
        // but only 0.7 from the near one, which wins.
        Sim.Click(OnScreen(far, aside: 1.2f));
        Assert.Same(near, Friends.UnitSelected);
        Assert.Same(Hud.Instance.darivivaControls, Hud.Instance.currentControls);
        Assert.True(Scenes.Find("Star")!.IsActive);
    }

    [Fact]
    public void A_click_on_a_face_takes_its_owner_and_not_the_one_who_stands_behind()
    {
        StartInTheMiddle();
        var inFront = Friends.Place(Unit.Type.ARCHER, 0, y: -4.3f, thinks: false);
        var behind = Friends.Place(Unit.Type.VIVEDEDUVO, 0.2f, y: -2.7f, thinks: false);

        // The click lands at x 0 and y -2.7, only 0.2 from the feet of the unit behind and 1.6
        // from those of the one in front. What is drawn there decides, not the distance between
        // positions.
        Sim.Click(OnScreen(behind, aside: -0.2f));

        Assert.Same(inFront, Hand.UnitSelected);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_press_on_a_button_does_not_reach_the_unit_behind_it(bool byTouch)
    {
        StartInTheMiddle();
        var unit = Stand(Unit.Type.VIVEDEDUVO);
        Canvas.CreateOverlay("Cover", order: 5).AddButton("Button").Fill();
        Sim.Frame();

        // A mouse has to be moved over the point before its button goes down, whereas a touch
        // carries its own position.
        Sim.Send(byTouch ? InputEvent.TouchDown(0, OnScreen(unit)) : InputEvent.MouseMove(OnScreen(unit)));
        if (!byTouch) Sim.Send(InputEvent.MouseDown(MouseButton.Left));
        Sim.RunFor(0.2);
        Sim.Send(byTouch ? InputEvent.TouchUp(0, OnScreen(unit)) : InputEvent.MouseUp(MouseButton.Left));

        Assert.Null(Hand.UnitSelected);
    }

    [Theory]
    [InlineData(2, true)]
    [InlineData(12, false)]
    public void A_finger_selects_as_it_lifts_unless_it_swiped(float pixelsAFrame, bool selects)
    {
        StartInTheMiddle();
        var unit = Stand(Unit.Type.VIVEDEDUVO);
        var finger = OnScreen(unit);
        Sim.Send(InputEvent.TouchDown(0, finger));
        // Eight moves add up to 16 pixels in the first case, still a tap, and to 96 in the second,
        // a swipe. Nothing may be selected before the finger lifts.
        for (var i = 0; i < 8; i++) Sim.Send(InputEvent.TouchMove(0, finger += new Vector2(pixelsAFrame, 0)));
        Assert.Null(Hand.UnitSelected);

        Sim.Send(InputEvent.TouchUp(0, finger));

        Assert.Equal(selects, Hand.UnitSelected == unit);
    }

    [Theory]
    [InlineData(Unit.Type.VIVEDEDUVO, false)]
    [InlineData(Unit.Type.VIVEDEDUVO, true)]
    [InlineData(Unit.Type.ARCHER, false)]
    public void A_double_tap_goes_over_to_another_unit_or_lets_go(Unit.Type type, bool byTouch)
    {
        var first = Steer<Unit>(type);
        var second = Stand(type, 3);
        Tap(OnScreen(second));
        // A gap of 0.7 seconds is too long for a double tap, so the second tap starts a new pair
        // and the first unit stays selected.
        Sim.RunFor(0.7);
        Tap(OnScreen(second));
        Assert.Same(first, Hand.UnitSelected);

        // Follows the previous tap at once, and the two together make the double tap.
        Tap(OnScreen(second));
        Assert.Same(second, Hand.UnitSelected);

        // Keeps the first tap on the sky from pairing with the last one on the unit.
        Sim.RunFor(1);
        Tap(Sky);
        Tap(Sky);
        Assert.Null(Hand.UnitSelected);
        Assert.Null(Hud.Instance.currentControls);

        void Tap(Vector2 point)
        {
            if (byTouch) Sim.Tap(point);
            else Sim.Click(point);
        }
    }

    [Theory]
    [InlineData(Unit.Type.VIVEDEDUVO)]
    [InlineData(Unit.Type.ARCHER)]
    public void Escape_lets_go_first_and_pauses_only_then(Unit.Type type)
    {
        Steer<Unit>(type);

        Sim.Press(Key.Escape);
        Assert.Null(Hand.UnitSelected);
        Assert.False(GameController.IsPaused());

        // With nothing selected any more, the same key now reaches the pause.
        Sim.Press(Key.Escape);
        Assert.True(GameController.IsPaused());
    }

    [Fact]
    public void Control_ends_with_the_unit_or_with_the_battle()
    {
        Steer<Unit>(Unit.Type.VIVEDEDUVO).Kill();
        Sim.Frame();
        Assert.Null(Hand.UnitSelected);

        Sim.Click(OnScreen(Stand(Unit.Type.MINER)));
        Assert.NotNull(Hand.UnitSelected);
        Battle.Win();
        Sim.Frame();
        Assert.Null(Hand.UnitSelected);
        Assert.False(Hud.Instance.selectedUnit.IsActive);
    }

    [Fact]
    public void The_keys_scroll_the_field_until_a_unit_is_taken_and_then_the_camera_follows_it()
    {
        StartInTheMiddle();
        Sim.Hold(InputManager.MoveRight, 0.2);
        // With no unit selected, the key moves the camera away from 0.
        Assert.InRange(CameraX, 2, 6);

        var unit = Stand(Unit.Type.VIVEDEDUVO);
        Sim.Click(OnScreen(unit));
        Sim.Hold(InputManager.MoveLeft, 1);
        // A drag across the sky would shift a free view; with a unit selected, the camera must
        // still end up on it.
        Sim.Drag(Sky, Sky + new Vector2(300, 0));
        Sim.RunFor(2);

        Assert.True(unit.X < -1);
        Assert.Equal(unit.X, CameraX, 0.05f);
    }

    [Fact]
    public void The_portal_opens_the_pause_menu()
    {
        var portal = new ScriptedPortalHost([]);
        Sim.LaunchGame();
        // The host has to be in place before the battle starts, and its pause request is then
        // given two frames to show.
        Services.PortalHost = portal;
        StartEmptyField();

        portal.Pause();
        Sim.Frames(2);

        Assert.True(Hud.Instance.pauseMenu.IsActive);
    }
}
