/*
 * Builds the shop's nodes and hands them to the Shop component, which switches them afterwards.
 * Build makes the standalone scene: a camera, music and a node with Shop on it, whose OnCreated
 * calls back into Compose. Compose lays a canvas under the shop's node, with four hidden pages in
 * the body of one screen, and then adds the tabs and the purse. The fields it fills must be set
 * before Shop shows a page or counts gems.
 */
namespace Velkor.UserInterface;

/// <summary>The shop's room and header. Each tab has a layout of its own, on a page under the header.</summary>
public static class ShopLayout
{
    /// <summary>Over everything that a battle shows.</summary>
    public const int Order = 200;

    /// <summary>How far a shade must reach beyond a page to cover any screen.</summary>
    internal const float Overhang = 1000;

    private const float TabWidth = 176;

    public static void Build()
    {
        Camera.CreateMain(Theme.DeepPlum);
        MenuMusicTrigger.Create();
        new Node(nameof(Shop)).Add<Shop>();
    }

    internal static void Compose(Shop shop)
    {
        using var composition = Composition.Begin();
        var canvas = Canvas.CreateOverlay("Canvas", Order, shop.Node);
        var room = canvas.AddImage("Room").Tinted(Theme.Ink).Fill();
        room.AddImage("Wall", "shop/wall").PassThrough().Sized(1800, 1000);

        var screen = canvas.AddScreen("Screen", titleTerm: null, shop.BackButton);
        // The pages fill the same body and start hidden; Shop.SetupTabs wakes them and Open shows
        // one.
        shop.itemMenu = screen.Body.AddBox("ItemMenu").Fill().Hidden();
        shop.skinMenu = screen.Body.AddBox("SkinMenu").Fill().Hidden();
        shop.chestsMenu = screen.Body.AddBox("ChestsMenu").Fill().Hidden();
        shop.gemShop = screen.Body.AddBox("GemShop").Fill().Hidden();

        ItemShopLayout.Build(shop.itemMenu);
        SkinShopLayout.AddTo(shop.skinMenu, overlay: canvas);
        AddChests(shop.chestsMenu, canvas.Node);
        GemShopLayout.Build(shop.gemShop);
        LootBoxOddsPanel.AddTo(canvas.Node);

        AddTabs(shop, screen);
        AddPurse(shop, screen.Corner);
    }

    private static void AddChests(Node page, Node popups)
    {
        // Of the 1240 the inventory takes 580, and Grow gives the rewards the remaining 660 less
        // the gap.
        var columns = page.AddBox("Columns").Sized(1240, 600).Row(Theme.Gap, stretch: true);
        ChestMenuLayout.Build(columns.AddPanel("Inventory").Sized(width: 580), popups);
        var side = columns.AddBox("Rewards").Grow().Column(Theme.Gap, align: Align.Center);
        DailyChestLayout.AddTo(side);
        ChestSlotsLayout.AddTo(side, popups);
    }

    private static void AddTabs(Shop shop, ScreenFrame screen)
    {
        var tabs = shop.topHudTabButtons = screen.AddBox("Tabs").Anchor(Align.Top, 0, -18).Row(Theme.SmallGap);
        shop.shopButton = AddTab("Items", "Shop/ITEMS", "potion", shop.OpenItems);
        shop.skinButton = AddTab("Skins", "Menu/SKINS", "skins", shop.OpenSkins);
        shop.chestsButton = AddTab("Chests", "Menu/CHESTS", "chest", shop.OpenChests);
        // Follows the same setting that Shop.SetupTabs tests before it opens on the chests, so
        // that the button and the first page agree.
        shop.chestsButton.ShownWith(ShowBasedOnEconomySetting.EconomyFeature.HasChestsAndStars);
        ChestInventoryCount.AddTo(shop.chestsButton);

        var ready = screen.AddTextButton("Ready", "Shop/READY", Shop.ReadyButton, Tone.Teal, "attack");
        shop.readyButton = ready.Anchor(Align.TopLeft, Theme.Margin + Theme.RoundButtonSize + Theme.SmallGap, -18).Node;

        Button AddTab(string name, string term, string icon, Action open)
        {
            // One press hides the gem shop and opens the page. The gem shop's node is looked up at
            // the press, not when the tab is made.
            var tab = tabs.AddTextButton(name, term, () => shop.gemShop.SetActive(false), icon: icon).OnPress(open);
            // The open tab is the one that cannot be pressed: it is lit, not greyed.
            tab.Faces = tab.Faces! with { Disabled = Assets.Get<Sprite>(Kit.Toned("ui/button-held", Tone.Teal)) };
            tab.Content().Require<PressFeel>().GreysWhenDisabled = false;
            return tab.AtLeast(TabWidth);
        }
    }

    private static void AddPurse(Shop shop, Node corner)
    {
        shop.gemArea = corner.AddBox("GemArea").Row(Theme.TinyGap);
        shop.gems = shop.gemArea.AddCounter("Gems", "gem");
        // The icon is a sibling of the number, so it is reached through their parent; the tag goes
        // on the icon's node, not on the counter's.
        shop.gems.Node.Parent!.Find("Icon")!.Add<SetCurrencyImage>().Node.Tag = "gemsLandingPad";
        shop.gemArea.AddIconButton("MoreGems", "plus", shop.OpenGemShop, Tone.Teal, Theme.SmallRoundButtonSize).Node.Add<DisableOnWebGL>();
    }
}
