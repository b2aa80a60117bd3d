/*
 * Builds the wardrobe popup and wires its controls to a SelectSkinMenu, which then switches
 * between the two pages. AddTo fills the menu's fields as it creates the nodes, and its click
 * handlers read them only when tapped. AddSkinCard makes the list's card and ties SelectSkinCard
 * and SkinItemCard to the same nodes; the menu later pairs cards with skins through CardifyList.
 */
namespace Velkor.Store.Skins;

/// <summary>Composes the wardrobe: a popup with a page of kinds and a page of one kind's skins.</summary>
public static class SelectSkinMenuLayout
{
    private const float PageWidth = 1080;
    private const float TextWidth = 176;
    private const float PieceSize = 46;

    /// <summary>The menu's node is the popup, and starts switched off.</summary>
    public static SelectSkinMenu AddTo(SceneObject screen)
    {
        // Made before the popup because the closing handler captures it. That handler reads
        // menu.Node only when it runs, by which time the menu has been added.
        var menu = new SelectSkinMenu();
        var popup = screen.AddPopup("Wardrobe", "Skins/WARDROBE", () => menu.Node.SetActive(false), width: PageWidth + 88);
        popup.Node.Add(menu);

        menu.selectUnit = popup.Body.AddBox("Kinds").Column(Theme.Gap);
        menu.selectUnit.AddText("Skins/CHOOSE_KIND");
        var kinds = menu.selectUnit.AddBox("Cards").Row(Theme.SmallGap);
        foreach (var unit in SkinShop.Units)
        {
            var card = kinds.AddCard(unit.ToString(), () => menu.ShowSkinSelection(unit)).Sized(172, 300);
            // The portrait's figure is handed to a component that sets it up every frame, so a
            // skin chosen on the other page shows here without a refresh.
            card.Node.Add(new SelectUnitToSkinCard(SkinShopLayout.AddPortraitOfKind(card.AddBox("Face").OutsideLayout().Fill(), unit)));
        }

        menu.selectSkin = popup.Body.AddBox("Skins").Sized(width: PageWidth).Column(Theme.SmallGap, stretch: true).Hidden();
        // Ranked one above PopupBackPriority, to set this page's step back to the kinds apart from
        // the popup's own handling.
        menu.selectSkin.Add(new BackHandler(menu.BackToUnitSelectMenu, Kit.PopupBackPriority + 1));
        var heading = menu.selectSkin.AddBox("Heading").Row();
        heading.AddSmallButton("AllKinds", "Skins/ALL_KINDS", menu.BackToUnitSelectMenu, icon: "back");
        heading.AddSpacer();
        heading.Add(new GemsDisplay { text = heading.AddCounter("Gems", "gem") });

        menu.list = menu.selectSkin.AddGridList("List", cellWidth: 342, cellHeight: 196).Sized(height: 460);
        AddSkinCard(menu);
        return menu;
    }

    private static void AddSkinCard(SelectSkinMenu menu)
    {
        var card = new SelectSkinCard { selectSkinMenu = menu };
        var button = menu.list.Content.AddCard("Card", card.TapSkinButton);
        button.Node.Add(card);
        // The worn skin's card is the one that cannot be pressed: it is lit, not greyed.
        button.Faces = button.Faces! with { Disabled = Assets.Get<Sprite>("ui/card-selected") };
        button.Content().Require<PressFeel>().GreysWhenDisabled = false;

        var face = button.Content().Row(stretch: true);
        card.stand = face.AddBox("Stand").Sized(width: 138);
        card.stand.AddImage("Light", "ui/glow").PassThrough().Tinted(Theme.Lilac.WithAlpha(0.5f)).Fill(-6);

        var words = face.AddBox("Words").Sized(width: TextWidth).Column(2);
        card.title = words.AddLine("Title", Theme.Heading with { Size = 22 }).Sized(TextWidth, 28);
        card.description = words.AddLabel("Description", Theme.Body with { Size = 15 }).Shrink(Theme.SmallestText).Sized(TextWidth, 88);

        var action = words.AddBox("Action").Sized(height: Theme.SmallButtonHeight).Row(Theme.TinyGap);
        var socket = action.AddImage("Piece", "ui/disc").PassThrough().Square(PieceSize);
        socket.Node.Add<Mask>();
        // The picture goes straight into the socket, because SkinItemCard.Init looks for the mask
        // and backing on the picture's parent.
        var item = card.item = button.Node.Add(new SkinItemCard { item = GearPicture.AddTo(socket, PieceSize).Fill() });
        card.selectButton = action.AddSmallButton("Wear", "Skins/WEAR", card.TapSkinButton);
        // This button doubles as the item's price area: Init writes the cost in its caption and
        // hides it once the skin is owned or worn. It calls the same method as the card and the
        // Wear button, since Choose both buys and puts on.
        card.buySkinButton = action.AddSmallButton("Buy", null, card.TapSkinButton, Tone.Teal, "gem");
        (item.priceArea, item.cost) = (card.buySkinButton.Node, card.buySkinButton.Caption());
        item.equipped = SkinShopLayout.AddWornMark(action, Theme.SmallCaption);
    }
}
