namespace Velkor;

/// <summary>Sits on a button that opens a link, and hides it if it has none: <c>new OpenUrl { url = Links.Find(name) }</c>.</summary>
public sealed class OpenUrl : Component
{
    public string? url;

    public static void OpenURL(string? url)
    {
        if (!string.IsNullOrEmpty(url)) Log.Guard(() => GameApp.Services.LinkOpener.Open(url));
    }

    public void Open() => OpenURL(url);

    protected override void OnCreated() => Node.SetActive(!string.IsNullOrEmpty(url));
}
