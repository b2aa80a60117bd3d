/*
 * Builds the spell tab's nodes in code and hands the labels, images, buttons and animators to the
 * fields of ItemShop and ShopItemCard. Build adds the component first and passes it to helpers
 * that each fill in a share of it. The order of the calls matters, as later siblings are drawn
 * over earlier ones. The animators are wired here too, under the trigger names that the two
 * components fire at run time.
 */
namespace Velkor.UserInterface;

/// <summary>The shopkeeper, his cabinet of spells and a description stand on the counter. Offers hang on its front.</summary>
internal static class ItemShopLayout
{
    /// <summary>
    /// Also the most spells a front can sell, since ItemShop pairs spells with cards and hides the
    /// cards left over.
    /// </summary>
    private const int CardsPerFront = 12;
    /// <summary>
    /// The line on which the stall is arranged: cabinet, details and shopkeeper rise from about
    /// here, and the counter and cloth hang down from it. Moving it moves them all.
    /// </summary>
    private const float CounterTop = -150, CabinetX = -66;
    private const float CardWidth = 118, CardHeight = 130;

    public static void Build(Node page)
    {
        var shop = page.Add<ItemShop>();
        var stall = page.AddBox("Stall").Sized(1240, 600);

        AddCabinet(shop, stall);
        // Added after the cabinet and 6 units above its foot, so the counter covers the cabinet's
        // lower edge.
        stall.AddImage("Counter", "shop/counter").PassThrough().Anchor(Align.Center, 0, CounterTop + 6, 1800, 340).Pivot(Align.Top);
        // Hidden at first because the order front opens first; ShowFront switches it on for chaos.
        shop.chaosTableCloth = stall.AddImage("Cloth", "shop/chaos-cloth").PassThrough()
            .Anchor(Align.Center, 0, CounterTop + 6, 1800, 200).Pivot(Align.Top).Hidden().Node;
        AddDetails(shop, stall);
        AddCounterFront(shop, stall.AddBox("Front").Anchor(Align.Bottom, 0, -4).Sized(height: GemShopLayout.BannerHeight).Row(12));

        shop.smoke = stall.AddChild("Smoke").At(CabinetX, 60).AddSparks("shop-smoke");
        if (!Shop.IsInBattle) WelcomeToTheShopMessage.AddTo(stall, new Vector2(-368, 64));
        AddShopkeeper(stall);
    }

    /// <summary>He is drawn last, to stay lit while he greets, and cut off where the counter would hide him.</summary>
    private static void AddShopkeeper(Node stall)
    {
        // The mask cuts the figure off at the nook's lower edge, CounterTop + 5, which is 1 unit
        // below the counter's top.
        var nook = stall.AddBox("Nook").Anchor(Align.Center, -470, CounterTop + 5, 700, 600).Pivot(Align.Bottom);
        nook.Add<Mask>();
        var place = nook.AddChild("Shopkeeper").At(0, -4);
        place.Add(new ShopCounterScaler { scalingFactor = 0.2f, aspectRatioXOffsetFactor = 40 });
        var figure = place.AddChild("Figure");
        figure.SetScale(90);
        place.Add(new ShopKeep(figure.Add(new Skeleton("shopkeeper") { StartAnimation = "rest", StartLooping = true, Unscaled = true })));
    }

    private static void AddCabinet(ItemShop shop, Node stall)
    {
        var cabinet = stall.AddImage("Cabinet", "shop/cabinet").Anchor(Align.Center, CabinetX, CounterTop, 552, 456).Pivot(Align.Bottom);
        shop.orderItems = AddFront("Order");
        shop.chaosItems = AddFront("Chaos").Hidden();
        // Lies behind the cards as the first child, and outside the layout so that the grid gives
        // it no cell. The negative margins cancel the front's own, so the picture covers the whole
        // cabinet.
        shop.chaosItems.AddImage("Curios", "shop/chaos-curios").PassThrough().OutsideLayout()
            .Fill((-26, -28, -26, -16)).Node.SiblingIndex = 0;

        Node AddFront(string name)
        {
            // The margins leave 500 by 412 units of the cabinet. Four columns of 118 take 472 and
            // three rows of 130 take 390, so the twelve cards fit as long as the gap is no more
            // than about 9.
            var front = cabinet.AddBox(name).Fill((26, 28, 26, 16)).Grid(CardWidth, CardHeight, Theme.SmallGap);
            for (var card = 0; card < CardsPerFront; card++) AddSpellCard(front);
            return front;
        }
    }

    private static void AddSpellCard(Node front)
    {
        var button = front.AddCard("Card");
        var card = button.Node.Add<ShopItemCard>();
        // Reaches 3 units beyond the card on each side and is moved to the back, so it shows as a
        // rim. SetSelected switches it.
        var selection = button.AddImage("Selected", "ui/card-selected").PassThrough().OutsideLayout().Fill(-3).Hidden();
        selection.Node.SiblingIndex = 0;
        card.selectedImage = selection.Node;

        var content = button.Content().Column(padding: (0, 10, 0, 12), align: Align.Center);
        card.itemImage = content.AddImage("Picture").PassThrough().KeepAspect().Square(78);
        card.gems = content.AddAmount("Price", "gem");
        AddHolding(card);
        button.Node.AddChild("Sparks").AddSparks("shop-sparks");
    }

    /// <summary>The count in a card's corner, and the ways in which the card moves.</summary>
    private static void AddHolding(ShopItemCard card)
    {
        // Used for spell cards and the chest alike. It fills numberInInventory and
        // boughtItemAnimator, which ShopItemCard uses without a null check.
        var node = card.Node;
        var mark = node.AddImage("Held", "ui/plate").PassThrough().OutsideLayout().Anchor(Align.TopRight, 5, 5);
        mark.EdgeScale = 0.6f;
        card.numberInInventory = mark.Row(padding: (10, 0, 10, 3)).Sized(height: 32).AtLeast(34).AddLine("Count", Theme.SmallCaption);

        // Two triggers lead to the same pulse: BoughtItem when the card sees its count change, and
        // ItemArrive when a flying icon lands. Appear starts from scale 0, where ItemShop.Arrive
        // leaves the card, so it takes over without a jump.
        card.boughtItemAnimator = node.Add(new Animator { Unscaled = true })
            .AddState("Resting")
            .AddState(ShopItemCard.Appear, new Motion(0.35f).Scale(node, 0, 1, Ease.OutBack), then: "Resting")
            .AddState(ShopItemCard.BoughtItem, new Motion(0.3f).Pulse(node, 1.12f).Pulse(mark.Node, 1.5f), then: "Resting")
            .OnTrigger(ShopItemCard.Appear, to: ShopItemCard.Appear)
            .OnTrigger(ShopItemCard.BoughtItem, to: ShopItemCard.BoughtItem)
            .OnTrigger(ShopItemCard.ItemArrive, to: ShopItemCard.BoughtItem);
    }

    private static void AddDetails(ItemShop shop, Node stall)
    {
        var sheet = stall.AddScroll("Details").Anchor(Align.Center, 422, CounterTop - 10, 404, 466).Pivot(Align.Bottom);
        sheet.Column(Theme.TinyGap, padding: (52, 50, 52, 54));
        shop.selectedTitleText = sheet.AddLine("Title", Theme.ParchmentHeading);

        var showcase = sheet.AddBox("Showcase").Square(136);
        showcase.AddRays(Theme.Amber, 230);
        shop.selectedIcon = showcase.AddImage("Picture").PassThrough().KeepAspect().Square(124);
        // Fired by SelectItem when the selection changes: the picture springs from 0.7 to full
        // size.
        shop.selectedItemAnimator = showcase.Add(new Animator { Unscaled = true })
            .AddState("Resting")
            .AddState(ItemShop.Select, new Motion(0.25f).Scale(showcase, 0.7f, 1, Ease.OutBack), then: "Resting")
            .OnTrigger(ItemShop.Select, to: ItemShop.Select);

        shop.selectedDescriptionText = sheet.AddLabel("Description", Theme.ParchmentBody with { Size = 21 });
        shop.selectedDescriptionText.Shrink(Theme.SmallestText).Grow();
        var buy = sheet.AddTextButton("Buy", "Shop/BUY", shop.BuyItem, Tone.Amber).Sized(250);
        // The price sits inside the buy button, and SelectItem keeps it in step with the chosen
        // spell.
        shop.selectedGemCostText = buy.Content().AddAmount("Price", "gem");
        shop.selectedGemCostText.Style = Theme.Caption;
    }

    private static void AddCounterFront(ItemShop shop, Node front)
    {
        // Starts hidden, matching the order front that opens first. From then on ShowFront keeps
        // exactly one of the two buttons visible.
        shop.orderButton = front.AddTextButton("ToOrder", "Shop/ORDER", shop.ShowOrderStoreFrontButton, Tone.Teal, "sun")
            .Sized(190, 76).Hidden();
        shop.chaosButton = front.AddTextButton("ToChaos", "Shop/CHAOS", shop.ShowChaosStoreFrontButton, icon: "skull").Sized(190, 76);
        var chaos = shop.chaosButton.Node;
        // The swings of 6, -6, 4 and -3 degrees die out at 0.55, and the button then hangs still
        // until the loop starts over.
        var wiggle = new Motion(1.4f, loops: true)
            .Keys(angle => chaos.Angle = angle, new(0, 0), new(0.08f, 6), new(0.2f, -6), new(0.32f, 4), new(0.44f, -3), new(0.55f, 0));
        // Resting sets the angle back to 0; without that, a wiggle stopped in mid-swing would
        // leave the button tilted.
        var attention = chaos.Add(new Animator { Unscaled = true })
            .AddState("Resting", new Motion().Call(0, () => chaos.Angle = 0))
            .AddState(ItemShop.GrabAttention, wiggle)
            .OnTrigger(ItemShop.GrabAttention, to: ItemShop.GrabAttention);
        // The wiggle loops and names no following state, so a press is what ends it.
        shop.chaosButton.OnPress(() => attention.Play("Resting"));

        var chests = front.AddBox("ChestCorner").Sized(130, GemShopLayout.BannerHeight)
            .ShownWith(ShowBasedOnEconomySetting.EconomyFeature.HasChestsAndStars);
        // SelectItem treats this item apart: it opens the chest screen and leaves the selected
        // spell alone.
        var chest = chests.AddCard("Chest", () => shop.SelectItem(Item.BASIC_LOOT_BOX)).Fill();
        shop.chestItemButton = chest.Node.Add<ShopItemCard>();
        // The chest gets neither a price nor a selection image; ShopItemCard allows null for both.
        shop.chestItemButton.itemImage = chest.Content().AddImage("Picture").PassThrough().KeepAspect().Square(76);
        AddHolding(shop.chestItemButton);
        var hint = chest.AddText("Shop/OPEN", Theme.SmallCaption with { Color = Theme.Gold }).OutsideLayout().Anchor(Align.Bottom, 0, 17);
        chest.Node.Add(new HideOrShowOpenChest(hint.Node));

        front.AddOffers(Offers.OfferPlacement.ITEM_SHOP);
        front.AddDealBanner();
    }

    /// <summary>Particles on an interface node, which play only when they are told to.</summary>
    internal static Particles AddSparks(this Node node, string effect)
    {
        node.SetScale(100);
        // Nothing plays on enabling, because ItemShop calls Emit itself: PlayParticles for the
        // smoke and Arrive for the sparks on each card.
        return node.Add(new Particles(effect) { Unscaled = true, PlayOnEnable = false });
    }
}
