/*
 * Builds the parts that deal with more than a single skin, and the portrait that the bundle's
 * cards use. AddSetOffer, AddBundlePopup and AddSashInfo make their view component early, since
 * buttons are bound to its methods, and then store in its fields the labels and panels that it
 * works with. AddTo asks for the offer and the popup and links them through
 * purchaseSkinBundleInfo, while the parade asks for the sash.
 */
namespace Velkor.Store.Skins;

// What the tab says of whole sets: the offer under the details, the bundle's popup, and the sash.
public static partial class SkinShopLayout
{
    private static SkinBuyEquipAllView AddSetOffer(Node parent, SkinShop shop)
    {
        var panel = parent.AddPanel("Set").Sized(height: 150).Row(Theme.TinyGap, padding: (18, 16, 20, 20), stretch: true);
        var view = panel.Add(new SkinBuyEquipAllView { skinShop = shop, panel = panel, xOffset = 28 });

        // The fan's 196 and the offer's 174 make 370 of the side column's 412; padding and gap
        // must fit in the other 42.
        var fan = panel.AddBox("Fan").Sized(width: 196);
        fan.AddImage("Light", "ui/glow").PassThrough().Tinted(Theme.Lilac.WithAlpha(0.9f)).Fill((-6, -6, -6, 16));
        view.previews = fan.AddBox("Previews").Anchor(Align.Center, 0, 22, 0, 0);
        GearPicture.AddTo(view.previews, 56);
        view.skinText = fan.AddLine("Name", Theme.SmallCaption).Dock(Edge.Bottom, 28);

        var offer = panel.AddBox("Offer").Sized(width: 174).Column(2, align: Align.Center);
        var heading = offer.AddBox("Heading").Sized(height: 28).Row(Theme.SmallGap).AtMost(width: 174);
        view.titleText = heading.AddLine("Title", Theme.SmallCaption with { Color = Theme.Gold });

        view.equipPanel = offer.AddBox("Equip").Sized(height: 52).Row();
        view.equipButton = view.equipPanel.AddSmallButton("WearSet", "Skins/WEAR", view.EquipAll, Tone.Teal, "helmet").Sized(width: 160);
        view.equipped = AddWornMark(view.equipPanel, Theme.SmallCaption);

        view.buyPanel = offer.AddBox("Purchase").Column(2);
        var buttons = view.buyPanel.AddBox("Buttons").Row(Theme.TinyGap);
        // Made without a caption term, because its caption serves as the price label.
        view.buyButton = buttons.AddSmallButton("BuySet", null, view.BuyAll, Tone.Teal).Sized(width: 118);
        view.priceText = view.buyButton.Caption();
        view.infoButton = buttons.AddIconButton("BundleInfo", "info", view.ShowBundle, size: Theme.SmallButtonHeight);
        view.buyPanel.AddLine("Note", Theme.Note with { Size = 14 }).SetTerm("Skins/NO_MONEY").AtMost(width: 174);
        view.gemsInBundleText = heading.AddAmount("Refund", "gem");
        view.gemsInBundleText.Style = Theme.SmallCaption with { Color = Theme.Gem };
        return view;
    }

    private static PurchaseSkinBundleInfo AddBundlePopup(SceneObject overlay)
    {
        var info = new PurchaseSkinBundleInfo();
        var popup = overlay.AddPopup("Bundle", "Skins/BUNDLE", info.Close, width: 1100);
        // The popup needs info.Close when it is made, so the component is created first and joins
        // the popup's node here.
        popup.Node.Add(info);
        info.titleText = popup.Title!;

        var cards = popup.Body.AddBox("Wearers").Row(Theme.SmallGap);
        // Six cards of 162 take 972 of the popup's 1100, which leaves 128 for five gaps and the
        // margins.
        foreach (var unit in SkinShop.Units)
        {
            var card = cards.AddImage(unit.ToString(), "ui/card").Sized(162, 300).Node;
            AddPortraitOfKind(card, unit);
            var refund = card.AddPlate("Refund").Anchor(Align.Top, 0, 18).AddAmount("Gems", "gem");
            // The label's parent is the amount's own row, so the view goes two levels up, to the
            // plate.
            refund.Node.Parent!.Parent!.Add(new AlreadyOwnedSkinView { gemsReturned = refund });
        }

        popup.Body.AddText("Skins/BUNDLE_TEXT");
        info.discountPanel = popup.Body.AddBox("Discount").Row(Theme.SmallGap);
        info.discountPanel.AddText("Skins/PAID_BACK", Theme.Body with { Color = Theme.Gem });
        info.discountText = info.discountPanel.AddAmount("Gems", "gem");
        info.buyButton = popup.Body.AddTextButton("BuyBundle", null, info.BuyShown, Tone.Amber).AtLeast(260);
        info.priceText = info.buyButton.Caption();
        popup.Body.AddText("Skins/NO_MONEY", Theme.Note);
        return info;
    }

    /// <summary>Fills a card of about 160 by 300 with a kind and its name.</summary>
    internal static UnitSkinDisplay AddPortraitOfKind(Node card, BaseSkin.SkinableUnit unit)
    {
        card.AddImage("Light", "ui/glow").PassThrough().Tinted(Theme.Lilac.WithAlpha(0.5f)).OutsideLayout().Fill((0, 30, 0, 40));
        // The name is 28 high and 16 above the bottom, so its top is at 44, under feet that stand
        // at 54.
        card.AddLine("Name", Theme.SmallCaption).SetTerm(SkinShop.NameTerm(unit)).OutsideLayout().Dock(Edge.Bottom, 28, (10, 0, 10, 16));
        return UnitSkinDisplay.AddTo(card, unit, height: 146, ground: 54);
    }

    private static SashInfoView AddSashInfo(SceneObject parade)
    {
        var panel = parade.AddBox("Sash").Fill().Hidden();
        var view = panel.Add(new SashInfoView { panel = panel });
        // 156 is where the statue's place ends: 16 of frame, 4 of margin and 136 of width.
        var button = panel.AddSmallButton("SashInfo", null, view.ToggleShowingInfo, Tone.Teal, "info").Anchor(Align.TopLeft, 156, -24);
        view.titleText = button.Caption();

        view.infoPanel = panel.AddImage("Explanation", "ui/toast").PassThrough().Anchor(Align.TopLeft, 156, -70).Hidden().PopsIn().Node;
        view.infoPanel.Column(padding: (24, 13, 24, 17)).Sized(width: 460);
        view.descriptionText = view.infoPanel.AddLabel("Text", Theme.Body with { Size = 18 });
        return view;
    }
}
