namespace Velkor;

/// <summary>Opens links. A button that opens one, and hides while it has none, is a <c>LinkButton</c>.</summary>
public sealed class OpenUrl : Component
{
    public string? url;

    public static void OpenURL(string? url)
    {
        if (!string.IsNullOrEmpty(url)) Log.Guard(() => GameApp.Services.LinkOpener.Open(url));
    }

    public void Open() => OpenURL(url);
}
