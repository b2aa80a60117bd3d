/*
 * Builds the node trees of the gem shop and of two banners, and wires their labels, pictures and
 * buttons into the components that fill them later. Build makes the window, its two tabbed pages
 * and the cards of the offers page, leaving the earning page to GemEarningLayout. AddOffers and
 * AddDealBanner share the same banner frame and button. Little is decided here about what is
 * visible: many parts start hidden, and GemShop, Offers and DealPanel switch theirs at run time.
 */
namespace Velkor.UserInterface;

/// <summary>The gem shop's two pages, and the banners by which other screens show its offers.</summary>
public static class GemShopLayout
{
    public const float BannerHeight = 112;

    private const float CardWidth = 222, CardHeight = 276;
    private const float WindowWidth = 1240, BannerWidth = 440;

    private static TextStyle NameStyle => Theme.Heading with { Size = 21, Color = Theme.Cream };

    private static TextStyle SmallPrint => Theme.Note with { Size = 15 };

    internal static void Build(Node page)
    {
        // The shop component is added before its fields are set; storeOfflinePanel and
        // iapCardsContainer are filled in further down, and RefreshCards and OnFrame rely on them.
        var shop = page.Add<GemShop>();
        page.AddImage("Shade").Tinted(Theme.Shade).Fill(-ShopLayout.Overhang);
        var panel = page.AddPanel("Window").Span(0.5f, 0, 0.5f, 1, (-WindowWidth / 2, 0)).Appears();
        panel.Column(Theme.SmallGap, padding: (24, 20, 24, 26), stretch: true);
        var header = panel.AddBox("Header").Sized(height: 64).Row(Theme.Gap);
        var offers = panel.AddBox("Offers").Grow().Column(Theme.TinyGap, stretch: true);
        // Starts hidden because the offers page is the one shown first; the tabs below then switch
        // the two pages through SetActive.
        var earning = panel.AddBox("Earning").Grow().Hidden();

        var tabs = header.AddTabs("Pages");
        tabs.AddTab("Shop/BUY_GEMS", offers.SetActive, "gems");
        tabs.AddTab("Shop/EARN_GEMS", earning.SetActive, "trophy");
        header.AddSpacer();
        AddVideoShortcut(header);
        var close = header.AddIconButton("CloseGems", "close", shop.CloseMenu, Tone.Crimson, Theme.SmallRoundButtonSize);
        // Going back submits the close button, so both ways out share one path. The priority is
        // one below that of popups.
        close.Node.Add(new BackHandler(close.Submit, Kit.PopupBackPriority - 1));

        // GemShop.OnFrame shows this plate while the economy has purchases but billing is not
        // initialised.
        shop.storeOfflinePanel = offers.AddPlate("Offline").Hidden();
        shop.storeOfflinePanel.AddIcon("warning");
        shop.storeOfflinePanel.AddText("Shop/OFFLINE");

        // The product, video and free gems cards must share this container: GemShop makes its
        // product cards here and looks here for the video card to sort among them.
        shop.iapCardsContainer = offers.AddGridList("List", CardWidth, CardHeight).Grow().Content.Node;
        AddProductCard(shop.iapCardsContainer);
        AddWatchAdCard(shop.iapCardsContainer);
        AddFreeGemsCard(shop.iapCardsContainer);
        offers.AddText("Shop/NO_MONEY", Theme.Note).ShownWith(ShowBasedOnEconomySetting.EconomyFeature.HasIAP);

        GemEarningLayout.Build(earning);
    }

    public static Offers AddOffers(this Node parent, Offers.OfferPlacement placement)
    {
        var strip = parent.AddBox("OfferStrip").Row();
        var (banner, text) = AddBanner(strip, "Offer", out var picture);
        var card = banner.Add(new PurchaseIAPCard { itemImage = picture, analyticsEventSuffix = "offer" });
        // The item is looked up by the same placement that Offers later uses to choose the SKU it
        // shows, so the two agree.
        card.purchaseItem = InAppPurchaseItem.GetPurchaseItem(Offers.GetSkuForPlacement(placement));
        card.transactionName = text.AddLine("Name", NameStyle with { Color = Theme.Gold });
        card.descriptionText = text.AddLabel("Description", SmallPrint with { Color = Theme.Cream }).Shrink(Theme.SmallestText);
        card.price = AddBannerButton(banner, card.Purchase);
        // Offers sits on the strip, not on the banner it switches, so hiding the banner leaves the
        // component's own node active.
        return strip.Add(new Offers { placement = placement, transactions = [card] });
    }

    public static DealPanel AddDealBanner(this Node parent)
    {
        var strip = parent.AddBox("DealStrip").Row();
        var (banner, text) = AddBanner(strip, "Deal", out var picture);
        // The banner is the panel that DealPanel hides when no deal runs; as with the offers, the
        // component itself goes on the strip around it.
        var deal = new DealPanel { panel = banner, preview = picture };
        deal.title = text.AddLabel("Name", NameStyle with { Size = 18, Color = Theme.Gold }).Shrink(Theme.SmallestText);
        deal.bar = text.AddBar("Time", Tone.Crimson).Sized(200, 26);
        deal.timeLeft = deal.bar.Label;
        deal.timeLeft.Style = Theme.SmallCaption with { Size = 14 };
        deal.price = AddBannerButton(banner, DealPanel.OpenPurchaseMenu);
        return strip.Add(deal);
    }

    private static (Node Banner, Node Text) AddBanner(Node strip, string name, out Image picture)
    {
        // The banner starts hidden, and the component that the caller adds to the strip reveals
        // it.
        var banner = strip.AddImage(name, "ui/card").Sized(BannerWidth, BannerHeight).Row(6, padding: (12, 8, 14, 14)).Hidden().Node;
        picture = banner.AddImage("Picture").PassThrough().KeepAspect().Square(90);
        return (banner, banner.AddBox("Text").Sized(width: 202).Column(2, align: Align.Center));
    }

    /// <summary>
    /// Returns the button's caption, which the callers keep as their price label, so writing a
    /// price changes the words on the button.
    /// </summary>
    private static Label AddBannerButton(Node banner, Action buy)
    {
        var side = banner.AddBox("Side").Sized(width: Theme.SmallButtonWidth).Column(align: Align.Center);
        var price = side.AddSmallButton("Purchase", null, buy, Tone.Teal).Caption();
        side.AddText("Shop/NO_MONEY_SHORT", SmallPrint with { Size = 13 });
        return price;
    }

    /// <summary>The video card ends a long list. This offers its video at the top, and leaves the paying to the card.</summary>
    private static void AddVideoShortcut(Node header)
    {
        // The amount shown is read from the economy settings once, when the page is built.
        var offer = header.AddGemsForAdPanel(EconomySettings.GemsPerAdWatch);
        (offer.rewards, offer.adId) = ([], "gemShop");
        (offer.onlyShowOncePerPeriod, offer.numMinutesBetweenShows) = (true, WatchAdCard.AdCooldownSeconds / 60);
    }

    /// <summary>A name over a picture, and then a column for what the card gives.</summary>
    private static (Node Card, Label Name, Image Picture, Node Contents) AddOfferCard(Node list, string name, string picture)
    {
        var card = list.AddImage(name, "ui/card").Column(2, padding: (12, 14, 12, 20)).Node;
        var title = card.AddLine("Name", NameStyle);
        var showcase = card.AddBox("Showcase").Sized(180, 128);
        // The glow is 30 wider and 32 taller than the showcase, so it spills past the edges of the
        // box.
        showcase.AddImage("Glow", "ui/glow").PassThrough().Tinted(Theme.Gem.WithAlpha(0.45f)).Sized(210, 160);
        var image = showcase.AddImage("Picture", picture).PassThrough().KeepAspect().Fill();
        // The contents are 24 narrower than the card, 198 of 222, and grow into the height that is
        // left, above any button the caller adds afterwards.
        return (card, title, image, card.AddBox("Contents").Sized(width: CardWidth - 24).Grow().Column(align: Align.Center));
    }

    private static void AddProductCard(Node list)
    {
        var (node, name, picture, contents) = AddOfferCard(list, "Product", "icons/gems");
        // The card must exist before its buttons are made, since they call its Purchase and
        // ShowOdds methods.
        var card = node.Add(new PurchaseIAPCard { transactionName = name, itemImage = picture });
        card.earnedItemsContainer = contents.AddBox("List").Row(Theme.TinyGap);
        IAPEarnedItem.AddTo(card.earnedItemsContainer);
        card.descriptionText = contents.AddLabel("Description", SmallPrint with { Size = 13 }).Shrink(Theme.SmallestText);
        card.descriptionText.AtMost(height: 42);
        card.price = node.AddSmallButton("Purchase", null, card.Purchase, Tone.Teal).Sized(160).Caption();
        card.lootBoxInfoButton = node.AddIconButton("Info", "info", card.ShowOdds, size: 40);
        // Taken out of the column, so the button sits in the corner without pushing the other
        // contents down.
        card.lootBoxInfoButton.OutsideLayout().Anchor(Align.TopRight, -10, -42);
    }

    private static void AddWatchAdCard(Node list)
    {
        // The picture is discarded because it is fixed by its key and not changed afterwards.
        var (node, name, _, contents) = AddOfferCard(list, "Video", "shop/peep-show");
        name.SetTerm("Shop/VIDEO");
        var card = node.Add(new WatchAdCard { earnedItem = IAPEarnedItem.AddTo(contents) });
        card.descriptionText = contents.AddLabel("Description", SmallPrint).Shrink(Theme.SmallestText);
        card.watchButtonPanel = node.AddSmallButton("Watch", "Ads/WATCH", card.WatchAd, Tone.Teal, "video").Sized(160).Node;
        card.watchedStatePanel = node.AddIcon("hourglass", Theme.SmallButtonHeight).Node;
    }

    private static void AddFreeGemsCard(Node list)
    {
        var (node, name, _, contents) = AddOfferCard(list, "FreeGems", "icons/gift");
        name.SetTerm("Shop/FREE_GEMS");
        var status = contents.AddLabel("Status", SmallPrint).Shrink(Theme.SmallestText);
        // The button is made without an action, because FreeGemsCard subscribes to its clicks on
        // creation.
        node.Add(new FreeGemsCard(status, node.AddSmallButton("Collect", "Shop/CLAIM", tone: Tone.Teal).Sized(160)));
    }
}
