using System.ComponentModel;
using System.Diagnostics;

namespace Velkor.Desktop;

/// <summary>Hands a link to the system, which would run a file just as readily: so only configured web addresses pass.</summary>
/// <param name="launch">In place of the system's own opener.</param>
public sealed class SystemLinkOpener(GameConfig config, Action<string>? launch = null) : ILinkOpener
{
    public bool Open(string url)
    {
        if (!config.Links.Values.Contains(url) || !Links.IsWebAddress(url, out var address))
        {
            Log.Warning($"[Links] Not a configured web address: {url}");
            return false;
        }

        try
        {
            (launch ?? LaunchBrowser)(address.AbsoluteUri);
            return true;
        }
        catch (Win32Exception failure)
        {
            Log.Warning($"[Links] Could not open {url}: {failure.Message}");
            InfoMessage.Show(Terms.Format("Links/NO_BROWSER", url));
            return false;
        }
    }

    private static void LaunchBrowser(string url) => Process.Start(new ProcessStartInfo(url) { UseShellExecute = true })?.Dispose();
}
