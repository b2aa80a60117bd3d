namespace Velkor.Controls;

/// <summary>On a desktop, publishes the key bindings. They stay published for the life of the process.</summary>
public sealed class InputMappingManager : Component
{
    public static void Setup()
    {
        var provider = new InputMapProvider();
        var host = GameApp.Services.InputMapping;
        host.SetInputMapProvider(provider.OnProvideInputMap);
        host.SetInputContext(provider.GameContext);
    }

    protected override void OnStart()
    {
        if (PlatformDetector.IsDesktopPlatform()) Setup();
    }
}
