/*
 * Checks how pointer and keyboard input reaches the controls of a canvas: buttons, toggles,
 * sliders and text fields. Tests send input through Sim, either at a screen position or to a
 * control by name, and compare what the controls report. AddButton makes a button of 100 by 100 in
 * the middle of its parent whose handler counts in presses, the number that most button tests
 * check. BackHandler uses the same counter where a test asks whether Escape got through.
 */
namespace Velkor.Tests;

public class PointerTests : EngineTest
{
    /// <summary>
    /// The centre of a 1280 by 720 screen, where an unanchored box is placed.
    /// </summary>
    private static readonly Vector2 Middle = new(640, 360);

    private readonly Canvas canvas;
    private int presses;

    public PointerTests() => canvas = Canvas.CreateOverlay("Screen");

    [Fact]
    public void A_button_shows_its_faces_and_is_pressed_only_by_a_release_on_it()
    {
        var button = AddButton(canvas);
        // A picture on top of the button must not swallow the pointer meant for it.
        button.AddImage("Decoration").Square(10);
        var faces = new List<Face>();
        button.FaceChanged += faces.Add;
        var heard = new List<Control>();
        Control.AnyPressed += heard.Add;

        // The pointer goes down on the button and up in a corner, so the button is held and then
        // let go without a press.
        Sim.Drag(Middle, Vector2.One);
        Assert.Equal(0, presses);
        Assert.Equal([Face.Hover, Face.Held, Face.Normal], faces);
        Assert.False(Pointers.IsOverInterface());

        Sim.Click("Go");
        Assert.True(Pointers.IsOverInterface());
        Sim.Tap(Middle);
        Assert.True(Pointers.IsOverInterface(0));
        Assert.Equal(2, presses);
        Assert.Equal([button, button], heard);
    }

    [Theory]
    [InlineData("covered by Popup/Shade")]
    [InlineData("not interactable")]
    [InlineData("masked")]
    [InlineData("lets the pointer through")]
    [InlineData("not showing")]
    [InlineData("no active control")]
    public void A_button_out_of_reach_is_not_pressed_and_the_failed_click_says_why(string reason)
    {
        // The popup starts beneath the button, so that the check below proves the button reachable
        // before one obstacle is put in the way.
        var popup = Canvas.CreateOverlay("Popup", order: -1);
        popup.AddImage("Shade").Fill();
        var group = canvas.AddBox("Group").Add<CanvasGroup>();
        AddButton(group);
        Assert.True(Sim.CanClick("Group/Go"));

        switch (reason)
        {
            case "covered by Popup/Shade": popup.Order = 1; break;
            case "not interactable": group.Interactable = false; break;
            case "masked": group.Node.Add(new Mask { Inset = 1 }); break;
            case "lets the pointer through": group.CatchesPointer = false; break;
            case "not showing": canvas.Enabled = false; break;
            default: group.Hidden(); break;
        }
        Sim.Click(Middle);

        Assert.Equal(0, presses);
        Assert.Empty(Sim.Clickables());
        // In these two cases the pointer would go on to the shade below the button, which would
        // then be named as the cause.
        if (reason is "masked" or "lets the pointer through") popup.Hidden();
        // A click at a position may miss quietly, but a click by name throws and has to tell the
        // reason.
        Assert.Contains(reason, Assert.Throws<InvalidOperationException>(() => Sim.Click("Go")).Message);
    }

    [Fact]
    public void Canvases_of_a_camera_and_in_the_world_are_hit_where_the_camera_shows_them()
    {
        var camera = Camera.CreateMain();
        var hud = AddButton(Canvas.CreateFor(camera, "Hud")).Anchor(Align.BottomLeft);
        var sign = Canvas.CreateInWorld("Sign");
        sign.Node.At(22, 0);
        AddButton(sign);
        camera.Node.X = 20;
        Sim.Frame();

        // The canvas lies in the world at the lower edge of the camera's view, 5 units below its
        // centre.
        Assert.Equal(-5, hud.Node.Y, 0.001f);
        Sim.Click(new Vector2(95, 95));
        // The sign is 2 units to the right of the camera and a unit is 720 / 10 = 72 pixels, hence
        // 144. The click after this one, in the middle, finds nothing.
        Sim.Click(Middle + new Vector2(144, 0));
        Sim.Click(Middle);
        Assert.Equal(2, presses);

        // Ten units up and ten back with a pitch of 45 degrees, the camera looks straight at the
        // sign, which now takes the click in the middle. Both hits need the pointer cast in
        // perspective.
        camera.Node.At(22, 10, -10);
        (camera.FieldOfView, camera.Pitch) = (60, 45);
        Sim.Click("Hud/Go");
        Sim.Click(Middle);
        Assert.Equal(4, presses);
    }

    [Fact]
    public void Authored_handlers_are_copied_and_outlast_clearing_while_added_ones_do_neither()
    {
        var button = AddButton(canvas);
        // The handler given on creation adds 1 and this one adds 10, so the sums tell which ran:
        // the copy adds 1, the button 11, and after clearing only 1 again.
        button.Clicked += () => presses += 10;

        button.Instantiate(canvas.Node).Submit();
        Assert.Equal(1, presses);
        button.Submit();
        Assert.Equal(12, presses);
        button.ClearClicked();
        button.Submit();
        Assert.Equal(13, presses);
    }

    [Fact]
    public void One_toggle_of_a_group_is_on_and_it_fires_again_when_pressed()
    {
        var group = canvas.AddBox("Stances").Row().Add<ToggleGroup>();
        var log = new List<string>();
        var attack = group.AddToggle("Attack", group: group).Square(50).OnChange(on => log.Add($"attack {on}"));
        var defend = group.AddToggle("Defend", group: group).Square(50).OnChange(on => log.Add($"defend {on}"));
        defend.Mark = defend.AddBox("Tick");

        // Turns the toggle on without calling its handler, so the log has no "attack True".
        attack.SetSilently(true);
        Sim.Click("Defend");
        Sim.Click("Defend");
        // The toggle that loses goes first. Pressing the one that is already on leaves it on and
        // fires again.
        Assert.Equal(["attack False", "defend True", "defend True"], log);
        Assert.True(defend.Mark.IsActive);
        // A copy starts off, otherwise the group would have two toggles on.
        Assert.False(defend.Instantiate(group.Node).IsOn);

        attack.SetSilently(true);
        defend.Interactable = false;
        // A toggle that cannot be used ignores Submit: attack stays on and the log still has three
        // entries.
        defend.Submit();
        Assert.Equal((true, false, false, 3), (attack.IsOn, defend.IsOn, defend.Mark.IsActive, log.Count));
    }

    [Fact]
    public void A_slider_follows_the_pointer_in_steps_and_stops_at_its_ends()
    {
        var slider = canvas.AddSlider("Volume", "ui/bar", "ui/bar-fill", "ui/knob").Sized(width: 400);
        (slider.Max, slider.Step) = (10, 1);
        Sim.Frame();

        // The click lands 5 pixels past the middle, and the value snaps to 5. Knob and bar then
        // follow the value, not the pointer, and end exactly in the middle.
        Sim.Click(slider.Knob!.Parent!.ScreenRect.Center + new Vector2(5, 0));
        Assert.Equal(5, slider.Value);
        Assert.Equal(Middle.X, slider.Knob.ScreenCenter.X, 0.01f);
        Assert.Equal(Middle.X, slider.Bar!.ScreenRect.Right, 0.01f);

        Sim.Drag(Middle, Screen.Size);
        Assert.Equal(10, slider.Value);
    }

    [Fact]
    public void A_field_edits_at_its_caret_and_gives_up_the_keyboard_before_escape_closes_anything()
    {
        var input = canvas.AddTextInput("Name", TextStyle.Default).Sized(300, 40);
        input.MaxLength = 6;
        canvas.Node.Add(new BackHandler(() => presses++));

        // Nothing has the keyboard yet, so this letter is lost.
        Sim.Type("x");
        Sim.Click("Name");
        // These six characters fill the field, so "kor" is refused. The tag counts as plain text
        // and is shown as typed.
        Sim.Type("<b>Vel");
        Sim.Type("kor");
        Sim.Press(Key.Left);
        Sim.Press(Key.Backspace);
        Sim.Type("a");
        Assert.Equal(["<b>Val"], Sim.VisibleTexts());

        // A held key repeats and clears what stands before the caret; the "l" behind it remains.
        Sim.Hold(Key.Backspace, 1);
        // The first Escape only ends typing, so the letter that follows is lost and the back
        // handler has not run. The second one reaches it.
        Sim.Press(Key.Escape);
        Sim.Type("x");
        Assert.Equal(("l", false, 0), (input.Text, Pointers.IsTyping, presses));
        Sim.Press(Key.Escape);
        Assert.Equal(1, presses);
    }

    [Fact]
    public void Losing_the_window_while_holding_a_button_does_not_press_it()
    {
        var button = AddButton(canvas);
        Sim.Send(InputEvent.MouseMove(Middle));
        Sim.Send(InputEvent.MouseDown(MouseButton.Left));

        // No release ever arrives, so the pause itself must end the hold, and without counting it
        // as a press.
        App.SetPaused(true);
        Sim.Frame();

        Assert.Equal((0, false), (presses, button.IsHeld));
    }

    private Button AddButton(SceneObject parent) => parent.AddButton("Go", onPress: () => presses++).Square(100);
}
