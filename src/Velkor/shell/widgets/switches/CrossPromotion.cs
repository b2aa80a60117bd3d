namespace Velkor.UserInterface;

/// <summary>Makes the button on its node open a link, by default our sibling game's. Without an address it hides.</summary>
public sealed class LinkButton : Component
{
    public string? url = Links.Find(Links.SiblingGame);

    protected override void OnStart()
    {
        Node.Require<Button>().Clicked += () => OpenUrl.OpenURL(url);
        Node.SetActive(!string.IsNullOrEmpty(url));
    }
}

/// <summary>Leads to our own web store. Without an address it hides.</summary>
public sealed class WebStoreLink : Component
{
    public const string LinkName = "webStore";

    public string? Link = Links.Find(LinkName);

    public void OpenLink() => OpenUrl.OpenURL(Link);

    protected override void OnStart() => Node.SetActive(!string.IsNullOrEmpty(Link));
}

/// <summary>The buttons that lead to Nimbrel. Its popup is never left standing.</summary>
public sealed class PopupAd : Component
{
    public Node nimbrelAd = null!;

    public void NimbrelAdButton() => OpenUrl.OpenURL(Links.Find(Links.SiblingGame));

    public void NimbrelAdButtonFullScreen() => NimbrelAdButton();

    protected override void OnFrame() => nimbrelAd.SetActive(false);
}

/// <summary>Shows Calderic's banner on every second campaign level, if it has somewhere to lead.</summary>
public sealed class CaldericAd : Component
{
    public const string LinkName = "calderic";

    protected override void OnStart() => Node.SetActive(GameSaveData.Level % 2 == 0 && Links.Find(LinkName) is not null);
}
