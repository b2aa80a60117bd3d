namespace Velkor;

/// <summary>Opens a web address outside the game.</summary>
public interface ILinkOpener
{
    /// <summary>Whether the address was handed on.</summary>
    bool Open(string url);
}

/// <summary>The web pages that the game leads to, by their names in the configuration. A button whose link is unset is hidden.</summary>
public static class Links
{
    public const string StorePage = "storePage";
    public const string SiblingGame = "siblingGame";
    public const string Community = "community";
    public const string PrivacyPolicy = "privacyPolicy";

    /// <summary>The address, or null unless it is configured and is http or https.</summary>
    public static string? Find(string name) =>
        GameApp.Services.Config.Links.GetValueOrDefault(name) is { } url && IsWebAddress(url, out _) ? url : null;

    public static bool IsWebAddress(string? url, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out Uri? address) =>
        Uri.TryCreate(url, UriKind.Absolute, out address) && address.Scheme is "http" or "https";
}
