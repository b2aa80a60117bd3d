/*
 * Captures waiting screens and messages that a player would normally see only briefly. The first
 * shot holds the main menu back with an artificial delay, so the loading screen stays up. The
 * others start the game, raise one overlay or several messages directly, and run just long enough
 * for them to appear.
 */
namespace Velkor.Dev;

/// <summary>What the player sees while waiting, and the messages that can appear over any screen.</summary>
internal sealed class LoadingShots : IShotSource
{
    private const float Never = 1000;

    public IEnumerable<Shot> Shots()
    {
        yield return new Shot("loading-scene", studio =>
        {
            // Only the main menu's key is delayed, and by far more than the 2 that the shot runs,
            // so loading cannot finish. It must be set before Launch asks for the scene.
            Assets.Faults.Delay = key => key == SceneNames.MainMenu ? Never : 0;
            studio.PrepareGame();
            GameApp.Launch();
            studio.Sim.RunFor(2);
        });

        yield return new Shot("loading-overlay", studio =>
        {
            studio.StartGame();
            LoadingScreenUI.Show(minerAnimation: true);
            studio.Sim.RunFor(0.4);
            studio.Snap("swing");
            studio.Sim.RunFor(0.5);
            studio.Snap("strike");
        });

        yield return new Shot("toasts", studio =>
        {
            studio.StartGame(new LaunchOptions { Dev = true });
            InfoMessage.Show(Terms.Get("Saving/LOST"));
            NotificationPopup.Show(Terms.Get("Shell/BATTLE_FAILED"));
            NotificationPopup.Show(Terms.Get("Shell/SCREEN_FAILED"));
            studio.Sim.RunFor(1);
        });

        yield return new Shot("waiting-for-purchase", studio =>
        {
            studio.StartGame();
            WaitingForPurchaseScreen.Show();
            studio.Sim.RunFor(1);
        });

        yield return new Shot("audio-resume", studio =>
        {
            studio.StartGame();
            new Node("Debug").Add<AudioResumeDebugTrigger>().TriggerAudioResumeOverlay();
        });
    }
}
