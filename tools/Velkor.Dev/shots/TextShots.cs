/*
 * Pictures lettering in two shots, each with a camera of its own and without starting the game.
 * ShowStyles fills the world with samples through Add and leaves the picture to Studio.Take.
 * ShowPopup builds a canvas panel with labels and particles, and snaps it at two scales.
 */
namespace Velkor.Dev;

/// <summary>The fonts and what a text style can do, and lettering and effects under a canvas.</summary>
internal sealed class TextShots : IShotSource
{
    private const string Story = "The <b>miners</b> carry <color=#ffd75e>1,275 gold</color> to the castle, and the army waits at the gate.";

    /// <summary>
    /// The samples derive from this style using "with", which makes a copy and leaves this one as
    /// it is.
    /// </summary>
    private static readonly TextStyle Cream = new() { Color = Color.Hex("#fff3d6"), Outline = 0.1f, Align = TextAlign.Left };

    public IEnumerable<Shot> Shots() => [new Shot("text", _ => ShowStyles()), new Shot("text-popup", ShowPopup)];

    /// <summary>Pictured while it grows, from stretched glyphs, and at rest.</summary>
    private static void ShowPopup(Studio studio)
    {
        Camera.CreateMain(Color.Hex("#6f8f9a"));
        var panel = Canvas.CreateOverlay("Popup").AddImage("Panel", "ui/panel").Sized(width: 520).Column(24, padding: 48, stretch: true);
        panel.AddLabel("Title", Cream with { Font = "vollkorn-black", Size = 56, Align = TextAlign.Center }).Text = "Victory";
        panel.AddLabel("Story", Cream with { Size = 22, Align = TextAlign.Center }).Text = Story;
        foreach (var key in new[] { "gold-sparkle", "confetti" })
        {
            panel.Node.AddChild(key).At(0, 60).Add(new Particles(key)).Node.SetScale(Sprite.UnitsPerWorldUnit);
        }

        panel.Node.SetScale(0.8f);
        studio.Sim.Frame();
        // The picture is thrown away. What counts is that the text has been drawn at 0.8, so that
        // at 0.87 it is shown from stretched glyphs.
        Drawing.Capture();
        panel.Node.SetScale(0.87f);
        studio.Sim.Frame();
        studio.Snap("growing");

        panel.Node.SetScale(1);
        studio.Sim.RunFor(0.6);
        studio.Snap();
    }

    private static void ShowStyles()
    {
        Camera.CreateMain(Color.Hex("#6f8f9a"));
        var title = Cream with { Font = "vollkorn-black", Size = 110, Outline = 0.07f, Shadow = new Vector2(0, -0.06f) };
        Add(-8.4f, 4, "Victory! Победа! AVATAR", title with { BottomColor = Color.Hex("#f0a63a") });

        // Runs on through both loops, so each further font pushes the size samples down by 0.6.
        var y = 2.7f;
        foreach (var font in Assets.Keys<Font>())
        {
            Add(-8.4f, y, $"{font}: Train 23/50 — Größe, ¿año?, ¡Oro!, Золото", Cream with { Font = font, Size = 36 });
            y -= 0.6f;
        }
        foreach (var size in new[] { 16, 20, 25, 30 })
        {
            Add(-8.4f, y, "Small lettering with an outline, 0123456789", Cream with { Size = size });
            // The four outlined lines span 1.5, so a drop of 2.2 starts the plain ones 0.7 below
            // the last of them.
            Add(-8.4f, y - 2.2f, "Ink without one, as on a parchment", Cream with { Size = size, Outline = 0, Color = Cream.OutlineColor });
            y -= 0.5f;
        }

        foreach (var align in Enum.GetValues<TextAlign>())
        {
            // The enum's value sets both place and width: a value of 1 gives y 0 and a box 480
            // wide, a value of 2 gives y -2 and 360.
            var text = Add(5, 2 - 2 * (int)align, Story, Cream with { Size = 40, Align = align });
            (text.Size, text.MinSize) = (new Vector2(600 - 120 * (int)align, 150), 14);
        }
        for (var step = 0; step < 4; step++)
        {
            var number = Add(1 + 2 * step, -4, "-128", Cream with { Font = "lato-black", Size = 60, Color = Color.White });
            // Opacity falls through 1, 0.75, 0.5 and 0.25. The divisor must be a float, since
            // whole-number division would give 0 at each step.
            number.Tint = Color.Hex("#ffd75e").WithAlpha(1 - step / 4f);
            number.Node.Angle = 8 * step;
        }
    }

    private static WorldText Add(float x, float y, string text, TextStyle style) =>
        new Node("Text").At(x, y).Add(new WorldText { Text = text, Style = style });
}
