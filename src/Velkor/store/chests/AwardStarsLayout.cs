namespace Velkor.UserInterface;

/// <summary>The star bar on a plate at the top of the screen, and the star that is copied for each one that flies to it.</summary>
internal static class AwardStarsLayout
{
    private const float StarSize = 64;

    public static void Compose(AwardStarsPopup popup)
    {
        var canvas = Canvas.CreateOverlay("Canvas", CanvasOrder.Awards, popup.Node);
        var plate = canvas.AddPlate("Stars").Anchor(Align.Top, 0, -24).PopsIn();
        var landing = plate.AddIcon("star", 48);
        var bar = plate.AddBar("Bar", Tone.Amber).Sized(320, 32);
        plate.AddIcon("chest", 48);
        (popup.progressBar, popup.progressText, popup.starLandingPoint) = (bar.Filling, bar.Label, landing.Node);
        popup.starAwardedAnimator = plate.Add(new Animator { Unscaled = true })
            .AddState("Resting")
            .AddState(AwardStarsPopup.AwardStar, new Motion(0.3f).Pulse(plate, 1.12f), then: "Resting")
            .OnTrigger(AwardStarsPopup.AwardStar, to: AwardStarsPopup.AwardStar);

        var star = canvas.AddIcon("star", StarSize).PassThrough().Anchor(Align.Center, 0, 60);
        star.Node.Add<StarEffect>();
        popup.starTemplate = star.Node;
    }
}
