namespace Velkor.UserInterface;

/// <summary>A hint on the campaign map, which stays until it has been closed once.</summary>
public sealed class TapToPlayAnyLevelOnlyShowOnce : Component
{
    private const string SeenKey = "HasSeenTheTapToPlayAnyLevelNotifications";

    public void Close()
    {
        Prefs.SetInt(SeenKey, 1);
        Prefs.Flush();
        Node.SetActive(false);
    }

    protected override void OnStart()
    {
        if (Prefs.GetInt(SeenKey) == 1) Node.SetActive(false);
    }
}
