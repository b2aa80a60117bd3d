/*
 * Lays out sample widgets in three panels for a single shot: controls, pictures and a scrolling
 * list. Once all are built, the shot drives them by name, typing into a field, scrolling to a card
 * and hovering over a button. The names given in AddControls and AddList must therefore match
 * those used in Shots.
 */
namespace Velkor.Dev;

/// <summary>A sampler of the engine's bare widgets, for checking them by eye.</summary>
internal sealed class WidgetShots : IShotSource
{
    private static readonly TextStyle Body = new() { Size = 22, Color = Color.Hex("#fff3d6"), Outline = 0.1f };

    public IEnumerable<Shot> Shots()
    {
        yield return new Shot("widgets", studio =>
        {
            var screen = Canvas.CreateFor(Camera.CreateMain(Color.Hex("#46607a")), "Screen").Row(16, padding: 16, stretch: true);
            AddControls(AddPanel(screen));
            AddPictures(AddPanel(screen));
            AddList(AddPanel(screen));

            // The click puts the caret in the field, so that the typing goes there.
            studio.Sim.Click("Name");
            studio.Sim.Type("A name that is far too long for its field to show");
            studio.Sim.ScrollTo("Card 7");
            // Comes last, so that the pointer still rests on the button when the picture is taken.
            studio.Sim.Hover("Hovered");
            studio.Sim.RunFor(1.1);
        });
    }

    private static Image AddPanel(Canvas screen) => screen.AddImage("Panel", "ui/panel").Grow().Column(14, padding: 36);

    private static void AddControls(Image panel)
    {
        // Hovering swaps the sprite, and the white tint leaves that sprite in its own colours.
        var faces = Faces.Tinted with { Hover = Assets.Get<Sprite>("ui/button-hover"), HoverTint = Color.White };
        // The name is also the caption and the switch: only "Disabled" is made not interactable.
        foreach (var name in new[] { "Normal", "Hovered", "Disabled" })
        {
            var button = panel.AddButton(name, "ui/button").Row(8, padding: (28, 0, 28, 6)).Sized(height: 64);
            (button.Faces, button.Interactable) = (faces, name != "Disabled");
            button.AddIcon("Icon", "icons/gem", 32);
            button.AddLabel("Caption", Body, name);
        }

        var toggle = panel.AddToggle("Check", "ui/checkbox");
        // The mark is assigned before the toggle is switched on, so the tick is there when the
        // state changes.
        toggle.Mark = toggle.AddIcon("Tick", "icons/tick", 32).Node;
        toggle.IsOn = true;
        panel.AddSlider("Slider", "ui/bar", "ui/bar-fill", "ui/knob", inset: 5).Sized(width: 300).Value = 0.6f;
        var ink = new TextStyle { Size = 22, Color = Body.OutlineColor, Align = TextAlign.Left };
        panel.AddTextInput("Name", ink, "ui/field", padding: (12, 4)).Sized(300, 48);
        panel.AddLabel("Wrapped", Body, "A long text wraps at the edge of its column, and may have <color=#ffd75e>colours</color>.");
        // Studio names this label as cramped if it ends up below 0.7 of its size, which is 15.4
        // for a style of 22.
        panel.AddLabel("Shrunk", Body, "This one shrinks until it fits on a single line").Sized(width: 300).Shrink(10, wrap: false);
    }

    private static void AddPictures(Image panel)
    {
        var fills = panel.AddBox("Fills").Grid(80, 80, spacing: 12, columns: 3);
        // Each direction in the enum gets a cell, three to a row, which makes a row 3 * 80 + 2 *
        // 12 = 264 wide.
        foreach (var direction in Enum.GetValues<FillDirection>()) fills.AddImage("Fill", "icons/clock").Filled(direction, 0.65f);
        panel.AddImage("Bar", "ui/bar").Sized(width: 300).AddImage("Fill", "ui/bar-fill").Fill(5).Filled(FillDirection.FromLeft, 0.4f);

        // World renderers: over the well, under the ribbon, and cut off by the mask.
        var stage = panel.AddImage("Stage", "ui/well").Sized(300, 240).Node.Add<Mask>();
        // The stage is 300 wide, so the outer figures are centred only 20 from its edges, where
        // the mask can cut them. The last one is faded, to show that a group's alpha reaches a
        // skeleton too.
        foreach (var (x, alpha) in new[] { (-130, 1), (0, 1), (130, 0.4f) })
        {
            var figure = stage.AddBox("Figure").Anchor(Align.Bottom, x, 20).Add(new CanvasGroup { Alpha = alpha }).Node;
            figure.SetScale(90);
            figure.Add(new Skeleton("miner"));
        }
        stage.AddBox("Fire").Anchor(Align.Top, 70, -90).Add(new Particles("fire")).Node.SetScale(60);
        // Added after the figures and the fire, because the order of adding decides what covers
        // what.
        stage.AddImage("Ribbon", "ui/ribbon").Anchor(Align.Bottom).Sized(width: 280);
    }

    private static void AddList(Image panel)
    {
        var list = panel.AddScrollView("List").Fill().Grow();
        list.AddScrollBar("ui/scroll-track", "ui/scroll-thumb", 14, gap: 4);
        list.Content.Grid(150, 170, spacing: 6);
        // Counts from 1, so that "Card 7", which Shots scrolls to, is the seventh card.
        for (var i = 1; i <= 14; i++)
        {
            var card = list.Content.AddButton($"Card {i}", "ui/card").Column(4, align: Align.Center);
            card.AddIcon("Icon", "icons/chest", 80);
            // Prices run from 250 to 3,500, so the format's grouping of thousands shows from the
            // fourth card on.
            card.AddLabel("Price", Body).SetNumber(i * 250, "N0");
        }
    }
}
