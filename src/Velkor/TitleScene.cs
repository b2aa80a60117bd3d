/*
 * Shows the logo and a backdrop, and runs the main menu's readiness report as soon as the logo's
 * component starts.
 */
namespace Velkor;

/// <summary>The logo over a landscape.</summary>
internal sealed class TitleScene : Component
{
    public static void Build()
    {
        Kit.CreateBackdrop();
        MenuMusicTrigger.Create();
        Canvas.CreateOverlay("Title").AddImage("Logo", "ui/logo").Anchor(Align.Center, 0, 100).Node.Add<TitleScene>();
    }

    protected override void OnStart() => Run(MainMenu.ReportWhenReady());
}
