namespace Velkor.Game;

/// <summary>Composes the scene "Game". The level brings the landscape and the buildings.</summary>
public static class BattleScene
{
    /// <summary>The canvas that is dragged to look around lies under every other.</summary>
    public const int BackgroundCanvasOrder = -100;

    public const int CoverOrder = 1000;

    /// <summary>Where the field ends when a level has no landscape to say so.</summary>
    private const float DefaultHalfField = 32;

    public static void Build()
    {
        var camera = Camera.CreateMain(background: Color.Black);
        camera.Node.Add<CameraAspectRatioLimiter>();

        var controller = new Node("GameController").Add(new GameController
        {
            screenEdgeLeft = AddEdge("ScreenEdgeLeft", -DefaultHalfField),
            screenEdgeRight = AddEdge("ScreenEdgeRight", DefaultHalfField),
        });
        controller.Node.Add(new AudioSource { Group = AudioMixer.Main?["Music"], Loop = true });
        controller.Node.Add<GameBackgroundMusic>();
        controller.Node.Add<Pools>();
        controller.Node.Add<ScreenshotAtBestMomentOfGame>();


        var surface = Canvas.CreateOverlay("Background", BackgroundCanvasOrder).AddScrollView("Field", Axis.X).Fill();
        surface.IsElastic = false;
        camera.Node.Add(new GameCamera(surface));

        StoneParticleSystem.Create();
        controller.giveGemsOrigin = HudLayout.Build().giveGemsOrigin;
        UserInterface.Create();
        new Node("Snapshots").Add<Snapshots>();
        new Node("Game Speed").Add<DebugSpeedUpGameController>();
        MenuMusicTrigger.Create(track: null);
    }

    private static Node AddEdge(string name, float x)
    {
        var edge = new Node(name).At(x, 0);
        edge.Add(new BoxCollider { Size = new Vector2(0.1f, 10), Enabled = false });
        return edge;
    }
}
