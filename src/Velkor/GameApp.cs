namespace Velkor;

/// <summary>The game's entry point.</summary>
public static class GameApp
{
    public const string Title = "Velkor: Annals";

    /// <summary>Called once by a host, after the engine has started and before the first frame.</summary>
    public static void Start(LaunchOptions options)
    {
        PlatformDetector.Platform = options.Platform;
        Scenes.Register(TitleScene.Name, TitleScene.Build);
        Scenes.Load(TitleScene.Name);
    }
}
