/*
 * Composes the whole main menu scene: the backdrop, the music, the canvas with its MainMenu
 * component, the title, the play menu and the popups. Build creates the component first with its
 * fields empty, then fills them in as each part is made, so the order of the statements matters.
 * AddTitle comes last because its buttons need the settings controller and the social popup. The
 * helpers below it each fill one area of the title.
 */
namespace Velkor.UserInterface.Menus;

public static class MainMenuLayout
{
    private const float LogoWidth = 560, LogoHeight = 258;

    public static void Build()
    {
        // The composition stays open until Build returns, so it spans every node and all the
        // wiring below.
        using var composition = Composition.Begin();
        TitleStage.Build();
        MenuMusicTrigger.Create();

        var canvas = Canvas.CreateOverlay(nameof(MainMenu));
        // OnCreated and OnStart use the language menu, the rating menu and the play menu's
        // animator without a null check, so each must be assigned before Build ends.
        var menu = canvas.Node.Add(new MainMenu());
        canvas.Node.Add<InAppUpdate>();

        var title = canvas.AddBox("Title").Fill();
        var playMenu = PlayMenuLayout.Build(canvas, menu.MainMenuButton);
        // The animator sits on the same node as the PlayMenu component, since PlayMenuLayout calls
        // SlidesOn on that node before it returns.
        menu.playMenuAnimator = playMenu.Node.Require<Animator>();

        // The popup needs a close action before its controller can exist, and the controller needs
        // the popup. The lambda breaks the circle by reading the field only when it is pressed.
        var settings = SettingsPopupLayout.Build(canvas, () => menu.settingsMenuController!.Close());
        menu.settingsMenuController = MenuController.AddTo(settings.popup);
        menu.languageSelectMenu = LanguageSelectLayout.Build(canvas);
        var social = SocialMenuLayout.Build(canvas);
        menu.rateMenu = RateMenuLayout.Build(canvas, menu);

        settings.pages.AddTextButton("Language", "Menu/LANGUAGE", () => menu.languageSelectMenu.Node.SetActive(true), icon: "language");
        settings.pages.AddTextButton("Social", "Menu/PROFILE", social.Open, icon: "profile").Node.Add<DisableOnWebGL>();
        settings.pages.AddTextButton("Rate", "Rate/TITLE", () => menu.rateMenu.Node.SetActive(true), icon: "star").Node.Add<DisableOnWebGL>();
        // These are the pages that open from the settings as nodes of this canvas. Achievements is
        // left out because its button calls ShowAchievementsUI and has no node here to give way
        // to.
        foreach (var page in new[] { menu.languageSelectMenu.Node, social.Node, menu.rateMenu.Node }) settings.popup.GiveWayTo(page);
        settings.pages.AddTextButton("Achievements", "Achievements/TITLE", MainMenu.AchievementsButton, icon: "medal");

        AddTitle(title, menu, social);
    }

    /// <summary>
    /// Lays out the title within the safe area and gives the menu its title animator.
    /// </summary>
    private static void AddTitle(Node title, MainMenu menu, Popup social)
    {
        var safe = title.AddBox("Safe Area").Fill();
        safe.Add<SafeAreaRect>();

        var middle = safe.AddBox("Middle").Anchor(Align.Center, 0, 126).Column(Theme.SmallGap);
        AddLogo(middle);
        AddMainButtons(middle, menu);
        AddPlayerCorner(safe, social);

        var corner = safe.AddBox("Corner").Anchor(Align.TopRight, -Theme.Margin, -14).Row(Theme.SmallGap);
        var purse = corner.AddBox("Purse").Row(Theme.SmallGap);
        // Show is bound to the controller here and now, not on the press, so
        // settingsMenuController must already be set.
        corner.AddIconButton("Settings", "settings", menu.settingsMenuController!.Show);

        var offers = safe.AddBox("Offers").Anchor(Align.TopRight, -Theme.Margin, -Theme.HeaderHeight)
            .Column(Theme.SmallGap, align: Align.TopRight);
        var shelf = safe.AddBox("Shelf").Anchor(Align.Bottom, 0, Theme.SmallGap).Column(Theme.TinyGap, align: Align.Bottom);
        // The title's parent is handed over for popups, so that what is added there is not a child
        // of the title.
        AddRewards(purse, offers, shelf, title.Parent!);

        // Only the title answers to StartClosed, which sends it to Kit.PageAway for a player who
        // returns to an open play menu.
        menu.mainMenuAnimator = title.SlidesOn(MainMenu.AnimateIn, MainMenu.AnimateOut, middle, new Vector2(0, 120), startsShown: true)
            .OnTrigger(MainMenu.StartClosed, to: Kit.PageAway);
    }

    /// <param name="purse">A row beside the settings button, for the gem count.</param>
    /// <param name="offers">A column under it, for the day's gifts.</param>
    /// <param name="shelf">A column on the bottom edge, with room of 600 by 220 for the star bar and the chest slots.</param>
    /// <param name="popups">In front of the whole menu.</param>
    private static void AddRewards(Node purse, Node offers, Node shelf, Node popups)
    {
        GemPanel.AddTo(purse, MainMenu.PurchaseMenuButton).Node.Add<DisableOnWebGL>();
        DailyTributeLayout.AddTo(offers);
        ChestSlotsLayout.AddTo(shelf, popups, compact: true);
    }

    /// <summary>
    /// The glow is larger than the box that holds it, 728 by 361.2 around a logo of 560 by 258, so
    /// that it shows past the edges. Its first opacity of 0.3 lies within the range of 0.25 to 0.55
    /// that it then varies in.
    /// </summary>
    private static void AddLogo(Node parent)
    {
        var place = parent.AddBox("Logo").Sized(LogoWidth, LogoHeight).Appears();
        var glow = place.AddImage("Glow", "ui/glow").PassThrough().Tinted(Theme.Gold.WithAlpha(0.3f))
            .Sized(LogoWidth * 1.3f, LogoHeight * 1.4f);
        glow.Node.Add(new RandomGlowForImage { minOpacity = 0.25f, maxOpacity = 0.55f, glowSpeed = 0.2f });
        place.AddImage("Picture", "ui/logo").PassThrough().KeepAspect().Fill();
    }

    private static void AddMainButtons(Node parent, MainMenu menu)
    {
        var play = parent.AddTextButton("Play", "Menu/PLAY", menu.PlayMenuButton, Tone.Amber).Sized(340, 88);
        play.Caption().Style = Theme.Caption with { Size = 40 };
        // The curve climbs from 1 to 1.035 at 1 and is back at 1 at 2, so its end meets its start
        // without a jump.
        var breath = new Curve(new(0, 1, Ease.InOutQuad), new(1, 1.035f, Ease.InOutQuad), new(2, 1));
        play.Node.Add(new AnimateWithCurve { curve = breath });

        var shops = parent.AddBox("Shops").Row(Theme.SmallGap);
        shops.AddSmallButton("Shop", "Menu/SHOP", MainMenu.StoreButton, icon: "shop").Sized(140, 54);
        shops.AddSmallButton("Skins", "Menu/SKINS", MainMenu.SkinButton, icon: "skins").Sized(140, 54);
        ChestInventoryCount.AddTo(shops.AddSmallButton("Chests", "Menu/CHESTS", MainMenu.OpenChestMenu, icon: "chest").Sized(140, 54));
    }

    private static void AddPlayerCorner(Node parent, Popup social)
    {
        var corner = parent.AddBox("Player").Anchor(Align.TopLeft, Theme.Margin, -Theme.Margin)
            .Column(Theme.SmallGap, align: Align.TopLeft);
        // The button has no term of its own, because SocialUsernameView is given the caption to
        // fill. Rich text is off so that tag characters in a player's name appear as typed and do
        // not style the caption.
        var badge = corner.AddSmallButton("Profile", null, social.Open, icon: "profile").Sized(208, 54);
        badge.Caption().RichText = false;
        badge.Node.Add(new SocialUsernameView(badge.Caption()));
        badge.Node.Add<DisableOnWebGL>();

        const float size = 64;
        var buttons = corner.AddBox("Records").Row(Theme.SmallGap);
        buttons.AddIconButton("Medals", "medal", MainMenu.AchievementsButton, size: size);
        buttons.AddIconButton("Ranks", "leaderboard", MainMenu.LeaderboardsButton, size: size).Node.Add<DisableOnWebGL>();
        buttons.AddIconButton("Guide", "book", MainMenu.EncylopediaButton, size: size);
    }
}
