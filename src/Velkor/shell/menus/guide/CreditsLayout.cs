/*
 * Composes the credits screen: a scroll of texts in the middle, link buttons at the top right and
 * a cheering cast on both sides. Build walks Sections to fill the scroll, and AddLink decides
 * whether a link's button is shown. The button actions come from Credits, except for the web
 * store's, which its own component supplies.
 */
namespace Velkor.UserInterface;

public static class CreditsLayout
{
    /// <summary>
    /// Each name gives two terms, such as Credits/GAME_TITLE and Credits/GAME, and the order here
    /// is the order on the scroll.
    /// </summary>
    private static readonly string[] Sections = ["GAME", "LIBRARIES", "FONTS", "SOUND"];

    public static void Build()
    {
        using var composition = Composition.Begin();
        MenuMusicTrigger.Create();
        var screen = Kit.CreateScreen(nameof(Credits), "Settings/CREDITS", Credits.BackButton, landscape: "autumn");
        AddCast();

        var scroll = screen.Body.AddScroll("Scroll").Sized(760, 590)
            .Column(Theme.TinyGap, padding: (56, 62, 56, 66), Align.Center).Appears();
        foreach (var section in Sections)
        {
            scroll.AddText($"Credits/{section}_TITLE", Theme.ParchmentHeading with { Size = 26 });
            scroll.AddText($"Credits/{section}", Theme.ParchmentBody with { Size = 19 });
            scroll.AddSpacer();
        }
        scroll.AddText("Credits/THANKS", Theme.ParchmentHeading with { Size = 22 });

        // One under another, beside the scroll, where even long words leave the title clear.
        var links = screen.Node.AddBox("Links").Anchor(Align.TopRight, -Theme.Margin, -22).Column(Theme.SmallGap, align: Align.Right);
        AddLink(links, "Community", "Settings/COMMUNITY", Links.Community, Credits.CommunityButton);
        AddLink(links, "Privacy Policy", "Settings/PRIVACY", Links.PrivacyPolicy, Credits.PrivacyPolicyButton);
        // The component is made before its button because the button needs OpenLink as its action;
        // it is then attached to that same button's node.
        var webStore = new WebStoreLink();
        links.AddSmallButton("Web Store", "Settings/WEB_STORE", webStore.OpenLink).Node.Add(webStore);
    }

    /// <summary>
    /// The button is always created, but stays inactive when Links.Find returns null for its link.
    /// This is looked up once, while the screen is built.
    /// </summary>
    private static void AddLink(Node parent, string name, string term, string link, Action open) =>
        parent.AddSmallButton(name, term, open).Node.SetActive(Links.Find(link) is not null);

    /// <summary>
    /// Three figures stand at x -7.7 to -5.9 and three, turned round, at 5.9 to 7.8, which leaves
    /// the middle to the scroll.
    /// </summary>
    private static void AddCast()
    {
        var stage = new Node("Cast");
        stage.AddActor("giant", "Cheering", -7.4f, -3);
        stage.AddActor("miner", "Cheering", -5.9f, -4.6f);
        stage.AddActor("archer", "Cheering", -7.7f, -4.5f);
        stage.AddActor("rerirari", "Cheering", 7.2f, -3.1f).Turned();
        stage.AddActor("vivededuvo", "Cheering", 5.9f, -4.6f).Turned();
        stage.AddActor("dariviva", "Cheering", 7.8f, -4.5f).Turned();
    }
}
