/*
 * Builds the spell panel once, while the later spell cards come one by one through AddCard, which
 * is given the row to put them in. Build makes the book toggle and a hidden tray with an order row
 * and a chaos row, and hands these nodes to HudInventory. The fold, the shop button and the cards
 * are each driven by an Animator whose parameter names are constants on HudInventory or
 * InventoryCard. Those components only set a parameter, and the states here decide what moves.
 */
namespace Velkor.Game;

/// <summary>Composes the spell panel: a book at the left edge, from which rows of cards unfold over the sky, clear of the armies.</summary>
public static class HudInventoryLayout
{
    private const float Top = 244;
    private const float ToggleSize = 80;
    private const float CardSize = 64;
    private const float FoldSeconds = 0.16f;

    public static HudInventory Build(Canvas canvas)
    {
        // Offsets count upwards, so the negated Top puts the panel 244 units below the upper edge.
        var panel = canvas.AddBox("Spells").Anchor(Align.TopLeft, Theme.SmallGap, -Top).Row(2, align: Align.TopLeft).Add<HudInventory>();
        panel.toggle = panel.AddChoiceCard("SpellBook", group: null, _ => panel.OnToggle()).Sized(ToggleSize, ToggleSize + 6);
        panel.toggle.IsSilent = true;
        panel.toggle.Content().AddIcon("spells/book", 52);

        // The pivot at the upper left keeps that corner in place when the fold squeezes the tray's
        // width. Hidden agrees with the Closed state that AddFold defines.
        var tray = panel.AddBox("Tray").Pivot(Align.TopLeft).Column(align: Align.TopLeft).Hidden();
        panel.orderItemsPanel = AddRow(tray, "Order");
        // The shop button goes in while the order row is still empty, so it comes before cards
        // that are appended later.
        panel.shopButtonAnimator = AddShopButton(panel.orderItemsPanel);
        panel.chaosItemsPanel = AddRow(tray, "Chaos");
        panel.chaosItemsPanel.AddIcon("spells/chaos", 48);
        panel.chaosStuff = [panel.chaosItemsPanel];
        panel.animator = AddFold(panel, tray);
        return panel;
    }

    public static InventoryCard AddCard(Node row, ItemData entry, Action onPress)
    {
        // Build runs inside the composition that HudLayout.Build holds open, but a card can be
        // added on its own, so it opens one that lasts until the return.
        using var composition = Composition.Begin();
        var button = row.AddButton($"Cast {entry.item}", onPress: onPress).Square(CardSize);
        button.IsSilent = true;

        // InventoryCard starts with its pictures, count, glow and animator null, and its OnEnabled
        // writes to cooldownImage, so each has to be assigned below before the card runs.
        var card = button.Node.Add(new InventoryCard(entry));
        // Pressing and pulsing move this inner box, not the button that holds it.
        var face = button.AddBox("Face").Fill();
        button.Node.Add(new IfPressedMoveDown(button, face.Box));

        card.picture = face.AddImage("Picture").PassThrough().Fill();
        card.picture.Sprite = entry.image;
        // Hover scales the picture alone, as the animator below scales the whole face and the two
        // would otherwise overwrite each other.
        button.FaceChanged += state => card.picture.Node.SetScale(state == Face.Hover ? 1.07f : 1);

        // Starts empty. InventoryCard sets the fill each frame to the share of the cooldown left,
        // so 0.25 shades a quarter of the card.
        card.cooldownImage = face.AddImage("Cooldown", "spells/shade").PassThrough().Filled(FillDirection.Anticlockwise, 0).Fill();
        var glow = face.AddImage("Activated", "spells/glow").PassThrough().Fill(-8).Hidden();
        card.activated = glow.Node;

        var tag = face.AddImage("Held", "hud/tag").PassThrough().Anchor(Align.BottomRight, 3, -4).Row(padding: (7, 0, 7, 1));
        card.count = tag.Sized(height: 24).AtLeast(width: 26).AddLine("Count", Theme.SmallCaption with { Size = 16 });

        // The glow dims to 0.55 at half time and is back at 1 by 0.9 seconds, so the loop joins
        // without a jump.
        var shimmer = new Motion(0.9f, loops: true).Keys(alpha => glow.Alpha = alpha, new(0, 1), new(0.45f, 0.55f), new(0.9f, 1));
        // InventoryCard sets IsActivated each frame. True leads from Ready through one pulse to
        // Running, and false leads out of Running only, so a pulse that has begun is not cut
        // short.
        card.animator = button.Node.Add(new Animator { Unscaled = true })
            .AddState("Ready", new Motion(0.1f).ScaleTo(face, 1))
            .AddState("Cast", new Motion(0.25f).Pulse(face, 1.2f), then: "Running")
            .AddState("Running", shimmer)
            .OnBool(InventoryCard.IsActivated, true, to: "Cast", from: "Ready")
            .OnBool(InventoryCard.IsActivated, false, to: "Ready", from: "Running");
        return card;
    }

    private static Node AddRow(Node tray, string name) =>
        tray.AddImage(name, "ui/plate").Row(Theme.TinyGap, padding: (11, 9, 11, 13)).Node;

    private static Animator AddShopButton(Node row)
    {
        var shop = row.AddIconButton("SpellShop", "shop", () => GameController.Instance.OpenShop(), Tone.Teal, CardSize - 4).Node;
        // Three swells to 1.3, peaking at 0.15, 0.45 and 0.75 seconds, each back at 1 before the
        // next.
        var blink = new Motion(0.9f)
            .Keys(shop.SetScale, new(0, 1), new(0.15f, 1.3f), new(0.3f, 1), new(0.45f, 1.3f), new(0.6f, 1), new(0.75f, 1.3f), new(0.9f, 1));
        return shop.Add(new Animator { Unscaled = true })
            .AddState("Resting", new Motion(0.1f).ScaleTo(shop, 1))
            .AddState("Blink", blink, then: "Resting")
            .OnTrigger(HudInventory.Blink, to: "Blink");
    }

    private static Animator AddFold(HudInventory panel, Node tray)
    {
        var group = tray.Add<CanvasGroup>();
        // The tray is switched on at time 0, as it has to be active for the unfolding to be seen.
        var open = new Motion(FoldSeconds).Switch(0, tray, true).Value(Unfold, 0, 1);
        var close = new Motion(FoldSeconds).Value(Unfold, 1, 0, Ease.InQuad);
        // Closing leaves the tray on while it shrinks, and Closed then switches it off. Closing
        // has no rule of its own for IsVisible, so reopening goes by way of Closed.
        return panel.Node.Add(new Animator { Unscaled = true })
            .AddState("Closed", new Motion().Switch(0, tray, false))
            .AddState("Open", open)
            .AddState("Closing", close, then: "Closed")
            .OnBool(HudInventory.IsVisible, true, to: "Open", from: "Closed")
            .OnBool(HudInventory.IsVisible, false, to: "Closing", from: "Open");

        void Unfold(float share)
        {
            group.Alpha = share;
            // Only the width folds, and from 0.4 rather than nothing: at a share of 0.5 the tray
            // is 0.7 wide and half opaque.
            tray.LocalScale = new Vector3(Maths.Lerp(0.4f, 1, share), 1, 1);
        }
    }
}
