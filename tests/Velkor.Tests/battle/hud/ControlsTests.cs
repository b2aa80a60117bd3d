/*
 * Checks steering a single unit by keys, stick, touch buttons and bow, and what the control panel
 * shows for it. Steer starts a battle with the wanted unit under control, after which tests send
 * input through Sim or through Pull, Roll and LetGo. Finger 0 holds the stick or the bowstring
 * while finger 1 taps buttons, so both can act at once. Asserts read the unit, the HUD panel or
 * the camera after simulated time has passed.
 */
namespace Velkor.Tests;

public sealed class ControlsTests : SteeringTest
{
    private static Game.Controls Panel => Hud.Instance.currentControls!;

    private static Vector2 Stick => Panel.joystick.Node.Box.ScreenCenter;

    [Fact]
    public void Keys_run_strike_and_block_but_not_while_paused()
    {
        var dariviva = Steer<Dariviva>(Unit.Type.DARIVIVA);
        Sim.Hold(InputManager.MoveLeft, 0.5);
        // Depth is read after the run to the left, so the later comparison measures the upward run
        // alone.
        var y = dariviva.Y;
        Sim.Hold(InputManager.MoveUp, 0.5);
        Assert.True(dariviva.X < -0.3f && dariviva.Y > y + 0.1f);
        Assert.Equal(-1, dariviva.directionFacing);

        Sim.Hold(InputManager.Block, 0.2);
        Assert.True(dariviva.IsBlocking());

        Sim.Press(InputManager.Pause);
        Sim.Press(InputManager.PrimaryAttack);
        // The press during the pause must start nothing; the same key works once the second Pause
        // press resumes the battle.
        Assert.False(dariviva.IsAttacking(false));

        Sim.Press(InputManager.Pause);
        Sim.Press(InputManager.PrimaryAttack);
        Assert.True(dariviva.IsAttacking(false));
    }

    /// <summary>
    /// The Portal row is the mixed case: touch gestures and a hand icon, but wording about
    /// clicking.
    /// </summary>
    [Theory]
    [InlineData(PlatformKind.Desktop, true, "icons/cursor", "Keep clicking!")]
    [InlineData(PlatformKind.Phone, false, "icons/hand", "Keep tapping!")]
    [InlineData(PlatformKind.Portal, false, "icons/hand", "Keep clicking!")]
    public void Each_platform_is_shown_the_keys_gestures_hand_and_wording_that_fit_it(PlatformKind platform, bool keys, string hand, string tap)
    {
        Sim.LaunchGame();
        PlatformDetector.Platform = platform;
        Steer<Unit>(Unit.Type.VIVEDEDUVO);
        // Single throws unless exactly one hint is active.
        var hint = Panel.hints.Single(entry => entry.Hint.IsActive).Hint;

        Assert.Equal(keys, Hud.Instance.TrainButton(Unit.Type.VIVEDEDUVO)!.Node.Find("Face/Key")!.IsActive);
        Assert.Equal((keys, !keys), (hint.Find("Key")!.IsActive, hint.Find("Gesture")!.IsActive));
        Hud.Instance.swipeAnimation.SetActive(true);
        Assert.Equal(hand, Hud.Instance.swipeAnimation.Find("Fingertip/Icon")!.Require<Image>().Sprite!.Key);
        Hud.Instance.tapPrompt.SetActive(true);
        Assert.Equal(tap, Hud.Instance.tapPrompt.GetInChildren<Label>()!.Text);
    }

    [Fact]
    public void The_stick_runs_as_fast_as_it_is_pushed()
    {
        var unit = Steer<Unit>(Unit.Type.VIVEDEDUVO);
        Pull(Stick, new Vector2(14, 0));
        Sim.RunFor(1);
        var gentle = unit.Speed;
        Assert.Equal(Stick.X, Panel.joystick.Node.Find("Base")!.Box.ScreenCenter.X, 1f);

        // The finger is still down from the 14-pixel pull, so this move pushes the same stick much
        // further. The speed must then be at least twice the gentle one.
        Sim.Send(InputEvent.MouseMove(Stick + new Vector2(200, 0)));
        Sim.RunFor(1);
        Assert.InRange(gentle, 0.1f, unit.Speed / 2);

        LetGo();
        Sim.RunFor(1.5);
        Assert.True(unit.Speed < 0.05f);
    }

    /// <summary>
    /// A leap needs a roll from the lower diagonal to just short of level, on either side, and an
    /// attack soon after. It is lost when the wait grows to 0.75 seconds, when the roll ends past
    /// level at 5, or when it runs backwards.
    /// </summary>
    [Theory]
    [InlineData(-45, -5, 0.5, true)]
    [InlineData(-135, 178, 0.5, true)]
    [InlineData(-45, -5, 0.75, false)]
    [InlineData(-45, 5, 0.1, false)]
    [InlineData(-5, -45, 0.1, false)]
    public void A_roll_of_the_stick_turns_the_next_attack_into_a_leap(float from, float to, double wait, bool leaps)
    {
        var unit = Steer<Vivededuvo>(Unit.Type.VIVEDEDUVO);
        Roll(from, to);
        Sim.RunFor(wait);

        Sim.Tap(Panel.attackButton.Box.ScreenCenter, finger: 1);

        Assert.True(unit.IsAttacking(false));
        Assert.Equal(leaps, unit.IsInJumpAttack());
        // No gesture is left over, whether it was spent on the leap, ran out or never counted, so
        // it cannot affect a later attack.
        Assert.False(Panel.joystick.TakeGesture());
    }

    [Theory]
    [InlineData(Unit.Type.DARIVIVA, true)]
    [InlineData(Unit.Type.DARIVIVA_DODIVIR, true)]
    [InlineData(Unit.Type.DARIVIVA_GOLD, false)]
    public void Only_some_darivivas_butt_and_throw(Unit.Type type, bool knowsHow)
    {
        var unit = Steer<Dariviva>(type);
        Assert.Equal(knowsHow, Sim.Shows("Throw spear"));

        // The same roll that turns an attack into a leap turns the block button into a head butt,
        // for kinds that know it.
        Roll(-45, -5);
        Sim.Tap(Panel.blockButton.Box.ScreenCenter, finger: 1);
        Assert.Equal(knowsHow, unit.IsInHeadButtAnimation());

        // Gives the head butt time to end before the throw is asked for.
        Sim.RunFor(2);
        Sim.Press(InputManager.SpecialAbility);
        Assert.Equal(knowsHow, unit.IsThrowingSpear());
    }

    [Theory]
    [InlineData(Unit.Type.DOVID, false)]
    [InlineData(Unit.Type.GIANT, false)]
    [InlineData(Unit.Type.GIANT_LEADER, true)]
    public void The_small_button_is_there_only_if_it_does_something(Unit.Type type, bool isThere)
    {
        Steer<Unit>(type);

        Assert.Equal(isThere, Panel.blockButton.Node.IsActive);
    }

    [Fact]
    public void A_caster_summons_up_to_his_limit_and_his_button_shows_it()
    {
        var caster = Steer<Rerirari>(Unit.Type.RERIRARI);
        // Zero fill means ready to summon. It is partly filled while recharging and stays at 1
        // once the limit is reached.
        Assert.Equal(0, Panel.secondaryCooldown!.FillAmount);

        Sim.Click("SUMMON");
        Sim.RunFor(2);
        Assert.InRange(Panel.secondaryCooldown.FillAmount, 0.3f, 0.7f);

        Sim.Hold(InputManager.Block, 30);
        Assert.True(caster.IsAtMaxMinions() && Sim.Shows("No more minions"));
        Assert.Equal(1, Panel.secondaryCooldown.FillAmount);
    }

    [Fact]
    public void A_miner_digs_until_his_bag_is_full_and_is_told_once_a_press_to_take_it_home()
    {
        StartEmptyField();
        var miner = (Miner)Friends.BuildUnit(Unit.Type.MINER);
        // He must have reached his work before he is clicked and taken under control.
        Sim.RunUntil(miner.IsMining);
        Sim.Click(OnScreen(miner));

        Sim.Hold(InputManager.PrimaryAttack, 12);
        Assert.True(miner.IsBagFull());
        // The bag filled up during this one long press, and that press must not bring the notice.
        Assert.Equal(0, Notices());

        // A pull of zero length is a plain press that stays down. Half a second of holding gives
        // one notice, not one per frame.
        Pull(Panel.attackButton.Box.ScreenCenter, Vector2.Zero);
        Sim.RunFor(0.5);
        Assert.Equal(1, Notices());

        static int Notices() => Scenes.FindAll<RisingText>().Count(text => text.term == "Steering/DROP_OFF");
    }

    [Theory]
    [InlineData(-256, -100, 1, 1)]
    [InlineData(128, -30, -1, 0.51f)]
    public void The_arrow_flies_against_the_pull_and_along_the_dots(float x, float y, int facing, float power)
    {
        var archer = Steer<Archer>(Unit.Type.ARCHER);
        Pull(Sky, new Vector2(x, y));
        Sim.RunFor(1.5);
        Assert.Equal(facing, archer.directionFacing);
        // A pull about 275 long gives full power, while one about 131 long gives 0.51.
        Assert.Equal(power, archer.CurrentDrawPower(), 0.02f);

        // The positions are copied into a list before the release, so the arrow can be compared
        // with the path shown while aiming.
        var dots = Scenes.Find<ArcherPredictedArrowPath>()!.Node.Children.Where(dot => dot.IsActive).Select(dot => dot.XY).ToList();
        Assert.All(dots, dot => Assert.True(dot.Y >= archer.Y));

        LetGo();
        Sim.RunUntil(() => Hud.Instance.archerControls.arrow is not null);
        var arrow = Hud.Instance.archerControls.arrow!;
        // Multiplying by facing lets one condition serve both directions: it turns true when the
        // arrow reaches the seventh dot.
        Sim.RunUntil(() => (arrow.X - dots[6].X) * facing >= 0);
        Assert.Equal(dots[6].Y, arrow.Y, 0.3f);
    }

    [Fact]
    public void The_camera_flies_with_the_arrow_while_the_key_is_held()
    {
        var archer = Steer<Archer>(Unit.Type.ARCHER);
        Assert.Equal(archer.X + 2.2f, CameraX, 0.05f);
        Pull(Sky, new Vector2(-250, -200));
        Sim.RunFor(1);
        LetGo();

        // The arrow is already in the air, so holding the key now makes the camera follow it
        // instead of drawing the bow again. After release the camera returns to 2.2 ahead of the
        // archer.
        Sim.Hold(InputManager.PrimaryAttack, 1.5);
        Assert.True(CameraX > 8 && Sim.CanClick("FOLLOW"));

        Sim.RunFor(2);
        Assert.Equal(archer.X + 2.2f, CameraX, 0.1f);
    }

    [Fact]
    public void Quick_shots_are_no_double_tap_and_a_release_in_the_pause_shoots_nothing()
    {
        var archer = Steer<Archer>(Unit.Type.ARCHER);
        Sim.Drag(Sky, Sky - new Vector2(40, 0));
        Sim.Drag(Sky, Sky - new Vector2(40, 0));
        // Two short shots in a row must not be taken for a double tap that changes who is steered.
        Assert.Same(archer, Hand.UnitSelected);

        Pull(Sky, new Vector2(-250, 0));
        Sim.RunFor(1.5);
        Sim.Press(InputManager.Pause);
        // The finger lifts while the battle is paused. After resuming, the aim must be dropped and
        // no arrow loosed.
        LetGo();
        Sim.Press(InputManager.Pause);
        Sim.RunFor(0.5);

        Assert.False(archer.IsAiming());
        Assert.Null(Hud.Instance.archerControls.arrow);
    }

    /// <summary>
    /// Sends no touch-up, so finger 0 keeps holding the stick when the caller taps a button with
    /// finger 1.
    /// </summary>
    private void Roll(float from, float to)
    {
        Sim.Send(InputEvent.TouchDown(0, Stick));
        Sim.Send(InputEvent.TouchMove(0, Stick + Maths.Direction(from) * 50));
        Sim.Send(InputEvent.TouchMove(0, Stick + Maths.Direction(to) * 50));
    }
}
