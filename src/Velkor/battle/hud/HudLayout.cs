/*
 * Builds the whole battle interface under one Hud node and returns it with its fields filled.
 * Build makes three canvases, gives each a CanvasGroup, then lets this class and the other layouts
 * add their parts to them. The helpers share no state beyond the Hud they are given, so the order
 * in Build matters where one step reads what another has stored. What moves is described as
 * Animator states here and set off from elsewhere by parameter name.
 */
namespace Velkor.Game;

/// <summary>Composes the <see cref="Hud"/>: orders along the top, messages under them, and the rest for spells and steering.</summary>
public static partial class HudLayout
{
    /// <summary>
    /// The higher order lies on top: steering controls at 0, the HUD at 10, menus at 20.
    /// </summary>
    public const int ControlsOrder = 0;
    public const int HudOrder = 10;
    public const int MenusOrder = 20;

    private const float Inset = 8;
    private const float BarHeight = 104;
    private const float FadeSeconds = 0.15f;

    public static Hud Build()
    {
        using var composition = Composition.Begin();
        var hud = new Node(nameof(Hud)).Add<Hud>();
        var main = Canvas.CreateOverlay("Main", HudOrder, hud.Node);
        main.Node.Add(new ScaleCanvasForDesktopMode { smallX = 1280, bigX = 1340 });
        var menus = Canvas.CreateOverlay("Menus", MenusOrder, hud.Node);
        hud.controlsCanvas = Canvas.CreateOverlay("Controls", ControlsOrder, hud.Node);
        hud.canvases = [hud.controlsCanvas, main, menus];
        // One group per canvas, in the same order as canvases. AddFade requires these groups, so
        // they have to exist before it is called.
        hud.canvasGroups = [.. hud.canvases.Select(canvas => canvas.Node.Add<CanvasGroup>())];

        ControlsLayout.Build(hud);
        AddMessages(hud, main);
        AddTopBar(hud, main);
        hud.hudInventory = HudInventoryLayout.Build(main);
        AddLessonAids(hud, main);
        // The menus canvas is left out, or the pause menu would fade away together with what it
        // covers.
        hud.mainHud = AddFade(hud, main, hud.controlsCanvas);

        hud.startOfGameScroll = StartOfGameScrollLayout.Build(menus);
        EndlessSiegeAlertsLayout.Build(main, menus);
        PauseMenuLayout.Build(hud, menus);
        WinMenuLayout.Build(hud, menus);
        hud.defeatScreen = DefeatMenuLayout.Build(menus);
        hud.unitUnlockedMenu = UnitUnlockedLayout.Build(menus);
        return hud;
    }

    private static void AddTopBar(Hud hud, Canvas canvas)
    {
        var bar = canvas.AddBox("TopBar").Dock(Edge.Top, BarHeight);
        // Stored before the groups are added, and it is the docked bar itself, 104 units high,
        // whatever it holds.
        hud.hudBoundary = bar.Box;
        AddTrainButtons(hud, bar);
        AddEconomy(hud, bar);
        AddStances(hud, bar);
        AddRelease(hud, bar);
    }

    /// <summary>Clears the view behind the pause menu.</summary>
    private static Animator AddFade(Hud hud, params Canvas[] canvases)
    {
        // Each rule names the state it leaves, so setting IsShowing to the value it already has
        // starts no new fade.
        return hud.Node.Add(new Animator { Unscaled = true })
            .AddState("Showing", FadeTo(1))
            .AddState("Away", FadeTo(0))
            .OnBool(Hud.IsShowing, true, to: "Showing", from: "Away")
            .OnBool(Hud.IsShowing, false, to: "Away", from: "Showing");

        Motion FadeTo(float goal)
        {
            var fade = new Motion(FadeSeconds);
            foreach (var group in canvases.Select(canvas => canvas.Node.Require<CanvasGroup>()))
            {
                // The fade is given a getter and not a fixed start, as only the goal is known
                // here. Each pass has its own group, so the lambdas do not all end up on the last
                // canvas.
                fade.ValueTo(() => group.Alpha, alpha => group.Alpha = alpha, goal);
            }
            return fade;
        }
    }

    private static void AddEconomy(Hud hud, Node bar)
    {
        hud.economyHudPanel = bar.AddPlate("Economy").Anchor(Align.Top, 0, -Inset, 268, 56).Row(Theme.SmallGap, padding: (14, 6, 16, 10));
        (hud.gold, hud.goldAnimator) = AddReadout(hud.economyHudPanel, "Gold", "gold");
        (hud.population, hud.populationAnimator) = AddReadout(hud.economyHudPanel, "Population", "population");
    }

    /// <summary>An amount that swells, shakes and turns red when there is not enough of it.</summary>
    private static (Label, Animator) AddReadout(Node plate, string name, string icon)
    {
        // The fixed width keeps a longer number from pushing the neighbouring readout aside.
        var readout = plate.AddBox(name).Sized(width: 114).Row(Theme.TinyGap);
        readout.AddIcon(icon, 32);
        var amount = readout.AddLine("Amount", Theme.Caption with { Size = 24, Align = TextAlign.Left }, "0").Grow();

        // Swelling, shaking and colour run together. The angle goes 7, -7, 4 and is level at 0.4
        // seconds, while size and colour settle at 0.6, so the readout ends as it began.
        var refusal = new Motion(0.6f)
            .Keys(readout.SetScale, new(0, 1), new(0.1f, 1.25f), new(0.6f, 1))
            .Keys(angle => readout.Angle = angle, new(0, 0), new(0.08f, 7), new(0.18f, -7), new(0.28f, 4), new(0.4f, 0))
            .Value(calm => amount.Color = Color.Lerp(Theme.Bad, Color.White, calm), 0, 1, Ease.InQuad);
        // The trigger is a plain string here, so whoever sets it must spell NotEnough the same
        // way. It names no state to leave, unlike the rules in AddFade.
        var animator = readout.Add(new Animator { Unscaled = true })
            .AddState("Resting")
            .AddState("NotEnough", refusal, then: "Resting")
            .OnTrigger("NotEnough", to: "NotEnough");
        return (amount, animator);
    }

    private static void AddStances(Hud hud, Node bar)
    {
        hud.rightHudBackingPanel = bar.AddBox("Right").Anchor(Align.TopRight, -Inset, -Inset + 2).Row(Theme.SmallGap, align: Align.Top);
        hud.rightHudStrategyButtons = hud.rightHudBackingPanel.AddBox("Stances").Row();

        // The three stances share one group, which AddStance passes on to each card.
        var group = hud.rightHudStrategyButtons.Add<ToggleGroup>();
        // The key names do not match the stances: Garrison answers to DefendStance and Defend to
        // StandStance.
        hud.garrisonButton = AddStance(group, "Garrison", InputManager.DefendStance, hud.Garrison);
        hud.defendButton = AddStance(group, "Defend", InputManager.StandStance, hud.Defend);
        hud.attackButton = AddStance(group, "Attack", InputManager.AttackStance, hud.Attack);
        // Defend is marked as the starting stance while the Hud is still being built, so it is set
        // silently rather than as a choice by the player.
        hud.defendButton.SetSilently(true);

        // The controller is looked up when the button is pressed, not while the layout is built.
        hud.rightHudBackingPanel.AddIconButton("Pause", "pause", () => GameController.Instance.OpenPauseMenu(), size: 58);
    }

    private static Toggle AddStance(ToggleGroup group, string name, Key key, Action<bool> onChange)
    {
        var card = group.AddChoiceCard(name, group, onChange).Sized(104, 92);
        card.IsSilent = true;
        card.Content().Column(align: Align.Center);
        // The name also gives the icon and the caption: Garrison becomes garrison and
        // Hud/GARRISON. The invariant casing matters, as a Turkish locale would turn its i into
        // another letter and miss the term.
        card.Content().AddIcon(name.ToLowerInvariant(), 40);
        card.Content().AddLine("Caption", Theme.SmallCaption with { Size = 17 }).SetTerm($"Hud/{name.ToUpperInvariant()}").Sized(80, 20);
        card.AddKeyCap(key).Anchor(Align.TopLeft);
        return card;
    }

    private static void AddRelease(Hud hud, Node bar)
    {
        // Hangs just under the bar, whose height is the offset. UserInterface shows it each frame
        // that a unit is in hand and hides it otherwise.
        hud.selectedUnit = bar.AddBox("SelectedUnit").Anchor(Align.TopRight, -Inset - 4, -BarHeight).Row().Hidden();
        hud.deselectButton = hud.selectedUnit.AddSmallButton("Release", "Hud/RELEASE", Release, Tone.Crimson, "close").Sized(height: 48);
        // The right edge of the key cap is pinned near the button's left edge, so it sticks out to
        // the left and overlaps by 4 units.
        hud.deselectButton.AddKeyCap(InputManager.DeselectUnit).Anchor(Align.Left, 4, 3).Pivot(Align.Right);

        // UserInterface.Instance is null outside a battle, and a press then does nothing.
        static void Release() => UserInterface.Instance?.DeselectUnit();
    }
}
