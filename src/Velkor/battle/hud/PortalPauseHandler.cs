namespace Velkor.Game;

/// <summary>Opens the pause menu when the portal pauses the game. The player closes it by hand.</summary>
public sealed class PortalPauseHandler(IPortalHost host) : Component
{
    protected override void OnEnabled()
    {
        Logging.Log("[Portal] Portal environment detected - enabling pause event handling");
        host.Paused += OnHostPause;
    }

    protected override void OnDisabled() => host.Paused -= OnHostPause;

    private static void OnHostPause()
    {
        if (!GameController.IsReady() || GameController.IsPaused()) return;

        if (GameController.Instance.GameStillInProgress()) GameController.Instance.OpenPauseMenu();
    }
}
