/*
 * Builds the steering panels on the HUD's controls canvas and stores each in its field of the Hud.
 * AddPanel makes the common form of stick and two buttons, the caster's panel extends it with
 * cooldowns and a warning, and the archer's has a drag area instead of attack buttons. The panels
 * begin hidden, and their Controls components read the buttons, shades and hints that are wired up
 * here.
 */
namespace Velkor.Game;

/// <summary>Composes the six steering panels: the stick on the left, the buttons on the right, each with its key and its name.</summary>
public static class ControlsLayout
{
    private const float StickSize = 132;
    private const float KnobSize = 60;
    private const float LargeButton = 112;
    private const float SmallButton = 84;

    /// <summary>From the corner to the middle of the stick at rest, and of the large button.</summary>
    private static readonly Vector2 StickPlace = new(104, 104), LargePlace = new(-80, 88);

    /// <summary>
    /// Its right edge, at -198 + 42 = -156, stays 20 clear of the large button's left edge at -80 -
    /// 56 = -136.
    /// </summary>
    private static readonly Vector2 SmallPlace = new(-198, 74);

    /// <summary>
    /// Shared by several panels, which vary it using "with": a new icon leaves the name, and so the
    /// caption's term, and the key as they were.
    /// </summary>
    private static readonly Job Strike = new("ATTACK", "sword", InputManager.PrimaryAttack);
    private static readonly Job Guard = new("BLOCK", "shield", InputManager.Block);

    public static void Build(Hud hud)
    {
        var canvas = hud.controlsCanvas;
        hud.vivededuvoControls = AddPanel(canvas, "Vivededuvo", Strike, Guard);
        AddHints(hud.vivededuvoControls, SpecialMove.Leap, SpecialMove.ThrowSpear, SpecialMove.HeadButt);

        hud.darivivaControls = AddPanel(canvas, "Dariviva", Strike with { Icon = "spear" }, Guard);
        AddHints(hud.darivivaControls, SpecialMove.ThrowSpear, SpecialMove.HeadButt);

        var dig = new Job("MINE", "pickaxe", InputManager.PrimaryAttack);
        // The keys match Controls.UseKeys, where a miner's block key strikes and the attack key
        // digs.
        hud.minerControls = AddPanel(canvas, "Miner", dig, Strike with { Key = InputManager.Block });

        hud.giantControls = AddPanel(canvas, "Giant", Strike with { Icon = "club" }, new("QUAKE", "quake", InputManager.SpecialAbility));
        // A giant's quake is on the small button, so its primary cooldown belongs there, not on
        // the large one as for the caster.
        hud.giantControls.primaryCooldown = AddCooldown(hud.giantControls.blockButton);

        hud.rerirariControls = AddCasterPanel(canvas);
        hud.archerControls = AddArcherPanel(canvas);

        // Twice the dots, closer together, so that the arc reads as one line and reaches a little further.
        var arc = new ArcherPredictedArrowPath { numberOfPredictionsIntoFuture = 20, timeBetweenPredictions = 0.065f };
        // Twenty dots 0.065 seconds apart reach 1.3 seconds ahead, against 1 second with the
        // component's defaults.
        hud.Node.AddChild("PredictedArrowPath").Add(arc);
    }

    /// <summary>
    /// Both buttons must be set, because Controls reads them in OnFrame without a null check.
    /// </summary>
    private static Controls AddPanel(Canvas canvas, string name, Job large, Job small)
    {
        var panel = canvas.AddBox(name).Fill().Hidden();
        return panel.Add(new Controls
        {
            joystick = AddStick(panel),
            attackButton = AddButton(panel, large, LargePlace, LargeButton, Tone.Amber),
            blockButton = AddButton(panel, small, SmallPlace, SmallButton, Tone.Plum),
        });
    }

    private static Controls AddCasterPanel(Canvas canvas)
    {
        var blast = new Job("BLAST", "bolt", InputManager.PrimaryAttack);
        var controls = AddPanel(canvas, "Rerirari", blast, new("SUMMON", "summon", InputManager.Block));
        controls.primaryCooldown = AddCooldown(controls.attackButton);
        controls.secondaryCooldown = AddCooldown(controls.blockButton);
        // Hidden until Controls.ShowWhatItCanDo finds the caster at the limit of minions.
        controls.maxMinions = AddHint(AddHintRow(controls), "MAX_MINIONS").Hidden();
        return controls;
    }

    private static ArcherControls AddArcherPanel(Canvas canvas)
    {
        var panel = canvas.AddBox("Archer").Fill().Hidden();
        var view = panel.AddBox("View").Fill().Add<PointerArea>();
        // The attack and block buttons stay null here. ArcherControls overrides OnEnabled and
        // OnFrame without calling the base methods that read them, so a base call added there
        // would fail. The stick is still needed, as the inherited OnFixedStep runs her by its
        // keys.
        var controls = panel.Add(new ArcherControls
        {
            joystick = AddStick(panel),
            arrowCam = AddButton(panel, new("FOLLOW", "eye", InputManager.PrimaryAttack), LargePlace, SmallButton, Tone.Teal),
        });
        // The view fills the panel, so a bow can be drawn from anywhere on it; its release also
        // goes to the double tap check, which ignores the end of a drag.
        view.DragBegan += controls.OnBeginDrag;
        view.Dragged += controls.OnDrag;
        view.DragEnded += controls.OnDragEnd;
        view.Released += controls.PointerUpOnArcherView;

        AddHint(AddHintRow(controls), "DRAW", icon: "hand");
        return controls;
    }

    private static Joystick AddStick(Node panel)
    {
        // The stick rests in the middle of an area that reaches the corner of the screen.
        var area = panel.AddBox("Stick").Anchor(Align.BottomLeft, 0, 0, StickPlace.X * 2, StickPlace.Y * 2);
        // StickPlace doubled gives an area of 208 by 208, which leaves 38 around the base of 132
        // for a thumb that lands beside it.
        area.Add<PointerArea>();
        var backing = area.AddImage("Base", "hud/stick-base").PassThrough().Square(StickSize);
        backing.AddKeyCap(InputManager.MoveUp).Anchor(Align.Top, 0, 10);
        backing.AddKeyCap(InputManager.MoveDown).Anchor(Align.Bottom, 0, -10);
        backing.AddKeyCap(InputManager.MoveLeft).Anchor(Align.Left, -10, 0);
        backing.AddKeyCap(InputManager.MoveRight).Anchor(Align.Right, 10, 0);
        var knob = backing.AddImage("Knob", "hud/stick-knob").PassThrough().Square(KnobSize);
        // Comes last, since the joystick needs the boxes of the area, the base and the knob.
        return area.Add(new Joystick(area.Box, backing.Box, knob.Box));
    }

    private static Button AddButton(Node panel, Job job, Vector2 place, float size, Tone tone)
    {
        var button = panel.AddIconButton(job.Name, job.Icon, tone: tone, size: size);
        // The place is that of the button's middle: at (-80, 88) a button of 112 keeps 24 from the
        // right edge and 32 from the bottom.
        button.Anchor(Align.BottomRight, place.X, place.Y).Pivot(Align.Center);
        button.IsSilent = true;
        // The caption hangs below the button, and its width is the same for both sizes.
        button.AddLine("Name", Theme.SmallCaption).SetTerm($"Steering/{job.Name}").OutsideLayout()
            .Anchor(Align.Bottom, 0, 0, SmallButton + 2 * Theme.Gap, 24).Pivot(Align.Top);
        button.AddKeyCap(job.Key).Anchor(Align.Top, 0, 12);
        button.Node.Add(new KeyEcho(job.Key));
        return button;
    }

    /// <summary>Over the button's picture, but under its key.</summary>
    private static Image AddCooldown(Button button) =>
        button.Content().AddImage("Cooldown", "ui/disc").PassThrough().Tinted(Theme.Shade).Filled(FillDirection.Anticlockwise, 0)
            .OutsideLayout().Fill(4);

    private static void AddHints(Controls controls, params SpecialMove[] moves)
    {
        var row = AddHintRow(controls);
        // Each move is paired with its hint, so that Controls can show those that the unit in hand
        // knows.
        foreach (var move in moves) controls.hints.Add((move, AddHint(row, move.Name, move)));
    }

    /// <summary>Along the bottom edge, where it hides nobody.</summary>
    private static Node AddHintRow(Controls controls) =>
        controls.AddBox("Hints").Anchor(Align.BottomRight, SmallPlace.X - SmallButton / 2 - Theme.Gap, Theme.SmallGap).Row(Theme.SmallGap);

    /// <summary>A line of advice. That of a move begins with its key or, where there are no keys, with its gesture.</summary>
    private static Node AddHint(Node parent, string name, SpecialMove? move = null, string? icon = null)
    {
        var hint = parent.AddImage(name, "hud/hint").PassThrough().Row(Theme.SmallGap, padding: (10, 5, 14, 5)).AtLeast(height: 38).Node;
        if (icon is not null) hint.AddIcon(icon, Theme.SmallIcon);
        if (move is not null)
        {
            // Here the key takes its place in the row, unlike the caps pinned to the edge of a
            // button or the stick.
            hint.AddKeyCap(move.Key).Box.IgnoresLayout = false;
            var gesture = hint.AddBox("Gesture").Row(Theme.SmallGap);
            gesture.Add(new DontShowOnPC());
            gesture.AddIcon("roll", Theme.SmallIcon);
            // The second icon tells which button ends the gesture, by the same EndsOnBlock that
            // Controls.UseSpecialMoves tests.
            gesture.AddIcon(move.EndsOnBlock ? Guard.Icon : Strike.Icon, Theme.SmallIcon);
        }
        hint.AddLine("Text", Theme.SmallCaption).SetTerm($"Steering/{name}");
        return hint;
    }

    /// <summary>What a button is for: the end of its term, its icon and its key.</summary>
    private sealed record Job(string Name, string Icon, Key Key);
}
