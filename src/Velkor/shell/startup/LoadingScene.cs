namespace Velkor;

/// <summary>The first scene: the logo, and a bar that a miner runs along. It covers the menu that is built behind it.</summary>
internal static class LoadingScene
{
    private const float BarWidth = 620;
    private const float RaysTurnSeconds = 90;

    /// <summary>Canvas units to a world unit.</summary>
    private const float RunnerZoom = 42;

    public static void Build()
    {
        // Of the battle camera's size, because it decides how far sounds carry.
        Camera.CreateMain(Theme.DeepPlum);
        var bar = ComposePage();

        if (PlatformDetector.IsPortal() && GameApp.Services.PortalHost is { } host)
        {
            new Node("Portal Loading").Add(new PortalLoadingController(host, bar));
            new Node("Asset Cache").Add<AssetCacheLoader>();
            var audio = new Node("Portal Audio").Add(new PortalAudioController(host));
            if (DevModeAccessMenu.IsInDevMode) audio.Node.Add(new AudioResumeDebugTrigger { triggerKey = Key.F8 });
        }
        else
        {
            new Node("Loading").Add(new LoadingController(bar));
            new Node("Preloader").Add(new AssetPreloaderComponent { retryOnFailure = true });
        }
    }

    private static ProgressBar ComposePage()
    {
        var page = Canvas.CreateOverlay("Loading Page", CanvasOrder.Launch).AddImage("Backing").Tinted(Theme.DeepPlum).Fill().Node;
        page.BlockBackKey();

        var rays = page.AddImage("Rays", "ui/rays").Tinted(Theme.Amber.WithAlpha(0.16f)).Anchor(Align.Center, 0, 90, 1300, 1300).Node;
        rays.Spin(RaysTurnSeconds);
        page.AddImage("Glow", "ui/glow").Tinted(Theme.Amber.WithAlpha(0.3f)).Anchor(Align.Center, 0, 90, 1100, 700);
        page.AddImage("Vignette", "ui/vignette").Fill();
        page.AddImage("Logo", "ui/logo").Anchor(Align.Center, 0, 100);

        var track = page.AddBox("Track").Anchor(Align.Center, 0, -212, BarWidth, 0);
        var bar = page.AddBar("Bar").Anchor(Align.Center, 0, -226).Sized(width: BarWidth);
        page.AddText("Shell/LOADING", Theme.Note).Anchor(Align.Center, 0, -264);

        track.AddChild("Runner").Add(new BarRunner(bar));
        return bar;
    }

    /// <summary>Keeps pace with the tip of the bar.</summary>
    private sealed class BarRunner(ProgressBar bar) : Component
    {
        protected override void OnCreated()
        {
            Node.SetScale(RunnerZoom);
            Node.Add(new Skeleton("miner") { StartAnimation = "Miner-Run", Unscaled = true });
        }

        protected override void OnLateFrame() => Node.At((bar.Value - 0.5f) * BarWidth, 0);
    }
}
