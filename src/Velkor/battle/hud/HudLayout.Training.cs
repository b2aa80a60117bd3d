/*
 * Makes one train button for each entry of Hud.Slots, in that order, and fills the fields of the
 * HudUnitButton on it. The layout only sets the starting look: HudUnitButton then shows or
 * withdraws the button, and updates price colour, queue and haste each frame. AddTopBar calls this
 * with the bar already docked.
 */
namespace Velkor.Game;

public static partial class HudLayout
{
    private const float CardWidth = 82;
    private const float CardHeight = 96;

    private static void AddTrainButtons(Hud hud, Node bar)
    {
        hud.leftHudPanel = bar.AddBox("Training").Anchor(Align.TopLeft, Inset, -Inset + 2).Row();
        // The position in Hud.Slots also picks the shortcut key, so reordering the slots moves
        // both the buttons and their keys.
        hud.unitBuildButtons = [.. Hud.Slots.Select((type, slot) => AddTrainButton(hud.leftHudPanel, type, slot))];
        hud.trainingLock = hud.leftHudPanel.Add<CanvasGroup>();
    }

    private static Button AddTrainButton(Node row, Unit.Type type, int slot)
    {
        // Hidden until HudUnitButton.Offer sets a price and switches it on.
        var button = row.AddButton($"Train {type}", onPress: () => Hud.Build(type)).Sized(CardWidth, CardHeight).Hidden();
        var view = button.Node.Add(new HudUnitButton { unitType = type, pulseRate = 4, pulseDistance = 4 });
        view.outline = button.AddImage("Haste", "hud/haste-frame").PassThrough().Fill().Hidden().Node;

        var face = button.AddImage("Face", "ui/card").PassThrough().Fill();
        var hover = Assets.Get<Sprite>("ui/card-hover");
        button.Image = face;
        button.Faces = new Faces { Hover = hover, Held = hover, Disabled = Assets.Get<Sprite>("ui/card-locked") };
        button.IsSilent = true;
        button.Node.Add(new IfPressedMoveDown(button, face.Box));

        var look = face.Node.Add<CanvasGroup>();
        // Swapping the card image would leave portrait and price in colour, so the group greys all
        // that is on the face.
        button.FaceChanged += state => look.Greyness = state == Face.Disabled ? 1 : 0;

        face.AddImage("Light", "ui/glow").PassThrough().Tinted(Theme.Lilac.WithAlpha(0.55f)).Fill((4, 4, 4, 12));
        view.portrait = face.AddPortrait(type).Fill((9, 5, 9, 20));
        view.picture = face.AddImage("Picture").PassThrough().KeepAspect().Fill((9, 9, 9, 24)).Hidden();

        var tag = face.AddImage("Price", "hud/tag").PassThrough().Anchor(Align.Bottom, 0, 0, CardWidth - 8, 28);
        tag.Row(1, padding: (5, 0, 6, 2));
        tag.AddIcon("gold", 17);
        view.cost = tag.AddLine("Cost", Theme.SmallCaption with { Color = Color.White }).Grow();
        face.AddKeyCap(InputManager.GetUnitSelectionKey(slot)).Anchor(Align.TopLeft);

        // The sparks hang on the button and not on the face, so they stay put when a press sinks
        // the face.
        var sparks = button.Node.AddChild("Sparks").Hidden();
        sparks.SetScale(55);
        view.hasteParticles = sparks.Add(new Particles("gold-sparkle"));
        AddQueueInfo(view);
        return button;
    }

    /// <summary>Under the card: the count in a ring that empties, and the way to take one back.</summary>
    private static void AddQueueInfo(HudUnitButton view)
    {
        // Its top is pinned to the card's bottom edge, so the row hangs below the card and
        // overlaps it by 2 units.
        view.queueInfo = view.AddBox("Queue").Anchor(Align.Bottom, 0, 2).Pivot(Align.Top).Row().Hidden();

        var dial = view.queueInfo.AddImage("Dial", "hud/dial").Square(42);
        // HudUnitButton fills this with the share of time left: 3 seconds of 12 gives 0.25. It
        // stays full while another kind is at the head of the queue.
        view.buildTimer = dial.AddImage("Timer", "hud/dial-ring").PassThrough().Filled(FillDirection.Anticlockwise).Fill();
        view.queueCount = dial.AddLine("Count", Theme.SmallCaption).Fill((9, 6));

        view.cancelButton = view.queueInfo.AddIconButton("Cancel", "minus", view.CancelButton, Tone.Crimson, size: 36);
        view.cancelButton.IsSilent = true;
    }
}
