namespace Velkor.UserInterface.Menus;

// The end of start-up, as the rest of the game hears of it.
public sealed partial class MainMenu : Component
{
    private static bool hasReportedMainMenuReady;

    /// <summary>Raised once in a process, when the menu is first on the screen with no overlay in front of it.</summary>
    public static event Action? OnMainMenuReady;

    /// <summary>For the menu to run once it has been set up.</summary>
    internal static IEnumerator<Wait> ReportWhenReady()
    {
        yield return Wait.Until(() => !LoadingScreenUI.IsVisible() && LoadingScreenUI.HasFinishedHideAnimation());
        if (hasReportedMainMenuReady) yield break;

        hasReportedMainMenuReady = true;
        StartupProfiler.Mark("MainMenuReady");
        StartupProfiler.End();
        VelkorAnalytics.ReportEvent(VelkorAnalytics.Event.MainMenuReady);
        OnMainMenuReady?.Invoke();
    }
}
