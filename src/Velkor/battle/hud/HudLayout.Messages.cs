/*
 * Makes the pieces that speak to the player or teach him, and stores them in the Hud's fields for
 * others to show. Build calls AddMessages before the top bar and AddLessonAids after the spell
 * panel, both on the main canvas. The messages, banners, hints and prompts start hidden, and their
 * looping motions are set up here once. The tutorial arrow is instead given its nodes and left to
 * place itself.
 */
namespace Velkor.Game;

public static partial class HudLayout
{
    private const float MessageWidth = 680;
    /// <summary>
    /// Shared by the tutorial and personality messages. At 160 units down, both begin below the top
    /// bar, which is 104 high.
    /// </summary>
    private const float MessageTop = 160;
    private const float HandSize = 96;

    private static void AddMessages(Hud hud, Canvas canvas)
    {
        hud.tutorialMessage = AddTutorialMessage(canvas);

        // The economy plate starts 8 units down and is 56 high, so it ends at 64 and the banners
        // follow 2 units under it.
        var banners = canvas.AddBox("Banners").Anchor(Align.Top, 0, -66).Column(2);
        (hud.levelObjectivePanel, hud.levelObjectiveText) = AddBanner(banners, "Objective", "target");
        (var countdown, hud.attackingAtSunsetText) = AddBanner(banners, "Countdown", "hourglass");
        hud.attackingAtSunsetText.Color = Theme.Gold;
        // This panel is hidden twice over: the node is inactive and its alpha is 0. Both must
        // change before the countdown can be seen.
        hud.attackingAtSunsetPanel = countdown.Add(new CanvasGroup { Alpha = 0 });

        hud.personalityMessage = AddPersonalityMessage(canvas);
    }

    /// <summary>No wider than the gap between the train buttons and the stances.</summary>
    private static (Node, Label) AddBanner(Node column, string name, string icon)
    {
        // As wide as the economy plate above it, which is also 268.
        var banner = column.AddImage(name, "hud/tag").PassThrough().Sized(width: 268).Row(6, padding: (10, 6, 12, 8)).Hidden().Node;
        banner.AddIcon(icon, 22);
        return (banner, banner.AddLabel("Text", Theme.Body with { Size = 16 }).Grow());
    }

    private static TutorialMessage AddTutorialMessage(Canvas canvas)
    {
        var message = canvas.AddBox("TutorialMessage").Fill().Hidden().Add<TutorialMessage>();
        // Fills the canvas, while the width limit applies to the box alone.
        message.blockImage = message.AddImage("Block", "ui/vignette").PassThrough().Tinted(Color.White.WithAlpha(0.45f)).Fill();

        var box = message.AddImage("Box", "ui/plate").PassThrough().Anchor(Align.Top, 0, -MessageTop).AtMost(width: MessageWidth);
        box.Row(Theme.Gap, padding: (20, 14, 28, 18));
        message.frame = box.Box;
        box.AddIcon("ui/emblem", 60);
        var words = box.AddBox("Words").Grow().Column(Theme.SmallGap);
        message.text = words.AddLabel("Text", Theme.Body with { Size = 23 });
        message.doNotShowAgainButton = words.AddSmallButton("DoNotShowAgain", "Hud/DO_NOT_SHOW_AGAIN");
        box.PopsIn();
        return message;
    }

    private static PersonalityMessage AddPersonalityMessage(Canvas canvas)
    {
        var message = canvas.AddBox("PersonalityMessage").Hidden().Add<PersonalityMessage>();
        message.Anchor(Align.TopRight, -Theme.Margin, -MessageTop).Row();
        // The negative gap lets the speech overlap the portrait by 6 units.
        message.contents = message.AddBox("Contents").Row(-6, align: Align.Bottom);
        message.personalityIcon = message.contents.AddImage("Icon").PassThrough().KeepAspect().Square(112);

        // The padding of 34 raises the speech from the bottom edge on which the row lines up its
        // children.
        var lift = message.contents.AddBox("Lift").Column(padding: (0, 0, 0, 34));
        message.text = lift.AddSpeech("Speech");
        // The label sits inside the speech's own box, so the limits go on that parent: short words
        // still get 120 units and long ones wrap at 360.
        message.text.Node.Parent!.AtMost(width: 360).AtLeast(width: 120);
        message.contents.PopsIn();
        return message;
    }

    private static void AddLessonAids(Hud hud, Canvas canvas)
    {
        // The points are offsets from the middle of the screen, so this hand drags from right to
        // left on one level, and the next one drags left and slightly down.
        hud.swipeAnimation = AddDragHint(canvas, "SwipeHint", new Vector2(240, -30), new Vector2(-240, -30));
        hud.zedovuraShootTutorial = AddDragHint(canvas, "ShootHint", new Vector2(150, 70), new Vector2(-100, 35));

        hud.tapPrompt = canvas.AddBox("TapPrompt").Anchor(Align.Bottom, 0, Theme.Margin).Row(Theme.SmallGap).Hidden();
        hud.tapPrompt.AddText(PlatformDetector.IsDesktopPlatform() ? "Hud/CLICK" : "Hud/TAP", Theme.Display with { Size = 56 })
            .Node.Add(new ModifyTextIfWebGL { text = "Hud/CLICK" });
        var finger = hud.tapPrompt.AddIcon("hand", HandSize).Node;
        finger.Add(new SetHandSkinBasedOnPlatform());
        hud.tapPrompt.Plays(new Motion(0.4f, loops: true).Pulse(finger, 0.8f));

        hud.skipTutorialButton = canvas.AddTextButton("SkipTutorial", "Hud/SKIP_TUTORIAL", icon: "skip").Hidden();
        hud.skipTutorialButton.Anchor(Align.BottomRight, -Theme.Margin, Theme.Margin);

        var origin = canvas.AddBox("ArrowOrigin");
        var tip = canvas.Node.AddChild(nameof(TutorialArrow));
        var shaft = tip.AddChild("Shaft");
        var arrow = tip.Add(new TutorialArrow(origin, shaft));

        // The picture points down, and the arrow along its own x.
        var bob = shaft.AddChild("Bob");
        bob.Angle = 90;
        bob.AddIcon("pointer", 84).Anchor(Align.Bottom);
        // Slides the picture back from 8 to 36 units behind the tip and returns. Only bob is
        // moved, so the shaft stays free for TutorialArrow, which holds it.
        arrow.Plays(new Motion(0.7f, loops: true)
            .Keys(x => bob.At(x, 0), new(0, -8), new(0.35f, -36, Ease.OutQuad), new(0.7f, -8, Ease.InQuad)));
    }

    /// <summary>A hand that presses, drags and lets go, over and over.</summary>
    private static Node AddDragHint(Canvas canvas, string name, Vector2 from, Vector2 to)
    {
        const int Dots = 9;
        var hint = canvas.AddBox(name).Hidden();
        for (var i = 0; i < Dots; i++)
        {
            // Dividing by 8 rather than 9 puts a dot on both ends. For the swipe, dot 4 has a
            // share of 0.5 and lands at (0, -30). The float literal also keeps the division from
            // rounding to 0.
            var place = Vector2.Lerp(from, to, i / (Dots - 1f));
            hint.AddImage("Dot", "hud/dot").PassThrough().Anchor(Align.Center, place.X, place.Y);
        }

        // The hand hangs off this node by an offset, so moving and scaling happen about the point
        // of touch and not about the middle of the picture.
        var tip = hint.AddChild("Fingertip");
        var hand = tip.AddIcon("hand", HandSize).Anchor(Align.Center, 7, -38);
        hand.Node.Add(new SetHandSkinBasedOnPlatform());
        // The hand fades in and shrinks to its pressed size by 0.3 seconds, drags from 0.4 to 1.3,
        // then grows again from 1.4 as it lifts. Its alpha is 0 at both ends of the loop, which
        // hides the leap back to the start.
        return hint.Plays(new Motion(1.8f, loops: true)
            .Move(tip, from, to, Ease.InOutQuad, start: 0.4f, end: 1.3f)
            .Keys(tip.SetScale, new(0, 1.25f), new(0.3f, 1), new(1.4f, 1), new(1.6f, 1.25f))
            .Keys(alpha => hand.Alpha = alpha, new(0, 0), new(0.15f, 1), new(1.55f, 1), new(1.8f, 0)));
    }
}
