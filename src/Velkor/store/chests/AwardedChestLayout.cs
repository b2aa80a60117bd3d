/*
 * Builds the popup's canvas in code and returns the animator that times it. Its one state lasts
 * the whole announcement, and AwardedChestPopup reads its progress to jump ahead to the fade and
 * to know when to end.
 */
namespace Velkor.UserInterface;

/// <summary>A chest in rays of light under a ribbon, which pops in, waits and fades.</summary>
internal static class AwardedChestLayout
{
    /// <summary>
    /// AwardedChestPopup derives its jump point from this too: (3.2 - 0.4) / 3.2 = 0.875 of the
    /// state, exactly where the alpha starts to fall.
    /// </summary>
    public const float FadeSeconds = 0.4f;

    private const float PopSeconds = 0.35f;

    public static Animator Compose(AwardedChestPopup popup)
    {
        var canvas = Canvas.CreateOverlay("Canvas", CanvasOrder.Awards, popup.Node);
        var group = canvas.Node.Add(new CanvasGroup());
        canvas.AddImage("Shade").Tinted(Theme.Shade).Fill().PassThrough();
        var banner = canvas.AddBox("Banner").Anchor(Align.Center, 0, 40).Column(Theme.SmallGap);
        banner.AddRibbon("Ribbon", "Chests/AWARDED", Tone.Amber);
        var chest = banner.AddBox("Chest").Square(200);
        chest.AddRays(Theme.Gold, 420);
        chest.AddImage("Picture", "chests/wooden").PassThrough().KeepAspect().Square(190);
        banner.AddTextButton("OpenChests", "Chests/OPEN", popup.OpenChests, Tone.Amber, "chest-open");

        var seconds = AwardedChestPopup.Seconds;
        return canvas.Node.Add(new Animator { Unscaled = true }).AddState("Announce", new Motion(seconds)
            .Scale(banner, 0.3f, 1, Ease.OutBack, end: PopSeconds)
            .Value(alpha => group.Alpha = alpha, 1, 0, Ease.InQuad, start: seconds - FadeSeconds));
    }
}
