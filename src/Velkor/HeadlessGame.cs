namespace Velkor;

/// <summary>Takes a game that runs without a window from scene to scene, for tests and tools. It must have been prepared.</summary>
public static class HeadlessGame
{
    /// <summary>Launches the game and runs it until start-up is over and the first menu can be clicked.</summary>
    public static void LaunchGame(this HeadlessApp sim)
    {
        GameApp.Launch();
        sim.WaitForScene(PlatformDetector.IsPortal() ? SceneNames.CampaignMenu : SceneNames.MainMenu);
        sim.RunUntil(() => InitSystemsAtStartOfApp.HasFinished && SoundManager.AreSoundsLoaded());
    }

    /// <summary>Changes scene as a menu would, and waits for the overlay to lift.</summary>
    public static void GoToScene(this HeadlessApp sim, string scene)
    {
        SceneLoader.LoadScene(scene, showMinerLoadingForLongerLoadTimes: scene == SceneNames.Game);
        sim.WaitForScene(scene);
    }

    /// <summary>Runs until a scene is the only one and nothing covers it: after a click that leads there, say.</summary>
    public static void WaitForScene(this HeadlessApp sim, string scene, double seconds = 30) =>
        sim.RunUntil(() => Scenes.All is [var only] && only.Name == scene && !SceneLoader.IsLoading, seconds, $"in the scene '{scene}'");
}
